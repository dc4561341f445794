namespace Vintermoor.Foundation.Physics;

/// <summary>The surface of a verlet shape.</summary>
public struct VerletPhysicsMaterial(float bounce, float friction)
{
    public float bounce = bounce;

    /// <summary>The most sliding speed a contact removes in one velocity iteration, however hard it is pressed.</summary>
    public float friction = friction;

    public static VerletPhysicsMaterial Default => new(0.5f, 0.1f);

    public override readonly string ToString() => FormattableString.Invariant($"(bounce {bounce}, friction {friction})");
}

/// <summary>Gives the verlet shapes on its object a surface other than the default.</summary>
public sealed class VerletShapeMaterial : Component
{
    public VerletPhysicsMaterial material = VerletPhysicsMaterial.Default;
}
