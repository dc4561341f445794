namespace Vintermoor.Engine.UI;

/// <summary>Runs layout groups and size fitters, and only those that something has changed for.</summary>
public static class UILayout
{
    private static readonly Queue<UIRect> Waiting = [];
    private static UIRect? rebuilding;

    /// <summary>Lays a rect and the groups nested in it out now, instead of at the end of the frame.</summary>
    public static void Rebuild(UIRect rect)
    {
        var outer = rebuilding;
        rebuilding = rect;
        try
        {
            // Widths come first, because the height of wrapped text follows from its width.
            Apply(rect, UIAxis.Horizontal);
            Apply(rect, UIAxis.Vertical);
        }
        finally
        {
            rebuilding = outer;
        }
    }

    /// <summary>Carries out every layout that is due.</summary>
    public static void Flush()
    {
        while (Waiting.TryDequeue(out var rect))
        {
            rect.AwaitsLayout = false;
            if (rect.Exists() && rect.IsActiveAndEnabled) Guard.Run(rect, Rebuild);
        }
    }

    internal static void MarkDirty(UIRect rect)
    {
        while (rect.Parent is { } parent && GroupOn(parent) is not null) rect = parent;
        if (rect.AwaitsLayout || rect == rebuilding || (GroupOn(rect) is null && rect.Find<UISizeFitter>() is null)) return;

        rect.AwaitsLayout = true;
        Waiting.Enqueue(rect);
    }

    internal static bool IsFitted(UIRect rect, UIAxis axis) =>
        rect.Find<UISizeFitter>() is { Enabled: true } fitter && fitter.Fits(axis);

    internal static Demand Measure(UIRect rect, UIAxis axis)
    {
        UILayoutPart? content = GroupOn(rect);
        content ??= rect.Find<UILabel>();

        var demand = content is { Enabled: true } ? content.Measure(axis) : default;
        if (rect.Find<UILayoutElement>() is { Enabled: true } element) demand = element.Override(demand, axis);
        return demand with { Preferred = Scalar.Max(demand.Min, demand.Preferred) };
    }

    private static void Apply(UIRect rect, UIAxis axis)
    {
        if (IsFitted(rect, axis) && !IsPlacedByParent(rect)) rect.SetLength(axis, Measure(rect, axis).Preferred);
        if (GroupOn(rect) is not { } group) return;

        group.Arrange(axis);
        foreach (var child in rect.Owner.Children)
        {
            if (child.Active && child.Find<UIRect>() is { } inner) Apply(inner, axis);
        }
    }

    private static bool IsPlacedByParent(UIRect rect) =>
        rect.Parent is { } parent && GroupOn(parent) is not null
        && rect.Find<UILayoutElement>() is not { Enabled: true, Ignored: true };

    private static UILayoutGroup? GroupOn(UIRect rect) => rect.Find<UILayoutGroup>() is { Enabled: true } group ? group : null;

    [StartupHook]
    private static void Reset() => Waiting.Clear();
}
