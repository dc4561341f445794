/*
 * Collects world lines in a list and turns them into one mesh in screen pixels for the overlay.
 * Drawing calls Age as a frame begins, which drops lines whose time is up, and Submit when it
 * renders the frame, which rebuilds the mesh from the lines then listed.
 */
using System.Runtime.InteropServices;

namespace Vintermoor.Engine.Graphics;

/// <summary>Thin lines in the world, drawn over everything. Outside the development host they are dropped.</summary>
public static class DebugLines
{
    private const float WidthInPoints = 1.5f;

    private static readonly List<DebugLine> Lines = [];
    private static readonly Mesh Mesh = new() { Name = "Debug lines" };

    public static ReadOnlySpan<DebugLine> Current => CollectionsMarshal.AsSpan(Lines);

    /// <param name="duration">Seconds it stays; zero shows it in this frame only.</param>
    public static void Line(Vector3 from, Vector3 to, Color color, float duration = 0f)
    {
        if (AppInfo.IsEditor)
            Lines.Add(new DebugLine(from, to, color, duration));
    }

    public static void Ray(Vector3 from, Vector3 direction, Color color, float duration = 0f) =>
        Line(from, from + direction, color, duration);

    internal static void Age(float seconds)
    {
        // The ref changes the struct in the list, not a copy. A line of duration 0 lasts until the
        // next frame begins, where even a step of 0 seconds removes it.
        foreach (ref var line in CollectionsMarshal.AsSpan(Lines))
            line.TimeLeft -= seconds;
        Lines.RemoveAll(static line => line.TimeLeft <= 0f);
    }

    internal static void Submit()
    {
        if (Lines.Count == 0 || Camera.Main is not { } camera)
            return;

        Mesh.Clear();
        foreach (var line in Lines)
        {
            var start = camera.WorldToScreen(line.From);
            var along = camera.WorldToScreen(line.To) - start;
            // At right angles to the line and 1.5 points long, so 3 pixels at density 2; starting
            // half of it to one side centres the quad.
            var across = along.Normalized.Perpendicular * (WidthInPoints * Screen.Density);
            Mesh.AddQuad(start - across * 0.5f, along, across, Rect.Unit, line.Color);
        }
        Drawing.Submit(new DrawCall(Mesh, Material.Default, Matrix4x4.Identity) { IsOverlay = true, Order = int.MaxValue });
    }

    [StartupHook]
    private static void Reset() => Lines.Clear();
}

/// <summary>A line that <see cref="DebugLines"/> is showing.</summary>
public record struct DebugLine(Vector3 From, Vector3 To, Color Color, float TimeLeft);
