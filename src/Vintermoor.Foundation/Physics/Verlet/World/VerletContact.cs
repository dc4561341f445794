namespace Vintermoor.Foundation.Physics;

/// <summary>A body touching a wall, a circle or a polygon edge.</summary>
/// <remarks>
/// Bodies are named by their index among the active bodies of the step, and those three indices are all that
/// equality compares. So a body touching two walls has one contact as far as events go, and when indices shift,
/// lasting contacts are reported as released and new.
/// </remarks>
public struct VerletContact : IEquatable<VerletContact>
{
    /// <summary>The body that is pushed along the normal.</summary>
    public int bodyA;

    /// <summary>The other circle's body or the start of the edge; -1 for a wall.</summary>
    public int otherBody1;

    /// <summary>The end of the edge; otherwise -1.</summary>
    public int otherBody2;

    public float radiusA;
    public float radiusB;

    /// <summary>Points from the other side toward <see cref="bodyA"/>.</summary>
    public Vector2 normal;

    public Vector2 point;
    public VerletPhysicsMaterial material;

    /// <summary>Where the point lies along the edge, 0..1.</summary>
    public float posOnEdge;

    /// <summary>The other side's velocity minus that of <see cref="bodyA"/>, before the last velocity iteration.</summary>
    public Vector2 relativeVelocity;

    /// <summary>The sum over all velocity iterations, so a measure of how hard the touch is.</summary>
    public float normalImpulse;

    public static bool operator ==(VerletContact left, VerletContact right) => left.Equals(right);

    public static bool operator !=(VerletContact left, VerletContact right) => !left.Equals(right);

    public readonly bool Equals(VerletContact other) =>
        bodyA == other.bodyA && otherBody1 == other.otherBody1 && otherBody2 == other.otherBody2;

    public override readonly bool Equals(object? obj) => obj is VerletContact other && Equals(other);

    public override readonly int GetHashCode() => unchecked(((17 * 31 + bodyA) * 31 + otherBody1) * 31 + otherBody2);

    public override readonly string ToString() =>
        $"bodyA: {bodyA}, otherBody1: {otherBody1}, otherBody2: {otherBody2}, radiusA: {radiusA}, radiusB: {radiusB}, " +
        $"normal: {normal}, point: {point}, material: {material}, posOnEdge: {posOnEdge}, " +
        $"relativeVelocity: {relativeVelocity}, normalImpulse: {normalImpulse}";
}
