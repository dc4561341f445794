/*
 * Runs each fixed step in a set order: springs add to the accelerations, bodies integrate and
 * clear them, then worlds separate members that have overlapped. Collisions work on scratch copies
 * of the members, which are paired once, corrected over several rounds and written back at the
 * end. The order of a world's list decides who is below whom.
 */
namespace Vintermoor.Foundation.Physics;

/// <summary>Steps everything that is registered with the <see cref="Physics1Manager"/> on its object.</summary>
[Requires<Physics1Manager>]
public sealed class Physics1ManagerSimulation : Component
{
    private record struct Member(float Position, float Velocity, float Mobility);

    private record struct Contact(int obj1Id, int obj2Id, float obj2AngleOffset)
    {
        public float offset;
        public float impulse;
    }

    /// <summary>Pushes overlapping neighbours apart. They do not bounce: they leave with the same velocity.</summary>
    public static void UpdateCollisionsForWorld(Physics1World world)
    {
        var count = world.objects.Count;
        // A lone member has no neighbour, and in a ring it would be paired with itself.
        if (count < 2) return;

        using var memberStorage = new Scratch<Member>(count);
        var members = memberStorage.Span;
        for (var i = 0; i < count; i++)
        {
            var body = new Body1(world.objects[i]);
            members[i] = new Member(body.Position, body.Velocity, body.Mobility);
        }

        using var contactStorage = new Scratch<Contact>(count);
        // There are at most count - 1 neighbour pairs plus one closing pair, so count slots
        // suffice.
        var contacts = contactStorage.Span[..PairNeighbours(members, world.Find<Physics1WorldWrap>(), contactStorage.Span)];
        for (var i = 0; i < world.collisionIterations; i++)
        {
            // All overlaps are measured before any is corrected, so that neither end of a row is favoured.
            Measure(members, contacts);
            Correct(members, contacts);
        }

        for (var i = 0; i < count; i++)
        {
            // This leaves lastValue alone, so frames still interpolate from the position before
            // the step to the corrected one.
            var body = new Body1(world.objects[i]);
            (body.Position, body.Velocity) = (members[i].Position, members[i].Velocity);
        }
    }

    protected override void OnFixedStep()
    {
        var manager = Get<Physics1Manager>();
        foreach (var spring in manager.springs) spring.AddForces();
        foreach (var spring in manager.springsMinMax) spring.AddForces();
        foreach (var body in manager.bodies) body.Integrate(Time.Delta);
        foreach (var world in manager.worlds)
        {
            world.CollectMembers();
            UpdateCollisionsForWorld(world);
        }
    }

    private static int PairNeighbours(ReadOnlySpan<Member> members, Physics1WorldWrap? wrap, Span<Contact> contacts)
    {
        var count = 0;
        for (var i = 0; i < members.Length - 1; i++)
        {
            // Two fixed members are left out: neither may move, and their shares would divide by
            // zero.
            if (members[i].Mobility + members[i + 1].Mobility > 0f) contacts[count++] = new Contact(i, i + 1, 0f);
        }

        if (wrap is not null && members[^1].Mobility + members[0].Mobility > 0f)
        {
            // With a wrap of 360, a last member at 350 and a first at -15 compare as 350 and 345.
            // They overlap by 5, and if both are free they end at 347.5 and -12.5.
            contacts[count++] = new Contact(members.Length - 1, 0, wrap.wrapValue);
        }
        return count;
    }

    private static void Measure(ReadOnlySpan<Member> members, Span<Contact> contacts)
    {
        foreach (ref var contact in contacts)
        {
            var (lower, upper) = (members[contact.obj1Id], members[contact.obj2Id]);
            contact.offset = Scalar.Max(lower.Position - (upper.Position + contact.obj2AngleOffset), 0f);
            // Only an overlapping pair that is still closing gets an impulse; one already parting
            // keeps its velocities.
            contact.impulse = contact.offset > 0f ? Scalar.Max(lower.Velocity - upper.Velocity, 0f) : 0f;
        }
    }

    private static void Correct(Span<Member> members, ReadOnlySpan<Contact> contacts)
    {
        foreach (var contact in contacts)
        {
            ref var lower = ref members[contact.obj1Id];
            ref var upper = ref members[contact.obj2Id];
            // Two free members take half each; beside a fixed one, the free member takes all. Free
            // members at speeds 3 and 1 both leave at 2.
            var lowerShare = lower.Mobility / (lower.Mobility + upper.Mobility);
            var upperShare = 1f - lowerShare;

            lower.Position -= contact.offset * lowerShare;
            upper.Position += contact.offset * upperShare;
            lower.Velocity -= contact.impulse * lowerShare;
            upper.Velocity += contact.impulse * upperShare;
        }
    }
}
