namespace Vintermoor.Toys.Curves;

/// <summary>Draws a string with motion blur: one faint line that runs to and fro through its last few positions.</summary>
/// <remarks>
/// The shape must share the string's space. Its stroke is made fainter every frame, so something must restore the colour
/// first, as <see cref="ShapeColorFromColorValue"/> does.
/// </remarks>
[Requires<Shape>]
public sealed class StringVisual : Component
{
    private const float ShortestString = 0.0001f;

    // Added to each pass's even share, so that the passes of a resting string add up to a nearly solid line.
    private const float ExtraAlpha = 0.1f;

    public SceneObject stringObject = null!;

    /// <summary>The length of the bend's handles, as a share of half the string.</summary>
    public float roundness = 0.5f;
    public int historySteps = 3;

    /// <summary>Passes from one remembered position to the next.</summary>
    public int motionBlurSubsteps = 6;

    /// <summary>The remembered positions, oldest first.</summary>
    [Transient] public List<float> offsets = [];

    protected override void OnUpdate()
    {
        var shape = Get<Shape>().ShapeData;
        shape.ClearPolyPoints();

        var drawn = stringObject.Get<StringInteraction>();
        var start = stringObject.Transform.InverseTransformPoint(drawn.start.Transform.Position).XY;
        var end = stringObject.Transform.InverseTransformPoint(drawn.end.Transform.Position).XY;
        if (Vector2.Distance(start, end) <= ShortestString) return;

        offsets.Add(drawn.physicsObject.Get<Position1>().value);
        while (offsets.Count > Math.Max(historySteps, 1)) offsets.RemoveAt(0);

        AddPass(shape, start, end, offsets[0], isBackward: false);
        var passes = 1;
        for (var sample = 1; sample < offsets.Count; sample++)
        {
            for (var step = 0; step < motionBlurSubsteps; step++, passes++)
            {
                var displacement = Scalar.Lerp(offsets[sample - 1], offsets[sample], (float)step / motionBlurSubsteps);
                AddPass(shape, start, end, displacement, isBackward: passes % 2 == 1);
            }
        }
        shape.StrokeColor = shape.StrokeColor.WithAlpha(shape.StrokeColor.A * (1f / passes + ExtraAlpha));
    }

    private void AddPass(ShapeData shape, Vector2 start, Vector2 end, float displacement, bool isBackward)
    {
        var middle = (start + end) * 0.5f + MathUtils.normal2D_cw((end - start).Normalized) * displacement;
        var (from, to) = isBackward ? (end, start) : (start, end);
        var handle = ((to - from) * 0.5f * roundness).WithZ(0f);
        shape.AddPolyPoint(from.WithZ(0f), ShapePointType.Corner);
        shape.AddPolyPoint(middle.WithZ(0f), ShapePointType.BezierContinous, -handle, handle);
        shape.AddPolyPoint(to.WithZ(0f), ShapePointType.Corner);
    }
}
