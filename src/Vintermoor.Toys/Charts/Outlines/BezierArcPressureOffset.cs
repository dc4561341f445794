namespace Vintermoor.Toys.Charts;

/// <summary>Makes the wedge of a <see cref="BezierArcShape"/> swell into a drop as it is pulled out of the pie.</summary>
/// <remarks>The pull is how far <see cref="currentRadius"/> lies beyond the arc's radius.</remarks>
public sealed class BezierArcPressureOffset : Component
{
    /// <summary>The length that the handles at the neck grow to.</summary>
    public float tangent1Multiplier = 1f;

    /// <summary>The pull at which they start to grow.</summary>
    public float tangent1Start = 0.5f;

    /// <summary>How much the handles at the tip grow for each unit of pull.</summary>
    public float flatTangentMultiplier = 1f;

    /// <summary>The pull at which they start to grow.</summary>
    public float flatTangentPressureStart = 1f;

    /// <summary>How soon the handles at the neck turn outwards.</summary>
    public float rotationSpeedMultiplier = 2f;

    public float currentRadius = 1f;

    /// <summary>Degrees by which the tip is pushed aside.</summary>
    public float tangentOffset;

    /// <summary>The pull over which that push fades in.</summary>
    public float tangentOffsetFadeDist = 0.3f;

    /// <summary>Bends a plain wedge of four points; one wider than half a turn gains two more.</summary>
    internal void Deform(List<PolyPoint> wedge, float radius, float span)
    {
        var (end, middle, start) = (wedge[1], wedge[2], wedge[3]);
        var pull = currentRadius - radius;
        var plainTipHandle = middle.outTangent.Length();

        var turn = Scalar.Clamp01((180f - span) / 180f) * 90f * Scalar.Clamp(pull * rotationSpeedMultiplier, -1f, 1f);
        end.outTangent = NeckHandle(end.outTangent, turn, pull);
        start.inTangent = NeckHandle(start.inTangent, -turn, pull);

        var outwards = Direction(middle.position);
        var fade = tangentOffsetFadeDist == 0f ? 0f : Scalar.Clamp01(pull / tangentOffsetFadeDist);
        var aside = tangentOffset * Scalar.DegToRad * radius * Scalar.Clamp01((180f - span) / 90f) * fade;
        middle.position += outwards * pull + MathUtils.normal2D_ccw(outwards) * aside;
        middle.outTangent += Direction(middle.outTangent) * flatTangentMultiplier * Scalar.Max(pull - flatTangentPressureStart, 0f);
        middle.inTangent = -middle.outTangent;

        (wedge[1], wedge[2], wedge[3]) = (end, middle, start);
        if (span > 180f && plainTipHandle > 0f) AddShoulders(wedge, radius, span, plainTipHandle);
    }

    // Unlike Normalized, this keeps the direction of a sliver's tiny handles.
    private static Vector2 Direction(Vector2 vector) =>
        vector.LengthSquared() is > 1e-37f and var square ? vector / MathF.Sqrt(square) : default;

    /// <summary>Adds a point a quarter turn to either side of the tip, so that only the half between them bulges.</summary>
    private static void AddShoulders(List<PolyPoint> wedge, float radius, float span, float plainTipHandle)
    {
        var points = wedge.AsSpan();
        var quarter = BezierUtils.QuarterCircleHandle * radius;
        var rest = quarter * (span - 180f) / 180f;
        points[1].outTangent = Direction(points[1].outTangent) * rest;
        points[2].inTangent *= quarter / plainTipHandle;
        points[2].outTangent *= quarter / plainTipHandle;
        points[3].inTangent = Direction(points[3].inTangent) * rest;

        var shoulder = MathUtils.Rotate(points[3].position, (span - 180f) / 2f);
        var onwards = Direction(MathUtils.normal2D_cw(shoulder));
        wedge.Insert(3, new PolyPoint(shoulder, -quarter * onwards, rest * onwards));
        wedge.Insert(2, new PolyPoint(-shoulder, rest * onwards, -quarter * onwards));
    }

    private Vector2 NeckHandle(Vector2 plain, float turn, float pull) =>
        MathUtils.Rotate(Direction(plain), turn) * Scalar.Lerp(plain.Length(), tangent1Multiplier, pull - tangent1Start);
}
