namespace Vintermoor.Toys.Curves;

/// <summary>Outlines a band along a fan spline, pointed at both ends, from a curve of thicknesses and one of sideways offsets.</summary>
/// <remarks>Kept on purpose: the band ends one sample's length short of the spline's end.</remarks>
[Requires<PolyPointShapeData>]
public sealed class LayeredCurveSplineShape : Component
{
    public SceneObject? widthData;
    public SceneObject? offsetData;
    public SceneObject? fanSplineObj;
    public bool smooth = true;

    /// <summary>Extra thickness at the band's middle, fading towards its ends.</summary>
    public float displayOffset;

    private readonly List<InterpolatedArrayItemInfo> places = [];

    // What the outline was last drawn from, so that a band at rest is not drawn again in every frame.
    private readonly List<float> drawnWidths = [], drawnOffsets = [];
    private readonly List<Vector2> drawnPositions = [], drawnNormals = [];
    private (float DisplayOffset, bool Smooth, int Points) drawnAs;

    /// <summary>0 at both ends of 0..1 and 1 in the middle.</summary>
    public static float Curve(float t) => (1f - MathF.Cos(MathF.Tau * t)) / 2f;

    protected override void OnDisable() => drawnAs = default;

    protected override void OnUpdate()
    {
        if (LayeredCurveState.On(widthData) is not { } widths || LayeredCurveState.On(offsetData) is not { } offsets) return;
        if (!fanSplineObj.Exists() || !fanSplineObj.TryGet<FanSpline>(out var spline)) return;

        var points = Get<PolyPointShapeData>().points;
        if (IsDrawnFrom(widths, offsets, spline, points.Count)) return;

        points.Clear();
        drawnAs = default;
        if (spline.positions.Count == 0 || !widths.PairsWith(offsets)) return;

        places.Clear();
        LineSubdivisionUtils.SpaceEquallyNoLoop(spline.distances.AsSpan(), places, widths.Count);

        var last = widths.Count - 1;
        points.Add(new PolyPoint(Middle(0), ShapePointType.Corner));
        for (var i = 1; i < last; i++) points.Add(Edge(i, side: 1f));
        points.Add(new PolyPoint(Middle(last), ShapePointType.Corner));
        for (var i = last - 1; i > 0; i--) points.Add(Edge(i, side: -1f));
        Remember(widths, offsets, spline, points.Count);

        Vector2 Middle(int i) => NativeArrayLerpUtils.Lerp(spline.positions.AsSpan(), places[i]);

        PolyPoint Edge(int i, float side)
        {
            var normal = NativeArrayLerpUtils.Lerp(spline.normals.AsSpan(), places[i]).Normalized;
            var thickness = Scalar.Max(widths.positions[i] + displayOffset * Curve(widths.Fraction(i)), 0f);
            var position = Middle(i) + normal * (offsets.positions[i] + side * thickness / 2f);
            return new PolyPoint(position, smooth ? ShapePointType.Smooth : ShapePointType.Corner);
        }
    }

    // The distances along the spline follow from its positions.
    private bool IsDrawnFrom(LayeredCurveState widths, LayeredCurveState offsets, FanSpline spline, int points) =>
        points > 0 && drawnAs == (displayOffset, smooth, points)
        && widths.positions.AsSpan().SequenceEqual(drawnWidths.AsSpan())
        && offsets.positions.AsSpan().SequenceEqual(drawnOffsets.AsSpan())
        && spline.positions.AsSpan().SequenceEqual(drawnPositions.AsSpan())
        && spline.normals.AsSpan().SequenceEqual(drawnNormals.AsSpan());

    private void Remember(LayeredCurveState widths, LayeredCurveState offsets, FanSpline spline, int points)
    {
        Refill(drawnWidths, widths.positions);
        Refill(drawnOffsets, offsets.positions);
        Refill(drawnPositions, spline.positions.AsSpan());
        Refill(drawnNormals, spline.normals.AsSpan());
        drawnAs = (displayOffset, smooth, points);

        static void Refill<T>(List<T> copy, ReadOnlySpan<T> from)
        {
            copy.Clear();
            copy.AddRange(from);
        }
    }
}

/// <summary>Bends a band along a fan spline towards the fingers that hold it, and swells it where they do.</summary>
/// <remarks>Fingers are measured against the spline's chord, so the spline should be in world space and fairly straight.</remarks>
[Requires<GrabbableEventCollector>]
public sealed class LayeredCurveStateForce_GrabbingSplinePositionOffset : LayeredCurveGrabForce
{
    /// <summary>The push on the width curve.</summary>
    public float touchForce = 1f;
    public SceneObject? splineObject;
    public SceneObject? offsetObject;
    public SceneObject? widthObject;
    [Transient] public readonly List<InputHandle> grabbingHandles = [];

    protected override void OnFixedStep()
    {
        var events = Get<GrabbableEventCollector>();
        grabbingHandles.AddRange(events.startHandles);
        if (splineObject.Exists() && splineObject.Find<FanSpline>() is { positions.Count: > 0 } spline) Pull(spline);
        foreach (var handle in events.endHandles) grabbingHandles.Remove(handle);
    }

    // The end of a grab would go unread, and the finger hold on for good.
    protected override void OnDisable() => grabbingHandles.Clear();

    private void Pull(FanSpline spline)
    {
        if (LayeredCurveState.On(offsetObject) is not { } offsets || LayeredCurveState.On(widthObject) is not { } widths) return;

        var chord = spline.positions[^1] - spline.positions[0];
        if (chord.LengthSquared() == 0f || !offsets.PairsWith(widths)) return;

        foreach (var handle in grabbingHandles)
        {
            var finger = handle.position.XY - spline.positions[0];
            var along = Vector2.Dot(chord, finger) / chord.LengthSquared();
            var leftwards = MathUtils.Cross(chord.Normalized, finger);
            for (var i = 0; i < offsets.Count; i++)
            {
                var weight = Weight((along - offsets.Fraction(i)) * spline.distances[^1]);
                offsets.accelerations[i] += weight * offsets.Spring(i, springSettings, leftwards);
                widths.accelerations[i] += weight * touchForce;
            }
        }
    }
}
