namespace Vintermoor.Engine.UI;

/// <summary>Overrides what its object asks of a layout. A negative number leaves the matter to the object's content.</summary>
public sealed class UILayoutElement : UILayoutPart
{
    [field: Authored] public float MinWidth { get; set => Change(ref field, value); } = -1f;
    [field: Authored] public float MinHeight { get; set => Change(ref field, value); } = -1f;
    [field: Authored] public float PreferredWidth { get; set => Change(ref field, value); } = -1f;
    [field: Authored] public float PreferredHeight { get; set => Change(ref field, value); } = -1f;

    /// <summary>The object's share of the width that is left when all have what they prefer.</summary>
    [field: Authored] public float FlexWidth { get; set => Change(ref field, value); } = -1f;
    [field: Authored] public float FlexHeight { get; set => Change(ref field, value); } = -1f;

    /// <summary>Takes the object out of its parent's layout, as for a background or a badge.</summary>
    [field: Authored] public bool Ignored { get; set => Change(ref field, value); }

    internal Demand Override(Demand content, UIAxis axis)
    {
        var (min, preferred, flex) = axis == UIAxis.Horizontal
            ? (MinWidth, PreferredWidth, FlexWidth)
            : (MinHeight, PreferredHeight, FlexHeight);
        return new Demand(
            min < 0f ? content.Min : min, preferred < 0f ? content.Preferred : preferred, flex < 0f ? content.Flex : flex);
    }
}

/// <summary>Gives its own rect the size that its label or layout group prefers.</summary>
public sealed class UISizeFitter : UILayoutPart
{
    [field: Authored] public bool FitsWidth { get; set => Change(ref field, value); }
    [field: Authored] public bool FitsHeight { get; set => Change(ref field, value); }

    internal bool Fits(UIAxis axis) => axis == UIAxis.Horizontal ? FitsWidth : FitsHeight;
}
