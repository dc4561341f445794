namespace Vintermoor.Engine.UI;

/// <summary>Fades its object and everything below it, or takes them out of the pointer's reach.</summary>
public sealed class UIGroup : Component
{
    /// <summary>Opacity, used clamped to 0..1. A group that cannot be seen cannot be hit either.</summary>
    [field: Authored] public float Alpha { get; set; } = 1f;

    /// <summary>When off, the buttons below are still in the pointer's way but do nothing.</summary>
    [field: Authored] public bool Interactable { get; set; } = true;

    /// <summary>When off, pointers reach whatever lies behind.</summary>
    [field: Authored] public bool BlocksPointer { get; set; } = true;

    internal bool IsInvisible => Alpha < 1f / 255f;

    internal static bool AllowsInteraction(SceneObject target)
    {
        for (var level = target; level is not null; level = level.Parent)
        {
            if (level.Find<UIGroup>() is { Enabled: true, Interactable: false }) return false;
        }

        return true;
    }
}

/// <summary>Hides, from eye and pointer, whatever lies below its object and outside its rect.</summary>
/// <remarks>The cut is upright on the screen even if the rect is turned.</remarks>
[Requires<UIRect>]
public sealed class UIMask : Component
{
    [field: Authored] public float CornerRadius { get; set; }

    internal RoundedRect WorldArea
    {
        get
        {
            var area = Get<UIRect>().WorldBounds;
            var radius = CornerRadius * Transform.TransformVector(Vector2.UnitX).Length();
            return new RoundedRect(area, Scalar.Min(radius, 0.5f * Scalar.Min(area.Width, area.Height)));
        }
    }
}
