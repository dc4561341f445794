using System.Runtime.CompilerServices;

namespace Vintermoor.Foundation.Physics;

/// <summary>Projects joints: each call moves a joint's bodies part of the way to where it wants them.</summary>
/// <remarks>The joints must have all their bodies, as active ones do.</remarks>
public static class VerletPhysicsJointInternalUtils
{
    // Bodies on the very same spot have no direction to part in, so they get a random one this long.
    private const float Nudge = 1e-5f;

    public static void UpdateDistanceJoint(VerletDistanceJointInternal joint)
    {
        var (first, second) = (joint.thisBody!, joint.connectedBody!);
        var offset = second.position - first.position;
        var lengthSquared = offset.LengthSquared();
        if (lengthSquared > float.Epsilon)
        {
            var length = MathF.Sqrt(lengthSquared);
            var excess = float.MaxNative(length - joint.maxDistance, 0f) + float.MinNative(length - joint.minDistance, 0f);
            Share(first, second, offset * (joint.stiffness * excess / length));
        }
        else
        {
            Share(first, second, Rng.InsideUnitCircle * Nudge);
        }
    }

    public static void UpdateAngleJoint(VerletAngleJointInternal joint)
    {
        var (vertex, inBody, outBody) = (joint.angleBody!, joint.inBody!, joint.outBody!);
        var inArm = inBody.position - vertex.position;
        var outArm = outBody.position - vertex.position;
        var halfTurn = joint.settings.stiffness * Scalar.DeltaAngle(inArm.SignedAngleTo(outArm), joint.settings.targetAngle) * 0.5f;

        Share(inBody, vertex, (MathUtils.Rotate(inArm, -halfTurn) - inArm) * 0.5f);
        Share(outBody, vertex, (MathUtils.Rotate(outArm, halfTurn) - outArm) * 0.5f);
    }

    /// <summary>Moves the first body along a correction and the second against it, the lighter one further.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Share(VerletBodyInternal first, VerletBodyInternal second, Vector2 correction)
    {
        var totalMassInv = first.massInv + second.massInv;
        if (totalMassInv <= 0f) return;

        var share = first.massInv / totalMassInv;
        first.position += correction * share;
        second.position -= correction * (1f - share);
    }
}
