namespace Vintermoor.Foundation.Core;

/// <summary>An older component that knows how to replace itself by its successor. The running game never asks it to.</summary>
public interface IUpgradeable
{
    void OnUpgrade();
}

/// <summary>Adds, removes and replaces components for an upgrade. This works only while their scene is being built.</summary>
public static class UpgradeComponentHelper<T> where T : Component, new()
{
    public static void AddComponentWithUndo(SceneObject obj, Action<T>? onCreate = null)
    {
        RequireAuthoring(obj);
        var added = obj.Add<T>();
        onCreate?.Invoke(added);
    }

    public static void DestroyComponentWithUndo(T? obj)
    {
        if (!obj.Exists()) return;
        RequireAuthoring(obj);
        obj.DestroyNow();
    }

    /// <param name="onCreate">Carries the old settings over; the old component still exists while it runs.</param>
    public static void ReplaceComponentWithUndo(Component oldComp, Action<T>? onCreate = null)
    {
        AddComponentWithUndo(oldComp.Owner, onCreate);
        oldComp.DestroyNow();
    }

    private static void RequireAuthoring(Entity entity)
    {
        if (!entity.Scene.IsBuilding) throw new NotImplementedException($"{entity} cannot be upgraded while its scene is running.");
    }
}
