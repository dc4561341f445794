namespace Vintermoor.Toys.Charts;

/// <summary>Marks a particle of a scatter plot; those of one type are twins.</summary>
public sealed class ScatterParticle : Component
{
    public int type;
}

/// <summary>Leads from a particle's rigid body back to the object with its <see cref="ScatterParticle"/>.</summary>
public sealed class ScatterParticleReference : Component
{
    public SceneObject particleObj = null!;
}

/// <summary>Draws the speed of the rigid body on its object into a range. More damping is slower.</summary>
public sealed class TargetSpeed : Component
{
    public float minSpeed;

    /// <summary>Both limits apply whatever the flags say: they only keep the upper limit from lying under the lower.</summary>
    public bool useMinSpeed = true;

    public float maxSpeed;

    /// <inheritdoc cref="useMinSpeed"/>
    public bool useMaxSpeed = true;

    public float damping = 1f;

    protected override void OnFixedStep()
    {
        if (useMinSpeed || useMaxSpeed) maxSpeed = Scalar.Max(minSpeed, maxSpeed);

        var body = Get<RigidBody>();
        var speed = body.Velocity.Length();
        var target = speed < minSpeed ? minSpeed : Scalar.Min(speed, maxSpeed);
        if (Scalar.Approximately(speed, target)) return;

        var direction = speed > 0f ? body.Velocity / speed : Rng.InsideUnitCircle.Normalized;
        body.Velocity = direction * MathUtils.Damp(speed, target, damping, Time.FixedStep);
    }
}

/// <summary>Stretches the capsule collider on its object from one object to another.</summary>
[Requires<CapsuleCollider>]
public sealed class CapsuleOrientation : Component
{
    public SceneObject pointA = null!;
    public SceneObject pointB = null!;

    protected override void OnFixedStep()
    {
        var (a, b, capsule) = (pointA.Transform.Position, pointB.Transform.Position, Get<CapsuleCollider>());
        (Transform.Position, Transform.Angle) = ((a + b) / 2f, MathUtils.VectorToAngle((b - a).XY));
        capsule.Size = capsule.Size with { X = Vector3.Distance(a, b) };
    }
}
