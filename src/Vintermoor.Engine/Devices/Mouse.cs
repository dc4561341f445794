namespace Vintermoor.Engine.Devices;

/// <summary>The mouse in this frame, as <see cref="DeviceInput"/> set it at the start: its pointer, button and wheel.</summary>
public static class Mouse
{
    public static PointerState Pointer { get; internal set; } = new(-1);

    /// <summary>True once a mouse has moved or clicked.</summary>
    public static bool IsPresent { get; internal set; }

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel { get; internal set; }
}
