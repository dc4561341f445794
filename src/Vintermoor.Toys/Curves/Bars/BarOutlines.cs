namespace Vintermoor.Toys.Curves;

/// <summary>Keeps the outline of a symmetric bar, standing on the origin, in the point list on its object.</summary>
[Requires<PolyPointShapeData>]
public abstract class MirroredBarOutline : Component
{
    private readonly List<PolyPoint> side = [];

    /// <summary>Adds the points of one side, from the foot up. Adding none keeps the last outline.</summary>
    protected abstract void AddSide(List<PolyPoint> points);

    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate()
    {
        side.Clear();
        AddSide(side);
        if (side.Count == 0 || Get<PolyPointShapeData>() is not { IsCreated: true, points: var outline }) return;

        outline.Clear();
        outline.AddRange(side.AsSpan());
        PolyPointUtils.AppendMirroredX(outline);
    }
}

/// <summary>A bar that is a plain rectangle.</summary>
public sealed class BalkenShapeBasic : MirroredBarOutline
{
    public float height = 5f;
    public float width = 0.8f;

    protected override void AddSide(List<PolyPoint> points)
    {
        points.Add(new PolyPoint(new(-width / 2f, 0f)));
        points.Add(new PolyPoint(new(-width / 2f, height)));
    }
}

/// <summary>A column that spreads along a ceiling when it is pushed beyond it.</summary>
public sealed class BalkenShapeConnect : MirroredBarOutline
{
    public float width = 1f;

    /// <summary>The height of the ceiling.</summary>
    public float maxHeight = 26f;
    public float connectWidthFactor = 1f;
    public float connectHeightFactor = 1f;
    public float heightPower = 1f;
    public float widthPower = 1f;
    public float maxWidth = 5f;

    /// <summary>Turns the spread that <see cref="maxWidth"/> cuts off into rounder shoulders.</summary>
    public float widthOvershootTangentMultiplier = 1f;
    public SceneObject verticalObject = null!;

    protected override void AddSide(List<PolyPoint> points)
    {
        var height = verticalObject.Get<Position1>().value;
        var beyond = Scalar.Max(height - maxHeight, 0f);
        var drop = MathF.Pow(beyond * connectHeightFactor, heightPower);
        var spread = width / 2f + MathF.Pow(beyond * connectWidthFactor, widthPower);
        var top = new Vector2(Scalar.Min(spread, maxWidth / 2f), Scalar.Min(height, maxHeight));
        var shoulder = new Vector2(width / 2f, top.Y - drop);

        // A corner at every whole unit gives shape modifiers something to bend.
        var corners = float.IsFinite(shoulder.Y) ? Math.Max(Scalar.CeilToInt(shoulder.Y), 1) : 1;
        for (var y = 0; y < corners; y++) points.Add(new PolyPoint(shoulder with { Y = y }));
        points.Add(new PolyPoint(shoulder, Vector2.Zero, new(0f, drop)));
        points.Add(new PolyPoint(top, new(0f, -(spread - top.X) * widthOvershootTangentMultiplier), Vector2.Zero));
    }
}

/// <summary>A sleeve around a hard core: open at the top while it is pushed down, closing over the core as it rises.</summary>
public sealed class BalkenShapeHardInside : MirroredBarOutline
{
    // The heights over which the handles grow in from the ground, and over which the opening closes.
    private const float FadeInHeight = 0.2f;
    private const float ClosingHeight = 0.2f;

    public float width = 0.8f;

    /// <summary>The width of the opening.</summary>
    public float innerWidth = 0.6f;

    /// <summary>The height that the player drives.</summary>
    public float inputHeight = 5f;

    /// <summary>The height of the opening.</summary>
    public float activeHeight = 4f;

    /// <summary>The height of the core.</summary>
    public float innerHeight = 5f;
    public float upTangentLength = 0.2f;
    public float roundedPadding = 0.2f;
    public float centerTangentMultiplier = 0.5f;

    protected override void AddSide(List<PolyPoint> points)
    {
        var (above, below) = (Scalar.Max(inputHeight - activeHeight, 0f), Scalar.Max(activeHeight - inputHeight, 0f));
        var fadeIn = Scalar.Clamp01(Scalar.Max(inputHeight, activeHeight) / FadeInHeight);
        var rounding = fadeIn * (1f - (1f - Roundness(below)) * (1f - Roundness(innerHeight - activeHeight)));
        var closed = Scalar.Min(above / ClosingHeight, 1f);

        var shoulder = new Vector2(-width / 2f, Scalar.Min(activeHeight, inputHeight));
        var rimHandle = new Vector2(
            -fadeIn * closed * width / 2f * centerTangentMultiplier, rounding * Scalar.Min(upTangentLength, above) * (1f - closed));
        var rim = new PolyPoint(new(-innerWidth / 2f * (1f - closed), activeHeight), rimHandle, Vector2.Zero);
        points.Add(new PolyPoint(shoulder with { Y = 0f }));
        points.Add(new PolyPoint(shoulder, Vector2.Zero, new(0f, rounding * Scalar.Max(below, upTangentLength))));
        points.Add(rim);
        points.Add(rim);
    }

    private float Roundness(float gap) => roundedPadding == 0f ? 0f : Scalar.Clamp01(Scalar.Max(gap, 0f) / roundedPadding);
}

/// <summary>A rubbery bar whose waist narrows as it is stretched, or swells as it is squashed.</summary>
public sealed class BalkenShapeStretch : MirroredBarOutline
{
    /// <summary>Which ways the waist may change.</summary>
    [Flags]
    public enum StretchMode
    {
        Negative = 1,
        Positive = 2,
        Both = Negative | Positive,
    }

    public float width = 1f;
    public float unstretchedHeight = 26f;
    public float stretchMultiplier = 1f;

    /// <summary>At 1 the top stays as wide as the foot; at 0 it follows the waist.</summary>
    public float curveAmount = 1f;
    public SceneObject verticalObject = null!;
    public StretchMode mode = StretchMode.Negative;

    protected override void AddSide(List<PolyPoint> points)
    {
        if (unstretchedHeight == 0f) return;

        var height = verticalObject.Get<Position1>().value;
        var stretch = height / unstretchedHeight - 1f;
        if (mode == StretchMode.Positive) stretch = Scalar.Min(stretch, 0f);
        if (mode == StretchMode.Negative) stretch = Scalar.Max(stretch, 0f);

        // Squashed any further, the waist would be endless and then turn inside out.
        var thinning = stretch * stretchMultiplier + 1f;
        if (thinning <= 0f) return;

        var waist = new Vector2(width / thinning, height) / 2f;
        points.Add(new PolyPoint(new(width / 2f, 0f)));
        points.Add(new PolyPoint(waist, new(0f, -waist.Y), new(0f, waist.Y)));
        points.Add(new PolyPoint(new(Scalar.Lerp(waist.X, width / 2f, curveAmount), height)));
    }
}
