namespace Vintermoor.Toys.Curves;

/// <summary>Writes a fan's outline, in its spline's space: out along the left side and back along the right.</summary>
[Requires<PolyPointShapeData>]
public sealed class FanShape : Component
{
    public SceneObject fanSplineObject = null!;

    protected override void OnFirstFrame() => OnUpdate();

    protected override void OnUpdate()
    {
        var fan = fanSplineObject.Get<FanSpline>();
        var outline = Get<PolyPointShapeData>().points;
        outline.Clear();

        var count = fan.positions.Count;
        if (count == 0) return;

        var open = FindOpenPart(fan.widths);
        outline.Add(new PolyPoint(fan.positions[0]));
        for (var k = 1; k < count - 1; k++) outline.Add(SidePoint(fan, k, side: 1f, open));
        outline.Add(new PolyPoint(fan.positions[^1]));
        for (var k = count - 2; k > 0; k--) outline.Add(SidePoint(fan, k, side: -1f, open));
    }

    /// <summary>From the sample before the first that has a width to the last of that run.</summary>
    private static (int First, int Last) FindOpenPart(List<float> widths)
    {
        var first = Math.Max(widths.FindIndex(1, static width => width > 0f) - 1, 0);
        var closed = widths.FindIndex(first + 1, static width => width <= 0f);
        return (first, (closed < 0 ? widths.Count : closed) - 1);
    }

    private static PolyPoint SidePoint(FanSpline fan, int k, float side, (int First, int Last) open)
    {
        var position = fan.positions[k] + fan.normals[k] * (side * fan.widths[k] * 0.5f);
        if (k >= open.First && k <= open.Last) return new PolyPoint(position, ShapePointType.Smooth);

        // Where the fan is shut, both sides get the spline's own direction, so they lie on each other.
        var handle = fan.tangents[k] * (side * Vector2.Distance(fan.positions[k - 1], fan.positions[k]) / 3f);
        return new PolyPoint(position, -handle, handle);
    }
}
