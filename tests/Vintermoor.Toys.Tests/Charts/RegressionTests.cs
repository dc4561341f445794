/*
 * Checks a straight-line fit from its numbers up to its drawing, and the particle bursts that
 * celebrate it. The fit itself is called directly, while the drawing tests go through Draw, which
 * wires points, a bounding rectangle and a line object together and runs frames before handing
 * back the line. The burst test builds its own scene and uses a small witness component to record
 * what each spawned burst looked like when it was enabled.
 */
namespace Vintermoor.Toys.Tests.Charts;

public sealed class RegressionTests : GameTest
{
    /// <summary>
    /// For 0, 2, 1 the means are 1 and 1, so the slope is 1/2 and rSquared is 1²/(2·2) = 0.25.
    /// Three equal heights have no variance to divide by, and the expected rSquared is then 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 2f, 1f, 0f, 1f)]
    [InlineData(0f, 2f, 1f, 0.5f, 0.5f, 0.25f)]
    [InlineData(3f, 3f, 3f, 0f, 3f, 1f)]
    public void Three_points_are_fitted(float y0, float y1, float y2, float slope, float intercept, float rSquared)
    {
        var fit = LinearRegression.DoLinearRegression([new(0f, y0), new(1f, y1), new(2f, y2)]);
        Near.Equal(new Vector3(slope, intercept, rSquared), new Vector3(fit.slope, fit.yIntercept, fit.rSquared));
    }

    [Fact]
    public void A_vertical_fit_is_drawn_through_its_points()
    {
        var line = Draw(new(3f, 1f), new(3f, 2f));
        Assert.Equal((new Vector2(3f, 0f), new Vector2(3f, 10f)), (line.worldStartPoint, line.worldEndPoint));
    }

    /// <summary>
    /// The fitted line is y = x inside a 10 by 10 rectangle, so one number gives both coordinates
    /// of an end. Limits of 12 and 20 lie beyond the rectangle, and both ends collapse onto its
    /// corner.
    /// </summary>
    [Theory]
    [InlineData(2f, 5f, 2f, 5f)]
    [InlineData(12f, 20f, 10f, 10f)]
    public void The_line_is_cut_to_its_range(float min, float max, float start, float end)
    {
        var line = Draw(new(0f, 0f), new(1f, 1f));
        var limits = new SceneObject("limits");
        line.regressionObj.Add(new LinearRegressionRangeX
        {
            minXObject = limits.AddChild("min", new Vector2(min, 0f)),
            maxXObject = limits.AddChild("max", new Vector2(max, 0f)),
        });
        RunFrames();

        Near.Equal(new Vector2(start), line.worldStartPoint);
        Near.Equal(new Vector2(end), line.Transform.TransformPoint(line.Get<Points2D>().points[1]));
    }

    [Fact]
    public void Each_dot_bursts_once_in_its_own_colour()
    {
        var dots = new SceneObject("dots");
        dots.AddChild("red").Add(new ColorValue { color = Color.Red });
        dots.AddChild("plain");
        var burst = SceneObject.CreateTemplate("burst").With(new ParticleEmitter { StartColor = Color.Blue }, new ColorWhenEnabled());
        var goal = new SceneObject("goal").Add(new BoolValue { isTrue = true });
        goal.Owner.Add(new RegressionParticleFeedback { boolObj = goal, container = dots, prefab = burst });

        // Several frames run although the goal is met from the start, so a burst repeated per
        // frame would show up as extra witnesses. The plain dot has no ColorValue, and its burst
        // keeps the template's blue.
        RunFrames(3);
        Assert.Equal([Color.Red, Color.Blue], World.FindAll<ColorWhenEnabled>().Select(witness => witness.seen));
    }

    private VisualizeLinearRegression Draw(params Vector2[] points)
    {
        var fit = new SceneObject("fit").With(new RectValue { value = new(0f, 0f, 10f, 10f) }, new LinearRegressionFromPoints());
        // Points2D is not added by hand; it has to arrive with the components above.
        fit.Get<Points2D>().points.AddRange(points);
        var line = new SceneObject("line").Add(new VisualizeLinearRegression { regressionObj = fit });
        RunFrames();
        return line;
    }

    /// <summary>Notes the colour that the emitter beside it has at the moment of its burst.</summary>
    private sealed class ColorWhenEnabled : Component
    {
        public Color seen;

        protected override void OnEnable() => seen = Get<ParticleEmitter>().StartColor;
    }
}
