namespace Vintermoor.Foundation.Physics;

/// <summary>Accelerates the body on its object steadily.</summary>
[Requires<Acceleration1>]
public sealed class ConstantForce1 : Component
{
    public float force;

    protected override void OnFixedStep() => Get<Acceleration1>().value += force;
}

/// <summary>Drives the body on its object to a velocity, within one step if the force allows.</summary>
[Requires<Acceleration1>, Requires<PhysicsVelocity1>]
public sealed class TargetVelocity1 : Component
{
    public float maxForce = 1000f;
    public float targetVelocity = 10f;

    protected override void OnFixedStep()
    {
        var needed = (targetVelocity - Get<PhysicsVelocity1>().value) / Time.FixedStep;
        Get<Acceleration1>().value += Scalar.Clamp(needed, -maxForce, maxForce);
    }
}

/// <summary>Shakes a body with smooth noise.</summary>
public sealed class RandomForce1 : Component
{
    /// <summary>The body; its own object when unset.</summary>
    public SceneObject? targetObject;
    public float speed = 1f;
    public float amplitude = 1f;
    public float time;
    public float randomOffset;

    protected override void OnEnable() => randomOffset = Rng.Range(0, 100);

    protected override void OnFixedStep()
    {
        time += Time.FixedStep * speed;
        var noise = Scalar.Clamp01(GradientNoise.Perlin(time, randomOffset));
        targetObject.Or(Owner).Get<Acceleration1>().value += amplitude * (2f * noise - 1f);
    }
}

/// <summary>Rocks the body on its object to and fro, from a random phase.</summary>
[Requires<Acceleration1>]
public sealed class SineForce1 : Component
{
    public float fade = 1f;

    // Oscillations per second.
    public float frequency = 1f;
    public float amplitude = 1f;
    public float time;
    public float randomOffset;

    protected override void OnEnable() => randomOffset = Rng.Range(0, 100);

    protected override void OnFixedStep()
    {
        time += Time.FixedStep * frequency;
        Get<Acceleration1>().value += amplitude * MathF.Sin(randomOffset + MathF.Tau * time) * fade;
    }
}
