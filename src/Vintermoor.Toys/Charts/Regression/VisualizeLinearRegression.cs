namespace Vintermoor.Toys.Charts;

/// <summary>Limits the drawn line of the fit on its object to the stretch between two objects, either of which may be unset.</summary>
public sealed class LinearRegressionRangeX : Component
{
    public SceneObject? minXObject;
    public SceneObject? maxXObject;
}

/// <summary>Writes the two ends of a fitted line, across its chart, into its own points.</summary>
[Requires<Points2D>]
public sealed class VisualizeLinearRegression : Component
{
    /// <summary>Carries the fit and the chart's rect.</summary>
    public SceneObject regressionObj = null!;

    /// <summary>Puts the object in the middle of the line; otherwise at the origin.</summary>
    public bool calculateCenter = true;
    public Vector2 worldEndPoint;
    public Vector2 worldStartPoint;

    protected override void OnUpdate()
    {
        var points = Get<Points2D>().points;
        points.Clear();

        var (chart, fit) = (regressionObj.Get<RectValue>().value, regressionObj.Get<LinearRegressionFromPoints>().regressionResult);
        if (float.IsNaN(fit.slope)) return;

        (worldStartPoint, worldEndPoint) = float.IsPositiveInfinity(fit.slope)
            ? (new Vector2(fit.xOffset, chart.Y), new Vector2(fit.xOffset, chart.YMax))
            : (OnFit(fit, chart.X), OnFit(fit, chart.XMax));
        if (regressionObj.Find<LinearRegressionRangeX>() is { } range)
            Clip(XOf(range.minXObject) ?? float.NegativeInfinity, XOf(range.maxXObject) ?? float.PositiveInfinity);

        var center = calculateCenter ? (worldStartPoint + worldEndPoint) * 0.5f : Vector2.Zero;
        Transform.Position = center.WithZ(0f);
        points.Add(worldStartPoint - center);
        points.Add(worldEndPoint - center);
    }

    private static Vector2 OnFit(LinearRegressionResult fit, float x) => new(x, fit.yIntercept + x * fit.slope);

    private static float? XOf(SceneObject? limit) => limit.Exists() ? limit.Transform.Position.X : null;

    private void Clip(float min, float max)
    {
        if (worldEndPoint.X < min || worldStartPoint.X > max)
        {
            worldStartPoint = worldEndPoint;
            return;
        }

        if (worldStartPoint.X < min) worldStartPoint = PointAt(min);
        if (worldEndPoint.X > max) worldEndPoint = PointAt(max);
    }

    private Vector2 PointAt(float x) =>
        Vector2.Lerp(worldStartPoint, worldEndPoint, Scalar.InverseLerp(worldStartPoint.X, worldEndPoint.X, x));
}
