namespace Vintermoor.Foundation.Core;

/// <summary>One smooth curve over 0..1 from its first control point to its last: a Bezier curve of any order.</summary>
public sealed class BSpline : Component
{
    /// <summary>In the object's space, as are the results.</summary>
    public Vector2[] controlPoints = [];

    private readonly List<float> knots = [];
    private int initalizedDegree;
    private int initializedKnotCount;

    /// <summary>Rebuilds the knots if the number of control points has changed. Evaluating does this by itself.</summary>
    public void Refresh()
    {
        var degree = controlPoints.Length - 1;
        var knotCount = BSplineUtils.GetKnotCountForControlPoints(controlPoints.Length, degree);
        if (initializedKnotCount == knotCount && initalizedDegree == degree) return;

        knots.Resize(knotCount);
        BSplineUtils.PrecomputeClampedKnots(controlPoints.Length, degree, knots.AsSpan());
        (initalizedDegree, initializedKnotCount) = (degree, knotCount);
    }

    public Vector2 GetPosition(float u)
    {
        Refresh();
        return BSplineUtils.GetPosition(controlPoints, knots.AsSpan(), initalizedDegree, u);
    }

    /// <inheritdoc cref="BSplineUtils.GetTangent"/>
    public Vector2 GetTangent(float u)
    {
        Refresh();
        return BSplineUtils.GetTangent(controlPoints, knots.AsSpan(), initalizedDegree, u);
    }

    /// <summary>The length of the polyline through the control points, which the curve's own never exceeds.</summary>
    public float CalculateLength() => NativeArrayFloat2Utils.CalculateLength(controlPoints);

    protected override void OnDrawAids()
    {
        const float samplesPerUnit = 3f;
        const float markSize = 0.1f;

        (SceneAids.Matrix, SceneAids.Color) = (Transform.LocalToWorld, DebugExtension.GuideColor);
        foreach (var point in controlPoints) DebugExtension.DrawPoint(point.WithZ(0f), markSize);

        var samples = Math.Max(2, Scalar.CeilToInt(samplesPerUnit * CalculateLength()));
        var previous = Vector3.Zero;
        for (var i = 0; i < samples; i++)
        {
            var u = i / (samples - 1f);
            var position = GetPosition(u).WithZ(0f);
            if (i > 0) SceneAids.Line(previous, position);
            SceneAids.Ray(position, GetTangent(u).Perpendicular.WithZ(0f) * markSize);
            previous = position;
        }
    }
}
