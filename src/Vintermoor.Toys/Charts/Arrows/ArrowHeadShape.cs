namespace Vintermoor.Toys.Charts;

/// <summary>Outlines an arrowhead whose base lies on the y axis and whose tip points along x.</summary>
[Requires<Shape>]
public sealed class ArrowHeadShape : Component
{
    public float width;
    public float length;

    /// <summary>0 is a sharp triangle; more blunts the nose and curves the sides.</summary>
    public float roundness;

    /// <summary>Puffs the sides out: at 0 they leave the base forwards, at 1 straight outwards.</summary>
    public float pressure;

    [Transient] public readonly List<PolyPoint> points = [];

    protected override void OnUpdate()
    {
        var halfWidth = width / 2f;
        var side = MathUtils.AngleToVector(90f * pressure) * (length * roundness / 2f);
        var nose = new Vector2(0f, halfWidth * roundness / 2f);

        points.Clear();
        points.Add(new PolyPoint(new Vector2(0f, -halfWidth), Vector2.Zero, side with { Y = -side.Y }, ShapePointType.Bezier));
        points.Add(new PolyPoint(new Vector2(length, 0f), -nose, nose, ShapePointType.Bezier));
        points.Add(new PolyPoint(new Vector2(0f, halfWidth), side, Vector2.Zero, ShapePointType.Bezier));
        ShapePolyPointUtils.SetPoints(Get<Shape>().ShapeData, points.AsSpan());
    }

    protected override void OnDisable() => points.Clear();
}

/// <summary>Makes the arrowhead on its object rounder, and changes its length, as it is rubbed.</summary>
[Requires<Activation>, Requires<ArrowHeadShape>]
public sealed class ArrowHeadShapeFromActivation : Component
{
    public float minLength = 0.5f;
    public float maxLength = 1f;

    protected override void OnUpdate()
    {
        var (head, level) = (Get<ArrowHeadShape>(), Get<Activation>().activation);
        (head.length, head.roundness) = (Scalar.Lerp(minLength, maxLength, level), level);
    }
}

/// <summary>Keeps the arrowhead on its object wider than its shaft by an offset.</summary>
[Requires<ArrowHeadShape>]
public sealed class ArrowHeadShapeFromChainWidth : Component
{
    public float offset;
    public SceneObject chainObj = null!;

    protected override void OnUpdate() => Get<ArrowHeadShape>().width = offset + chainObj.Get<ChainWidth>().width;
}
