namespace Vintermoor.Foundation.Physics;

/// <summary>Shrinks a marker as a rigid body speeds up.</summary>
public sealed class ScaleFromSpeed : Component
{
    // Each marker draws a size factor of its own from this range.
    public float minScaleBase = 1f;
    public float maxScaleBase = 2f;

    /// <summary>The scale at rest.</summary>
    public float minScale = 0.2f;

    /// <summary>The scale from <see cref="maxSpeed"/> on.</summary>
    public float maxScale = 0.05f;

    public float maxSpeed = 10f;
    public SceneObject speedObj = null!;
    [Transient] public float rand;
    public float damp = 10f;

    protected override void OnFirstFrame() => rand = Rng.Value;

    protected override void OnUpdate()
    {
        var haste = Scalar.InverseLerp(0f, maxSpeed, speedObj.Get<RigidBody>().Velocity.Length());
        var target = Scalar.Lerp(minScale, maxScale, haste) * Scalar.Lerp(minScaleBase, maxScaleBase, rand);
        Transform.LocalScale = new Vector3(MathUtils.Damp(Transform.LocalScale.X, target, damp, Time.Delta));
    }
}
