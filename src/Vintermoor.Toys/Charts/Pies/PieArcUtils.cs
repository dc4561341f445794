namespace Vintermoor.Toys.Charts;

/// <summary>What a pie makes its new segments from, and where it keeps them.</summary>
[Requires<PieSegmentObjects>]
public sealed class PieArcInstantiator : Component
{
    public SceneObject prefab = null!;
    public SceneObject container = null!;
}

/// <summary>Adds, removes and turns the segments of a pie.</summary>
public static class PieArcUtils
{
    /// <summary>Makes a segment, which gets its bodies in the pie's next step.</summary>
    /// <param name="angleSpan">How wide it starts, in degrees.</param>
    /// <param name="id">Its place in the pie; -1 puts it last.</param>
    public static SceneObject Instantiate(
        PieArcInstantiator instantiator, float value, Color color, string text, float angleSpan = 0f, int id = -1)
    {
        var segments = instantiator.Get<PieSegmentObjects>().segments;
        ArgumentOutOfRangeException.ThrowIfLessThan(id, -1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(id, segments.Count);

        var segment = instantiator.prefab.Clone(instantiator.container);
        segment.Get<TextLabel>().text = text;
        segment.Get<ColorValue>().color = color;
        segment.Get<PieValue>().value = value;
        segment.Find<ArcTargetAngle>()?.arcAngle = angleSpan;
        segments.Insert(id == -1 ? segments.Count : id, segment);
        return segment;
    }

    public static void Clear(PieSegmentObjects pie)
    {
        while (pie.segments.Count > 0) RemoveAt(pie, pie.segments.Count - 1);
    }

    /// <summary>Turns the whole pie at once, by degrees counter-clockwise. Velocities stay.</summary>
    public static void RotateAll(PieSegmentObjects pie, float angle)
    {
        foreach (var segment in pie.segments)
        {
            if (segment.Get<ArcPhysicsObjects>() is not { HasAngles: true } bodies) continue;

            var (end, middle) = (new Body1(bodies.endObj), new Body1(bodies.midObj));
            end.ResetAtPosition(end.Position + angle);
            middle.ResetAtPosition(middle.Position + angle);
        }
    }

    internal static void RemoveAt(PieSegmentObjects pie, int index)
    {
        var segment = pie.segments[index];
        pie.segments.RemoveAt(index);
        if (!segment.Exists()) return;

        // It lasts until the frame ends, and must not steer its neighbour's spring meanwhile.
        segment.Active = false;
        segment.Destroy();
    }
}
