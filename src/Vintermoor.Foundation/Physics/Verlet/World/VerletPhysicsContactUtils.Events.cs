namespace Vintermoor.Foundation.Physics;

// Which contacts began and ended, and their delivery to the bodies.
public static partial class VerletPhysicsContactUtils
{
    private static readonly HashSet<VerletContact> known = [];

    public static void ClearContacts(List<VerletBodyInternal> activeBodies)
    {
        foreach (var body in activeBodies)
        {
            body.contacts.Clear();
            body.newContacts.Clear();
            body.releasedContacts.Clear();
        }
    }

    /// <summary>Replaces the contents of both output lists. A released contact keeps its last values.</summary>
    public static void UpdateContactChanges(
        List<VerletContact> inPrevContacts, List<VerletContact> inContacts,
        List<VerletContact> outNewContacts, List<VerletContact> outReleasedContacts)
    {
        Subtract(inContacts, inPrevContacts, outNewContacts);
        Subtract(inPrevContacts, inContacts, outReleasedContacts);
    }

    /// <summary>Appends each contact and event to the lists of all the bodies it involves.</summary>
    /// <param name="prevActiveBodies">The list that the indices of the released contacts refer to.</param>
    public static void AddBodyContacts(
        List<VerletBodyInternal> prevActiveBodies, List<VerletBodyInternal> activeBodies,
        List<VerletContact> contacts, List<VerletContact> newContacts, List<VerletContact> releasedContacts)
    {
        Deliver(contacts, activeBodies, static body => body.contacts);
        Deliver(newContacts, activeBodies, static body => body.newContacts);
        Deliver(releasedContacts, prevActiveBodies, static body => body.releasedContacts);
    }

    private static void Subtract(List<VerletContact> from, List<VerletContact> without, List<VerletContact> result)
    {
        known.Clear();
        foreach (var contact in without) known.Add(contact);

        result.Clear();
        foreach (var contact in from)
        {
            if (!known.Contains(contact)) result.Add(contact);
        }
    }

    private static void Deliver(
        List<VerletContact> contacts, List<VerletBodyInternal> bodies, Func<VerletBodyInternal, List<VerletContact>> inbox)
    {
        foreach (var contact in contacts)
        {
            foreach (var index in (ReadOnlySpan<int>)[contact.bodyA, contact.otherBody1, contact.otherBody2])
            {
                if (index != NoBody && index < bodies.Count && bodies[index].isValid) inbox(bodies[index]).Add(contact);
            }
        }
    }
}
