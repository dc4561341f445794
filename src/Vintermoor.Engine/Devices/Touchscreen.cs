/*
 * Tracks fingers as shared PointerState objects: Add appends one for a new touch, the lookups hand
 * out the listed object itself and not a copy, and BeginFrame drops those that are finished and
 * clears the movement of the rest.
 */
using System.Runtime.InteropServices;

namespace Vintermoor.Engine.Devices;

/// <summary>The fingers on the screen.</summary>
public static class Touchscreen
{
    private static readonly List<PointerState> Touching = [];

    /// <summary>Oldest first. A lifted finger stays, no longer down, until a frame and a fixed step have seen that.</summary>
    public static ReadOnlySpan<PointerState> Fingers => CollectionsMarshal.AsSpan(Touching);

    public static PointerState? FindByIndex(int index)
    {
        foreach (var finger in Touching)
        {
            if (finger.Index == index) return finger;
        }
        return null;
    }

    internal static PointerState? FindByHostId(long id)
    {
        foreach (var finger in Touching)
        {
            if (finger.HostId == id) return finger;
        }
        return null;
    }

    internal static PointerState Add(long id, Vector2 position)
    {
        // Takes the lowest index not in the list: beside fingers 0 and 2, a new one gets 1. A
        // lifted finger that is still listed keeps its index taken.
        var index = 0;
        while (FindByIndex(index) is not null) index++;
        Touching.Add(new PointerState(index, id) { Position = position });
        return Touching[^1];
    }

    internal static void BeginFrame()
    {
        Touching.RemoveAll(static finger => !finger.IsDown && finger.IsSettled);
        foreach (var finger in Touching) finger.Delta = Vector2.Zero;
    }

    internal static void Reset() => Touching.Clear();
}
