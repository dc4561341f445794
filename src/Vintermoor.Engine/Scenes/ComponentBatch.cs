using System.Runtime.InteropServices;

namespace Vintermoor.Engine.Scenes;

/// <summary>Components that change state together, taken in execution order and parents first. Pooled, as batches nest.</summary>
internal sealed class ComponentBatch : IDisposable
{
    private static readonly Stack<ComponentBatch> Spare = [];
    private static int wakingDepth;

    private readonly List<Component> components = [];
    private readonly List<long> keys = [];

    /// <summary>Whether some active objects may still be waiting for their turn to wake.</summary>
    public static bool IsWaking => wakingDepth > 0;

    public static ComponentBatch Rent() => Spare.TryPop(out var batch) ? batch : new();

    public void Add(Component component)
    {
        keys.Add((long)component.Kind.Order << 32 | (uint)components.Count);
        components.Add(component);
    }

    public void AddTree(SceneObject root, bool includeInactive)
    {
        foreach (var component in root.Components) Add(component);
        foreach (var child in root.Children)
        {
            if (includeInactive || child.ActiveInHierarchy) AddTree(child, includeInactive);
        }
    }

    public void Wake()
    {
        wakingDepth++;
        foreach (var component in Sorted()) component.Wake();
        wakingDepth--;
    }

    /// <summary>Everything wakes before anything is enabled, because enabling reads other components' internals.</summary>
    public void WakeAndEnable()
    {
        Wake();
        foreach (var component in Sorted()) component.SyncRunning();
    }

    /// <summary>Goes backwards, so that managers outlast what registered with them.</summary>
    public void Disable()
    {
        var sorted = Sorted();
        for (var index = sorted.Length - 1; index >= 0; index--) sorted[index].SyncRunning();
    }

    public void Destroy()
    {
        Disable();
        var sorted = Sorted();
        for (var index = sorted.Length - 1; index >= 0; index--) sorted[index].NotifyDestroyed();
    }

    public void Notify(Callback callback)
    {
        foreach (var component in Sorted())
        {
            if (component.IsAwake && component.Owner.IsLive) component.Notify(callback);
        }
    }

    public void Dispose()
    {
        components.Clear();
        keys.Clear();
        Spare.Push(this);
    }

    private Span<Component> Sorted()
    {
        var span = CollectionsMarshal.AsSpan(components);
        CollectionsMarshal.AsSpan(keys).Sort(span);
        return span;
    }
}
