namespace Vintermoor.Toys.Charts;

/// <summary>Works out the bite that a neighbour on its left takes out of the ellipse on its object, for a lens to draw.</summary>
/// <remarks>The results are local and describe the upper half; the lower is its mirror image.</remarks>
[Requires<EllipseShape>]
public sealed class VennShapeCutout : Component
{
    // Keeps the handles of a shallow bite from vanishing; it is gone by an angle of 45°.
    private const float ExtraHandle = 0.05f;

    /// <summary>Carries the neighbour's <see cref="EllipseShape"/>.</summary>
    public SceneObject? cutoutEllipse;

    /// <summary>The whole opening of the bite, in degrees.</summary>
    public float angle;

    [Transient] public Vector2 centerPoint;

    /// <summary>Where the bite meets the rim.</summary>
    [Transient] public Vector2 intersectionPoint;

    [Transient] public Vector2 intersectionTangent;
    [Transient] public Vector2 radius;

    /// <summary>The deepest point of the bite.</summary>
    [Transient] public Vector2 sidePoint;

    [Transient] public Vector2 sideTangent;

    protected override void OnUpdate()
    {
        if (!cutoutEllipse.Exists()) return;

        var (own, other) = (Get<EllipseShape>(), cutoutEllipse.Get<EllipseShape>());
        (centerPoint, radius) = (own.center, own.radius);

        // From a half turn on, the parameter wraps round to the lower half.
        var onOwn = EllipseUtils.RealToParametricAngle(angle / 2f, radius);
        if (angle > 0f && onOwn < 0f) onOwn += MathF.PI;
        intersectionPoint = centerPoint + radius * new Vector2(-MathF.Cos(onOwn), MathF.Sin(onOwn));

        var otherX = Transform.InverseTransformPoint(other.Transform.TransformPoint(other.center)).X;
        var seenAt = intersectionPoint.Y == 0f ? 0f : MathF.Atan(intersectionPoint.Y / (intersectionPoint.X - otherX)) * Scalar.RadToDeg;
        var (sin, cos) = MathF.SinCos(EllipseUtils.RealToParametricAngle(seenAt, other.radius));
        var handle = ExtraHandle * (1f - Scalar.Clamp01(seenAt / 45f)) + BezierUtils.GetTangentLengthForAngle(seenAt);

        var alongOther = (other.radius * new Vector2(sin, -cos)).Normalized;
        intersectionTangent = alongOther * handle * Scalar.LerpUnclamped(other.radius.Y, other.radius.X, seenAt / 90f);
        sidePoint = new Vector2(intersectionPoint.X + other.radius.X * (1f - cos), 0f);
        sideTangent = new Vector2(0f, other.radius.Y * handle);
    }
}
