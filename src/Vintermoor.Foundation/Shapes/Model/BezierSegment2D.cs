namespace Vintermoor.Foundation.Shapes;

/// <summary>A flat cubic curve: start, two handle points (positions, not offsets) and end.</summary>
public struct BezierSegment2D(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
{
    public Vector2 p0 = p0;
    public Vector2 p1 = p1;
    public Vector2 p2 = p2;
    public Vector2 p3 = p3;

    public override readonly string ToString() => $"{p0} {p1} {p2} {p3}";
}

/// <summary>Moves and samples flat cubic curves.</summary>
public static class BezierSegment2DUtils
{
    public static BezierSegment2D Transform(this BezierSegment2D seg, Matrix4x4 m) =>
        new(Vector2.Transform(seg.p0, m), Vector2.Transform(seg.p1, m), Vector2.Transform(seg.p2, m), Vector2.Transform(seg.p3, m));

    /// <summary>Turns the curve about the origin, counter-clockwise in degrees.</summary>
    public static BezierSegment2D Rotate(this BezierSegment2D a, float rotation) =>
        a.Transform(Matrix4x4.CreateRotationZ(rotation * Scalar.DegToRad));

    public static BezierSegment2D Scale(this BezierSegment2D a, Vector2 scale) =>
        new(a.p0 * scale, a.p1 * scale, a.p2 * scale, a.p3 * scale);

    public static BezierSegment2D Translate(this BezierSegment2D a, Vector2 translation) =>
        new(a.p0 + translation, a.p1 + translation, a.p2 + translation, a.p3 + translation);

    /// <summary>The parameter is clamped to 0..1; NaN gives the end.</summary>
    public static Vector2 GetPosition(this BezierSegment2D seg, float interpLerp)
    {
        var t = Scalar.Max(Scalar.Min(interpLerp, 1f), 0f);
        return BezierUtils.GetPointOnBezierCurve(t, seg.p0.WithZ(0f), seg.p1.WithZ(0f), seg.p2.WithZ(0f), seg.p3.WithZ(0f)).XY;
    }
}
