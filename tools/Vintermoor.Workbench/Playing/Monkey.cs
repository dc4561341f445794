namespace Vintermoor.Workbench.Playing;

/// <summary>Presses, flings, puts down extra fingers and resizes the window, all at random.</summary>
/// <param name="mayPress">Whether a press at a pixel is allowed.</param>
public sealed class Monkey(GameRun run, Random chance, Func<Vector2, bool> mayPress)
{
    private static readonly ScreenMetrics[] Windows =
        [new(1280, 720), new(540, 960), new(2560, 1440, 2f), new(800, 800), new(1900, 500), new(320, 240), new(0, 0)];

    // Pointer 0 is the mouse; the others are fingers.
    private readonly Paw[] paws = [new(0), new(1), new(2), new(3)];

    public void RunFor(float seconds)
    {
        var window = new ScreenMetrics(Screen.Width, Screen.Height, Screen.Density);
        for (var end = run.Seconds + seconds; run.Seconds < end; run.Frame())
        {
            foreach (var paw in paws) Act(paw);
            if (Happens(everySeconds: 15f)) Screen.Set(Windows[chance.Next(Windows.Length)]);
            if (Happens(everySeconds: 5f)) DeviceInput.TurnWheel(chance.Next(-5, 6));
        }

        DeviceInput.ReleaseAll();
        Screen.Set(window);
        run.Wait(1f);
    }

    private void Act(Paw paw)
    {
        var isMouse = paw.Id == 0;
        if (paw.Position == paw.Goal && Happens(everySeconds: 0.3f))
        {
            paw.Goal = AnyPixel();
            paw.Speed = Screen.Height * (chance.Next(3) == 0 ? 8f : 0.8f);
        }

        paw.Position = paw.Position.MoveTowards(paw.Goal, paw.Speed * run.FrameTime);
        if (isMouse) DeviceInput.MoveMouse(paw.Position);
        else if (paw.IsDown) DeviceInput.MoveFinger(paw.Id, paw.Position);

        if (paw.IsDown ? Happens(paw.Grip) : Happens(isMouse ? 0.3f : 10f)) Toggle(paw, isMouse);
    }

    private void Toggle(Paw paw, bool isMouse)
    {
        if (!paw.IsDown)
        {
            // A tap stays where it is, so that it can be a click.
            var isTap = chance.Next(2) == 0;
            paw.Position = AnyPixel();
            (paw.Goal, paw.Grip) = isTap ? (paw.Position, 0.03f) : (AnyPixel(), 1.2f);
            if (!mayPress(paw.Position)) return;
        }

        paw.IsDown = !paw.IsDown;
        if (isMouse)
        {
            DeviceInput.MoveMouse(paw.Position);
            DeviceInput.SetMouseButton(paw.IsDown);
        }
        else if (paw.IsDown)
        {
            DeviceInput.PressFinger(paw.Id, paw.Position);
        }
        else
        {
            DeviceInput.ReleaseFinger(paw.Id);
        }
    }

    // Blind chance would seldom hit anything small, so half of the places are on something that takes a pointer.
    private Vector2 AnyPixel()
    {
        if (chance.Next(2) == 0 && Targets() is { Count: > 0 } targets)
            return Vector2.Clamp(targets[chance.Next(targets.Count)], Vector2.Zero, Screen.Size);
        return new Vector2(chance.NextSingle(), chance.NextSingle()) * Screen.Size;
    }

    private static List<Vector2> Targets() =>
    [
        .. Buttons.Reachable().Select(Buttons.PixelOf),
        .. Camera.Main is { } camera && UIManager.instance?.fsm.currentState == UIState.Game
            ? World.FindAll<Collider>().Select(collider => camera.WorldToScreen(collider.Bounds.Center.WithZ(0f)))
            : [],
    ];

    private bool Happens(float everySeconds) => chance.NextSingle() < run.FrameTime / everySeconds;

    private sealed class Paw(int id)
    {
        public int Id => id;
        public Vector2 Position { get; set; }
        public Vector2 Goal { get; set; }
        public float Speed { get; set; } = 500f;
        public bool IsDown { get; set; }

        /// <summary>How long it holds on, on average.</summary>
        public float Grip { get; set; }
    }
}
