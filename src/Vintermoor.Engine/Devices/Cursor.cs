namespace Vintermoor.Engine.Devices;

/// <summary>A cursor's PNG file in the assets folder, and its hotspot in pixels from the top left.</summary>
[Shared]
public sealed record CursorImage(string Path, Vector2 Hotspot);

/// <summary>The mouse cursor the game wants; the host shows it after each frame.</summary>
public static class Cursor
{
    /// <summary>Null for the system's own arrow.</summary>
    public static CursorImage? Image { get; set; }

    public static bool IsVisible { get; set; } = true;

    [StartupHook]
    private static void Reset() => (Image, IsVisible) = (null, true);
}
