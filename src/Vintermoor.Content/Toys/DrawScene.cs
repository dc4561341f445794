using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>
/// The last page: a blank year to draw on in ink that takes each season's colour, while the moor wakes up behind it.
/// </summary>
public sealed partial class DrawScene : ToyScene
{
    private const float PenWidth = 0.16f;

    /// <summary>How far the pen's colours are darkened, to stand out against the sunrise.</summary>
    private const float InkDepth = 0.12f;

    /// <summary>How much must be drawn on the wide page before it can go; one line across the year is less than half of it.</summary>
    private const float WideEnoughInk = 30f;

    /// <summary>The marks asked for once the year is drawn: a cloud, a goose and a name.</summary>
    private const int MarksAsked = 3;

    /// <summary>How long a stroke must be to count as one of them: a tap or a slip of the pen is none.</summary>
    private const float MarkLength = 0.5f;

    /// <summary>How full the bar is at most before the page can be sent.</summary>
    private const float ShortOfReady = 0.85f;

    private static readonly Rect WidePlot = new(-4.8f, -2.6f, 10.4f, 6.2f);
    private static readonly string[] Months = Furniture.Months;

    /// <summary>The ink's colours, spread evenly from New Year to New Year.</summary>
    private static readonly Color[] Inks =
        [Palette.Sky, Palette.Teal, Palette.Moss, Palette.Ochre, Palette.Coral, Palette.Plum, Palette.Sky];

    public override string Name => "scene_draw";

    protected override string Title => "Next year's outlook";

    protected override string Hint => "Draw your forecast, from January to December";

    protected override Rect Area =>
        WideOrTall(new Rect(-6f, -4.2f, 11.8f, 8.1f), new(-6f, Plot.Y - 1.6f, 11.8f, Plot.Height + 1.9f));

    // In a tall window the page is this much taller, and the moor behind it as much higher.
    protected override float TallRise => 1.8f;

    /// <summary>A taller page of the same width wants as much more ink, for as much of it to be covered.</summary>
    private float EnoughInk => WideEnoughInk * Rise;

    private Rect Plot => Stretched(WidePlot);

    protected override BoolValue Build(Stage stage)
    {
        var root = stage.Root;
        root.Axes(Plot);
        root.ScaleUp(Plot, "Foul", "Dull", "Fair", "Fine");
        root.ScaleAcross(Plot, Months);

        var page = Page(root);
        var isDrawing = page.Wire(new ComponentActiveToBool { targetObj = page.Get<CursorOverrideWhileActive>() })
            .Plays(Sounds.Grab, Sounds.Release);
        var pen = Pen(root, page, isDrawing);
        BoolValue[] forecast = [.. Months.Index().Select(month => Month(root, month.Index, pen, isDrawing))];

        var drawn = page.Wire(new DrawShapeDistanceToFloat { drawShape = page });
        var year = root.CountOf(forecast);
        var hasYear = year.AtLeast(Months.Length);

        // The page asks for a cloud, a goose and a name once the year is drawn: those three marks are enough, however small,
        // and so is plenty of ink.
        var marks = page.Wire(new DrawShapeMarksToInt { drawShape = page, since = hasYear, minLength = MarkLength });
        var made = root.Wire(new MathOperationFloatList
        {
            operation = MathOperationFloatList.Operation.Max,
            values = [drawn.Remap(0f, EnoughInk), marks.AsFloat().Remap(0f, MarksAsked)],
        });
        var progress = root.Wire(new FloatValuesToAverage { values = [year.AsFloat().Remap(0f, Months.Length), made] });
        Moor(root, progress.Sprung(settings: new(12f, 1f)));
        drawn.AtLeast(0.01f).Hides(Invitation(root));

        var isReady = hasYear.And(root.Any(drawn.AtLeast(EnoughInk), marks.AtLeast(MarksAsked))).Plays(Sounds.Correct);

        // A bare month among plenty of ink leaves the mean only a few pixels short of full, which reads as full; the bar keeps
        // clearly short of that until the page can be sent.
        stage.Progress(isReady.Choose(progress.Times(ShortOfReady), 1f));
        stage.Hint("Every month needs a little ink: look for the bare ones", drawn.AtLeast(EnoughInk * 0.7f).And(isDrawing.Not()));
        stage.Hint("Now make it yours: a cloud, a goose, your name", hasYear);
        stage.Hint("Draw as long as you like, then send it to print", isReady);

        // The page takes only strokes begun on it. A press anywhere else draws nothing, and is told where to draw.
        var isPressed = root.Wire(new InputToBool { operation = InputToBool.Mode.Pressed });
        var missed = isPressed.And(isDrawing.Not()).HeldFor(0.15f);
        stage.Hint("Draw on the page itself, above the months", missed.Lingering(seconds: 2.5f).And(isDrawing.Not()));

        var footer = root.AddChild("Footer", new Vector2(Plot.Center.X, Plot.Y - 1.15f)).PopsUp(isReady);
        return footer.Button("Send to print", Vector2.Zero, width: 2.9f).And(isReady).And(isDrawing.Not());
    }

    /// <summary>
    /// Strokes paint nothing themselves. They only mark where the bands of ink behind them show, which colours them by the
    /// month and cuts them off at the edge of the plot.
    /// </summary>
    private SceneObject Page(SceneObject root)
    {
        const int bands = 48;

        var stroke = root.AddChild("Stroke", active: false).PaintedThroughPoints(Look.Line(Color.White, PenWidth), smooth: true);
        stroke.Get<Points2DToPolyPoints>().manualUpdate = stroke.Get<PolyPointShapeDataToShape>().manualUpdate = true;
        stroke.Get<Shape>().ShapeData.strokeCornerType = StrokeCornerType.Bevel;
        stroke.Get<ShapeRenderer>().strokeMaterial!.WithStencil(Stencil.Mark).Blend = BlendMode.Hidden;

        // A dot at every point rounds off ends and corners, and makes a mark of a single tap.
        stroke.Add(new DrawPointsInstanced
        {
            pointsObject = stroke,
            mesh = Meshes.Disc,
            material = ShapeMaterials.StencilMask(),
            instanceScale = new Vector3(PenWidth),
            color = Color.White,
        });

        for (var band = 0; band < bands; band++)
        {
            var rect = Rect.FromMinMax(Plot.PointAt(new((float)band / bands, 0f)), Plot.PointAt(new((band + 1f) / bands, 1f)));
            root.Box(rect, Look.Flat(Color.Lerp(InkAt((band + 0.5f) / bands), Palette.Ink, InkDepth)), z: -0.5f)
                .Get<ShapeRenderer>().fillMaterial!.WithStencil(Stencil.Inside);
        }

        var paper =
            root.AddChild("Paper", Plot.Center).With(new BoxCollider { Size = Plot.Size, IsTrigger = true }, new CursorChanger());
        return root.AddChild("Page").With(
            new CursorOverrideWhileActive { Enabled = false },
            new DrawShape { drawingArea = paper, drawShapePrefab = stroke, maxLineElementLength = 10f });
    }

    private static Color InkAt(float year)
    {
        var place = year * (Inks.Length - 1);
        return Color.Lerp(Inks[(int)place], Inks[(int)place + 1], place % 1f);
    }

    /// <summary>Follows the hand, scratching and trailing a drop of wet ink. Returns where it is.</summary>
    private Vector2Value Pen(SceneObject root, SceneObject page, BoolValue isDrawing)
    {
        var pen = root.AddChild("Pen").With(new DrawSoundPosition { drawObj = page });
        var place = pen.Wire(new PositionToVector2 { positionObj = pen });
        var height = pen.Wire(new Vector2ToFloat { vector2 = place, axis = Vector2ToFloat.Axis.Y }).Remap(Plot.Y, Plot.YMax);
        pen.MotionSound(Sounds.Rub, pen.Wire<FloatValue>(new DrawSpeedToFloat { drawObj = page }), fullSpeed: 10f, pitch: height);

        var drop = root.AddChild("Drop", Vector2.Zero, Depth.Handles)
            .With(new ScaleFromVerletVelocity { minScale = 0.6f, maxSpeed = 8f });
        var tether = VerletSceneUtils.Connect(
            drop.Add(new VerletBody { gravityScale = 0f, drag = 40f }), pen.Add(new VerletBody { isPositionFixed = true }));
        tether.SetLength(0f);
        tether.stiffness = 0.05f;
        drop.Halo(isDrawing, 0.34f, Palette.Ochre);
        return place;
    }

    /// <summary>A month rings its note and flowers when the pen first passes over it. Returns whether it has.</summary>
    private BoolValue Month(SceneObject root, int month, Vector2Value pen, BoolValue isDrawing)
    {
        var column = new Rect(Plot.X + month * Plot.Width / Months.Length, Plot.Y, Plot.Width / Months.Length, Plot.Height);
        var isInked = root.Wire(new RectOverlapVector2ToBool { rect = column, vector2 = pen }).And(isDrawing).Latched()
            .Plays(Sounds.Notes[month * (Sounds.Notes.Count - 1) / (Months.Length - 1)]);

        var bed = root.AddChild(Months[month], new Vector2(column.Center.X, Plot.Y), Depth.Targets);
        Flower(bed.AddChild("Flower").PopsUp(isInked), InkAt((month + 0.5f) / Months.Length), height: month % 2 == 0 ? 0.42f : 0.6f);
        return isInked;
    }
}
