using System.Buffers;

namespace Vintermoor.Foundation.Core;

/// <summary>Pooled working space for the length of a <c>using</c>. It starts with arbitrary contents.</summary>
public readonly ref struct Scratch<T> where T : unmanaged
{
    private readonly T[] rented;

    public Scratch(int length)
    {
        rented = ArrayPool<T>.Shared.Rent(length);
        Span = rented.AsSpan(0, length);
    }

    public Span<T> Span { get; }

    public static Scratch<T> CopyOf(ReadOnlySpan<T> source)
    {
        var copy = new Scratch<T>(source.Length);
        source.CopyTo(copy.Span);
        return copy;
    }

    public void Dispose() => ArrayPool<T>.Shared.Return(rented);
}
