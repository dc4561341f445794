namespace Vintermoor.Engine.UI;

/// <summary>A component on a <see cref="UIRect"/> that may ask for room, and whose changes call for a new layout.</summary>
[Requires<UIRect>]
public abstract class UILayoutPart : Component
{
    public UIRect Rect => field ??= Get<UIRect>();

    /// <summary>The room that this component's content needs; a height is asked for once the width is settled.</summary>
    internal virtual Demand Measure(UIAxis axis) => default;

    protected override void OnEnable() => UILayout.MarkDirty(Rect);

    protected override void OnDisable() => UILayout.MarkDirty(Rect);

    /// <summary>Stores a value that layout depends on. Writing the same value every frame is free.</summary>
    private protected bool Change<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value)) return false;

        store = value;
        if (IsActiveAndEnabled) UILayout.MarkDirty(Rect);
        return true;
    }
}

/// <summary>What a rect asks for along one axis: the least it can take, what it would like, and its share of spare room.</summary>
internal record struct Demand(float Min, float Preferred, float Flex = 0f);
