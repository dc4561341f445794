namespace Vintermoor.Foundation.Input;

/// <summary>Carries its object with one finger at a time, keeping the offset it was grabbed at.</summary>
public sealed class Grabbable2D : Component, ICustomPointerGrabEvent, ICustomPointerGrabEventSettings
{
    /// <summary>The rigid body's own mode, put aside while it is held.</summary>
    [Transient] public BodyInterpolation interpolation;

    [Transient] public Vector2 lastInputPos;
    [Transient] public Vector2 lastObjectPos;
    [Transient] public InputHandle? activeHandle;

    public bool grabEnabled => Enabled && Find<IsFixed>() is not { value: true } && !activeHandle.Exists();

    public bool grabOnPressed => true;

    public void OnStartGrab(InputHandle handle)
    {
        if (Find<GrabHandles>() is { } handles) handles.activeHandles.Add(handle);
        else Find<IsFixed>()?.value = true;

        lastObjectPos = Carrying.PickUp(Owner);
        (activeHandle, lastInputPos) = (handle, handle.position.XY);
        if (Find<RigidBody>() is not { } body) return;

        interpolation = body.Interpolation;
        (body.Velocity, body.Interpolation) = (Vector2.Zero, BodyInterpolation.None);
    }

    public void OnUpdateGrab(InputHandle handle)
    {
        lastObjectPos += handle.position.XY - lastInputPos;
        lastInputPos = handle.position.XY;
        Carrying.Move(Owner, lastObjectPos, handle.velocity.XY);
    }

    public void OnEndGrab(InputHandle handle)
    {
        if (Find<GrabHandles>() is { } handles) handles.activeHandles.Remove(handle);
        else Find<IsFixed>()?.value = false;

        if (Find<RigidBody>() is { } body) (body.Type, body.Interpolation) = (BodyType.Dynamic, interpolation);
        activeHandle = null;
    }

    protected override void OnDisable()
    {
        if (activeHandle.Exists()) TouchInputManager.Release(activeHandle);
    }
}

/// <summary>Draws its object smoothly under the finger that holds it.</summary>
public sealed class Grabbable2DWithoutOffset : Component, ICustomPointerGrabEvent, ICustomPointerGrabEventSettings
{
    /// <summary>Seconds until the object aims at the finger itself.</summary>
    private const float BlendTime = 0.3f;

    /// <summary>The share of the way that a second of easing alone would leave.</summary>
    private const float Remainder = 0.1f;

    [Transient] public Vector2 lastObjectPos;
    [Transient] public float timeSinceGrab;
    public float maxSpeed = 1f;

    public bool grabEnabled => Enabled && Find<IsFixed>() is not { value: true };

    public bool grabOnPressed => true;

    public void OnStartGrab(InputHandle handle)
    {
        Find<IsFixed>()?.value = true;
        (lastObjectPos, timeSinceGrab) = (Carrying.PickUp(Owner), 0f);
    }

    public void OnUpdateGrab(InputHandle handle)
    {
        timeSinceGrab += Time.Delta;
        var finger = handle.position.XY;
        var eased = lastObjectPos.LerpClamped(finger, 1f - MathF.Pow(Remainder, Time.Delta));
        lastObjectPos = lastObjectPos.MoveTowards(eased.LerpClamped(finger, timeSinceGrab / BlendTime), Time.Delta * maxSpeed);
        Carrying.Move(Owner, lastObjectPos, handle.velocity.XY);
    }

    public void OnEndGrab(InputHandle handle)
    {
        Find<IsFixed>()?.value = false;
        Find<RigidBody>()?.Type = BodyType.Dynamic;
    }
}

/// <summary>Moves whichever kinds of body an object has.</summary>
file static class Carrying
{
    /// <summary>Takes a rigid body out of the reach of forces, and returns where the object is.</summary>
    public static Vector2 PickUp(SceneObject obj)
    {
        var body = obj.Find<RigidBody>();
        body?.Type = BodyType.Kinematic;
        var position = body?.Position ?? obj.Transform.Position2;
        obj.Find<PhysicsPosition2>()?.value = position;
        return position;
    }

    public static void Move(SceneObject obj, Vector2 position, Vector2 velocity)
    {
        if (obj.Find<RigidBody>() is { } body)
        {
            (body.Position, body.Velocity) = (position, velocity);
            obj.Transform.Position = position.WithZ(0f);
        }

        obj.Find<PhysicsPosition2>()?.value = position;
        obj.Find<PhysicsVelocity2>()?.value = velocity;
    }
}
