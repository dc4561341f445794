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
