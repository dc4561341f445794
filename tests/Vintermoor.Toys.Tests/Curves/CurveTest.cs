namespace Vintermoor.Toys.Tests.Curves;

/// <summary>A game in which curves can be made with given heights.</summary>
public abstract class CurveTest : GameTest
{
    /// <summary>A curve with one unit between its samples. The parts are enabled after the heights are set.</summary>
    protected static LayeredCurveState Curve(float[] heights, params Component[] parts)
    {
        var curve = new SceneObject("Curve").With(
            new LayeredCurveSubdivision { count = heights.Length }, new LayeredCurveWidth { width = heights.Length - 1 });
        var state = curve.Add<LayeredCurveState>();
        heights.CopyTo(state.positions);
        curve.With(parts);
        return state;
    }

    /// <summary>A fan spline from the origin along x.</summary>
    protected static SceneObject StraightSpline(float length)
    {
        var spline = new SceneObject("Spline").With(new BSpline { controlPoints = [Vector2.Zero, new(length, 0f)] });
        return spline.With(new FanSpline { splineObject = spline });
    }

    protected static void Same(float[] expected, float[] actual, float tolerance = 1e-3f) =>
        Assert.Equal(expected, actual, (a, b) => MathF.Abs(a - b) <= tolerance);
}
