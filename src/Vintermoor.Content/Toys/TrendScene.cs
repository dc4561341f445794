using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>Scattered readings: drag them into the band, and their trend line swings round to climb.</summary>
public sealed class TrendScene : ToyScene
{
    private const float DotRadius = 0.3f;
    private const float BandReach = 0.55f;

    private static readonly Rect WidePlot = new(-4.6f, -3.3f, 10f, 7f);

    // In a tall window the weeks keep their width and the counts get twice the height.
    private static readonly Rect TallPlot = new(-4.6f, -7.3f, 10f, 14f);

    /// <summary>Each week's height in the plot, 0..1. None starts in the band.</summary>
    private static readonly float[] Readings = [0.68f, 0.88f, 0.56f, 0.76f, 0.24f, 0.38f, 0.14f, 0.46f, 0.2f];

    public override string Name => "scene_trend";

    protected override string Title => "Geese per week";

    protected override string Hint => "Drag each dot into the band to make the trend climb";

    protected override Rect Area => new(Plot.X - 1f, Plot.Y - 0.7f, Plot.Width + 1.3f, Plot.Height + 1f);

    private Rect Plot => WideOrTall(WidePlot, TallPlot);

    protected override BoolValue Build(Stage stage)
    {
        var root = stage.Root;
        root.Axes(Plot);
        root.ScaleUp(Plot, "0", "20", "40", "60", "80");
        root.ScaleAcross(Plot, [.. Readings.Index().Select(week => $"Wk {week.Index + 1}")]);
        root.Walls(Plot);
        DrawBand(root);

        var dots = root.AddChild("Dots");
        var placed = stage.Progress([.. Readings.Index().Select(week => Dot(root, dots, week.Index, week.Item))]);

        var fit = root.AddChild("Fit").With(
            new ChildrenToPoints2D { targetObj = dots }, new RectValue { value = Plot }, new LinearRegressionFromPoints());
        var climbs = root.Wire(new RegressionPositiveToBoolean { regressionObj = fit });
        var fitsWell = root.Wire(new RegressionMatchToBoolean { regressionObj = fit, threshold = 0.8f });
        DrawTrend(root, fit, climbs);

        var goal = root.All(placed, climbs, fitsWell).HeldFor(seconds: 0.6f);
        var burst = SceneObject.CreateTemplate("Burst").With(Feedback.Burst(Palette.Teal));
        root.Add(new RegressionParticleFeedback { boolObj = goal, container = dots, prefab = burst });
        return goal;
    }

    /// <summary>The middle of the band, at a fraction of the plot's width.</summary>
    private Vector2 Expected(float across) => Plot.PointAt(new Vector2(across, Scalar.Lerp(0.12f, 0.88f, across)));

    private void DrawBand(SceneObject root)
    {
        var (start, end, reach) = (Expected(0f), Expected(1f), new Vector2(0f, BandReach));
        root.Line([start - reach, end - reach, end + reach, start + reach], Look.Flat(Palette.Teal.WithAlpha(0.18f)), Depth.Targets);
        root.Line([start - reach, end - reach], Look.Dashed(Palette.Teal), Depth.Targets);
        root.Line([start + reach, end + reach], Look.Dashed(Palette.Teal), Depth.Targets);
    }

    private void DrawTrend(SceneObject root, SceneObject fit, BoolValue climbs)
    {
        // The line may swing out of the plot at either end, so it only shows where the plot is.
        root.Box(Plot, Look.Flat(Color.White), Depth.Backdrop).Get<ShapeRenderer>().fillMaterial = ShapeMaterials.StencilMask();
        var line = root.AddChild("Trend")
            .With(new VisualizeLinearRegression { regressionObj = fit })
            .PaintedThroughPoints(Look.Line(Palette.Coral, width: 0.1f))
            .StrokedBy(climbs.Plays(Sounds.Correct).Choose(Palette.Coral, Palette.Teal));
        line.Get<ShapeRenderer>().strokeMaterial!.WithStencil(Stencil.Inside);
    }

    /// <summary>One week's count, a bead on an upright wire. Returns whether it lies in the band.</summary>
    private BoolValue Dot(SceneObject root, SceneObject dots, int week, float reading)
    {
        var across = (week + 0.5f) / Readings.Length;
        root.Line([Plot.PointAt(new(across, 0f)), Plot.PointAt(new(across, 1f))], Look.Guide, Depth.Guides);

        var dot = dots.AddChild("Dot", Plot.PointAt(new(across, reading)), Depth.Handles)
            .With(new CircleCollider { Radius = DotRadius * 1.4f });
        dot.Draggable().Constraints |= BodyConstraints.FreezeX;
        dot.MotionSound(Sounds.Slide, dot.Speed(), fullSpeed: 9f);

        var held = dot.Held();
        var mark = root.AddChild("Mark", Expected(across));
        var inBand = dot.Wire(new ObjectsAreCloseToBool { objA = dot, objB = mark, reachThreshold = BandReach })
            .Plays(Sounds.Notes[week]);

        dot.Halo(held, DotRadius * 2f, Palette.Ochre);
        var face = dot.Disc(Vector2.Zero, DotRadius, Look.Solid(Palette.Ochre))
            .FilledBy(inBand.Choose(Palette.Ochre, Palette.Teal))
            .Swells(held);
        face.Tick(Vector2.Zero, Color.White).PopsUp(inBand);
        return inBand;
    }
}
