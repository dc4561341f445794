namespace Vintermoor.Game.Chat;

/// <summary>Makes its rect as wide as its parent allows, and as high as a ratio asks.</summary>
[Requires<UIRect>]
public sealed class UICustomLayoutAspectRatio : Component, ICustomLayoutComponent
{
    /// <summary>Width over height.</summary>
    public float ratio = 1f;
    public float maxWidth = float.PositiveInfinity;

    public void UpdateLayout()
    {
        var rect = Get<UIRect>();
        if (rect.Parent is { } parent) rect.Width = Scalar.Min(maxWidth, parent.Width);
        rect.Height = rect.Width / ratio;
    }
}

/// <summary>Fits its rect around its text, wrapped at a width.</summary>
[Requires<UILabel>]
public sealed class UICustomTextElementLayout : Component, ICustomLayoutComponent
{
    /// <summary>Pixels of width that the search for a balanced break settles to.</summary>
    private const float BalanceTolerance = 0.5f;

    public float maxWidth = float.PositiveInfinity;

    /// <summary>A wrapped text is made as narrow as it can be without taking another line, so no line is left nearly empty.</summary>
    public bool balanced;

    public void UpdateLayout()
    {
        var (rect, label) = (Get<UIRect>(), Get<UILabel>());
        rect.Width = Scalar.Min(label.PreferredSize.X, maxWidth);
        if (balanced && label.PreferredSize.X > maxWidth) Balance(rect, label);
        rect.Height = label.PreferredHeight;
        rect.Size = label.RenderedSize + label.Margin.Total;
    }

    private static void Balance(UIRect rect, UILabel label)
    {
        var (tooNarrow, wideEnough, height) = (0f, rect.Width, label.PreferredHeight);
        while (wideEnough - tooNarrow > BalanceTolerance)
        {
            rect.Width = (tooNarrow + wideEnough) * 0.5f;
            if (label.PreferredHeight > height) tooNarrow = rect.Width;
            else wideEnough = rect.Width;
        }
        rect.Width = wideEnough;
    }
}

/// <summary>Stacks the layout items among its children from the top, and makes its rect as high as they are.</summary>
[Requires<UIRect>]
public sealed class UICustomVerticalList : Component, ICustomLayoutComponent
{
    private static readonly List<UIRect> Members = [];

    public Padding padding;
    public float spacing;

    /// <summary>Also takes the width of the widest child, and lines the children's pivots up on the left.</summary>
    public bool adjustWidthBasedOnChildren;

    public void UpdateLayout()
    {
        var (widest, height) = (0f, 0f);
        foreach (var child in Owner.Children)
        {
            if (!child.Active || child.Find<UICustomLayoutItem>() is not { Enabled: true }) continue;

            var member = child.Get<UIRect>();
            widest = Scalar.Max(widest, member.Width);
            height += member.Height + (Members.Count > 0 ? spacing : 0f);
            Members.Add(member);
        }

        var rect = Get<UIRect>();
        if (adjustWidthBasedOnChildren) rect.Width = widest + padding.left + padding.right;
        rect.Height = height + padding.top + padding.bottom;

        var (left, top) = (rect.Bounds.Min.X + padding.left, rect.Bounds.Max.Y - padding.top);
        foreach (var member in Members)
        {
            var x = adjustWidthBasedOnChildren ? left : member.Transform.LocalPosition.X;
            member.Transform.LocalPosition = new Vector3(x, top - member.Height * (1f - Scalar.Clamp01(member.Pivot.Y)), 0f);
            top -= member.Height + spacing;
        }
        Members.Clear();
    }
}
