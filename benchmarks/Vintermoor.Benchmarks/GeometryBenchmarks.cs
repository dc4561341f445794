/*
 * Times geometry helpers on inputs of 128 values or points, held in buffers that are made once and
 * reused. The constructor fills the inputs; several benchmarks then write into the same arrays and
 * lists, so what points and distances hold depends on which one ran last. Returned values keep the
 * measured work from being optimised away.
 */
namespace Vintermoor.Benchmarks;

/// <summary>The curve, spline and polygon functions that toys call every step. None of them may allocate.</summary>
public class GeometryBenchmarks
{
    private const int Count = 128;
    private const int Degree = 3;

    private readonly float[] heights = new float[Count];
    private readonly float[] velocities = new float[Count];
    private readonly float[] accelerations = new float[Count];
    private readonly float[] distances = new float[Count];
    private readonly float[] knots = new float[BSplineUtils.GetKnotCountForControlPoints(Count, Degree)];
    private readonly Vector2[] ring = new Vector2[Count];
    private readonly Vector2[] cloud = new Vector2[Count];
    private readonly Vector2[] window = new Vector2[16];
    private readonly List<Vector2> points = [];
    private readonly List<InterpolatedArrayItemInfo> places = [];
    private readonly List<PathIntersection> crossings = [];

    public GeometryBenchmarks()
    {
        // A fixed seed, set before the first draw, gives the same curve and cloud in each run.
        Rng.Seed(1);
        for (var i = 0; i < Count; i++) (heights[i], cloud[i]) = (Rng.Value, Rng.InsideUnitCircle);
        PolygonGeometryUtils.GenerateCirclePoints(ring, 1f, Vector2.Zero);
        // This circle is centred on the ring's edge, so the two overlap only in part and clipping
        // has real work to do.
        PolygonGeometryUtils.GenerateCirclePoints(window, 1f, Vector2.UnitX);
        BSplineUtils.PrecomputeClampedKnots(Count, Degree, knots);
    }

    [Benchmark]
    public float StepSampledCurve()
    {
        // The acceleration of a sample is its neighbours' average minus its own height: 0.5 and
        // 0.2 give 0.3. The negated heights are parked in distances, which serves as scratch space
        // here.
        NativeArrayFloatUtils.GetConnectedAveragesExtrapolated(heights, accelerations);
        NativeArrayFloatUtils.Mult(distances, heights, -1f);
        NativeArrayFloatUtils.Add(accelerations, distances);
        NativeArrayFloatUtils.Integrate(heights, velocities, accelerations, drag: 0f, deltaTime: 0.02f);
        return NativeArrayFloatUtils.GetValue(heights, 0.3f) + NativeArrayFloatUtils.GetAreaUnderCurvePositive(heights);
    }

    [Benchmark]
    public Vector2 EvaluateSpline() =>
        BSplineUtils.GetPosition(cloud, knots, Degree, 40.3f) + BSplineUtils.GetTangent(cloud, knots, Degree, 40.3f);

    [Benchmark]
    public float ClipAndMeasure()
    {
        PolygonGeometryUtils.ClipPolygon(ring, window, points);
        return PolygonGeometryUtils.CalculatePolygonArea(points.AsSpan());
    }

    [Benchmark]
    public void ConvexHull() => PolygonGeometryUtils.CreateConvexHull(cloud, points);

    [Benchmark]
    public int NormalsAndHitTests()
    {
        PolygonGeometryUtils.GetNormals(ring, points);
        // The segment search runs only if the point is inside; otherwise -1 is returned without
        // it.
        return PolygonGeometryUtils.IsPointInPolygon(ring, cloud[0]) ? PolygonGeometryUtils.GetClosestSegmentId(ring, cloud[0]) : -1;
    }

    [Benchmark]
    public void ResampleAndRelax()
    {
        // Clearing keeps the lists' capacity, so later calls can refill them without allocating.
        places.Clear();
        points.Clear();
        // Distances come first, as the 64 places are spaced along them and then turned into points
        // on the ring.
        LineSubdivisionUtils.CreateDistancesList(ring, distances);
        LineSubdivisionUtils.SpaceEquallyNoLoop(distances, places, 64);
        foreach (var place in places) points.Add(NativeArrayLerpUtils.Lerp(ring, place));
        NativeArrayFloat2Utils.Relax(points.AsSpan(), 0.5f);
    }

    [Benchmark]
    public void SelfCrossings()
    {
        crossings.Clear();
        PathIntersectionUtils.GetIntersections(cloud, crossings);
    }
}
