namespace Vintermoor.Game.App;

/// <summary>Lays out UI ahead of its turn.</summary>
public static class LayoutGroupUtils
{
    /// <summary>Lays out a whole subtree now, deepest first.</summary>
    public static void RefreshLayoutGroupsImmediateAndRecursive(SceneObject root)
    {
        foreach (var child in root.Children) RefreshLayoutGroupsImmediateAndRecursive(child);
        if (root.TryGet<UIRect>(out var rect)) UILayout.Rebuild(rect);
    }
}
