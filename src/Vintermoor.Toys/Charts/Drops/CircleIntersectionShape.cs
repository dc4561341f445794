namespace Vintermoor.Toys.Charts;

/// <summary>The outline of the lens between two equal circles side by side, which can sag until it is a hanging drop.</summary>
[Requires<PolyPointShapeData>]
public sealed class CircleIntersectionShape : RefreshingComponent
{
    /// <summary>From 0, the lens, to 1, a drop about to fall.</summary>
    public float drop;

    /// <summary>The <see cref="drop"/> by which the sides have gone slack and the bottom has become round.</summary>
    public float dropPressThreshold = 0.5f;

    /// <summary>Between the centres of the circles.</summary>
    public float distance;

    /// <summary>How far the bottom sinks.</summary>
    public float downDist = 2f;

    /// <summary>By what factor the bottom widens.</summary>
    public float width = 2f;

    public float radius = 1f;

    protected override void Refresh()
    {
        if (Get<PolyPointShapeData>() is not { IsCreated: true, points: var points }) return;

        points.Clear();
        var halfWidth = radius - distance / 2f;
        if (halfWidth <= 0f) return;

        var halfHeight = MathF.Sqrt(halfWidth * (radius + distance / 2f));
        var arc = MathUtils.VectorToAngle(new Vector2(distance / 2f, halfHeight));
        var handle = new Vector2(0f, radius * BezierUtils.QuarterCircleHandle * arc / 90f);
        var (sag, slack) = (Scalar.Clamp01(drop), Scalar.InverseLerp(0f, dropPressThreshold, drop));
        var isHanging = drop >= 1f;

        var lean = (1f - sag) * sag * MathUtils.VectorToAngle(new Vector2(halfHeight, halfWidth));
        var side = new Vector2(halfWidth * (1f - sag), -drop * downDist / 2f);
        var sideHandle = MathUtils.Rotate(handle * (1f - slack), lean);
        var upperHandle = isHanging ? Vector2.Zero : sideHandle;
        var topHandle = -MathUtils.Rotate(handle, arc * (1f - sag));
        var bottomHandle = MathUtils.Rotate(handle * Scalar.LerpUnclamped(1f, width, drop), Scalar.Lerp(arc, 90f, slack));

        points.Add(new PolyPoint(side, -sideHandle, upperHandle));
        if (!isHanging) points.Add(new PolyPoint(new Vector2(0f, halfHeight), topHandle, Opposite(topHandle)));
        points.Add(new PolyPoint(Opposite(side), Opposite(upperHandle), Opposite(-sideHandle)));
        points.Add(new PolyPoint(new Vector2(0f, -halfHeight - drop * downDist), bottomHandle, Opposite(bottomHandle)));
    }

    private static Vector2 Opposite(Vector2 v) => v with { X = -v.X };
}

/// <summary>Keeps the lens on its object between two centres, and lets it sag as they close in.</summary>
[Requires<CircleIntersectionShape>]
public sealed class CircleIntersectionShapeFromCircles : RefreshingComponent
{
    /// <summary>The distance at which the lens begins to sag.</summary>
    public float startDist = 1.5f;

    /// <summary>The distance at which the drop is complete.</summary>
    public float dropDist = 0.5f;

    public SceneObject? circleCenter1;
    public SceneObject? circleCenter2;

    protected override void Refresh()
    {
        if (!circleCenter1.Exists() || !circleCenter2.Exists()) return;

        var (first, second) = (circleCenter1.Transform.Position2, circleCenter2.Transform.Position2);
        var shape = Get<CircleIntersectionShape>();
        shape.distance = Vector2.Distance(first, second);
        shape.drop = Scalar.InverseLerp(startDist, dropDist, shape.distance);
        Transform.Position2 = (first + second) / 2f;
    }
}
