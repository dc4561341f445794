/*
 * Lets components join or leave during a pass without disturbing the list being walked. Add only
 * queues a newcomer and Remove only raises a flag; ApplyChanges, which Run calls first, works both
 * into the sorted list. A component's ListedIn bit shows that this schedule holds it, queued or
 * listed, so it is never held twice.
 */
using System.Runtime.InteropServices;

namespace Vintermoor.Engine.Scenes;

/// <summary>One of the callbacks that repeat.</summary>
internal interface IPhase
{
    static abstract void Call(Component component);
}

/// <summary>The components that take one callback, in execution order. Changes take effect between passes.</summary>
internal sealed class Schedule(Callback callback)
{
    private readonly List<Component> members = [];
    private readonly List<Component> joining = [];
    private bool hasLeavers;

    public IEnumerable<Component> Running => members.Concat(joining).Where(member => member.IsActiveAndEnabled);

    /// <summary>
    /// Ids settle equal orders, which the unstable List.Sort would otherwise leave in any order.
    /// </summary>
    public static int Compare(Component a, Component b) =>
        a.Kind.Order != b.Kind.Order ? a.Kind.Order.CompareTo(b.Kind.Order) : a.Id.CompareTo(b.Id);

    public void Add(Component component)
    {
        if ((component.Kind.Scheduled & ~component.ListedIn & callback) == 0) return;
        component.ListedIn |= callback;
        joining.Add(component);
    }

    /// <summary>
    /// The component stays listed until changes are applied; if active and enabled again by then,
    /// it keeps its place.
    /// </summary>
    public void Remove(Component component) => hasLeavers |= (component.ListedIn & callback) != 0;

    public void Run<TPhase>() where TPhase : struct, IPhase
    {
        ApplyChanges();

        var components = CollectionsMarshal.AsSpan(members);
        for (var index = 0; index < components.Length; index++)
        {
            try
            {
                // A throw leaves index at the failing member, so the loop resumes after it: a
                // throw at 2 restarts at 3.
                CallFrom<TPhase>(components, ref index);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, components[index]);
            }
        }
    }

    public void ApplyChanges()
    {
        // Joiners merge first, so that one already disabled again is dropped in the same go.
        if (joining.Count > 0) MergeJoining();
        if (hasLeavers) DropLeavers();
    }

    // Kept apart from the try block, which would force the loop's variables onto the stack.
    private static void CallFrom<TPhase>(Span<Component> components, ref int progress) where TPhase : struct, IPhase
    {
        for (var index = progress; (uint)index < (uint)components.Length; index++)
        {
            progress = index;
            var component = components[index];
            if (component.IsActiveAndEnabled) TPhase.Call(component);
        }
        progress = components.Length;
    }

    private void MergeJoining()
    {
        joining.Sort(Compare);
        var (old, fresh) = (members.Count - 1, joining.Count - 1);
        members.AddRange(joining);

        // Filling from the back overwrites no old member before it has moved: orders 1, 4 joined
        // by 2, 3 place 4, 3, 2, and 1 already stands right.
        for (var slot = members.Count - 1; fresh >= 0; slot--)
            members[slot] = old >= 0 && Compare(members[old], joining[fresh]) > 0 ? members[old--] : joining[fresh--];
        joining.Clear();
    }

    private void DropLeavers()
    {
        var kept = 0;
        for (var index = 0; index < members.Count; index++)
        {
            var member = members[index];
            // Clearing the bit lets a later Add list the component again.
            if (member.IsActiveAndEnabled) members[kept++] = member;
            else member.ListedIn &= ~callback;
        }
        members.RemoveRange(kept, members.Count - kept);
        hasLeavers = false;
    }
}
