namespace Vintermoor.Toys.Curves;

/// <summary>Draws a bar standing on the origin: bulging if it has a bulge, else bending if it has a bend, else plain.</summary>
public sealed class BalkenShape : Component
{
    private const float BulgePointsPerUnit = 10f;

    // A handle of this share of an arc's length makes a Bezier curve follow the arc closely.
    private const float ArcHandle = 0.333f;
    private const float Negligible = 0.01f;

    private readonly List<PolyPoint> outline = [];

    /// <summary>Below this height the foot flares out.</summary>
    public float bottomCompressionHeight = 1f;
    public float width = 1f;
    public float minWidth;
    public float maxWidth = 4f;

    /// <summary>Eases the width towards its limits as height and value part, instead of keeping the bar's area.</summary>
    public bool useLimits;
    public SceneObject balken = null!;

    /// <summary>How much wider the foot is when the bar is squashed flat.</summary>
    public float bottomExpand = 0.5f;

    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate()
    {
        var height = balken.Get<BalkenHeight>().height;
        var half = WidthAt(height) / 2f;

        // No width gives a flat bar its area: it keeps its last outline.
        if (!float.IsFinite(half)) return;

        outline.Clear();
        if (balken.Find<BalkenBulge>() is { } bulge) AddBulging(bulge, height, half);
        else if (balken.Find<BalkenBendAngle>() is { } bend) AddBent(bend, height, half);
        else AddPlain(height, half);
        ShapePolyPointUtils.SetPoints(Get<Shape>().ShapeData, outline.AsSpan());
    }

    private float WidthAt(float height)
    {
        if (balken.Find<BalkenValue>() is not { value: var value }) return width;

        return useLimits
            ? Scalar.Lerp(width, value > height ? maxWidth : minWidth, MathF.Tanh(MathF.Abs(value - height)))
            : width * MathF.Abs(value / height);
    }

    private void AddBulging(BalkenBulge bulge, float height, float half)
    {
        var steps = BulgePointsPerUnit * height;
        for (var i = 0; i < Scalar.CeilToInt(steps + 1f); i++)
        {
            var y = steps == 0f ? 0f : height * Scalar.Clamp01(i / steps);
            outline.Add(new PolyPoint(new(half + bulge.OffsetAt(y), y)));
        }
        PolyPointUtils.AppendMirroredX(outline);
    }

    private void AddBent(BalkenBendAngle bend, float height, float half)
    {
        var length = MathF.Abs(height);
        var start = Scalar.Clamp(bend.bendStartPos, 0f, length);
        var bentShare = length > Negligible ? (length - start) / length : 1f;
        var turn = bentShare * 2f * bend.angle * Scalar.DegToRad;
        var (sin, cos) = MathF.SinCos(turn);

        var isBent = MathF.Abs(turn) > Negligible;
        var radius = isBent ? height * bentShare / turn : 0f;
        var top = isBent ? new Vector2(radius * (cos - 1f), start + radius * sin) : new Vector2(0f, height);

        var (across, back) = (new Vector2(cos, sin), new Vector2(sin, -cos));
        var (leftHandle, rightHandle) = (ArcHandle * turn * (radius - half), ArcHandle * turn * (radius + half));
        var topHandle = across * (ArcHandle * 2f * half);
        outline.Add(new PolyPoint(new(-half, start), new(0f, leftHandle), Vector2.Zero));
        outline.Add(new PolyPoint(new(-half, 0f)));
        outline.Add(new PolyPoint(new(half, 0f)));
        outline.Add(new PolyPoint(new(half, start), Vector2.Zero, new(0f, rightHandle)));
        outline.Add(new PolyPoint(top + across * half, back * rightHandle, -topHandle));
        outline.Add(new PolyPoint(top - across * half, topHandle, back * leftHandle));
    }

    private void AddPlain(float height, float half)
    {
        var squash = bottomCompressionHeight > 0f ? Scalar.Clamp01(1f - MathF.Abs(height) / bottomCompressionHeight) : 0f;
        var flare = bottomExpand / 2f * squash;
        outline.Add(new PolyPoint(new(-half - flare, 0f), new(flare, 0f), Vector2.Zero));
        outline.Add(new PolyPoint(new(half + flare, 0f), Vector2.Zero, new(-flare, 0f)));
        outline.Add(new PolyPoint(new(half, height / 2f), ShapePointType.Bezier));
        outline.Add(new PolyPoint(new(half, height), ShapePointType.Bezier));
        outline.Add(new PolyPoint(new(-half, height), ShapePointType.Bezier));
        outline.Add(new PolyPoint(new(-half, height / 2f), ShapePointType.Bezier));
    }
}
