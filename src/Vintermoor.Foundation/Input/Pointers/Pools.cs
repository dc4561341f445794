namespace Vintermoor.Foundation.Input;

/// <summary>Lends out plain objects, which come back as they were left.</summary>
public sealed class SimplePool<T> where T : new()
{
    private readonly Stack<T> available = [];
    private readonly List<T> used = [];

    public T Get()
    {
        var item = available.Count > 0 ? available.Pop() : new T();
        used.Add(item);
        return item;
    }

    public void Return(T item)
    {
        if (!used.Remove(item)) throw new InvalidOperationException("Trying to return an item that is not in the pool.");
        available.Push(item);
    }
}

/// <summary>Lends out copies of a template, which wait inactive under a container in between.</summary>
public sealed class SimpleGameObjectPool(SceneObject template, Transform containerTransform, string instanceName = "instance")
{
    private readonly List<SceneObject> activeFromPool = [];
    private readonly Stack<SceneObject> pool = [];

    public void CreateInstanceInPool()
    {
        var copy = template.Clone(containerTransform.Owner);
        copy.Name = $"{instanceName} {pool.Count}";
        copy.Active = false;
        pool.Push(copy);
    }

    public void CreateInstancesInPool(int count)
    {
        for (var made = 0; made < count; made++) CreateInstanceInPool();
    }

    /// <summary>Takes an object out; the caller activates it.</summary>
    public SceneObject CreateDisabled(Transform parent)
    {
        if (pool.Count == 0) CreateInstanceInPool();

        var obj = pool.Pop();
        activeFromPool.Add(obj);
        obj.SetParent(parent.Owner);
        return obj;
    }

    /// <summary>Takes an object back; nothing is really destroyed.</summary>
    public void Destroy(SceneObject obj)
    {
        if (!activeFromPool.Remove(obj)) throw new InvalidOperationException($"{obj} is not on loan from this pool.");

        obj.Active = false;
        obj.SetParent(containerTransform.Owner);
        pool.Push(obj);
    }
}
