namespace Vintermoor.Toys.Charts;

/// <summary>Picks the segment of each of two pies that may reach for the other, and lets only those be pulled out.</summary>
public sealed class PieMerger : Component
{
    public SceneObject pieA = null!;
    public SceneObject pieB = null!;
    public SceneObject? activeSegmentA;
    public SceneObject? activeSegmentB;

    // Each carries a MergeArc.
    public SceneObject arcControlA = null!;
    public SceneObject arcControlB = null!;

    /// <summary>A pie's active segment is its first that is worth no more than this.</summary>
    public float maxSegmentValue = 1f;

    protected override void OnFixedStep()
    {
        (activeSegmentA, activeSegmentB) = (Activate(pieA), Activate(pieB));
        var (controlA, controlB) = (arcControlA.Get<MergeArc>(), arcControlB.Get<MergeArc>());
        controlA.arc = controlB.otherArc = activeSegmentA;
        controlB.arc = controlA.otherArc = activeSegmentB;
    }

    private SceneObject? Activate(SceneObject pie)
    {
        SceneObject? active = null;
        foreach (var segment in pie.Get<PieSegmentObjects>().segments)
        {
            if (active is null && segment.Get<PieValue>().value <= maxSegmentValue) active = segment;
            segment.Get<ArcPhysicsObjectsToDistributeGrab>().allowDragOut = segment == active;
        }

        return active;
    }
}

/// <summary>How firmly two pies are joined, 0..1.</summary>
public sealed class PieMergerConnectionState : Component
{
    public float connectionStrength;
}

/// <summary>Strengthens the connection while the active segments touch, and takes them out of the hand once it is full.</summary>
/// <remarks>A connection never weakens. It is lost, all at once, only when a pie has no active segment.</remarks>
[Requires<PieMerger>, Requires<PieMergerConnectionState>]
public sealed class PieMergerConnector : Component
{
    [Transient] public readonly List<Collider> results = [];

    /// <summary>Strength gained in a second of touching.</summary>
    public float connectSpeed = 1f;

    protected override void OnFixedStep()
    {
        var merger = Get<PieMerger>();
        ref var strength = ref Get<PieMergerConnectionState>().connectionStrength;
        if (!merger.activeSegmentA.Exists() || !merger.activeSegmentB.Exists())
        {
            strength = 0f;
        }
        else if (Touch(merger.activeSegmentA, merger.activeSegmentB))
        {
            strength = Scalar.MoveTowards(strength, 1f, connectSpeed * Time.FixedStep);
        }

        BlockGrabs(strength >= 1f);
    }

    // The pies may outlast their merger.
    protected override void OnDisable() => BlockGrabs(false);

    private bool Touch(SceneObject a, SceneObject b)
    {
        a.Get<PolygonCollider>().FindOverlaps(results);
        return results.Contains(b.Get<PolygonCollider>());
    }

    private void BlockGrabs(bool isBlocked)
    {
        var merger = Get<PieMerger>();
        foreach (var segment in (ReadOnlySpan<SceneObject?>)[merger.activeSegmentA, merger.activeSegmentB])
        {
            if (segment.Exists()) segment.Get<CustomPointerGrabReleaseTrigger>().isReleaseTriggered = isBlocked;
        }
    }
}
