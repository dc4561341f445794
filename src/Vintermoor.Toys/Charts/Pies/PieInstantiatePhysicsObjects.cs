namespace Vintermoor.Toys.Charts;

/// <summary>Keeps a start and a middle body for each segment of its pie, in a ring under the container.</summary>
[Requires<PieSegmentObjects>]
public sealed class PieInstantiatePhysicsObjects : Component
{
    /// <summary>Where fresh bodies are put.</summary>
    public enum InitType
    {
        /// <summary>After the bodies before them, as wide as the segment's target angle.</summary>
        PhysicsPos,

        /// <summary>Where the segment's arc says.</summary>
        Arc,
    }

    public SceneObject prefab = null!;
    public List<SceneObject> startInstances = [];
    public List<SceneObject> midInstances = [];
    public SceneObject container = null!;

    /// <summary>Where the first segment starts in a pie that has no bodies yet.</summary>
    public float baseAngle;

    public InitType initType;

    protected override void OnEnable() => OnFixedStep();

    protected override void OnFixedStep()
    {
        var segments = Get<PieSegmentObjects>().segments;
        InstantiationUtils.MatchInstances(startInstances, segments, container, prefab);
        InstantiationUtils.MatchInstances(midInstances, segments, container, prefab);
        foreach (var body in startInstances) SegmentOf(body).startObj = body;
        foreach (var body in midInstances) SegmentOf(body).midObj = body;

        for (var i = 0; i < segments.Count; i++)
        {
            var bodies = segments[i].Get<ArcPhysicsObjects>();
            bodies.endObj = segments[(i + 1) % segments.Count].Get<ArcPhysicsObjects>().startObj;
            bodies.endObjIsWrapped = i == segments.Count - 1;
            bodies.startObj!.SiblingIndex = 2 * i;
            bodies.midObj!.SiblingIndex = 2 * i + 1;
        }

        PlaceFreshBodies(segments);
    }

    protected override void OnDisable()
    {
        InstantiationUtils.SetInstanceCount(startInstances, container, prefab, 0);
        InstantiationUtils.SetInstanceCount(midInstances, container, prefab, 0);
    }

    internal static ArcPhysicsObjects SegmentOf(SceneObject body) => body.Get<ConnectedInstance>().target!.Get<ArcPhysicsObjects>();

    private static bool IsFresh(SceneObject body) => body.Get<PiePhysicsObjectArcReference>().arcObject is null;

    /// <summary>Gives a body to a segment, and moves it to the angle if it is fresh. Returns whether it was.</summary>
    private static bool Claim(SceneObject body, SceneObject segment, float angle)
    {
        var fresh = IsFresh(body);
        if (fresh) new Body1(body).ResetAtPosition(angle);
        body.Get<PiePhysicsObjectArcReference>().arcObject = segment;
        return fresh;
    }

    // Start and middle bodies share a template, and one voice for each segment is enough.
    private static void Silence(SceneObject body)
    {
        body.FindInChildren<SoundSourceOld>(includeInactive: true)?.Owner.Active = false;
        body.FindInChildren<SoundSource>(includeInactive: true)?.Owner.Active = false;
    }

    private void PlaceFreshBodies(List<SceneObject> segments)
    {
        var fromArcs = initType == InitType.Arc;
        var angle = FirstStart(segments);
        foreach (var segment in segments)
        {
            var (arc, bodies) = (segment.Get<Arc>(), segment.Get<ArcPhysicsObjects>());
            var (start, middle) = (bodies.startObj!, bodies.midObj!);
            if (fromArcs) angle = arc.startAngle;
            var span = fromArcs ? arc.GetAngleSpan() : segment.Get<ArcTargetAngle>().arcAngle;

            if (Claim(start, segment, angle)) Silence(start);
            Claim(middle, segment, angle + span / 2f);
            angle = 2f * new Body1(middle).Position - new Body1(start).Position;
        }
    }

    /// <summary>A running pie has turned away from its base angle, so a new first segment starts where the former one does.</summary>
    private float FirstStart(List<SceneObject> segments)
    {
        foreach (var segment in segments)
        {
            var start = segment.Get<ArcPhysicsObjects>().startObj!;
            if (!IsFresh(start)) return new Body1(start).Position;
        }

        return baseAngle;
    }
}

/// <summary>Keeps a radius body for each segment of its pie, resting at the arc's radius.</summary>
[Requires<PieSegmentObjects>]
public sealed class PieInstantiatePhysicsNormalObjects : Component
{
    public SceneObject prefab = null!;
    public List<SceneObject> instances = [];
    public SceneObject container = null!;

    protected override void OnEnable() => OnFixedStep();

    protected override void OnFixedStep()
    {
        InstantiationUtils.MatchInstances(instances, Get<PieSegmentObjects>().segments, container, prefab);
        foreach (var body in instances)
        {
            var segment = PieInstantiatePhysicsObjects.SegmentOf(body);
            segment.radiusObject = body;
            body.Get<PhysicsTargetSpring1>().targetOffset = segment.Get<Arc>().radius;
        }
    }

    protected override void OnDisable() => InstantiationUtils.SetInstanceCount(instances, container, prefab, 0);
}
