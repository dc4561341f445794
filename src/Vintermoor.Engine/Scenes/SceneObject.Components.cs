using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Vintermoor.Engine.Scenes;

public sealed partial class SceneObject
{
    private readonly List<Component> components = [];

    /// <summary>In the order they were added; a view that is good until one is added or removed.</summary>
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(components);

    /// <summary>Adds a component. On an active object of a running scene it is woken and enabled before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        var first = components.Count;
        Attach(component);
        if (scene.IsBuilding) return component;

        AddCompanions(first);
        if (!IsLive) return component;

        using var batch = ComponentBatch.Rent();
        for (var index = components.Count - 1; index >= first; index--) batch.Add(components[index]);
        batch.WakeAndEnable();
        return component;
    }

    /// <inheritdoc cref="Add{T}(T)"/>
    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds several components in turn and returns this object.</summary>
    public SceneObject With(params ReadOnlySpan<Component> added)
    {
        foreach (var component in added) Add(component);
        return this;
    }

    public T GetOrAdd<T>() where T : Component, new() => Find<T>() ?? Add<T>();

    /// <summary>The first component of a type or interface, enabled or not; null when there is none.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match) return match;
        }
        return null;
    }

    /// <summary>The first component of a type or interface. Its absence is an error in the scene.</summary>
    public T Get<T>() where T : class => Find<T>() ?? throw Missing(typeof(T));

    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class => (component = Find<T>()) is not null;

    public bool Has<T>() where T : class => Find<T>() is not null;

    /// <summary>Replaces the list's content with this object's components of a type.</summary>
    public void FindAll<T>(List<T> results) where T : class
    {
        results.Clear();
        Collect(results);
    }

    /// <summary>Looks on this object, then upwards.</summary>
    public T? FindInParents<T>() where T : class => Find<T>() ?? Parent?.FindInParents<T>();

    /// <summary>Looks on this object, then depth first below it, skipping children that are switched off.</summary>
    public T? FindInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Find<T>() is { } own) return own;
        foreach (var child in children)
        {
            if ((includeInactive || child.active) && child.FindInChildren<T>(includeInactive) is { } found) return found;
        }
        return null;
    }

    /// <summary>Replaces the list's content with everything <see cref="FindInChildren{T}"/> would come across.</summary>
    public void FindAllInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectTree(results, includeInactive);
    }

    internal void CollectTree<T>(List<T> results, bool includeInactive) where T : class
    {
        Collect(results);
        foreach (var child in children)
        {
            if (includeInactive || child.active) child.CollectTree(results, includeInactive);
        }
    }

    internal void Attach(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {component.GetType().Name} to {this}, which is destroyed.");
        if (component.Owner is not null) throw new InvalidOperationException($"Cannot add {component} to {this} as well.");

        component.Owner = this;
        component.Kind = ComponentKind.Of(component.GetType());
        components.Add(component);
        TouchTree();
    }

    internal void Remove(Component component)
    {
        components.Remove(component);
        TouchTree();
    }

    internal void AddCompanionsToTree()
    {
        AddCompanions(0);
        foreach (var child in children) child.AddCompanionsToTree();
    }

    // The list grows as it is walked, so companions get theirs too.
    private void AddCompanions(int first)
    {
        for (var index = first; index < components.Count; index++)
        {
            foreach (var type in components[index].Kind.Companions)
            {
                if (!components.Exists(type.IsInstanceOfType)) Attach((Component)Activator.CreateInstance(type)!);
            }
        }
    }

    private void Collect<T>(List<T> results) where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match) results.Add(match);
        }
    }

    private InvalidOperationException Missing(Type type) => new($"{this} {(IsDestroyed ? "is destroyed and " : "")}has no {type.Name}.");
}
