namespace Vintermoor.Game.Audio;

/// <summary>Inactive copies of a template, handed out and taken back; it grows when it runs dry.</summary>
public sealed class SimpleGameObjectPool(SceneObject prefab, Transform containerTransform)
{
    public readonly SceneObject prefab = prefab;
    public readonly Transform containerTransform = containerTransform;
    public string instanceName = "instance";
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

    /// <summary>Takes an object back.</summary>
    public void Destroy(SceneObject instance)
    {
        instance.Active = false;
        instance.SetParent(containerTransform.Owner);
        ListUtils<SceneObject>.RemoveBySwap(activeFromPool, instance);
        pool.Add(instance);
    }
}

/// <summary>List operations that allocate nothing and shift nothing.</summary>
public static class ListUtils<T>
{
    public static void AddRangeNonAlloc(List<T> list, IReadOnlyList<T> other)
    {
        for (var i = 0; i < other.Count; i++)
        {
            list.Add(other[i]);
        }
    }

    /// <summary>Moves the last element into the place of an item, which must be in the list.</summary>
    public static void RemoveBySwap(List<T> list, T item)
    {
        list[list.IndexOf(item)] = list[^1];
        list.RemoveAt(list.Count - 1);
    }
}
