namespace Vintermoor.Foundation.Physics;

/// <summary>Where a simple body is in the plane.</summary>
public sealed class PhysicsPosition2 : Component
{
    public Vector2 value;
}

/// <summary>How fast a simple body moves in the plane, per second.</summary>
public sealed class PhysicsVelocity2 : Component
{
    public Vector2 value;
}

/// <summary>The acceleration gathered for a simple body's next step, which clears it.</summary>
public sealed class Force2 : Component
{
    public Vector2 value;
}

/// <summary>Moves the simple two-dimensional body on its object.</summary>
[Requires<PhysicsPosition2>, Requires<PhysicsVelocity2>]
public sealed class Physics2Simulation : Component
{
    protected override void OnFixedStep()
    {
        var force = Find<Force2>();
        var acceleration = force?.value ?? Vector2.Zero;
        force?.value = Vector2.Zero;
        if (Find<IsFixed>() is { value: true }) return;

        var drag = Find<Drag>()?.value ?? 0f;
        BodySimulation.Integrate(
            ref Get<PhysicsPosition2>().value, ref Get<PhysicsVelocity2>().value, acceleration, drag, Time.FixedStep);
    }
}

/// <summary>Pulls the simple body on its object to a point. It overwrites the force, so others must add theirs later.</summary>
[Requires<PhysicsPosition2>, Requires<PhysicsVelocity2>, Requires<Force2>, Requires<SpringSettingsComponent>]
public sealed class Spring2 : Component
{
    public Vector2 targetPosition;

    protected override void OnFixedStep() => Get<Force2>().value = SpringUtils.GetAcceleration2(
        Get<SpringSettingsComponent>().settings, Get<PhysicsPosition2>().value, Get<PhysicsVelocity2>().value, targetPosition);
}
