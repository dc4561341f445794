namespace Vintermoor.Game.App;

/// <summary>Insets its rect so that no notch or system bar covers it. The paddings are in canvas units.</summary>
[Requires<UIRect>]
public sealed class UISafeZone : RefreshingComponent
{
    public Insets minPadding;
    public Insets additionalPaddingToSafeZone;
    public bool applyTop = true;
    public bool applyBottom = true;
    public bool applyLeft = true;
    public bool applyRight = true;
    public bool ignoreIfVideoBackgroundActive = true;

    protected override void Refresh()
    {
        var rect = Get<UIRect>();
        var zone = ignoreIfVideoBackgroundActive && UseVideoBackground.IsOn ? new Rect(Vector2.Zero, Screen.Size) : Screen.SafeArea;
        var scale = rect.Canvas?.ScaleFactor ?? 1f;
        var (least, extra) = (minPadding, additionalPaddingToSafeZone);

        var low = Vector2.Max(zone.Min / scale + new Vector2(extra.Left, extra.Bottom), new(least.Left, least.Bottom));
        var high = -Vector2.Max((Screen.Size - zone.Max) / scale + new Vector2(extra.Right, extra.Top), new(least.Right, least.Top));
        rect.OffsetMin = new Vector2(applyLeft ? low.X : rect.OffsetMin.X, applyBottom ? low.Y : rect.OffsetMin.Y);
        rect.OffsetMax = new Vector2(applyRight ? high.X : rect.OffsetMax.X, applyTop ? high.Y : rect.OffsetMax.Y);
    }
}

/// <summary>Keeps the top of its rect below a header whose height depends on the safe area.</summary>
[Requires<UIRect>]
public sealed class TopFromSafeZone : RefreshingComponent
{
    public SceneObject layoutGroupObj = null!;

    protected override void OnEnable()
    {
        LayoutGroupUtils.RefreshLayoutGroupsImmediateAndRecursive(layoutGroupObj);
        base.OnEnable();
    }

    protected override void Refresh()
    {
        var rect = Get<UIRect>();
        rect.OffsetMax = rect.OffsetMax with { Y = -layoutGroupObj.Get<UIRect>().Height };
    }
}

/// <summary>Pads the top of its stack to clear a notch.</summary>
[Requires<UIStackLayout>]
public sealed class VerticalLayoutGroupSafeZone : RefreshingComponent
{
    /// <summary>In canvas units.</summary>
    public float minPadding = 60f;

    /// <summary>In screen pixels.</summary>
    public float minPaddingFromSafe = 16f;

    protected override void Refresh()
    {
        var scale = Get<UIRect>().Canvas?.ScaleFactor ?? 1f;
        var covered = UseVideoBackground.IsOn ? 0f : Screen.Height - Screen.SafeArea.YMax;
        var stack = Get<UIStackLayout>();
        stack.Padding = stack.Padding with { Top = MathF.Ceiling(Scalar.Max((covered + minPaddingFromSafe) / scale, minPadding)) };
    }
}
