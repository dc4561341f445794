namespace Vintermoor.Foundation.Physics;

/// <summary>Makes its object a one-dimensional body that the simulation moves.</summary>
/// <remarks>
/// <see cref="Acceleration1"/>, <see cref="IsFixed"/>, <see cref="Drag"/> and <see cref="MaxSpeed"/> are optional companions.
/// </remarks>
[Requires<PhysicsPosition1>, Requires<PhysicsVelocity1>]
public sealed class PhysicsBody1Component : Physics1Participant<PhysicsBody1Component>
{
    internal void Integrate(float dt)
    {
        var gathered = Find<Acceleration1>();
        var acceleration = gathered?.value ?? 0f;
        gathered?.value = 0f;

        var position = Get<PhysicsPosition1>();
        position.lastValue = position.value;
        if (Find<IsFixed>() is { value: true }) return;

        var drag = Find<Drag>()?.value ?? 0f;
        var maxSpeed = Find<MaxSpeed>()?.value ?? float.PositiveInfinity;
        BodySimulation.IntegrateWithMaxSpeed(
            ref position.value, ref Get<PhysicsVelocity1>().value, acceleration, drag, maxSpeed, dt);
    }

    private protected override List<PhysicsBody1Component> ListIn(Physics1Manager manager) => manager.bodies;
}
