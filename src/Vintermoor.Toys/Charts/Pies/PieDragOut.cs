namespace Vintermoor.Toys.Charts;

/// <summary>Says that a segment may leave the pie, once it has been pulled out and squeezed thin.</summary>
[Requires<Arc>, Requires<ArcPhysicsObjects>]
public sealed class ReadyForDrag : Component
{
    private const float ThinDegrees = 1f;

    public bool isReady;

    /// <summary>A new segment starts at zero width and would otherwise pop straight out.</summary>
    public float startupTime = 0.1f;

    protected override void OnUpdate()
    {
        if (startupTime > 0f) startupTime -= Time.Delta;
        else isReady = Get<ArcPhysicsObjects>().Pull > 0f && Get<Arc>().GetAngleSpan() < ThinDegrees;
    }
}

/// <summary>Pops ready segments out of a pie, each as a soft blob of the same area.</summary>
public sealed class PieDragOut : Component
{
    private const float GraceSeconds = 0.5f;
    private const float LaunchSpeed = 15f;
    private const float Scatter = 5f;

    public SoundDefinition? ploppSound;
    public SoundDefinition? ploppSound2;
    public SceneObject pieObject = null!;

    /// <summary>A blob of radius 1.</summary>
    public SceneObject blobPrefab = null!;

    public SceneObject? blobTargetContainer;

    /// <summary>A segment pops only while it or a neighbour is held, or just after it was let go.</summary>
    public bool requireGrab = true;

    /// <summary>What left the pie in the latest step.</summary>
    [Transient] public readonly List<PieDataItem> releasedItems = [];

    public float zOffset = -1f;

    private readonly List<VerletBody> bodies = [];

    protected override void OnFixedStep()
    {
        releasedItems.Clear();
        var pie = pieObject.Get<PieSegmentObjects>();

        // The segment that moves up into a freed place waits for the next step.
        for (var i = 0; i < pie.segments.Count; i++)
        {
            var segment = pie.segments[i];
            if (!segment.Get<ReadyForDrag>().isReady || (requireGrab && !IsHandled(pie.segments, i))) continue;

            var blob = MakeBlob(segment);
            Launch(blob, segment.Transform.Position2);
            releasedItems.Add(PieDataItem.Of(segment));
            PieArcUtils.RemoveAt(pie, i);
            segment.SetParent(null);
            AudioSystem.Play(ploppSound, blob);
            AudioSystem.Play(ploppSound2, blob);
        }
    }

    private static bool IsHandled(List<SceneObject> segments, int index)
    {
        for (var i = index - 1; i <= index + 1; i++)
        {
            if (segments[MathUtils.CircularModulo(i, segments.Count)].Get<GenericGrabbable>().value) return true;
        }

        return segments[index].Get<GrabTimeTracker>().timeSinceLastGrab < GraceSeconds;
    }

    private SceneObject MakeBlob(SceneObject segment)
    {
        var place = segment.Transform;
        var blob = blobPrefab.Clone(place.Position + Vector3.UnitZ * zOffset, place.Rotation, blobTargetContainer);

        // Without the pie's centre, the outline is the drop that hangs outside. It runs clockwise, and a blob's ring must not.
        var outline = segment.Get<Shape>();
        outline.ShapeData.RemovePolyPoint(0);
        BlobUtils.MatchBlobShape(blob, outline, reverse: true);

        if (segment.TryGet<ColorValue>(out var color)) blob.Find<ColorValue>()?.color = color.color;
        blob.Find<FloatValue>()?.value = segment.Get<PieValue>().value;
        blob.Active = true;

        var share = Scalar.Max(pieObject.Get<PieData>().ShareOf(segment), 0f);
        BlobUtils.ScaleFullyConnectedBlob(blob, segment.Get<Arc>().radius * MathF.Sqrt(share));
        return blob;
    }

    private void Launch(SceneObject blob, Vector2 center)
    {
        blob.FindAllInChildren(bodies);
        foreach (var body in bodies)
        {
            body.SetVelocity((body.GetPosition() - center).Normalized * LaunchSpeed + Rng.InsideUnitCircle * Scatter);
        }
        bodies.Clear();
    }
}

/// <summary>Leaves an object of the blob's size, colour, value and speed where the blob is destroyed.</summary>
public sealed class CreateObjectFromBlobOnDestroy : Component
{
    /// <summary>One unit across.</summary>
    public SceneObject? prefab;

    private (Vector2 Center, Rect Bounds, Vector2 Velocity)? last;

    // By the time this is destroyed the blob's bodies may have left the world, so it is measured as it is switched off.
    protected override void OnDisable()
    {
        if (Get<VerletPolygonShape>() is { internalObj: not null } polygon)
        {
            last = (polygon.center, polygon.bounds, polygon.GetVelocity());
        }
    }

    protected override void OnDestroy()
    {
        if (Scene.IsUnloading || !prefab.Exists() || last is not var (center, bounds, velocity)) return;

        var left = prefab.Clone(center.WithZ(0f), Quaternion.Identity, Owner.Parent);
        left.Transform.LocalScale = new Vector3(Scalar.Max(bounds.Width, bounds.Height));
        if (TryGet<ColorValue>(out var color)) left.Find<ColorValue>()?.color = color.color;
        if (TryGet<FloatValue>(out var amount)) left.Find<FloatValue>()?.value = amount.value;
        left.Active = true;
        left.Find<RigidBody>()?.Velocity = velocity;
    }
}

/// <summary>Keeps fingers off a segment while it is the only one in the pie.</summary>
[Requires<PieSegmentObjects>]
public sealed class DisableLastPieSegmentInteraction : Component
{
    public SceneObject? activeBlockedSegment;

    protected override void OnUpdate()
    {
        var only = Get<PieSegmentObjects>().segments is [var single] && single.Get<ArcPhysicsObjects>().HasAngles ? single : null;
        if (only == activeBlockedSegment) return;

        SetBlocked(activeBlockedSegment, false);
        activeBlockedSegment = only;
        SetBlocked(only, true);
    }

    private static void SetBlocked(SceneObject? segment, bool blocked)
    {
        if (!segment.Exists()) return;

        var bodies = segment.Get<ArcPhysicsObjects>();
        foreach (var body in (ReadOnlySpan<SceneObject?>)[bodies.radiusObject, bodies.midObj])
        {
            if (!body.Exists()) continue;

            body.Get<GrabbableEventCollector>().grabEnabled = !blocked;
            if (blocked) body.Get<GrabHandles>().ReleaseAll();
        }
    }
}
