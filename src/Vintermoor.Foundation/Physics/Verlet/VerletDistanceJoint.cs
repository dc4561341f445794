namespace Vintermoor.Foundation.Physics;

/// <summary>Keeps two verlet bodies between a least and a greatest distance.</summary>
public sealed class VerletDistanceJoint : VerletComponent<VerletDistanceJointInternal>
{
    /// <summary>The body on the same object, unless set.</summary>
    public VerletBody? thisBody;

    public VerletBody? connectedBody;
    public float maxDistance = 0.2f;
    public float minDistance;

    /// <summary>The share of the error that each of a step's passes corrects.</summary>
    public float stiffness = 0.99f;

    /// <summary>Replaces both limits with the bodies' distance on the first frame.</summary>
    public bool autoDistanceOnStart = true;

    /// <summary>Sets both limits, and keeps the first frame from replacing them.</summary>
    public void SetLength(float length) => (minDistance, maxDistance, autoDistanceOnStart) = (length, length, false);

    protected override VerletDistanceJointInternal Create(VerletPhysicsSystemInternal world)
    {
        if (!thisBody.Exists()) thisBody = Find<VerletBody>();
        return world.CreateDistanceJoint();
    }

    protected override void Remove(VerletPhysicsSystemInternal world, VerletDistanceJointInternal target) =>
        world.DestroyDistanceJoint(target);

    protected override void CopyTo(VerletDistanceJointInternal target)
    {
        target.enabled = IsActiveAndEnabled;
        target.thisBody = thisBody?.internalObj;
        target.connectedBody = connectedBody?.internalObj;
        target.maxDistance = maxDistance;
        target.minDistance = minDistance;
        target.stiffness = stiffness;
    }

    protected override void OnFirstFrame()
    {
        if (autoDistanceOnStart) VerletDistanceJointUtils.SetDistanceFromBodies(this);
    }

    protected override void OnDrawAids()
    {
        var from = thisBody.Exists() ? thisBody.GetPosition().WithZ(0f) : Vector3.Zero;
        var to = connectedBody.Exists() ? connectedBody.GetPosition().WithZ(0f) : Vector3.Zero;
        if (connectedBody.Exists()) VerletDebugExtension.DrawArrow2D(from, to - from, DebugExtension.GuideColor, 0.01f);
        VerletDebugExtension.DrawPoint(from, DebugExtension.GuideColor, 0.02f);
        VerletDebugExtension.DrawPoint(to, DebugExtension.GuideColor, 0.02f);
    }
}

/// <summary>Fits a distance joint to where its bodies' objects are.</summary>
public static class VerletDistanceJointUtils
{
    /// <summary>0 when a body is missing.</summary>
    public static float GetDistanceFromBodies(VerletDistanceJoint joint) => joint.thisBody.Exists() && joint.connectedBody.Exists()
        ? Vector2.Distance(joint.thisBody.Transform.Position2, joint.connectedBody.Transform.Position2)
        : 0f;

    public static void SetDistanceFromBodies(VerletDistanceJoint joint) =>
        joint.maxDistance = joint.minDistance = GetDistanceFromBodies(joint);
}
