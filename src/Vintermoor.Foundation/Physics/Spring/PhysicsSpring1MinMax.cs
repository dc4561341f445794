/*
 * Limits the distance between two one-dimensional bodies: AddForces compares it with the nearest
 * value in the range and pushes both bodies to close the gap, the more mobile one harder.
 */
namespace Vintermoor.Foundation.Physics;

/// <summary>A spring that is slack while B minus A stays inside a range, and once either is destroyed.</summary>
public sealed class PhysicsSpring1MinMax : Physics1Participant<PhysicsSpring1MinMax>
{
    private const float Tolerance = 0.001f;

    public SceneObject bodyA = null!;
    public SceneObject bodyB = null!;
    public SpringSettings springSettings = SpringSettings.Default;
    public float minDistance;
    public float maxDistance;
    public float maxForce = float.PositiveInfinity;

    internal void AddForces()
    {
        if (Body1.IsGone(bodyA) || Body1.IsGone(bodyB)) return;

        var (a, b) = (new Body1(bodyA), new Body1(bodyB));
        var (mobilityA, mobilityB) = (a.Mobility, b.Mobility);
        var total = mobilityA + mobilityB;
        var distance = b.Position - a.Position;
        var allowed = Scalar.Clamp(distance, minDistance, maxDistance);
        // The negated test also stops on NaN, and a positive total keeps the division below valid.
        if (total <= 0f || !(MathF.Abs(allowed - distance) > Tolerance)) return;

        var force = SpringUtils.GetAcceleration1(springSettings, distance, b.Velocity - a.Velocity, allowed, total);
        // With range 2 to 5, distance 7 at rest, spring 100 and both mobilities 1, -200 halves to
        // -100, which pushes A by 100 and B by -100.
        force = MathUtils.ClampMagnitude(force, maxForce) / total;
        a.Push(-force * mobilityA);
        b.Push(force * mobilityB);
    }

    private protected override List<PhysicsSpring1MinMax> ListIn(Physics1Manager manager) => manager.springsMinMax;
}
