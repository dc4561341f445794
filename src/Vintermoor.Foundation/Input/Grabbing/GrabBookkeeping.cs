namespace Vintermoor.Foundation.Input;

/// <summary>The pointers that hold an object, whichever receiver took them.</summary>
public sealed class GrabHandles : Component
{
    [Transient] public readonly List<InputHandle> activeHandles = [];

    /// <summary>The handles leave the list later, as their grabs end.</summary>
    public void ReleaseAll()
    {
        foreach (var handle in activeHandles) TouchInputManager.Release(handle);
    }
}

/// <summary>Whether an object is held.</summary>
public sealed class GrabState : Component
{
    public bool isGrabbed;
}

/// <summary>Counts an object as held while it has grab handles.</summary>
[Requires<GrabState>, Requires<GrabHandles>]
public sealed class GrabStateFromGrabHandles : Component
{
    protected override void OnFixedStep() => Get<GrabState>().isGrabbed = Get<GrabHandles>().activeHandles.Count > 0;
}

/// <summary>Takes a body out of the simulation's hands while it is held.</summary>
[Requires<GrabState>, Requires<IsFixed>]
public sealed class SetFixedFromGrabState : Component
{
    public bool forceFixed;

    protected override void OnUpdate() => Get<IsFixed>().value = forceFixed || Get<GrabState>().isGrabbed;
}

/// <summary>Counts the seconds since its object was last held.</summary>
public sealed class GrabTimeTracker : Component
{
    public float timeSinceLastGrab = float.PositiveInfinity;

    protected override void OnFixedStep() =>
        timeSinceLastGrab = Get<GenericGrabbable>().isGrabbed ? 0f : timeSinceLastGrab + Time.FixedStep;
}

/// <summary>Lets a pointer that is already pressed grab the object by sliding onto it.</summary>
public sealed class GrabSettings : Component, ICustomPointerGrabEventSettings
{
    [field: Authored]
    public bool grabOnPressed { get; set; } = true;
}

/// <summary>The spring between a finger and the rigid body it holds.</summary>
public sealed class GrabbableJointSettings : Component
{
    public const float DefaultDampingRatio = 0.1f;
    public const float DefaultFrequency = 1f;
    public const float DefaultMaxForce = 800f;

    public float dampingRatio = DefaultDampingRatio;
    public float frequency = DefaultFrequency;
    public float maxForce = DefaultMaxForce;
}

/// <summary>Hands a rigid body over to the physics when it is grabbed.</summary>
public sealed class SetDynamicOnStartGrab : Component, ICustomPointerGrabEvent
{
    public bool grabEnabled => Enabled;

    public void OnStartGrab(InputHandle handle) => Get<RigidBody>().Type = BodyType.Dynamic;

    public void OnUpdateGrab(InputHandle handle) { }

    public void OnEndGrab(InputHandle handle) { }
}
