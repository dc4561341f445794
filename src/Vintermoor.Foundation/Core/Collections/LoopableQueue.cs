using System.Collections;

namespace Vintermoor.Foundation.Core;

/// <summary>Hands out a copy of some values in order, round and round. Enumerating it goes through them once.</summary>
public sealed class LoopableQueue<T>(IEnumerable<T> inValues) : IEnumerable<T>
{
    private readonly List<T> values = [.. inValues];
    private int index;

    public T GetNext()
    {
        var value = values[index];
        index = (index + 1) % values.Count;
        return value;
    }

    public IEnumerator<T> GetEnumerator() => values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
