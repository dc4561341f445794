namespace Vintermoor.Game.App;

/// <summary>Keeps small handheld screens upright.</summary>
public sealed class OrientationManager : Component
{
    public PhysicalSize minHeightForLandscapeMode = null!;
    public bool allowLandscape;

    protected override void OnFirstFrame()
    {
        OnUpdate();
        if (!allowLandscape && Screen.Orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight)
            Screen.FixedOrientation = ScreenOrientation.Portrait;
    }

    protected override void OnUpdate()
    {
        allowLandscape = AppInfo.Facts.Device != DeviceKind.Handheld
            || DpiManager.Instance.physicalHeight >= minHeightForLandscapeMode.GetPhysicalLength();
        Screen.MayTurnToLandscape = allowLandscape;
    }
}

/// <summary>Decides whether the chat fills the screen, as on a tall phone, or is drawn as a phone in front of a video.</summary>
public sealed class UseVideoBackground : SingleComponent<UseVideoBackground>
{
    public bool useVideoBackground;

    /// <summary>Screens with more width per height than this get the video.</summary>
    public float aspect = 0.5f;
    public PhysicalSize minHeightForVideo = new();

    /// <summary>The decision of the run's instance; false while there is none.</summary>
    public static bool IsOn => instance is { useVideoBackground: true };

    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate() => useVideoBackground =
        (AppInfo.Facts.Device == DeviceKind.Desktop && !AppInfo.IsEditor)
        || (float)Screen.Width / Screen.Height > aspect
        || DpiManager.Instance.physicalLandscapeHeight >= minHeightForVideo.GetPhysicalLength();
}
