using static Vintermoor.Foundation.Input.LinearGrabbableWithBounds;

namespace Vintermoor.Foundation.Input;

/// <summary>Frees the grabbable on its object each step, so that its bounds can be gathered anew.</summary>
public sealed class ResetLinearGrabbableBounds : Component
{
    protected override void OnFixedStep()
    {
        var grabbable = Get<LinearGrabbableWithBounds>();
        (grabbable.minBoundsType, grabbable.maxBoundsType, grabbable.boundsMax) = (BoundsType.None, BoundsType.None, 0f);
    }
}

/// <summary>Makes the bounds or the limit on its object hold for the grabbable of the body they stop.</summary>
public sealed class UsePhysicsBounds1ForGrabbable : Component
{
    public static BoundsType ConvertMode(PhysicsBoundsMode mode) => mode switch
    {
        PhysicsBoundsMode.Collide => BoundsType.Hard,
        PhysicsBoundsMode.Spring => BoundsType.Soft,
        _ => BoundsType.None,
    };

    /// <summary>Despite the name, soft wins over hard; either wins over none.</summary>
    public static BoundsType GetHarder(BoundsType a, BoundsType b) => a > b ? a : b;

    protected override void OnFixedStep()
    {
        if (Find<PhysicsBounds1>() is { } bounds) Adopt(bounds);

        var type = Has<PhysicsLimitSpring>() ? BoundsType.Soft : Has<PhysicsLimitHard>() ? BoundsType.Hard : BoundsType.None;
        if (type != BoundsType.None && Find<Physics1Limit>() is { } limit) Narrow(limit, type);
    }

    private static void Adopt(PhysicsBounds1 bounds)
    {
        var grabbable = bounds.targetObj.Get<LinearGrabbableWithBounds>();
        (grabbable.boundsMin, grabbable.minBoundsType) = (bounds.min, ConvertMode(bounds.minMode));
        (grabbable.boundsMax, grabbable.maxBoundsType) = (bounds.max, ConvertMode(bounds.maxMode));
    }

    private static void Narrow(Physics1Limit limit, BoundsType type)
    {
        var grabbable = limit.targetObj.Get<LinearGrabbableWithBounds>();
        var isFloor = (limit.constraint & PhysicsBoundConstraint.Min) != 0;
        if (isFloor && (grabbable.minBoundsType == BoundsType.None || limit.position >= grabbable.boundsMin))
            (grabbable.boundsMin, grabbable.minBoundsType) = (limit.position, GetHarder(grabbable.minBoundsType, type));

        var isCeiling = (limit.constraint & PhysicsBoundConstraint.Max) != 0;
        if (isCeiling && (grabbable.maxBoundsType == BoundsType.None || limit.position <= grabbable.boundsMax))
            (grabbable.boundsMax, grabbable.maxBoundsType) = (limit.position, GetHarder(grabbable.maxBoundsType, type));
    }
}

/// <summary>How far a body stands above a height; 0 below it.</summary>
public sealed class OvershootToFloat : FloatNode
{
    public FloatValueLogicRef maxHeight;

    /// <summary>Carries a <see cref="Position1"/>.</summary>
    public SceneObject verticalObject = null!;

    protected override float Evaluate() => Scalar.Max(verticalObject.Get<Position1>().value - maxHeight.GetValue(), 0f);
}
