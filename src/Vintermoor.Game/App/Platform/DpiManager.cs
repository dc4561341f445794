namespace Vintermoor.Game.App;

/// <summary>Knows the screen's density and its size in inches.</summary>
public sealed class DpiManager : SingleComponent<DpiManager>
{
    /// <summary>For systems that report no density.</summary>
    public float defaultDpi = 92f;

    /// <summary>Heeded in the development host only.</summary>
    public bool overrideDpiEnabled;
    public float overrideDpi = 109f;
    public bool requireDpiUpdate = true;
    public float reportedDpi;
    public float physicalHeight;
    public float physicalWidth;

    /// <summary>The shorter side.</summary>
    public float physicalLandscapeHeight;

    /// <summary>The longer side.</summary>
    public float physicalLandscapeWidth;
    public float dpi;

    public static DpiManager Instance => Current;

    protected override void OnEnable() => Measure();

    protected override void OnUpdate() => Measure();

    private void Measure()
    {
        if (requireDpiUpdate || AppInfo.IsEditor) reportedDpi = Screen.Dpi > 0f ? Screen.Dpi : defaultDpi;
        requireDpiUpdate = false;

        dpi = AppInfo.IsEditor && overrideDpiEnabled ? overrideDpi : reportedDpi;
        (physicalWidth, physicalHeight) = (Screen.Width / dpi, Screen.Height / dpi);
        physicalLandscapeHeight = Scalar.Min(physicalWidth, physicalHeight);
        physicalLandscapeWidth = Scalar.Max(physicalWidth, physicalHeight);
    }
}

/// <summary>A length, given as so many pixels of a screen with a known density.</summary>
public sealed class PhysicalSize : DataAsset
{
    /// <summary>When set, its length stands for this one's.</summary>
    public PhysicalSize? source;
    public float dpi = 264f;
    public float pixels = 2224f;

    /// <summary>In inches.</summary>
    public float GetPhysicalLength() => source?.GetPhysicalLength() ?? pixels / dpi;
}
