namespace Vintermoor.Game.App;

/// <summary>The physical heights between which a phone counts as growing from small to large.</summary>
public sealed class CanvasScalerResolutionSettings : Asset
{
    public PhysicalSize startPhysicalHeightLandscape = null!;
    public PhysicalSize endPhysicalHeightLandscape = null!;
    public PhysicalSize startPhysicalHeightPortrait = null!;
    public PhysicalSize endPhysicalHeightPortrait = null!;
}

/// <summary>Fits more on a physically larger phone, by raising its canvas's reference height.</summary>
[Requires<CanvasScaler>]
public sealed class CanvasScalerResolution : Component
{
    public float baseRefHeight = 1280f;
    public float maxRefHeight = 1440f;
    public CanvasScalerResolutionSettings settings = null!;
    public SceneObject phoneObject = null!;

    protected override void OnUpdate()
    {
        var size = phoneObject.Get<UIRect>().Size * phoneObject.Transform.WorldScale.XY;
        var (small, large) = size.X > size.Y
            ? (settings.startPhysicalHeightLandscape, settings.endPhysicalHeightLandscape)
            : (settings.startPhysicalHeightPortrait, settings.endPhysicalHeightPortrait);
        var growth = Scalar.InverseLerp(small.GetPhysicalLength(), large.GetPhysicalLength(), size.Y / DpiManager.Instance.dpi);

        var scaler = Get<CanvasScaler>();
        scaler.ReferenceResolution = scaler.ReferenceResolution with { Y = Scalar.Lerp(baseRefHeight, maxRefHeight, growth) };
    }
}

/// <summary>Scales its canvas like another, and down with the phone when that is drawn in a frame.</summary>
[Requires<CanvasScaler>]
public sealed class CanvasScalerSettingsIfVideoBackgroundActive : Component
{
    public SceneObject baseCanvas = null!;
    public SceneObject scaledPhoneObject = null!;

    protected override void OnUpdate()
    {
        var phoneScale = UseVideoBackground.IsOn ? scaledPhoneObject.Get<PhoneDisplayScale>().scale : 1f;
        var scaler = Get<CanvasScaler>();
        scaler.ReferenceResolution =
            scaler.ReferenceResolution with { Y = baseCanvas.Get<CanvasScaler>().ReferenceResolution.Y / phoneScale };
    }
}

/// <summary>Scales its canvas with the screen's density, as far as that keeps its height in canvas units between two limits.</summary>
[Requires<Canvas>]
public sealed class UICanvasScaleOutputMultiplierFromScreenSize : RefreshingComponent
{
    private const float SmallestScale = 0.01f;

    public float referenceDpi = 263f;
    public float maxPixelHeight = 1536f;
    public float minPixelHeight = 1200f;
    public float prevScaleFactor = 1f;
    public float currMinPixelHeight;
    public float currMaxPixelHeight;
    public float dpiRatio;
    public float currentDpi;

    protected override void Refresh()
    {
        if (Get<Canvas>() is not { IsRoot: true } canvas) return;

        currentDpi = DpiManager.Instance.dpi;
        dpiRatio = currentDpi / referenceDpi;
        (currMinPixelHeight, currMaxPixelHeight) = (minPixelHeight * dpiRatio, maxPixelHeight * dpiRatio);

        var scale = Screen.Height > currMaxPixelHeight ? Screen.Height / maxPixelHeight
            : Screen.Height < currMinPixelHeight ? Screen.Height / minPixelHeight
            : dpiRatio;
        if (scale != prevScaleFactor) canvas.ScaleFactor = prevScaleFactor = Scalar.Max(scale, SmallestScale);
    }
}
