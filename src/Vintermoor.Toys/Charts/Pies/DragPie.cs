namespace Vintermoor.Toys.Charts;

/// <summary>Peels its arc off a pie as a point is dragged away from the centre; other arcs spread over the gap it leaves.</summary>
[Requires<Arc>]
public sealed class ArcDragFeedback : Component
{
    /// <summary>The simple body that is the dragged point, relative to the pie's centre.</summary>
    public SceneObject physicsObject = null!;

    /// <summary>The simple body whose distance from the centre opens the pie.</summary>
    public SceneObject controllerPos = null!;

    /// <summary>The direction of the dragged point.</summary>
    public float baseAngle;

    /// <summary>From that direction to where a tangent from the point touches the circle.</summary>
    public float halfSpreadAngle;

    public SceneObject otherArcsContainer = null!;

    /// <summary>The distance beyond the radius at which the gap is a full turn.</summary>
    public float releaseOffset = 2f;

    /// <summary>The gap, in degrees. It faces away from the dragged point.</summary>
    public float openArc;

    internal Vector2 DraggedPoint => physicsObject.Get<PhysicsPosition2>().value;

    protected override void OnFixedStep()
    {
        var (radius, distance) = (Get<Arc>().radius, DraggedPoint.Length());
        halfSpreadAngle = radius < distance ? MathF.Acos(radius / distance) * Scalar.RadToDeg : 0f;
        baseAngle = MathUtils.VectorToAngle(DraggedPoint);

        var outside = Scalar.Max(controllerPos.Get<PhysicsPosition2>().value.Length() - radius, 0f);
        openArc = releaseOffset == 0f ? 0f : Scalar.Clamp01(outside / releaseOffset) * 360f;
    }

    protected override void OnUpdate()
    {
        var half = (360f - openArc) / 2f;
        var end = baseAngle + half;
        Get<Arc>().SetAngles(baseAngle - half, end);

        var others = otherArcsContainer.Children;
        for (var i = 0; i < others.Length; i++)
        {
            others[i].Get<Arc>().SetAngles(end + openArc * i / others.Length, end + openArc * (i + 1) / others.Length);
        }
    }
}

/// <summary>Outlines the kite between a drag pie's centre, its dragged point and the two tangents from that point.</summary>
[Requires<PolyPointShapeData>]
public sealed class ArcDragFeedbackShape : Component
{
    public SceneObject arcObject = null!;

    protected override void OnUpdate()
    {
        var (drag, radius) = (arcObject.Get<ArcDragFeedback>(), arcObject.Get<Arc>().radius);
        var points = Get<PolyPointShapeData>().points;
        points.Clear();
        points.Add(new PolyPoint(Vector2.Zero));
        points.Add(new PolyPoint(MathUtils.AngleToVector(drag.baseAngle + drag.halfSpreadAngle) * radius));
        points.Add(new PolyPoint(drag.DraggedPoint));
        points.Add(new PolyPoint(MathUtils.AngleToVector(drag.baseAngle - drag.halfSpreadAngle) * radius));
    }
}

/// <summary>Lets the peel of a drag pie come off as a blob, once, when the gap passes half a turn.</summary>
/// <remarks>The pie must lie at the world's origin.</remarks>
[Requires<BoolValue>]
public sealed class DragPieReleaser : Component
{
    private const float Snap = 200f;

    /// <summary>Its shape is the one that the blob starts with.</summary>
    public SceneObject dragShapeObj = null!;

    public SceneObject controllerArc = null!;
    public SceneObject blobPrefab = null!;
    public bool finishable;
    public bool released;

    protected override void OnFixedStep()
    {
        if (released || !finishable) return;

        var drag = controllerArc.Get<ArcDragFeedback>();
        if (drag.openArc <= 180f) return;

        released = true;
        controllerArc.Active = false;

        var blob = blobPrefab.Clone(-Vector3.UnitZ, Quaternion.Identity);
        BlobUtils.MatchBlobShape(blob, dragShapeObj.Get<Shape>(), reverse: true);
        blob.Active = true;
        BlobUtils.AddForceToPoint(blob, drag.controllerPos.Get<PhysicsPosition2>().value, Snap);
        Get<BoolValue>().isTrue = true;
    }
}

/// <summary>The gap of a drag pie, in degrees.</summary>
[Requires<FloatValue>]
public sealed class DragPieOpenArcToFloat : Component
{
    public SceneObject dragPie = null!;

    protected override void OnUpdate() => Get<FloatValue>().value = dragPie.Get<ArcDragFeedback>().openArc;
}
