using System.Runtime.InteropServices;

namespace Vintermoor.Engine.Scenes;

/// <summary>A group of objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public ReadOnlySpan<SceneObject> Roots => CollectionsMarshal.AsSpan(RootList);

    /// <summary>While a scene is being built nothing in it wakes, so its objects can be wired in any order.</summary>
    public bool IsBuilding { get; private set; } = true;

    /// <summary>True in the disable and destroy callbacks that unloading causes, and ever after.</summary>
    public bool IsUnloading { get; private set; }

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>Every component of a type in the scene, templates aside. Walks the whole scene, so not for every frame.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in RootList)
        {
            if (includeInactive ? !root.IsTemplate : root.ActiveInHierarchy) root.CollectTree(found, includeInactive);
        }
        return found;
    }

    public override string ToString() => Name;

    internal void Start()
    {
        foreach (var root in RootList) root.AddCompanionsToTree();
        IsBuilding = false;

        using var batch = ComponentBatch.Rent();
        AddActiveTo(batch);
        batch.WakeAndEnable();
    }

    internal void AddActiveTo(ComponentBatch batch)
    {
        foreach (var root in RootList)
        {
            if (root.ActiveInHierarchy) batch.AddTree(root, includeInactive: false);
        }
    }

    internal void Unload()
    {
        IsUnloading = true;

        using var batch = ComponentBatch.Rent();
        foreach (var root in RootList) root.BeginDestruction(batch);
        batch.Destroy();
        while (RootList.Count > 0) RootList[^1].EndDestruction();
    }
}
