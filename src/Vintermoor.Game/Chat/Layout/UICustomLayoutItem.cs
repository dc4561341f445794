namespace Vintermoor.Game.Chat;

/// <summary>Works out the layout of its own rect when its <see cref="UICustomLayoutItem"/> asks.</summary>
public interface ICustomLayoutComponent
{
    void UpdateLayout();
}

/// <summary>A member of the chat's layout tree, in which only the changed branches are laid out, children first.</summary>
[Requires<UIRect>]
public sealed class UICustomLayoutItem : Component
{
    /// <summary>The items whose nearest item ancestor this is, in the order they joined.</summary>
    [Transient] public readonly List<UICustomLayoutItem> children = [];
    [Transient] public UICustomLayoutItem? parentLayoutItem;

    /// <summary>This item, or one below it, needs laying out.</summary>
    public bool hasChanged;

    public void MarkAsChanged()
    {
        for (var item = this; item is not null; item = item.parentLayoutItem) item.hasChanged = true;
    }

    public void UpdateTree()
    {
        if (!hasChanged) return;

        foreach (var child in children)
        {
            if (child.IsActiveAndEnabled) child.UpdateTree();
        }
        foreach (var component in Owner.Components)
        {
            if (component.Enabled && component is ICustomLayoutComponent layout) layout.UpdateLayout();
        }
        hasChanged = false;
    }

    public void UpdateIfRootAndChanged()
    {
        if (parentLayoutItem is null) UpdateTree();
    }

    protected override void OnEnable()
    {
        AddToParent();
        UpdateIfRootAndChanged();
    }

    protected override void OnParentChanged() => AddToParent();

    protected override void OnUpdate() => UpdateIfRootAndChanged();

    protected override void OnDisable() => MarkAsChanged();

    protected override void OnDestroy() => LeaveParent();

    private void AddToParent()
    {
        if (Owner.Parent?.FindInParents<UICustomLayoutItem>() is var nearest && nearest != parentLayoutItem)
        {
            LeaveParent();
            parentLayoutItem = nearest;
            nearest?.children.Add(this);
        }
        MarkAsChanged();
    }

    private void LeaveParent()
    {
        parentLayoutItem?.children.Remove(this);
        parentLayoutItem?.MarkAsChanged();
        parentLayoutItem = null;
    }
}

/// <summary>Has its item laid out again when its object has moved, or on request.</summary>
[Requires<UICustomLayoutItem>]
public sealed class UICustomLayoutItemChangeTrigger : Component
{
    public bool triggerChanged;

    private int seenVersion = -1;

    protected override void OnUpdate()
    {
        if (triggerChanged || seenVersion != Transform.Version) Get<UICustomLayoutItem>().MarkAsChanged();
        (triggerChanged, seenVersion) = (false, Transform.Version);
    }
}

/// <summary>Lays its item out once everything that is enabled along with it has joined the tree.</summary>
[Requires<UICustomLayoutItem>]
public sealed class UICustomLayoutItemRefreshAgainLate : Component
{
    protected override void OnEnable() => Get<UICustomLayoutItem>().UpdateTree();
}

/// <summary>Runs the ordinary layout of its rect as soon as it is enabled.</summary>
[Requires<UIRect>]
public sealed class RebuildLayoutOnEnable : Component
{
    protected override void OnEnable() => UILayout.Rebuild(Get<UIRect>());
}
