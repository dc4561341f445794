namespace Vintermoor.Toys.Charts;

/// <summary>A dot that can merge with another. It shows at its radius times its pop value.</summary>
[Requires<ColorValue>]
public sealed class MergedScatterDot : Component
{
    /// <summary>Carries a number and the <see cref="FloatSpring"/> that moves it.</summary>
    public SceneObject popValue = null!;

    public SceneObject radiusValue = null!;

    public ref float Radius => ref radiusValue.Get<FloatValue>().value;

    /// <summary>Springs the dot to its size from a share of it.</summary>
    public void PopFrom(float share)
    {
        popValue.Get<FloatValue>().value = share;

        // A spring only reads its number when it is enabled, which for a fresh copy has just happened.
        SpringStateUtils.ResetAtPosition(ref popValue.Get<FloatSpring>().spring, share);
    }
}

/// <summary>Swells every dot in a container to one radius.</summary>
public sealed class MergeEndBoost : Component
{
    public SceneObject container = null!;
    public float targetRadius = 4f;

    protected override void OnFixedStep()
    {
        foreach (var child in container.Children)
        {
            var dot = child.Get<MergedScatterDot>();
            if (dot.Radius != 0f) dot.popValue.Get<FloatSpring>().targetValue = targetRadius / dot.Radius;
        }
    }
}

/// <summary>Gives the first dot of a group a spring to the origin.</summary>
public sealed class MoveMergedToTargetPosition : Component
{
    public SceneObject mergeGroup = null!;

    protected override void OnFixedStep()
    {
        if (mergeGroup.Children is not [var dot, ..] || dot.Has<Spring2>()) return;

        dot.GetOrAdd<SpringSettingsComponent>().settings = new SpringSettings(30f, 1f);
        dot.Add(new Spring2());
    }
}

/// <summary>Scales its object by the radius of a circle collider.</summary>
public sealed class ScaleFromColliderRadius : Component
{
    public float multiplier = 2f;
    public SceneObject radiusObject = null!;

    protected override void OnUpdate() => Transform.LocalScale = new Vector3(radiusObject.Get<CircleCollider>().Radius * multiplier);
}

/// <summary>Sizes the circle collider on its object after another.</summary>
[Requires<CircleCollider>]
public sealed class SyncColliderRadius : Component
{
    public SceneObject source = null!;
    public float offset;
    public float multiplier = 1f;

    protected override void OnFixedStep() => Get<CircleCollider>().Radius = multiplier * (source.Get<CircleCollider>().Radius + offset);
}

/// <summary>Shows a rigid body's motion to the simple forces beside it, except while it is held.</summary>
[Requires<RigidBody>, Requires<PhysicsPosition2>, Requires<PhysicsVelocity2>]
public sealed class ReadPhysicsStateFromRigidbody : Component
{
    protected override void OnFixedStep()
    {
        if (Find<GenericGrabbable>() is { isGrabbed: true }) return;

        var body = Get<RigidBody>();
        (Get<PhysicsPosition2>().value, Get<PhysicsVelocity2>().value) = (body.Position, body.Velocity);
    }
}
