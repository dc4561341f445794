namespace Vintermoor.Game.App;

/// <summary>Colours its image by whether the phone is drawn in a frame.</summary>
[Requires<UIImage>]
public sealed class UseVideoBackgroundToColor : RefreshingComponent
{
    public Color enabledColor = Color.Black;
    public Color disabledColor = Color.White;

    protected override void Refresh() => Get<UIImage>().Color = UseVideoBackground.IsOn ? enabledColor : disabledColor;
}

/// <summary>Chooses the widest shape of its rect by whether the phone is drawn in a frame.</summary>
[Requires<UIMaxAspect>]
public sealed class VideoBackgroundEnabledToAspect : Component
{
    public float maxAspectOnPlatforms = 0.5f;
    public float maxAspectBase = 999f;

    protected override void OnUpdate() =>
        Get<UIMaxAspect>().maxAspect = UseVideoBackground.IsOn ? maxAspectBase : maxAspectOnPlatforms;
}

/// <summary>Switches its mask and image on only while the phone is drawn in a frame.</summary>
[Requires<UIMask>, Requires<UIImage>]
public sealed class MaskIfPhoneVisible : Component
{
    protected override void OnUpdate() => Get<UIImage>().Enabled = Get<UIMask>().Enabled = UseVideoBackground.IsOn;
}

/// <summary>Gives its grid a number of columns for tall screens and another for wide ones.</summary>
[Requires<UIGridLayout>]
public sealed class GridColumnsFromScreenAspect : Component
{
    public int portraitColumnCount = 1;
    public int landscapeColumnCount = 3;

    protected override void OnUpdate() =>
        Get<UIGridLayout>().Columns = Screen.Width < Screen.Height ? portraitColumnCount : landscapeColumnCount;
}
