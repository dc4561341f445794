namespace Vintermoor.Toys.Charts;

/// <summary>A straight line fitted to points. A vertical one has an infinite slope and stands at <see cref="xOffset"/>.</summary>
public struct LinearRegressionResult
{
    /// <summary>The share of the points' scatter that the line explains; not a number when there is no scatter to explain.</summary>
    public float rSquared;
    public float xOffset;
    public float yIntercept;
    public float slope;

    /// <summary>False only when there were no points.</summary>
    public bool isValid;

    public override readonly string ToString() =>
        $"isValid: {isValid}, rSquared: {rSquared}, xOffset: {xOffset}, yIntercept: {yIntercept}, slope: {slope}";
}

/// <summary>Least-squares fitting.</summary>
public static class LinearRegression
{
    private const float NoScatter = 0.0001f;

    public static LinearRegressionResult DoLinearRegression(ReadOnlySpan<Vector2> points)
    {
        if (points.IsEmpty) return default;

        var mean = Vector2.Zero;
        foreach (var point in points) mean += point;
        mean /= points.Length;

        // Summing around the mean keeps the precision that raw sums of squares lose far from the origin.
        var (scatter, together) = (Vector2.Zero, 0f);
        foreach (var point in points)
        {
            var offset = point - mean;
            scatter += offset * offset;
            together += offset.X * offset.Y;
        }

        var fit = new LinearRegressionResult { isValid = true, rSquared = together * together / (scatter.X * scatter.Y) };
        if (scatter.X < NoScatter) return fit with { xOffset = mean.X, slope = float.PositiveInfinity };

        fit.slope = together / scatter.X;
        fit.yIntercept = mean.Y - mean.X * fit.slope;
        return scatter.Y < NoScatter ? fit with { rSquared = 1f } : fit;
    }
}

/// <summary>Keeps a line fitted to the points on its object.</summary>
[Requires<Points2D>]
public sealed class LinearRegressionFromPoints : RefreshingComponent
{
    public LinearRegressionResult regressionResult;

    protected override void Refresh() => regressionResult = LinearRegression.DoLinearRegression(Get<Points2D>().Span);
}
