namespace Vintermoor.Foundation.Input;

/// <summary>Lets a finger pull the verlet body on this object, through a fixed anchor that is jointed to it.</summary>
public sealed class VerletGrabbable : Component, ICustomPointerGrabEvent
{
    public float stiffness = 1f;

    /// <summary>How far an anchor may lead the body, which also limits how hard it pulls.</summary>
    public float maxDistance = 0.4f;

    /// <summary>From the finger to the body at the latest grab; all fingers share it.</summary>
    [Transient] public Vector2 offset;

    /// <summary>The anchor of each finger.</summary>
    public Dictionary<InputHandle, SceneObject> grabBodies { get; } = [];

    public bool isGrabbed => grabBodies.Count > 0;

    public bool grabEnabled => Enabled && !Get<VerletBody>().isPositionFixed;

    public void OnStartGrab(InputHandle handle)
    {
        OnEndGrab(handle);
        var body = Get<VerletBody>();

        var anchor = new SceneObject("grab anchor");
        anchor.Transform.Position = Transform.Position;
        var anchorBody = anchor.Add(new VerletBody { isPositionFixed = true });
        anchor.Add(new VerletDistanceJoint
        {
            thisBody = anchorBody,
            connectedBody = body,
            maxDistance = 0f,
            autoDistanceOnStart = false,
            stiffness = stiffness,
        });

        offset = Transform.Position2 - handle.position.XY;
        grabBodies.Add(handle, anchor);
    }

    /// <summary>Moves every anchor, not only this finger's, so two fingers never tear at the body.</summary>
    public void OnUpdateGrab(InputHandle handle)
    {
        var target = Get<VerletBody>().GetPosition().MoveTowards(handle.position.XY + offset, maxDistance);
        foreach (var anchor in grabBodies.Values) anchor.Transform.Position = target.WithZ(0f);
    }

    public void OnEndGrab(InputHandle handle)
    {
        if (grabBodies.Remove(handle, out var anchor)) VerletSceneUtils.DestroyObjIfExists(anchor);
    }

    protected override void OnDestroy()
    {
        foreach (var anchor in grabBodies.Values) VerletSceneUtils.DestroyObjIfExists(anchor);
        grabBodies.Clear();
    }
}
