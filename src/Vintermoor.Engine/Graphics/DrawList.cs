/*
 * Holds a frame's draws in order of submission, with the matrices of instanced draws in one shared
 * list. Drawing notes the count before it renders, lets renderers and debug lines add theirs,
 * calls Select for each camera, then truncates back to that count, so that rendering the frame
 * again does not double them.
 */
using System.Runtime.InteropServices;

namespace Vintermoor.Engine.Graphics;

/// <summary>The draws of one frame, and their selection and order for each camera.</summary>
internal sealed class DrawList
{
    private readonly List<DrawCall> draws = [];
    private readonly List<Matrix4x4> instances = [];
    private readonly List<SortKey> keys = [];
    private readonly List<DrawCall> selected = [];

    public ReadOnlySpan<DrawCall> Draws => CollectionsMarshal.AsSpan(draws);
    public ReadOnlySpan<Matrix4x4> Instances => CollectionsMarshal.AsSpan(instances);

    public void Add(DrawCall draw, ReadOnlySpan<Matrix4x4> matrices)
    {
        draw.Instances = (instances.Count, matrices.Length);
        instances.AddRange(matrices);
        draws.Add(draw);
    }

    /// <summary>Drops every draw from an index on.</summary>
    public void Truncate(int count)
    {
        if (count >= draws.Count)
            return;

        // Matrices lie in the order of their draws, so the first dropped draw's start is the
        // number to keep. It must be read before the draws are cut.
        CollectionsMarshal.SetCount(instances, draws[count].Instances.Start);
        CollectionsMarshal.SetCount(draws, count);
    }

    /// <summary>What a camera shows (the overlay, without one), back to front. Valid until the next call.</summary>
    public ReadOnlySpan<DrawCall> Select(Camera? camera)
    {
        var all = Draws;
        keys.Clear();
        for (var i = 0; i < all.Length; i++)
        {
            if (Shows(camera, all[i]))
                keys.Add(new SortKey(all[i].Order, all[i].Depth, i));
        }
        keys.Sort();

        selected.Clear();
        foreach (var key in keys)
            selected.Add(all[key.Index]);
        return CollectionsMarshal.AsSpan(selected);
    }

    private static bool Shows(Camera? camera, in DrawCall draw)
    {
        // Without a camera only overlay draws pass; with one, only the others.
        if (draw.Mesh.IsReleased || draw.IsOverlay != camera is null)
            return false;
        return camera is null || (camera.Sees(draw.Layer) && (draw.OnlyFor is null || draw.OnlyFor == camera));
    }

    private readonly record struct SortKey(int Order, float Depth, int Index) : IComparable<SortKey>
    {
        /// <summary>
        /// List.Sort is not stable, so the index settles ties. At equal order, depths 5, 2, 5 at
        /// indexes 0, 1, 2 come out as 0, 2, 1.
        /// </summary>
        public int CompareTo(SortKey other) =>
            Order != other.Order ? Order.CompareTo(other.Order)
            : other.Depth.CompareTo(Depth) is var byDepth and not 0 ? byDepth
            : Index.CompareTo(other.Index);
    }
}
