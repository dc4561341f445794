/*
 * Chains the active children of one parent by springs between neighbours. Each fixed step picks
 * the partner by sibling index, measures the distance to it and accelerates both bodies by equal
 * and opposite halves. With wrap off, the first active child starts no spring, though the next one
 * still pushes it.
 */
namespace Vintermoor.Foundation.Physics;

/// <summary>Springs the body on its object to a distance above the active sibling before it.</summary>
[Requires<Acceleration1>]
public sealed class Spring1ToKeepDistanceToNextSibling : Component
{
    public float targetDistance;
    public float maxForce = 1000f;

    // The siblings form a ring: the first follows the last, one lap of wrapRange on.
    public bool wrap = true;
    public float wrapRange = 360f;
    public SpringSettings springSettings = SpringSettings.Default;

    protected override void OnFixedStep()
    {
        var parent = Owner.Parent ?? throw new InvalidOperationException($"{this} needs a parent whose children are the bodies.");
        var index = Owner.SiblingIndex;
        // A lone active child finds no partner either way and is left alone.
        if (LastActiveChild(parent, 0, index) is { } previous) KeepDistanceTo(previous, lap: 0f);
        else if (wrap && LastActiveChild(parent, index + 1, parent.ChildCount) is { } last) KeepDistanceTo(last, wrapRange);
    }

    private static SceneObject? LastActiveChild(SceneObject parent, int start, int end)
    {
        for (var i = end - 1; i >= start; i--)
        {
            if (parent.Children[i].Active) return parent.Children[i];
        }
        return null;
    }

    private void KeepDistanceTo(SceneObject sibling, float lap)
    {
        var (own, partner) = (new Body1(Owner), new Body1(sibling));
        // The lap lifts the first body past the last: at 10 and 350 with a range of 360, the
        // distance is 20, not -340.
        var distance = own.Position - partner.Position + lap;
        var force = SpringUtils.GetAcceleration1(
            springSettings, distance, own.Velocity - partner.Velocity, targetDistance, mass: 2f);
        // The halves add up to the clamped force, so maxForce limits the relative acceleration:
        // 1000 gives each body at most 500.
        var share = MathUtils.ClampMagnitude(force, maxForce) * 0.5f;
        own.Acceleration += share;
        partner.Acceleration -= share;
    }
}
