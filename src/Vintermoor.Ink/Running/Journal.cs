/*
 * Saves each slot's old value on its first write after a mark, so rewinding touches only the slots
 * written since.
 */
namespace Vintermoor.Ink.Running;

/// <summary>An array whose changes since a mark can be taken back.</summary>
internal sealed class Journal<T>(int length)
{
    private readonly T[] values = new T[length];
    private readonly Dictionary<int, T> originals = [];

    public T this[int index]
    {
        get => values[index];
        set
        {
            // TryAdd keeps the earliest value: a slot going 5, 6, 7 since the mark rewinds to 5.
            originals.TryAdd(index, values[index]);
            values[index] = value;
        }
    }

    public void Mark() => originals.Clear();

    public void Rewind()
    {
        foreach (var (index, value) in originals) values[index] = value;
    }
}
