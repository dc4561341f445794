namespace Vintermoor.Foundation.Shapes;

/// <summary>Evaluates and subdivides cubic curves, and makes circular arcs out of them. Angles are in degrees.</summary>
public static class BezierUtils
{
    /// <summary>Handles of this share of the radius make a quarter circle.</summary>
    public const float QuarterCircleHandle = 0.55191505f;

    internal const int MaxSubdivisionPoints = (1 << MaxHalvings) + 1;

    private const int MaxHalvings = 8;
    private const int DebugSteps = 9;

    public static Vector3 GetPointOnBezierCurve(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
    }

    /// <summary>Refills two lists with the parameters and points of a polyline that follows the curve, ends included.</summary>
    public static void SubdivideBezier(
        Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3,
        List<float> subdivisionLerp, List<Vector3> subdivisionPoints, float maxAngle, float minDist)
    {
        subdivisionLerp.Clear();
        subdivisionPoints.Clear();
        var minCos = MathF.Cos(maxAngle * Scalar.DegToRad);
        var walk = new Subdivision(p0, p1, p2, p3, subdivisionLerp, subdivisionPoints, minCos, minDist * minDist);

        // An S-curve has its middle on the chord and would pass for straight, so the handles are asked as well.
        var forceSplit = CosBetween(p1 - p0, p3 - p1) < minCos || CosBetween(p1 - p3, p2 - p3) < minCos;
        walk.Add(0f, p0);
        walk.FindPointsOnBezierRecursive(0, 0f, p0, 1f, p3, forceSplit);
        walk.Add(1f, p3);
    }

    /// <summary>An arc of the unit circle, centred on the +x axis and running clockwise.</summary>
    public static BezierSegment2D GetArcApproximation(float angleDeg)
    {
        var (sin, cos) = MathF.SinCos(angleDeg * Scalar.DegToRad * 0.5f);
        if (angleDeg < float.Epsilon || sin == 0f)
        {
            return new BezierSegment2D(Vector2.UnitX, new(1f, float.Epsilon), new(1f, -float.Epsilon), Vector2.UnitX);
        }

        var handle = new Vector2((4f - cos) / 3f, (1f - cos) * (3f - cos) / (3f * sin));
        return new BezierSegment2D(new(cos, sin), handle, new(handle.X, -handle.Y), new(cos, -sin));
    }

    /// <summary>The handle length, per unit of radius, of a cubic that follows an arc.</summary>
    public static float GetTangentLengthForAngle(float angleDeg) => MathF.Tan(angleDeg * Scalar.DegToRad / 4f) * 4f / 3f;

    /// <summary>The shorter arc through two points, bulging to the right of the way from start to end.</summary>
    /// <remarks>
    /// The segment runs backwards, from the end to the start (except for an exact half circle), and callers rely on that.
    /// The radius must be at least half the distance between the points.
    /// </remarks>
    public static BezierSegment2D GetArcBetweenPoints(Vector2 arcStartPos, Vector2 arcEndPos, float radius)
    {
        var chord = arcEndPos - arcStartPos;
        var middle = arcStartPos + chord * 0.5f;
        var center = middle - Rotate90CW(chord).Normalized * MathF.Sqrt(radius * radius - chord.LengthSquared() / 4f);

        var endAngle = MathUtils.VectorToAngle(arcEndPos - center);
        var sweep = Scalar.DeltaAngle(endAngle, MathUtils.VectorToAngle(arcStartPos - center));
        var arc = GetArcApproximation(MathF.Abs(sweep)).Scale(new Vector2(radius)).Rotate(endAngle + sweep / 2f).Translate(center);

        var magenta = new Color(1f, 0f, 1f);
        DebugLine(middle, center, magenta);
        DebugLine(arcStartPos, arcEndPos, magenta);
        DebugLine(center, arcStartPos, Color.Blue);
        DebugLine(center, arcEndPos, Color.Blue);
        DebugDrawSegment(arc, Color.Red, Color.Blue);
        return arc;
    }

    public static Vector2 Rotate90CW(Vector2 vector) => MathUtils.normal2D_cw(vector);

    public static void DebugDrawSegment(BezierSegment2D arc, Color color, Color handleColor)
    {
        DebugLine(arc.p0, arc.p1, handleColor);
        DebugLine(arc.p3, arc.p2, handleColor);
        for (var i = 0; i < DebugSteps; i++)
        {
            DebugLine(arc.GetPosition((float)i / DebugSteps), arc.GetPosition((i + 1f) / DebugSteps), color);
        }
    }

    private static void DebugLine(Vector2 from, Vector2 to, Color color) => DebugLines.Line(from.WithZ(0f), to.WithZ(0f), color);

    private static float CosBetween(Vector3 a, Vector3 b) =>
        MathF.Sqrt(a.LengthSquared() * b.LengthSquared()) is var lengths and >= 1e-15f ? Vector3.Dot(a, b) / lengths : 1f;

    /// <summary>What stays the same while one curve is halved again and again.</summary>
    private readonly struct Subdivision(
        Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, List<float> lerps, List<Vector3> points, float minCos, float minDistSqr)
    {
        public void Add(float t, Vector3 point)
        {
            lerps.Add(t);
            points.Add(point);
        }

        /// <summary>Appends, in order, the points needed strictly between two that are already known.</summary>
        public void FindPointsOnBezierRecursive(int level, float t0, Vector3 left, float t1, Vector3 right, bool forceSplit)
        {
            if (level >= MaxHalvings || !(Vector3.DistanceSquared(left, right) >= minDistSqr))
            {
                return;
            }

            var t = (t0 + t1) * 0.5f;
            var middle = GetPointOnBezierCurve(t, p0, p1, p2, p3);
            if (forceSplit || Vector3.Dot((middle - left).Normalized, (right - middle).Normalized) < minCos)
            {
                FindPointsOnBezierRecursive(level + 1, t0, left, t, middle, false);
                Add(t, middle);
                FindPointsOnBezierRecursive(level + 1, t, middle, t1, right, false);
            }
        }
    }
}
