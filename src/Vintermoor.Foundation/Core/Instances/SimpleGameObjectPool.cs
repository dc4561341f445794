namespace Vintermoor.Foundation.Core;

/// <summary>Inactive copies of a template, handed out and taken back; it grows when it runs dry.</summary>
public sealed class SimpleGameObjectPool(SceneObject prefab, Transform containerTransform, string instanceName = "instance")
{
    public readonly SceneObject prefab = prefab;
    public readonly Transform containerTransform = containerTransform;
    public readonly string instanceName = instanceName;
    public readonly List<SceneObject> activeFromPool = [];
    public readonly List<SceneObject> pool = [];

    public void CreateInstanceInPool()
    {
        var instance = prefab.Clone(containerTransform.Owner);
        instance.Name = $"{instanceName} {pool.Count}";
        instance.Active = false;
        pool.Add(instance);
    }

    public void CreateInstancesInPool(int count)
    {
        for (var i = 0; i < count; i++)
        {
            CreateInstanceInPool();
        }
    }

    /// <summary>Hands out an object for the caller to set up and activate.</summary>
    public SceneObject CreateDisabled(Transform? parent = null)
    {
        if (pool.Count == 0)
        {
            CreateInstanceInPool();
        }

        var instance = pool[^1];
        pool.RemoveAt(pool.Count - 1);
        activeFromPool.Add(instance);
        instance.SetParent((parent ?? containerTransform).Owner);
        return instance;
    }

    /// <summary>Takes an object back; nothing is really destroyed.</summary>
    public void Destroy(SceneObject instance)
    {
        if (!activeFromPool.Contains(instance)) throw new InvalidOperationException($"{instance} is not on loan from this pool.");

        instance.Active = false;
        instance.SetParent(containerTransform.Owner);
        ListUtils<SceneObject>.RemoveBySwap(activeFromPool, instance);
        pool.Add(instance);
    }
}
