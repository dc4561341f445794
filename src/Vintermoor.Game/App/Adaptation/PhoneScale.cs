namespace Vintermoor.Game.App;

/// <summary>Keeps its rect no wider than a multiple of the parent's height; switched off, the rect spans its anchors again.</summary>
[Requires<UIRect>]
public sealed class UIMaxAspect : RefreshingComponent
{
    public float maxAspect = 16f / 9f;

    protected override void Refresh()
    {
        var rect = Get<UIRect>();
        if (rect.Parent is { } parent) rect.Width = Scalar.Min(parent.Width, parent.Height * maxAspect);
    }

    protected override void OnDisable()
    {
        var rect = Get<UIRect>();
        rect.OffsetMin = rect.OffsetMax = Vector2.Zero;
    }
}

/// <summary>Shrinks its rect to the phone's size and shape while the phone is shown.</summary>
[Requires<UIMaxAspect>]
public sealed class PhoneDisplayScale : Component
{
    public float scale = 0.9f;

    protected override void OnUpdate()
    {
        Transform.LocalScale = new Vector3(UIManager.showPhone ? scale : 1f);
        Get<UIMaxAspect>().Enabled = UIManager.showPhone;
    }
}

/// <summary>Sizes the phone by the screen's shorter side.</summary>
[Requires<PhoneDisplayScale>]
public sealed class PhoneDisplayScaleCalculator : Component
{
    public float activeScaleLandscape = 0.9f;

    protected override void OnUpdate() => Get<PhoneDisplayScale>().scale = Scalar.Min(Screen.Aspect, 1f) * activeScaleLandscape;
}
