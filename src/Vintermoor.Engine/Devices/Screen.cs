namespace Vintermoor.Engine.Devices;

/// <summary>Which way up a screen is held.</summary>
public enum ScreenOrientation { Portrait, PortraitUpsideDown, LandscapeLeft, LandscapeRight }

/// <summary>The size of the picture in pixels, and how many of them make one point of the display (2 on a 2× display).</summary>
public readonly record struct ScreenMetrics(int Width, int Height, float Density = 1f)
{
    /// <summary>Pixels per inch; 0 when unknown.</summary>
    public float Dpi { get; init; } = 96f * Density;

    public ScreenOrientation Orientation { get; init; } = Width > Height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;

    /// <summary>The part that no notch or system bar covers, when that is not all of it.</summary>
    public Rect? SafeArea { get; init; }
}

/// <summary>The picture the game draws into. Screen positions are in pixels from its lower left corner.</summary>
public static class Screen
{
    private static ScreenMetrics metrics = new(1280, 720);

    public static int Width => metrics.Width;
    public static int Height => metrics.Height;
    public static Vector2 Size => new(Width, Height);
    public static float Aspect => (float)Width / Height;
    public static float Density => metrics.Density;
    public static float Dpi => metrics.Dpi;
    public static Rect SafeArea => metrics.SafeArea ?? new Rect(Vector2.Zero, Size);
    public static ScreenOrientation Orientation => FixedOrientation ?? metrics.Orientation;

    /// <summary>Tells the host of a screen that can turn to hold it one way up.</summary>
    public static ScreenOrientation? FixedOrientation { get; set; }

    /// <summary>Tells the host of a screen that can turn whether it may, into either landscape direction.</summary>
    public static bool MayTurnToLandscape { get; set; } = true;

    /// <summary>For hosts. A window of no size keeps the last size, so nothing divides by zero.</summary>
    public static void Set(ScreenMetrics value)
    {
        if (value is { Width: > 0, Height: > 0 }) metrics = value;
    }

    [StartupHook]
    private static void Reset() => (FixedOrientation, MayTurnToLandscape) = (null, true);
}
