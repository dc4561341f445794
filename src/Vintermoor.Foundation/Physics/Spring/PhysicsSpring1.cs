namespace Vintermoor.Foundation.Physics;

/// <summary>A spring that holds two one-dimensional bodies a distance apart. It goes slack when either is destroyed.</summary>
public sealed class PhysicsSpring1 : Physics1Participant<PhysicsSpring1>
{
    /// <summary>Whether the spring may draw its bodies together, drive them apart, or both.</summary>
    public enum SpringDirection
    {
        PushAndPull,
        Pull,
        Push,
    }

    public SceneObject bodyA = null!;
    public SceneObject bodyB = null!;
    public SpringSettings springSettings = SpringSettings.Default;
    public float targetDistance;
    public float maxForce = float.PositiveInfinity;

    // A comes to rest below B, instead of on whichever side it happens to be.
    public bool keepOrdered;
    public SpringDirection direction;

    // Each body takes half of the force, even when the other is fixed.
    public bool ignoreMass = true;

    internal void AddForces()
    {
        if (Body1.IsGone(bodyA) || Body1.IsGone(bodyB)) return;

        var (a, b) = (new Body1(bodyA), new Body1(bodyB));
        var (mobilityA, mobilityB) = ignoreMass ? (1f, 1f) : (a.Mobility, b.Mobility);
        var total = mobilityA + mobilityB;
        if (total <= 0f) return;

        var offset = a.Position - b.Position;
        var restSide = keepOrdered ? -1f : Scalar.Sign(offset);
        var force = SpringUtils.GetAcceleration1(
            springSettings, offset, a.Velocity - b.Velocity, targetDistance * restSide, total);

        var drivesApart = force * (offset == 0f ? restSide : offset) > 0f;
        if (direction == (drivesApart ? SpringDirection.Pull : SpringDirection.Push)) return;

        force = MathUtils.ClampMagnitude(force, maxForce) / total;
        a.Push(force * mobilityA);
        b.Push(-force * mobilityB);
    }

    private protected override List<PhysicsSpring1> ListIn(Physics1Manager manager) => manager.springs;

    protected override void OnWake() => springSettings.Validate();

    // Drawn as a coil with more turns the stiffer it is; the rest length is the two straight ends.
    protected override void OnDrawAids()
    {
        if (!bodyA.Exists() || !bodyB.Exists()) return;

        var (a, b) = (bodyA.Transform.Position, bodyB.Transform.Position);
        var along = (b - a).Normalized;
        var sideways = new Vector3(along.Y, -along.X, 0f) * 0.04f;
        var (start, end) = (a + along * (targetDistance / 2f), b - along * (targetDistance / 2f));
        var coils = Scalar.Clamp(Scalar.RoundToInt(springSettings.spring * 0.05f), 1, 20);
        var points = coils * 10;

        SceneAids.Color = DebugExtension.GuideColor.WithAlpha(0.2f);
        var previous = a;
        for (var i = 0; i < points; i++)
        {
            var t = i / (points - 1f);
            var point = Vector3.Lerp(start, end, t) + sideways * MathF.Sin(MathF.Tau * coils * t);
            SceneAids.Line(previous, point);
            previous = point;
        }
        SceneAids.Line(previous, b);
    }
}

/// <summary>Makes the distance at which the bodies start the rest length of the spring on its object.</summary>
[Requires<PhysicsSpring1>]
public sealed class PhysicsSpring1AutoDistanceOnStart : Component
{
    protected override void OnFirstFrame()
    {
        var spring = Get<PhysicsSpring1>();
        spring.targetDistance = MathF.Abs(new Body1(spring.bodyA).Position - new Body1(spring.bodyB).Position);
    }
}
