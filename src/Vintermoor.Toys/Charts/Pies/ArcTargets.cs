namespace Vintermoor.Toys.Charts;

/// <summary>Asks the ring for a segment's share of the circle, less the area that has been pulled out of the pie.</summary>
[Requires<Arc>, Requires<ArcPhysicsObjects>, Requires<PieValue>]
public sealed class ArcTargetAngle : Component
{
    /// <summary>Degrees. It goes negative when more is pulled out than there is, which is what pinches the neck shut.</summary>
    public float arcAngle;

    internal static float ShareOf(SceneObject segment) =>
        (segment.FindInParents<PieData>() ?? throw new InvalidOperationException($"{segment} is not inside a pie with {nameof(PieData)}."))
        .ShareOf(segment);

    protected override void OnFixedStep()
    {
        var bodies = Get<ArcPhysicsObjects>();
        if (!bodies.HasAngles) return;

        var (radius, share) = (Get<Arc>().radius, ShareOf(Owner));
        var area = radius * radius * MathF.PI * share;

        // What sticks out counts as a disc whose diameter is the pull.
        var outside = Scalar.Max(Scalar.Max(radius + bodies.Pull, 0.1f) - radius, 0f) / 2f;
        arcAngle = area > 0f ? share * (area - MathF.PI * outside * outside) / area * 360f : 0f;

        var (first, second) = bodies.Halves;
        first.targetDistance = second.targetDistance = arcAngle / 2f;
    }
}

/// <summary>Adds to a segment's target angle once it is pulled far out; a negative offset helps a big one to pinch off.</summary>
[Requires<ArcTargetAngle>]
public sealed class ArcTargetAngleBoost : Component
{
    /// <summary>The pull beyond the arc's radius at which the boost sets in.</summary>
    public float outsideAreaBoostStartRadius = 1f;

    /// <summary>Degrees added to each half of the segment at full boost.</summary>
    public float angleOffset = 100f;

    public float smoothBoostAmount;
    public float damping = 1f;

    protected override void OnFixedStep()
    {
        var bodies = Get<ArcPhysicsObjects>();
        if (!bodies.HasAngles) return;

        var outside = Scalar.Max(bodies.Pull, 0f) - outsideAreaBoostStartRadius;
        var target = Scalar.Clamp01(ArcTargetAngle.ShareOf(Owner) * Scalar.Max(outside, 0f));
        smoothBoostAmount = MathUtils.Damp(smoothBoostAmount, target, damping, Time.FixedStep);

        var (first, second) = bodies.Halves;
        first.targetDistance += smoothBoostAmount * angleOffset;
        second.targetDistance += smoothBoostAmount * angleOffset;
    }
}

/// <summary>Tells a segment's outline how far it is pulled out and how far its middle is pushed aside.</summary>
[Requires<ArcPhysicsObjects>, Requires<BezierArcPressureOffset>]
public sealed class ArcPressureFromPhysicsObject : Component
{
    protected override void OnUpdate()
    {
        var bodies = Get<ArcPhysicsObjects>();
        if (!bodies.HasAngles || !bodies.radiusObject.Exists()) return;

        var start = ArcPhysicsObjects.Shown(bodies.startObj);
        var half = Scalar.DeltaAngle(start, ArcPhysicsObjects.Shown(bodies.endObj)) / 2f;
        var offset = Scalar.DeltaAngle(start + half, ArcPhysicsObjects.Shown(bodies.midObj));

        var pressure = Get<BezierArcPressureOffset>();
        pressure.tangentOffset = MathUtils.ClampMagnitude(offset, MathF.Abs(half));
        pressure.currentRadius = ArcPhysicsObjects.Shown(bodies.radiusObject);
    }
}

/// <summary>Hands a finger on a segment to its middle body, which turns it, and its radius body, which pulls it out.</summary>
[Requires<ArcPhysicsObjects>, Requires<DistributedGrab>]
public sealed class ArcPhysicsObjectsToDistributeGrab : Component
{
    // Degrees a second for each unit of pull.
    private const float CenteringSpeed = 200f;

    /// <summary>Further objects that get every grab.</summary>
    public List<SceneObject> grabObjectsBase = [];

    public bool allowDragOut = true;

    protected override void OnFixedStep()
    {
        var (bodies, targets) = (Get<ArcPhysicsObjects>(), Get<DistributedGrab>().targets);
        targets.Clear();
        targets.AddRange(grabObjectsBase);
        if (!bodies.midObj.Exists()) return;

        targets.Add(bodies.midObj);
        if (allowDragOut && bodies.radiusObject.Exists()) targets.Add(bodies.radiusObject);
        bodies.midObj.Get<PieGrabbableNew>().centerCorrectionSpeed = Scalar.Max(bodies.Pull, 0f) * CenteringSpeed;
    }
}
