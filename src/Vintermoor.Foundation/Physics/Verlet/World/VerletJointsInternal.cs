namespace Vintermoor.Foundation.Physics;

/// <summary>A distance joint as the verlet world sees it. It acts only while it has both bodies.</summary>
public sealed class VerletDistanceJointInternal
{
    public bool enabled;
    public VerletBodyInternal? thisBody;
    public VerletBodyInternal? connectedBody;
    public float maxDistance;
    public float minDistance;
    public float stiffness;
}

/// <summary>An angle joint as the verlet world sees it. It acts only while it has all three bodies.</summary>
public sealed class VerletAngleJointInternal
{
    public bool enabled;
    public VerletBodyInternal? angleBody;
    public VerletBodyInternal? inBody;
    public VerletBodyInternal? outBody;
    public VerletAngleJointSettings settings;
}

/// <summary>The angle a joint aims for, and how firmly.</summary>
public struct VerletAngleJointSettings(float targetAngle, float stiffness)
{
    /// <summary>Degrees counter-clockwise from the in-arm to the out-arm, 0..360.</summary>
    public float targetAngle = targetAngle;

    public float stiffness = stiffness;

    public static VerletAngleJointSettings Default => new(90f, 0.5f);
}
