namespace Vintermoor.Foundation.Input;

/// <summary>Makes and removes the springs by which pointers hold rigid bodies.</summary>
public static class GrabJoints
{
    /// <param name="atOrigin">Pulls at the body's origin instead of the point that was touched.</param>
    public static TargetJoint Create(SceneObject obj, Vector3 position, bool atOrigin = false)
    {
        var settings = obj.Find<GrabbableJointSettings>();
        return obj.Add(new TargetJoint
        {
            DampingRatio = settings?.dampingRatio ?? GrabbableJointSettings.DefaultDampingRatio,
            Frequency = settings?.frequency ?? GrabbableJointSettings.DefaultFrequency,
            MaxForce = settings?.maxForce ?? GrabbableJointSettings.DefaultMaxForce,
            Target = position.XY,
            Anchor = atOrigin ? Vector2.Zero : obj.Transform.InverseTransformPoint(position).XY,
        });
    }

    /// <summary>Lets go at once, though more steps may run before the frame's end destroys the joint.</summary>
    public static void Destroy(TargetJoint joint)
    {
        joint.Enabled = false;
        joint.Destroy();
    }
}

/// <summary>Pulls its rigid body by a spring for each finger. The forerunner of <see cref="Grabbable2DWithJointNew"/>.</summary>
public sealed class Grabbable2DWithJoint : Component, ICustomPointerGrabEvent, IUpgradeable
{
    [Transient] public readonly Dictionary<InputHandle, TargetJoint> grabJoints = [];

    public bool grabEnabled => Enabled;

    public bool isGrabbed => grabJoints.Count > 0;

    public void OnStartGrab(InputHandle handle) => grabJoints.Add(handle, GrabJoints.Create(Owner, handle.position));

    // Every joint follows the finger that is updated last.
    public void OnUpdateGrab(InputHandle handle)
    {
        foreach (var joint in grabJoints.Values) joint.Target = handle.position.XY;
    }

    public void OnEndGrab(InputHandle handle)
    {
        if (grabJoints.Remove(handle, out var joint)) GrabJoints.Destroy(joint);
    }

    public void OnUpgrade()
    {
        UpgradeComponentHelper<Grabbable2DWithJointNew>.AddComponentWithUndo(Owner);
        UpgradeComponentHelper<GrabState>.AddComponentWithUndo(Owner);
        UpgradeComponentHelper<GrabStateFromGrabHandles>.AddComponentWithUndo(Owner);
        UpgradeComponentHelper<GrabbableEventCollector>.AddComponentWithUndo(Owner);
        UpgradeComponentHelper<GrabHandles>.AddComponentWithUndo(Owner);
        UpgradeComponentHelper<GenericGrabbable>.DestroyComponentWithUndo(Find<GenericGrabbable>());
        UpgradeComponentHelper<Grabbable2DWithJoint>.DestroyComponentWithUndo(this);
    }
}

/// <summary>Pulls its rigid body by a spring for each of the fingers that land first; later ones get no hold.</summary>
[Requires<GrabbableEventCollector>, Requires<GrabHandles>]
public sealed class Grabbable2DWithJointNew : Component
{
    [Transient] public readonly Dictionary<InputHandle, TargetJoint> grabJoints = [];

    /// <summary>Pulls at the body's origin instead of the point that was touched.</summary>
    public bool ignoreGrabAnchor;

    protected override void OnFixedStep()
    {
        var events = Get<GrabbableEventCollector>();
        if (grabJoints.Count == 0)
        {
            foreach (var handle in events.startHandles) Hold(handle);
        }

        foreach (var handle in events.updateHandles) grabJoints.GetValueOrDefault(handle)?.Target = handle.position.XY;
        foreach (var handle in events.endHandles) LetGo(handle);
    }

    // A deactivated object never gets to read the end of its grab, and would come back held for good.
    protected override void OnDisable()
    {
        if (Owner.ActiveInHierarchy) return;

        foreach (var (handle, _) in grabJoints) LetGo(handle);
    }

    private void Hold(InputHandle handle)
    {
        grabJoints.Add(handle, GrabJoints.Create(Owner, handle.position, ignoreGrabAnchor));
        Get<GrabHandles>().activeHandles.Add(handle);
    }

    private void LetGo(InputHandle handle)
    {
        if (!grabJoints.Remove(handle, out var joint)) return;

        Get<GrabHandles>().activeHandles.Remove(handle);
        GrabJoints.Destroy(joint);
    }
}
