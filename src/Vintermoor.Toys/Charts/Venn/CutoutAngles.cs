/*
 * Sets how wide two facing shapes open towards each other, in degrees and never below a minimum.
 * One component intersects two ellipses on each update and writes full opening angles to their
 * cutouts; the other works from the distance of two circles and writes start and end angles to
 * their arcs.
 */
namespace Vintermoor.Toys.Charts;

/// <summary>Opens two cutouts as far as their ellipses overlap along its own x axis, and always enough for a neck.</summary>
public sealed class ControlVennCutoutAngles : Component
{
    /// <summary>
    /// Reused between updates, so it must be emptied before each intersection.
    /// </summary>
    private readonly List<Vector2> crossings = new(4);

    public SceneObject cutoutA = null!;
    public SceneObject cutoutB = null!;

    /// <summary>The least width of a bite at the rim.</summary>
    public float thresholdWidth = 0.2f;

    protected override void OnUpdate()
    {
        var (a, b) = (cutoutA.Get<EllipseShape>(), cutoutB.Get<EllipseShape>());
        var centerA = LocalCenter(a);
        var distance = MathF.Abs(LocalCenter(b).X - centerA.X);
        crossings.Clear();
        EllipseUtils.IntersectEllipses(a.radius, b.radius, distance, crossings);

        var (angleA, angleB) = (0f, 0f);
        if (crossings.FindIndex(static point => point is { X: > 0f, Y: > 0f }) is var index and >= 0)
        {
            var crossing = crossings[index];
            // Crossings are measured from A's centre, and doubling covers the lower half. Two
            // circles of radius 1 at distance 1 cross at (0.5, 0.87), which is 60 degrees, so both
            // open by 120.
            angleA = 2f * MathUtils.VectorToAngle(crossing);
            angleB = 2f * MathUtils.VectorToAngle(crossing with { X = distance - crossing.X });
            DebugExtension.DebugPoint(Transform.TransformPoint(centerA + crossing).WithZ(0f), DebugExtension.GuideColor);
            DebugExtension.DebugPoint(Transform.TransformPoint(centerA).WithZ(0f), DebugExtension.GuideColor);
        }

        cutoutA.Get<VennShapeCutout>().angle = Scalar.Max(angleA, LeastAngle(a));
        cutoutB.Get<VennShapeCutout>().angle = Scalar.Max(angleB, LeastAngle(b));
    }

    private Vector2 LocalCenter(EllipseShape ellipse) => Transform.InverseTransformPoint(ellipse.Transform.TransformPoint(ellipse.center));

    /// <summary>
    /// Half the width over the reach to the rim gives the sine of half the angle: 0.1 over 1 yields
    /// about 11.5 degrees in all. An ellipse too small for the width gets 180.
    /// </summary>
    private float LeastAngle(EllipseShape ellipse)
    {
        var height = thresholdWidth / 2f;
        return EllipseUtils.GetRadiusAtY(ellipse.radius, height, out var reach) && height < reach
            ? 2f * MathF.Asin(height / reach) * Scalar.RadToDeg
            : 180f;
    }
}

/// <summary>Turns the arcs of two circles to face each other, as wide as the circles overlap.</summary>
public sealed class CutoutArcAngles : RefreshingComponent
{
    public SceneObject cutoutArcA = null!;
    public SceneObject cutoutArcB = null!;
    public float minAngle = 20f;

    protected override void Refresh()
    {
        var (a, b) = (cutoutArcA.Get<Arc>(), cutoutArcB.Get<Arc>());
        var offset = b.Transform.Position2 - a.Transform.Position2;
        var apart = offset.Length() / (a.radius + b.radius);
        // Beyond 1 the circles are apart and the arc cosine has no value, so only the minimum
        // counts. At 0.5 the half angle is 60 degrees.
        var half = Scalar.Max(apart <= 1f ? MathF.Acos(apart) * Scalar.RadToDeg : 0f, minAngle / 2f);

        var towardsB = MathUtils.VectorToAngle(offset);
        (a.startAngle, a.endAngle) = (towardsB - half, towardsB + half);
        (b.startAngle, b.endAngle) = (towardsB + 180f - half, towardsB + 180f + half);
    }
}
