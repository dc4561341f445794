namespace Vintermoor.Engine.Devices;

/// <summary>A cursor's PNG files in the assets folder, at 1× and 2×, and its hotspot in 1× pixels from the top left.</summary>
[Shared]
public sealed record CursorImage(string Path, string Path2x, Vector2 Hotspot);

/// <summary>The mouse cursor the game wants; the host shows it after each frame.</summary>
public static class Cursor
{
    /// <summary>Null for the system's own arrow.</summary>
    public static CursorImage? Image { get; set; }

    public static bool IsVisible { get; set; } = true;

    [StartupHook]
    private static void Reset() => (Image, IsVisible) = (null, true);
}
