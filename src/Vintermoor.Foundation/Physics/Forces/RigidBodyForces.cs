namespace Vintermoor.Foundation.Physics;

/// <summary>Ways to push a rigid body beyond its own.</summary>
public static class RigidbodyExtensions
{
    /// <summary>Turns a body without pushing it, by a pair of forces whose moment is 2 × torque × the body's inertia.</summary>
    public static void AddTorqueAtPosition(this RigidBody rb, float torque, Vector2 rotationPoint, ForceMode mode = ForceMode.Force)
    {
        var force = Vector2.UnitY * (torque * rb.Inertia);
        rb.AddForceAt(force, rotationPoint + Vector2.UnitX, mode);
        rb.AddForceAt(-force, rotationPoint - Vector2.UnitX, mode);
    }
}

/// <summary>Hands the force gathered in a <see cref="Force2"/> to the rigid body beside it.</summary>
public sealed class ApplyForce2ToRigidbody : Component
{
    protected override void OnFixedStep()
    {
        var force = Get<Force2>();
        Get<RigidBody>().AddForce(force.value);
        force.value = Vector2.Zero;
    }
}

/// <summary>Keeps a rigid body's centre of mass at a local point, whatever its colliders say.</summary>
public sealed class CenterOfMass : Component
{
    public Vector2 centerOfMass;

    protected override void OnFixedStep() => Get<RigidBody>().CenterOfMass = centerOfMass;
}

/// <summary>Pushes a rigid body with a smoothly wandering force.</summary>
public sealed class RandomForce2D : Component
{
    private const int Seed = 1337;

    // The noise coordinate runs at 100 a second, which this turns into about one swell a second.
    private const float NoiseFrequency = 0.01f;

    /// <summary>The object with the body; this one when missing.</summary>
    public SceneObject? targetObj;

    public float forceMultiplier = 1f;
    public float speedMultpilier = 1f;

    /// <summary>Picks this component's own lanes through the noise.</summary>
    [Transient] public Vector2 rand;

    [Transient] public RigidBody? rb;
    [Transient] public float t;

    protected override void OnEnable()
    {
        rb = targetObj.Or(Owner).Get<RigidBody>();
        rand = new Vector2(Rng.Value, Rng.Value);
        t = 0f;
    }

    protected override void OnFixedStep()
    {
        t += Time.Delta * speedMultpilier * 100f;
        var noise = new Vector2(Sample(t + rand.X * 90.23f + 123.123f, rand.X), Sample(t + rand.Y * 40.93f + 423.123f, rand.Y));
        rb?.AddForce(noise * forceMultiplier);
    }

    private static float Sample(float along, float lane) =>
        GradientNoise.Simplex(along * NoiseFrequency, (lane * 1542.2f + 42f) * NoiseFrequency, Seed);
}
