using System.Runtime.InteropServices;

namespace Vintermoor.Foundation.Physics;

// Pushing touching bodies apart: first their velocities, then their positions.
public static partial class VerletPhysicsContactUtils
{
    private const float Negligible = 1e-6f;

    private static readonly List<SolverRecord> records = [];

    /// <summary>Resolves the contacts in list order and records in each how hard it was.</summary>
    public static void ResolveContacts(
        List<VerletBodyInternal> activeBodies, float dt, List<VerletContact> contacts, in VerletPhysicsSettings settings)
    {
        var all = CollectionsMarshal.AsSpan(contacts);
        records.Clear();
        for (var i = 0; i < all.Length; i++) Prepare(activeBodies, all[i], i, settings.baumgarteScale / dt);

        for (var iteration = 0; iteration < settings.velocityIterations; iteration++)
        {
            foreach (var record in records) SolveVelocity(activeBodies, ref all[record.Contact], record, settings);
        }

        for (var iteration = 0; iteration < settings.positionIterations; iteration++)
        {
            foreach (var record in records) SolvePosition(activeBodies, all[record.Contact], record, settings.maxLinearCorrection);
        }
    }

    /// <summary>How deep a contact is at the bodies' present positions, and the way out for its first body.</summary>
    public static (float overlap, Vector2 normal) CalculateOverlap(List<VerletBodyInternal> activeBodies, in VerletContact contact)
    {
        var position = activeBodies[contact.bodyA].position;
        var reach = contact.radiusA + contact.radiusB;
        if (contact.otherBody1 == NoBody) return (reach - Vector2.Dot(position - contact.point, contact.normal), contact.normal);

        var other = activeBodies[contact.otherBody1].position;
        var offset = position - other;
        if (contact.otherBody2 != NoBody)
        {
            var edge = activeBodies[contact.otherBody2].position - other;
            if (edge.Length() is var length and > Negligible)
            {
                var outward = -edge.Perpendicular / length;
                return (reach - Vector2.Dot(offset, outward), outward);
            }
        }

        // Another circle, or an edge shrunk to a point.
        var distance = offset.Length();
        return (reach - distance, distance > Negligible ? offset / distance : contact.normal);
    }

    /// <summary>Adds the contact's solver record, unless none of its bodies can move.</summary>
    private static void Prepare(List<VerletBodyInternal> bodies, in VerletContact contact, int index, float biasPerOverlap)
    {
        var own = bodies[contact.bodyA].massInv;
        var first = contact.otherBody1 == NoBody ? 0f : bodies[contact.otherBody1].massInv;
        var second = contact.otherBody2 == NoBody ? 0f : bodies[contact.otherBody2].massInv;
        var total = own + first + second;
        if (total <= Negligible) return;

        var bias = biasPerOverlap * Scalar.Max(CalculateOverlap(bodies, contact).overlap, 0f);

        // The two ends of an edge share evenly, wherever it is touched; but a fixed end is never moved.
        var endShare = (first + second) / total * (contact.otherBody2 == NoBody ? 1f : 0.5f);
        records.Add(new SolverRecord(index, own / total, first > 0f ? endShare : 0f, second > 0f ? endShare : 0f, bias));
    }

    private static void SolveVelocity(
        List<VerletBodyInternal> bodies, ref VerletContact contact, in SolverRecord record, in VerletPhysicsSettings settings)
    {
        var body = bodies[contact.bodyA];
        var first = contact.otherBody1 == NoBody ? null : bodies[contact.otherBody1];
        var second = contact.otherBody2 == NoBody ? null : bodies[contact.otherBody2];

        var otherVelocity = first?.velocity ?? Vector2.Zero;
        if (second != null) otherVelocity += (second.velocity - otherVelocity) * contact.posOnEdge;
        var relative = otherVelocity - body.velocity;

        // Odd but intended: bounce acts on bodies that are already parting, and friction ignores how hard they press.
        var approach = Vector2.Dot(relative, contact.normal);
        var bounce = approach < -settings.bounceThreshold ? -approach * contact.material.bounce : 0f;
        var push = Scalar.Max(approach + bounce + record.Bias, 0f);
        var tangent = -contact.normal.Perpendicular;
        var grip = Scalar.Clamp(Vector2.Dot(relative, tangent), -contact.material.friction, contact.material.friction);

        var impulse = (contact.normal * push + tangent * grip) * settings.impulseScale;
        VerletBodyInternalUtils.ApplyImpulse(body, impulse * record.ShareA);
        if (first != null) VerletBodyInternalUtils.ApplyImpulse(first, -impulse * record.Share1);
        if (second != null) VerletBodyInternalUtils.ApplyImpulse(second, -impulse * record.Share2);

        contact.relativeVelocity = relative;
        contact.normalImpulse += push;
    }

    private static void SolvePosition(List<VerletBodyInternal> bodies, in VerletContact contact, in SolverRecord record, float maxPush)
    {
        var (overlap, normal) = CalculateOverlap(bodies, contact);
        var correction = normal * Scalar.Min(Scalar.Max(overlap, 0f), maxPush);

        bodies[contact.bodyA].position += correction * record.ShareA;
        if (contact.otherBody1 != NoBody) bodies[contact.otherBody1].position -= correction * record.Share1;
        if (contact.otherBody2 != NoBody) bodies[contact.otherBody2].position -= correction * record.Share2;
    }

    /// <summary>What holds through all iterations: each body's share, and the speed that closes the overlap.</summary>
    private readonly record struct SolverRecord(int Contact, float ShareA, float Share1, float Share2, float Bias);
}
