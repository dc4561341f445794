namespace Vintermoor.Toys.Adapters;

/// <summary>Whether a fitted line explains enough of its points' scatter.</summary>
public sealed class RegressionMatchToBoolean : BoolNode
{
    public SceneObject regressionObj = null!;
    public float threshold = 0.99f;

    protected override bool Evaluate() => regressionObj.Get<LinearRegressionFromPoints>().regressionResult.rSquared > threshold;
}

/// <summary>Whether a fitted line climbs.</summary>
public sealed class RegressionPositiveToBoolean : BoolNode
{
    public SceneObject regressionObj = null!;

    protected override bool Evaluate() => regressionObj.Get<LinearRegressionFromPoints>().regressionResult.slope > 0f;
}

/// <summary>Names the drawn fit for the nodes on and below its object.</summary>
public sealed class LinearRegressionVisualizerRef : Component
{
    public SceneObject visualizerObj = null!;
}

/// <summary>Whether the drawn fit passes near this node's own place.</summary>
public sealed class RegressionPointOnLineToBoolean : BoolNode
{
    public float thresholdDistance = 0.1f;

    protected override bool Evaluate()
    {
        var reference = Owner.FindInParents<LinearRegressionVisualizerRef>()
            ?? throw new InvalidOperationException($"{Owner} has no {nameof(LinearRegressionVisualizerRef)} above it.");
        var line = reference.visualizerObj.Get<VisualizeLinearRegression>();
        var drawn = new LineSegment2D(line.worldStartPoint, line.worldEndPoint);
        return LinePointUtils.DistancePointToLineSegment(drawn, Transform.Position2) < thresholdDistance;
    }
}
