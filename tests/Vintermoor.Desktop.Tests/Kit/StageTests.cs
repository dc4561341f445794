using Vintermoor.Content.Kit;
using Vintermoor.Content.Screens;
using Vintermoor.Content.Toys;
using Vintermoor.Desktop.Rendering;

namespace Vintermoor.Desktop.Tests.Kit;

public sealed class StageTests : GameTest
{
    private const string LongHint = "A longer hint, which says a little more than the first";

    private readonly Fixture toy = new();

    private SceneObject Mark => toy.Mark!;

    public static TheoryData<int, int> Windows => new() { { 1280, 720 }, { 560, 1100 }, { 540, 960 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void NothingInTheToyMovesWhenItsHintChangesOrItIsFinished(int width, int height)
    {
        Open(width, height);
        var before = Layout();

        Flip("Longer hint");
        RunFor(1);
        Assert.Equal(LongHint, ShownHint()?.Text);
        Assert.Equal(before, Layout());

        Flip("Goal");
        RunFor(1.5);
        Assert.True(Done()!.ActiveInHierarchy);
        Assert.Equal(before, Layout());
    }

    [Fact]
    public void AHintIsWholeAndSetInTheFrameItIsShown()
    {
        Open(1280, 720);
        Flip("Longer hint");
        RunUntil(() => ShownHint()?.Text == LongHint, timeout: 0.1);

        var label = ShownHint()!;
        Assert.InRange(label.Transform.LocalScale.X, 1f, 1.2f);
        Assert.Equal(label.PreferredSize, label.RenderedSize);
        Assert.InRange(label.RenderedSize.X, 300f, 600f);

        Flip("Goal");
        RunUntil(() => Done() is { ActiveInHierarchy: true }, timeout: 0.2);
        Assert.InRange(Done()!.Parent!.Transform.LocalScale.X, 1f, 1.2f);
    }

    // Every text that a toy's hint can show, the first and those that replace it while something holds, is one line inside the
    // heading's margins, and set at its usual size or nearly. April's spell ran from edge to edge of a tall window.
    [Theory]
    [MemberData(nameof(Windows))]
    public void EveryHintOfEveryToyLiesInsideTheHeadingsMargins(int width, int height)
    {
        foreach (var toy in Catalogue.Toys)
        {
            Open(width, height, (ToyScene)Activator.CreateInstance(toy.GetType())!);
            var band = World.FindAll<UIRect>().Single(rect => rect.Owner.Name == "Hints");
            var (pixels, perUnit) = (band.WorldBounds, band.WorldBounds.Width / band.Bounds.Width);
            var (left, right) = (MathF.Max(pixels.X, 0.03f * width), MathF.Min(pixels.XMax, 0.97f * width));

            foreach (var hint in World.FindAll<UILabel>(includeInactive: true).Where(label => label.Owner.Name == "Hint"))
            {
                var (middle, half) = (pixels.Center.X, hint.PreferredSize.X * perUnit / 2f);
                Assert.True(
                    middle - half >= left && middle + half <= right,
                    $"{toy.Name}: \"{hint.Text}\" spans {middle - half:0} to {middle + half:0} px, past {left:0} to {right:0}.");
                Assert.True(hint.Format.Size >= 18f, $"{toy.Name}: \"{hint.Text}\" is squeezed to {hint.Format.Size:0.#}.");
            }
        }
    }

    [Theory]
    [InlineData(560, 1100)]
    [InlineData(540, 960)]
    public void ATallWindowIsFilledByTheToysTallArea_WithItsPartsRestacked(int width, int height)
    {
        Open(width, height);

        var camera = Camera.Main!;
        var (top, bottom) = (camera.WorldToScreen(new Vector3(0f, 6f, 0f)), camera.WorldToScreen(new Vector3(0f, -6f, 0f)));
        Assert.InRange(MathF.Abs(top.Y - bottom.Y) / height, 0.6f, 0.8f);
        Assert.Equal(new Vector2(0f, -5f), Mark.Transform.LocalPosition2);
    }

    // The readings lie between 0.14 and 0.88 of the chart's height, so their spread measures the chart on the screen.
    [Theory]
    [InlineData(1280, 720, 0.45f)]
    [InlineData(560, 1100, 0.35f)]
    public void AChartBuiltInATallWindowGrowsToFillIt(int width, int height, float share)
    {
        Open(width, height, new TrendScene());

        var camera = Camera.Main!;
        var heights = World.FindAll<CircleCollider>()
            .Where(collider => collider.Owner.Name == "Dot")
            .Select(collider => camera.WorldToScreen(collider.Transform.Position).Y)
            .ToList();
        Assert.InRange((heights.Max() - heights.Min()) / height, share, 0.9f);
    }

    // Where the toy's parts stand (labels on the axes, wires, stones, the boat, the basket) measures how much of the height it uses.
    // Built as for a wide window, each of these spans only about a third of this one.
    [Theory]
    [InlineData("scene_zipper", 0.5f)]
    [InlineData("scene_strings", 0.5f)]
    [InlineData("scene_pair", 0.5f)]
    [InlineData("scene_pegs", 0.5f)]
    [InlineData("scene_sort", 0.4f)]
    [InlineData("scene_peel", 0.5f)]
    [InlineData("scene_bridge", 0.6f)]
    [InlineData("scene_graph", 0.45f)]
    [InlineData("scene_plugs", 0.45f)]
    [InlineData("scene_drip", 0.35f)]
    [InlineData("scene_arrows", 0.45f)]
    [InlineData("scene_draw", 0.4f)]
    [InlineData("scene_slices", 0.5f)]
    [InlineData("scene_bars", 0.45f)]
    [InlineData("scene_ceiling", 0.45f)]
    [InlineData("scene_dots", 0.5f)]
    [InlineData("scene_split", 0.3f)]
    [InlineData("scene_fans", 0.5f)]
    [InlineData("scene_crossing", 0.5f)]
    [InlineData("scene_tether", 0.5f)]
    [InlineData("scene_loop", 0.45f)]
    [InlineData("scene_layers", 0.45f)]
    [InlineData("scene_overlap", 0.5f)]
    [InlineData("scene_radar", 0.43f)]
    public void AToyBuiltInATallWindowSpreadsItsPartsOverIt(string name, float share)
    {
        var scene = (ToyScene)Activator.CreateInstance(Catalogue.Toys.Single(toy => toy.Name == name).GetType())!;
        Open(560, 1100, scene);

        var camera = Camera.Main!;
        var toy = World.FindScene(name)!.Roots.ToArray().Single(root => root.Name == "Toy");
        var heights = Below(toy).Where(part => part.ActiveInHierarchy && part.Name != "Walls")
            .Select(part => camera.WorldToScreen(part.Transform.Position).Y)
            .ToList();
        Assert.InRange((heights.Max() - heights.Min()) / 1100f, share, 0.8f);
    }

    // The fixture says once that a tall window doubles its heights and turns it a quarter; every part takes that, and a wide
    // window keeps the layout exactly as it was written. A square window counts as tall.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(560, 1100)]
    [InlineData(900, 900)]
    public void AToyStatesOnceWhatATallWindowChanges_AndEachOfItsPartsTakesThat(int width, int height)
    {
        Open(width, height, new Stretching());
        var isTall = width <= height;

        var toy = World.FindScene("scene_trend")!.Roots.ToArray().Single(root => root.Name == "Toy");
        var parts = toy.Children.ToArray().ToDictionary(part => part.Name, part => part.Transform);
        Assert.Equal(isTall ? new Vector2(1f, 3f) : new Vector2(1f, 1.5f), parts["Raised"].LocalPosition2);
        Assert.Equal(isTall ? new Vector2(1f, 2.5f) : new Vector2(1f, 1.5f), parts["Raised about the middle"].LocalPosition2);
        Assert.Equal(isTall ? new Vector2(-4f, -4f) : new Vector2(-4f, -2f), parts["Foot"].LocalPosition2);
        Assert.Equal(isTall ? new Vector2(-4f, -4.5f) : new Vector2(-4f, -2f), parts["Foot about the middle"].LocalPosition2);
        Assert.Equal(isTall ? new Vector2(0f, -3f) : new Vector2(3f, 0f), parts["Either"].LocalPosition2);
        Assert.Equal(isTall ? -90f : 0f, parts["Either"].LocalAngle, 0.001f);
    }

    // The chat's picture of a toy was framed on its wide area, which in a tall window cut off what is restacked below the chart
    // (the owls' tally), and it showed the buttons that work the toy (the outlook's "Send to print").
    [Theory]
    [MemberData(nameof(Windows))]
    public void TheToysPictureShowsItAsTheWindowFramesIt_RestackedPartsToo_WithoutItsButtons(int width, int height)
    {
        using var gpu = new OffscreenRenderer();
        Open(width, height, new Pictured());
        var capturer = World.FindAll<MainCameraCapturer>().Single();
        capturer.updateRequested = true;
        RunFrames();

        var picture = capturer.texture.ReadPixels();
        int Count(Color color) => Enumerable.Range(0, picture.Width * picture.Height)
            .Count(at => Vector4.Distance(picture[at % picture.Width, at / picture.Width].ToVector4(), color.ToVector4()) < 0.04f);
        Assert.True(Count(Palette.Coral) > 200, $"The restacked mark shows in {Count(Palette.Coral)} pixels.");
        Assert.Equal(0, Count(Palette.Ink));
    }

    private static IEnumerable<SceneObject> Below(SceneObject parent) =>
        parent.Children.ToArray().SelectMany(child => Below(child).Prepend(child));

    private void Open(int width, int height, ToyScene? scene = null)
    {
        var toy = scene ?? this.toy;
        RestartOn(
            new HeadlessHost(DefaultFacts) { InitialScreen = new ScreenMetrics(width, height) }, seed: 1,
            new StartupScene(toy.Name), new MainScene(startsInToy: true), toy);
        RunFor(1);
        TakeLogged(Severity.Error);
    }

    private void Flip(string name) =>
        World.FindAll<BoolValue>().Single(value => value.Owner.Name == name).isTrue = true;

    // Where the camera looks, how far it sees, and where a part of the toy lands on the screen.
    private (Vector3, float, Vector2) Layout()
    {
        var camera = Camera.Main!;
        return (camera.Transform.Position, camera.OrthographicSize, camera.WorldToScreen(Mark.Transform.Position));
    }

    private static UILabel? ShownHint() =>
        World.FindAll<UILabel>().SingleOrDefault(label => label.Owner.Name == "Hint" && label.Owner.ActiveInHierarchy);

    private static SceneObject? Done() =>
        World.FindAll<UILabel>(includeInactive: true).SingleOrDefault(label => label.Text == "Done")?.Owner.Parent;

    /// <summary>A bare toy that places a part by each of the kit's ways of laying out for a tall window.</summary>
    private sealed class Stretching : ToyScene
    {
        // Its middle line is at y = 0.5.
        private static readonly Rect WidePlot = new(-4f, -2f, 8f, 5f);

        public override string Name => "scene_trend";

        protected override string Title => "A stretching fixture";

        protected override string Hint => "Short";

        protected override Rect Area => StretchedAboutItsMiddle(WidePlot);

        protected override float TallRise => 2f;

        protected override float TallTurn => -90f;

        protected override BoolValue Build(Stage stage)
        {
            var root = stage.Root;
            root.AddChild("Raised", Raised(new Vector2(1f, 1.5f)));
            root.AddChild("Raised about the middle", RaisedAbout(new Vector2(1f, 1.5f), WidePlot.Center.Y));
            root.AddChild("Foot", Stretched(WidePlot).Min);
            root.AddChild("Foot about the middle", StretchedAboutItsMiddle(WidePlot).Min);
            root.AddChild("Either", WideOrTall(new Vector2(3f, 0f), new(0f, -3f))).Transform.LocalAngle = Turn;
            return root.AddChild("Goal").Add(new BoolValue());
        }
    }

    /// <summary>A bare toy with a button, and a coral mark beside it that goes further below it in a tall window.</summary>
    private sealed class Pictured : ToyScene
    {
        public override string Name => "scene_trend";

        protected override string Title => "A pictured fixture";

        protected override string Hint => "Short";

        protected override Rect Area => new(-6f, -4f, 12f, 8f);

        protected override Rect TallArea => new(-4f, -6f, 8f, 12f);

        protected override BoolValue Build(Stage stage)
        {
            stage.Restacks(stage.Root.AddChild("Mark", new Vector2(5f, 0f)), tallPosition: new Vector2(0f, -5.5f))
                .Disc(Vector2.Zero, 0.4f, Look.Flat(Palette.Coral));
            stage.Root.Button("Press", new Vector2(-2f, 2f));
            return stage.Root.AddChild("Goal").Add(new BoolValue());
        }
    }

    /// <summary>A bare toy: a mark beside its chart that goes below it in a tall window, and switches for a hint and the goal.</summary>
    private sealed class Fixture : ToyScene
    {
        public override string Name => "scene_trend";

        protected override string Title => "A fixture";

        protected override string Hint => "Short";

        protected override Rect Area => new(-6f, -4f, 12f, 8f);

        protected override Rect TallArea => new(-4f, -6f, 8f, 12f);

        public SceneObject? Mark { get; private set; }

        protected override BoolValue Build(Stage stage)
        {
            Mark = stage.Restacks(stage.Root.AddChild("Mark", new Vector2(5f, 0f)), tallPosition: new Vector2(0f, -5f));
            stage.Hint(LongHint, when: stage.Root.AddChild("Longer hint").Add(new BoolValue()));
            return stage.Root.AddChild("Goal").Add(new BoolValue());
        }
    }
}
