namespace Vintermoor.Foundation.Core;

/// <summary>Hands out each of its options once in random order, then starts over with a different one.</summary>
public sealed class RandomBag<T>(T[]? values = null)
{
    /// <summary>What is left of this cycle; drawn from the end.</summary>
    public readonly List<T> activeBag = [];
    public T? lastElement;
    public readonly List<T> options = [.. values ?? []];

    /// <summary>Adds an option, which takes part from the next cycle on.</summary>
    public void Add(T item) => options.Add(item);

    /// <summary>Makes an item the next one drawn, this once.</summary>
    public void AddOnlyToBag(T item) => activeBag.Add(item);

    public void Clear()
    {
        options.Clear();
        activeBag.Clear();
        lastElement = default;
    }

    public void RefillIfNeeded()
    {
        if (activeBag.Count > 0) return;

        activeBag.AddRange(options);
        activeBag.Shuffle();

        var next = activeBag.Count - 1;
        if (next > 0 && EqualityComparer<T>.Default.Equals(activeBag[next], lastElement)) activeBag.Swap(next, Rng.Range(0, next));
    }

    public T GetNext()
    {
        if (options.Count == 0) throw new InvalidOperationException("Can't get value from empty random bag");

        RefillIfNeeded();
        lastElement = activeBag[^1];
        activeBag.RemoveAt(activeBag.Count - 1);
        return lastElement;
    }
}
