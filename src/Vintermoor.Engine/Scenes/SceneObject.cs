using System.Runtime.InteropServices;

namespace Vintermoor.Engine.Scenes;

/// <summary>A named place in a scene's hierarchy that carries components.</summary>
public sealed partial class SceneObject : Entity
{
    private readonly List<SceneObject> children = [];
    private Scene scene;
    private bool active;
    private bool isBeingDestroyed;

    /// <summary>
    /// Makes an object under a parent, whose layer it takes, or at the top of the scene being built or else the active one.
    /// </summary>
    public SceneObject(string name, SceneObject? parent = null, bool active = true)
    {
        if (parent is { IsDestroyed: true }) throw new InvalidOperationException($"Cannot put {name} under {parent}, which is destroyed.");

        Name = name;
        Parent = parent;
        Layer = parent?.Layer ?? 0;
        Transform = new Transform(this);
        scene = parent?.Scene ?? World.SceneForNewObjects;
        this.active = active;
        ActiveInHierarchy = ShouldBeActive;
        Siblings.Add(this);
        TouchTree();
    }

    public string Name { get; set; }

    /// <summary>0..31; cameras and queries select layers by bit mask.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public override Scene Scene => scene;

    public SceneObject? Parent { get; private set; }

    /// <summary>A view that is good until a child is added, moved or removed.</summary>
    public ReadOnlySpan<SceneObject> Children => CollectionsMarshal.AsSpan(children);

    public int ChildCount => children.Count;

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            value = Scalar.Clamp(value, 0, Siblings.Count - 1);
            if (Siblings[value] == this) return;
            Siblings.Remove(this);
            Siblings.Insert(value, this);
            TouchTree();
        }
    }

    /// <summary>The object's own switch. Setting it wakes, enables or disables everything affected before returning.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active != value)
            {
                active = value;
                TouchTree();
                RefreshActivity();
            }
            else if (value && ComponentBatch.IsWaking)
            {
                // Whoever activates an object may count on it being awake, even if its turn had not yet come.
                using var batch = ComponentBatch.Rent();
                batch.AddTree(this, includeInactive: false);
                batch.Wake();
            }
        }
    }

    /// <summary>This object and all above it are active, and none is a template.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Destroyed, or to be destroyed when this frame ends, by itself or with something above it.</summary>
    public bool IsDoomed => IsDestroyed || IsDestructionRequested || Parent is { IsDoomed: true };

    /// <summary>A template never becomes active itself, whatever its switch says; its clones do.</summary>
    public bool IsTemplate { get; internal set; }

    /// <summary>Changes when anything at or below this object is added, removed, reordered, activated or enabled.</summary>
    public int TreeVersion { get; private set; }

    internal bool IsLive => ActiveInHierarchy && !scene.IsBuilding;

    private bool ShouldBeActive => active && !IsTemplate && !isBeingDestroyed && (Parent?.ActiveInHierarchy ?? !scene.IsUnloading);

    private List<SceneObject> Siblings => Parent?.children ?? scene.RootList;

    /// <summary>Makes an object that only serves to be cloned. It is destroyed with its scene.</summary>
    public static SceneObject CreateTemplate(string name) => new(name) { IsTemplate = true, ActiveInHierarchy = false };

    /// <summary>Makes a child at this object's origin.</summary>
    public SceneObject AddChild(string name, bool active = true) => new(name, this, active);

    /// <summary>Makes a child at a local position; larger z is farther from the camera.</summary>
    public SceneObject AddChild(string name, Vector2 position, float z = 0f)
    {
        var child = AddChild(name);
        child.Transform.LocalPosition = position.WithZ(z);
        return child;
    }

    public SceneObject GetChild(int index) => children[index];

    /// <summary>True for the other object itself and for everything below it.</summary>
    public bool IsWithin(SceneObject other) => this == other || (Parent?.IsWithin(other) ?? false);

    /// <summary>Makes this the last child of another object, or a root of its scene, at once.</summary>
    /// <remarks>An object whose destruction has begun stays where it is.</remarks>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent || isBeingDestroyed) return;
        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this)))
            throw new InvalidOperationException($"Cannot put {this} under {parent}, which is destroyed or lies below it.");

        var (position, rotation, scale) = (Transform.Position, Transform.Rotation, Transform.WorldScale);
        Detach();
        Parent = parent;
        if (parent is not null && parent.scene != scene) MoveToScene(parent.scene);
        Siblings.Add(this);
        TouchTree();

        Transform.Invalidate();
        if (keepWorldPlacement) Transform.SetWorld(position, rotation, scale);
        RefreshActivity();

        using var moved = ComponentBatch.Rent();
        moved.AddTree(this, includeInactive: false);
        moved.Notify(Callback.ParentChanged);
    }

    /// <summary>Copies this object and all below it, keeping its local placement. The copy wakes before this returns.</summary>
    public SceneObject Clone(SceneObject? parent = null)
    {
        var copy = Cloner.CopyAsleep(this, parent);
        copy.Active = active;
        return copy;
    }

    /// <summary>Copies this object and all below it to a world position and rotation, where the copy then wakes.</summary>
    public SceneObject Clone(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var copy = Cloner.CopyAsleep(this, parent);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        copy.Active = active;
        return copy;
    }

    public override void DestroyNow()
    {
        if (isBeingDestroyed) return;
        using var batch = ComponentBatch.Rent();
        BeginDestruction(batch);
        batch.Destroy();
        EndDestruction();
    }

    /// <summary>The path from the top of the scene, for messages.</summary>
    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void BeginDestruction(ComponentBatch batch)
    {
        isBeingDestroyed = true;
        ActiveInHierarchy = false;
        foreach (var component in components) batch.Add(component);
        foreach (var child in children) child.BeginDestruction(batch);
    }

    internal void EndDestruction()
    {
        // One that joined the tree during the others' callbacks has not had its own.
        DestroyNow();
        if (IsDestroyed) return;

        while (children.Count > 0) children[^1].EndDestruction();
        foreach (var component in components) component.MarkDestroyed();
        components.Clear();
        Transform.MarkDestroyed();
        IsDestroyed = true;
        Detach();
    }

    internal void TouchTree()
    {
        for (var node = this; node is not null; node = node.Parent) node.TreeVersion++;
    }

    private void Detach()
    {
        TouchTree();
        Siblings.RemoveAt(Siblings.LastIndexOf(this));
    }

    private void MoveToScene(Scene target)
    {
        scene = target;
        foreach (var child in children) child.MoveToScene(target);
    }

    private void RefreshActivity()
    {
        if (ActiveInHierarchy == ShouldBeActive) return;

        using var batch = ComponentBatch.Rent();
        SpreadActivity(batch);
        if (ActiveInHierarchy)
        {
            batch.WakeAndEnable();
        }
        else
        {
            Routine.StopOnInactiveObjects();
            batch.Disable();
        }
    }

    private void SpreadActivity(ComponentBatch changed)
    {
        if (ActiveInHierarchy == ShouldBeActive) return;
        ActiveInHierarchy = !ActiveInHierarchy;
        foreach (var component in components) changed.Add(component);
        foreach (var child in children) child.SpreadActivity(changed);
    }
}
