namespace Vintermoor.Toys.Charts;

/// <summary>Gives its one-dimensional body the speed at which a finger rubs along an axis, whichever way it goes.</summary>
[Requires<PhysicsVelocity1>]
public sealed class LinearRubInput : Component, ICustomPointerGrabEvent
{
    public float lastInputPos;

    /// <summary>In the parent's space.</summary>
    public Vector2 grabAxis = Vector2.UnitY;

    public bool grabEnabled => Enabled && Find<IsFixed>() is not { value: true };

    public void OnStartGrab(InputHandle handle) => lastInputPos = AlongAxis(handle);

    public void OnUpdateGrab(InputHandle handle)
    {
        var position = AlongAxis(handle);
        Get<PhysicsVelocity1>().value = MathF.Abs(position - lastInputPos) / Time.FixedStep;
        lastInputPos = position;
    }

    public void OnEndGrab(InputHandle handle) { }

    private float AlongAxis(InputHandle handle) =>
        Vector2.Dot(grabAxis, (Transform.Parent?.InverseTransformPoint(handle.position) ?? handle.position).XY);
}

/// <summary>Drives its rigid body round the world's origin at a given distance and speed.</summary>
public sealed class OrbitForce : Component
{
    public float tangentSpeedForce = 1f;
    public float tangentTargetSpeed = 5f;
    public float correctionForceMultiplier = 10f;
    public float maxCorrectionForce = 100f;
    public float targetOrbit = 10f;

    protected override void OnFixedStep()
    {
        var body = Get<RigidBody>();
        var distance = body.Position.Length();
        if (distance == 0f) return;

        var along = MathUtils.normal2D_cw(-body.Position / distance);
        var drive = along * (tangentTargetSpeed - Vector2.Dot(along, body.Velocity)) * tangentSpeedForce;
        var correction = body.Position * (targetOrbit - distance) * correctionForceMultiplier;
        body.AddForce(drive + correction.ClampLength(maxCorrectionForce));
    }
}

/// <summary>Pins a one-dimensional body at a position and keeps fingers off it.</summary>
public sealed class SetPhysics1FixedPositionAndDisableGrab : Component
{
    public SceneObject targetObj = null!;
    public float position;

    protected override void OnFixedStep()
    {
        var body = new Body1(targetObj);
        (body.Position, body.Velocity) = (position, 0f);
        targetObj.Get<IsFixed>().value = true;
        targetObj.Get<GrabbableEventCollector>().grabEnabled = false;
    }
}
