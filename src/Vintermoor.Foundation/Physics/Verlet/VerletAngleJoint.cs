namespace Vintermoor.Foundation.Physics;

/// <summary>Keeps the angle at one verlet body, between the arms to two others, near a target.</summary>
public sealed class VerletAngleJoint : VerletComponent<VerletAngleJointInternal>
{
    /// <summary>The vertex: the body on the same object, unless set.</summary>
    public VerletBody? angleBody;

    public VerletBody? inBody;
    public VerletBody? outBody;
    public VerletAngleJointSettings settings = VerletAngleJointSettings.Default;

    /// <summary>Replaces the target with the bodies' angle on the first frame.</summary>
    public bool autoAngleOnStart = true;

    public void Sanitize() => settings.targetAngle = Scalar.Clamp(settings.targetAngle, 0f, 360f);

    /// <summary>Where the vertex is and the arms from it; false when a body is missing.</summary>
    internal bool TryMeasure(out Vector2 vertex, out Vector2 inArm, out Vector2 outArm)
    {
        vertex = inArm = outArm = default;
        if (!angleBody.Exists() || !inBody.Exists() || !outBody.Exists()) return false;

        vertex = angleBody.GetPosition();
        (inArm, outArm) = (inBody.GetPosition() - vertex, outBody.GetPosition() - vertex);
        return true;
    }

    protected override VerletAngleJointInternal Create(VerletPhysicsSystemInternal world)
    {
        if (!angleBody.Exists()) angleBody = Find<VerletBody>();
        return world.CreateAngleJoint();
    }

    protected override void Remove(VerletPhysicsSystemInternal world, VerletAngleJointInternal target) =>
        world.DestroyAngleJoint(target);

    protected override void CopyTo(VerletAngleJointInternal target)
    {
        target.enabled = IsActiveAndEnabled;
        target.angleBody = angleBody?.internalObj;
        target.inBody = inBody?.internalObj;
        target.outBody = outBody?.internalObj;
        target.settings = settings;
    }

    protected override void OnFirstFrame()
    {
        if (autoAngleOnStart) VerletAngleJointUtils.SetAngleFromBodies(this);
    }

    protected override void OnFixedStep()
    {
        Sanitize();
        base.OnFixedStep();
    }

    protected override void OnDrawAids()
    {
        if (!TryMeasure(out var vertex, out var inArm, out var outArm)) return;

        var halfTurn = Scalar.DeltaAngle(inArm.SignedAngleTo(outArm), settings.targetAngle) * 0.5f;
        var faint = new Color(0.5f, 0f, 0f, 0.5f);
        DrawArm(MathUtils.Rotate(inArm, -halfTurn), Color.Red);
        DrawArm(MathUtils.Rotate(outArm, halfTurn), Color.Red);
        DrawArm(inArm, faint);
        DrawArm(outArm, faint);

        void DrawArm(Vector2 arm, Color color) => VerletDebugExtension.DrawLine(vertex.WithZ(0f), (vertex + arm * 0.1f).WithZ(0f), color);
    }
}

/// <summary>Fits an angle joint to where its bodies are.</summary>
public static class VerletAngleJointUtils
{
    /// <summary>Degrees counter-clockwise from the in-arm to the out-arm, 0..360; 0 when a body is missing.</summary>
    public static float GetAngleFromBodies(VerletAngleJoint joint) =>
        joint.TryMeasure(out _, out var inArm, out var outArm) ? Scalar.Repeat(inArm.SignedAngleTo(outArm), 360f) : 0f;

    public static void SetAngleFromBodies(VerletAngleJoint joint) => joint.settings.targetAngle = GetAngleFromBodies(joint);
}
