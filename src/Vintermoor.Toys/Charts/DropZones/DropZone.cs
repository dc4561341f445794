namespace Vintermoor.Toys.Charts;

/// <summary>A circle, that of its collider, into which things can be carried.</summary>
public sealed class DropZone : Component
{
    /// <summary>The droppable objects over the zone, in order of arrival.</summary>
    [Transient] public readonly List<SceneObject> activeObjects = [];

    /// <summary>Destroys one of the objects. It is switched off at once, so that no zone takes it a second time.</summary>
    internal void TakeIn(int index)
    {
        var taken = activeObjects[index];
        activeObjects.RemoveAt(index);
        taken.Active = false;
        taken.Destroy();
    }
}

/// <summary>Keeps its rigid body listed in the drop zone that it touches, and measures how far inside it is.</summary>
public sealed class DroppableObject : Component
{
    public ContactFilter contactFilter;

    /// <summary>Carries the circle collider. Its radius is taken as set, whatever the scale.</summary>
    public SceneObject circleObj = null!;

    [Transient] public SceneObject? activeDropZone;

    /// <summary>0 when the circles just touch, 1 when this one is wholly inside. It keeps its last value outside.</summary>
    public float overlap;

    private readonly List<Collider> overlaps = [];

    protected override void OnFixedStep()
    {
        var circle = circleObj.Get<CircleCollider>();
        circle.FindOverlaps(overlaps, contactFilter);
        MoveTo(overlaps.FindLast(static other => other.Has<DropZone>())?.Owner);
        if (activeDropZone is not { } zone) return;

        var distance = Vector2.Distance(Get<RigidBody>().Position, zone.Transform.Position2);
        var depth = zone.Get<CircleCollider>().Radius + circle.Radius - distance;
        overlap = circle.Radius == 0f ? 0f : Scalar.Clamp01(depth / (2f * circle.Radius));
    }

    protected override void OnDisable() => MoveTo(null);

    private void MoveTo(SceneObject? zone)
    {
        if (zone == activeDropZone) return;

        if (activeDropZone.Exists()) activeDropZone.Find<DropZone>()?.activeObjects.Remove(Owner);
        activeDropZone = zone;
        zone?.Get<DropZone>().activeObjects.Add(Owner);
    }
}

/// <summary>Sounds a droppable object's entering and leaving of zones.</summary>
[Requires<DroppableObject>]
public sealed class DroppableObjectSound : Component
{
    /// <summary>The zone that was last sounded for.</summary>
    public SceneObject? initDropZone;

    public SoundDefinition? attachSound;
    public SoundDefinition? detachSound;

    protected override void OnUpdate()
    {
        var zone = Get<DroppableObject>().activeDropZone;
        if (zone == initDropZone) return;

        initDropZone = zone;
        AudioSystem.Play(zone is null ? detachSound : attachSound, Owner);
    }
}

/// <summary>Draws what is over its zone towards the centre.</summary>
[Requires<DropZone>]
public sealed class DropZoneAttractActive : Component
{
    public float overlapForce = 50f;

    protected override void OnFixedStep()
    {
        foreach (var dropped in Get<DropZone>().activeObjects)
        {
            var body = dropped.Get<RigidBody>();
            body.AddForce((Transform.Position2 - body.Position) * overlapForce);
        }
    }
}
