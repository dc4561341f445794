namespace Vintermoor.Engine.Devices;

/// <summary>Where a host, a test or a scripted player feeds input. Events take effect at the start of the next frame.</summary>
/// <remarks>
/// After a press or release, further events of that same button or pointer wait until a fixed step has run. So the
/// shortest click is seen, at the place where it happened, by code that only looks once per step.
/// </remarks>
public static class DeviceInput
{
    // How many screens away from the picture a pointer may be and still be taken for real. A held mouse is followed
    // beyond the window, and a finger can slide off it, across a desktop of several displays; that stays well inside
    // this. Anything farther, like anything that is not a number, is a fault of the system or its driver: it would put
    // the toys at infinity, and its square, in every spring and distance, beyond what a float holds.
    private const float ScreensOfReach = 8f;

    private static readonly List<Event> Queue = [];

    private enum Source { Mouse, Finger, Key, Wheel, Text }

    private enum Change { Move, Press, Release, Cancel }

    /// <summary>The mouse or finger that was moved or pressed last, or null before any was.</summary>
    public static PointerState? LastPointer { get; private set; }

    internal static long StepsSeen { get; private set; }

    /// <param name="position">In screen pixels, y up, like all positions here.</param>
    /// <remarks>Positions far outside the screen, or not numbers, are dropped, here and for fingers.</remarks>
    public static void MoveMouse(Vector2 position) => AddIfWithinReach(new Event(Source.Mouse, Change.Move, position));

    public static void SetMouseButton(bool isDown) => Queue.Add(new Event(Source.Mouse, isDown ? Change.Press : Change.Release));

    /// <summary>Lets the button go without it counting as the player's release.</summary>
    public static void CancelMouseButton() => Queue.Add(new Event(Source.Mouse, Change.Cancel));

    public static void TurnWheel(float notches) => Queue.Add(new Event(Source.Wheel, Change.Move, new Vector2(0f, notches)));

    public static void PressFinger(long id, Vector2 position) => AddIfWithinReach(new Event(Source.Finger, Change.Press, position, id));

    public static void MoveFinger(long id, Vector2 position) => AddIfWithinReach(new Event(Source.Finger, Change.Move, position, id));

    public static void ReleaseFinger(long id, bool cancelled = false) =>
        Queue.Add(new Event(Source.Finger, cancelled ? Change.Cancel : Change.Release, Id: id));

    public static void SetKey(Key key, bool isDown) =>
        Queue.Add(new Event(Source.Key, isDown ? Change.Press : Change.Release, Id: (long)key));

    /// <summary>
    /// Types text, as the system's text input gives it, and '\b' for Backspace and '\n' for Enter, which it gives none for.
    /// Each character is typed in the next frame, after whatever was typed before it, however many come at once.
    /// </summary>
    public static void Type(string text)
    {
        // A character holds nothing down, so it is no press for letting go of all to take back.
        foreach (var typed in text) Queue.Add(new Event(Source.Text, Change.Move, Id: typed));
    }

    /// <summary>Lets go of everything that is held or about to be.</summary>
    public static void ReleaseAll()
    {
        Queue.RemoveAll(static waiting => waiting.Change == Change.Press);
        CancelMouseButton();
        foreach (var finger in Touchscreen.Fingers) ReleaseFinger(finger.HostId, cancelled: true);
        foreach (var key in Enum.GetValues<Key>()) SetKey(key, false);
    }

    internal static void BeginFrame()
    {
        Mouse.Wheel = 0f;
        Mouse.Pointer.Delta = Vector2.Zero;
        Touchscreen.BeginFrame();
        Keyboard.BeginFrame();

        var waiting = 0;
        for (var index = 0; index < Queue.Count; index++)
        {
            if (!TryApply(Queue[index])) Queue[waiting++] = Queue[index];
        }
        Queue.RemoveRange(waiting, Queue.Count - waiting);
    }

    internal static void EndFixedStep() => StepsSeen++;

    [StartupHook]
    private static void Reset()
    {
        Queue.Clear();
        (LastPointer, StepsSeen) = (null, 0);
        (Mouse.Pointer, Mouse.IsPresent, Mouse.Wheel) = (new PointerState(-1), false, 0f);
        Touchscreen.Reset();
        Keyboard.Reset();
    }

    private static void AddIfWithinReach(Event input)
    {
        var reach = ScreensOfReach * Math.Max(Screen.Width, Screen.Height);
        if (MathF.Abs(input.Position.X) <= reach && MathF.Abs(input.Position.Y) <= reach) Queue.Add(input);
    }

    private static bool TryApply(Event input)
    {
        switch (input.Source)
        {
            case Source.Wheel:
                Mouse.Wheel += input.Position.Y;
                return true;

            case Source.Text:
                Keyboard.Type((char)input.Id);
                return true;

            case Source.Key:
                var key = Keyboard.StateOf((Key)input.Id);
                if (!key.IsSettled) return false;
                key.Set(input.Change == Change.Press);
                return true;

            case Source.Mouse:
                Mouse.IsPresent |= input.Change != Change.Cancel;
                return TryApply(input, Mouse.Pointer);

            default:
                var finger = Touchscreen.FindByHostId(input.Id);
                if (finger is null && input.Change != Change.Press) return true;
                return TryApply(input, finger ?? Touchscreen.Add(input.Id, input.Position));
        }
    }

    private static bool TryApply(Event input, PointerState pointer)
    {
        if (!pointer.IsSettled) return false;
        if (input.Change is Change.Move or Change.Press) LastPointer = pointer;

        if (input.Change == Change.Move)
        {
            // A host may repeat a position; only a real move counts as the pointer being handled.
            if (input.Position != pointer.Position) pointer.ActiveAt = Time.RealNow;
            pointer.Delta += input.Position - pointer.Position;
            pointer.Position = input.Position;
        }
        else
        {
            if (input.Change == Change.Press) pointer.ActiveAt = Time.RealNow;
            pointer.WasCancelled = input.Change == Change.Cancel;
            pointer.Set(input.Change == Change.Press);
        }
        return true;
    }

    private readonly record struct Event(Source Source, Change Change, Vector2 Position = default, long Id = 0);
}
