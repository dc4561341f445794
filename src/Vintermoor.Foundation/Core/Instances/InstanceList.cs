namespace Vintermoor.Foundation.Core;

/// <summary>The copies that have been made of a template, oldest first. One destroyed elsewhere stays listed until removed.</summary>
public sealed class InstanceList : Component
{
    public List<SceneObject> instances = [];

    /// <summary>The list that an object's components work on: the one it refers to, or else its own.</summary>
    public static InstanceList For(SceneObject obj) => RefObjUtils<InstanceListRef>.GetComponent<InstanceList>(obj)
        ?? throw new InvalidOperationException($"{obj} neither has an {nameof(InstanceList)} nor refers to one.");
}

/// <summary>How many instances are wanted.</summary>
public sealed class InstanceTargetCount : Component
{
    public int targetCount;
}

/// <summary>Makes this object's components work on another object's <see cref="InstanceList"/>.</summary>
public sealed class InstanceListRef : Component, IRefObj
{
    public SceneObject? instanceList;

    public SceneObject? refObject => instanceList;
}

/// <summary>The template that an object was made from, or makes its instances from.</summary>
public sealed class PrefabReference : Component
{
    public SceneObject prefab = null!;
}

/// <summary>The target that an instance was made for.</summary>
public sealed class ConnectedInstance : Component
{
    public SceneObject? target;
}
