namespace Vintermoor.Foundation.Physics;

/// <summary>Pushes a verlet body with the same force at every step.</summary>
public sealed class ConstantForceVerlet : Component
{
    /// <summary>The object with the body; this one when missing.</summary>
    public SceneObject? targetObj;

    public Vector2 force;

    protected override void OnFixedStep()
    {
        if (targetObj.Or(Owner).Find<VerletBody>() is { internalObj: not null } body) body.AddForce(force);
    }
}

/// <summary>Steers the constant force on its object by a logic value.</summary>
public sealed class Vector2ToConstantForce : Component
{
    public Vector2ValueLogicRef force;

    protected override void OnUpdate() => Get<ConstantForceVerlet>().force = force.GetValue();
}

/// <summary>Pushes a verlet body with a smoothly wandering force.</summary>
public sealed class RandomForceVerlet : Component
{
    /// <summary>The object with the body; this one when missing.</summary>
    public SceneObject? targetObj;

    public float forceMultiplier = 1f;
    public float speedMultplier = 1f;

    /// <summary>Picks this component's own lanes through the noise.</summary>
    [Transient] public Vector2 rand;

    protected override void OnEnable() => rand = new Vector2(Rng.Value, Rng.Value);

    protected override void OnFixedStep()
    {
        var time = Time.FixedNow * speedMultplier;
        var noise = new Vector2(
            GradientNoise.Perlin(time + 1234.123f, rand.X * 2342f),
            GradientNoise.Perlin(time + 1232434.1f, rand.Y * 9521f));
        targetObj.Or(Owner).Get<VerletBody>().AddForce((noise * 2f - Vector2.One) * forceMultiplier);
    }
}
