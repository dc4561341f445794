namespace Vintermoor.Engine.Devices;

/// <summary>Something that is down or up. Each change lasts at least one frame and one fixed step, so neither can miss it.</summary>
public class ButtonState
{
    private int changedInFrame = -1;
    private long changedAfterStep = -1;

    public bool IsDown { get; private set; }

    /// <summary>True for the one frame in which it went down.</summary>
    public bool WentDown => IsDown && changedInFrame == Time.FrameCount;

    /// <summary>The last change has been seen by a fixed step, so the next may follow.</summary>
    internal bool IsSettled => changedAfterStep < DeviceInput.StepsSeen;

    internal void Set(bool isDown)
    {
        if (IsDown != isDown) (IsDown, changedInFrame, changedAfterStep) = (isDown, Time.FrameCount, DeviceInput.StepsSeen);
    }
}

/// <summary>The mouse with its left button, or one finger.</summary>
public sealed class PointerState : ButtonState
{
    internal PointerState(int index, long hostId = 0) => (Index, HostId) = (index, hostId);

    /// <summary>-1 for the mouse; for a finger the lowest number that was free when it touched.</summary>
    public int Index { get; }

    /// <summary>In screen pixels, y up.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>How far it moved since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The real time, in seconds, at which it last moved or was pressed; minus infinity before either.</summary>
    public double ActiveAt { get; internal set; } = double.NegativeInfinity;

    /// <summary>The last release was not the player's: the window lost focus or the system took the touch.</summary>
    public bool WasCancelled { get; internal set; }

    internal long HostId { get; }
}
