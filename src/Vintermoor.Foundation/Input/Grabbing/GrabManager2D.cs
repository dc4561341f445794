/*
 * Drags a body with a joint while the pointer is down. Each fixed step drops the joint if the
 * pointer is up, moves its target if it is alive, and otherwise searches for a body. That search
 * repeats, so a press that began on empty space can still slide onto one.
 */
namespace Vintermoor.Foundation.Input;

/// <summary>An older way to drag a <see cref="Grabbable2DWithJoint"/>: one pointing device, no input manager.</summary>
public sealed class GrabManager2D : Component
{
    private static readonly Plane ScenePlane = new(Vector3.UnitZ, 0f);

    [Transient] public TargetJoint? grabJoint;
    public int layerMask = Layers.All;

    /// <summary>How near the pointer must come to a collider.</summary>
    public float radius = 0.5f;

    private static PointerState Device => DeviceInput.LastPointer ?? Mouse.Pointer;

    public Vector2 GetProjectedMousePos()
    {
        var camera = Camera.Main ?? throw new InvalidOperationException($"{this} needs a main camera.");
        return PointerRay.Through(camera, Device.Position).Crossing(ScenePlane).XY;
    }

    public void TryStartGrab()
    {
        var point = GetProjectedMousePos();
        var body = ColliderQueries.OverlapCircle(point, radius, new ContactFilter(layerMask))?.Body;
        if (body is not null && body.Has<Grabbable2DWithJoint>()) grabJoint = GrabJoints.Create(body.Owner, point.WithZ(0f));
    }

    protected override void OnFixedStep()
    {
        if (!Device.IsDown) LetGo();
        else if (grabJoint.Exists()) grabJoint.Target = GetProjectedMousePos();
        else TryStartGrab();
    }

    protected override void OnDisable() => LetGo();

    /// <summary>
    /// Runs in every fixed step with the pointer up, so it must bear a null or already destroyed
    /// joint.
    /// </summary>
    private void LetGo()
    {
        if (grabJoint.Exists()) GrabJoints.Destroy(grabJoint);
        grabJoint = null;
    }
}
