using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>A turning pie of April's weather: pull out all but the rain, while for a time the rest keeps creeping back.</summary>
public sealed class SlicesScene : ToyScene
{
    private const float Radius = 2.75f;
    private const float SecondsToCreepBack = 3.2f;
    private const float SecondsOfChangeableWeather = 17f;

    private static readonly Vector2 Center = new(-0.2f, 0f);
    private static readonly PieDataItem Rain = new(Palette.Sky, 12f, "Rain");

    private static readonly PieDataItem[] Others =
    [
        new(Palette.Ochre, 3.2f, "Sun"),
        new(Palette.Plum, 2.8f, "Fog"),
        new(Palette.Coral, 2.4f, "Gale"),
        new(Palette.DeepTeal, 2.6f, "Hail"),
        new(Palette.Moss, 2.2f, "Sleet"),
    ];

    private static readonly PieDataItem[] Weather = [.. Others, Rain];

    public override string Name => "scene_slices";

    protected override string Title => "Weather in April";

    protected override string Hint => "Pull out every slice that is not rain";

    protected override Rect Area => new(-5f, -4f, 10.3f, 8f);

    protected override BoolValue Build(Stage stage)
    {
        var root = stage.Root;
        var pie = root.Pie(Center, PiecesKit.LooseSlice(Radius, Weather), Weather, startAngle: -15f, spin: 7f);
        pie.Sheds(PiecesKit.Blob(Weather, Area, seconds: 0.9f, becomes: PiecesKit.Puff()));
        root.LiveLegend(new Vector2(3.6f, 0.2f), pie);

        var gone = Others.Select(kind => Lacks(root, pie, kind)).ToList();
        stage.Progress(gone);
        var onlyRain = pie.With(new PieFinishIfElementLeft { elementsLabel = [Rain.text] }).GetOrAdd<BoolValue>();
        var hasBegun = root.Any(gone).Latched();
        var settled = hasBegun.HeldFor(SecondsOfChangeableWeather);
        root.Any(settled, onlyRain).Hides(Forecast(root, pie));
        stage.Hint("It creeps back, but not for long. Keep pulling", hasBegun.HeldFor(SecondsToCreepBack).And(settled.Not()));

        BringBackRain(root, pie);
        stage.Hint("That was the rain. Never mind: it always comes back", Lacks(root, pie, Rain));
        return onlyRain.HeldFor(0.5f);
    }

    private static BoolValue Lacks(SceneObject root, SceneObject pie, PieDataItem kind) =>
        root.Wire(new PieHasElementToBool { pieObject = pie, requiredElement = kind.text }).Not();

    /// <summary>Feeds the pie whatever other weather it lacks.</summary>
    private static SceneObject Forecast(SceneObject root, SceneObject pie)
    {
        var queue = root.AddChild("Forecast");
        return queue.With(
            new PieDataQueue { pieObject = pie, timeInterval = SecondsToCreepBack, createSound = Sounds.Merge },
            new PieDataQueueAuto { items = [.. Others] },
            new PieDataQueueAdderAuto { targetQueue = queue, sources = [queue] });
    }

    private static void BringBackRain(SceneObject root, SceneObject pie)
    {
        var climate = root.AddChild("Climate", active: false).With(
            new PieValue { value = Rain.value }, new ColorValue { color = Rain.color });
        var queue = root.AddChild("Rain to come");
        queue.With(
            new PieSegmentObjects { segments = [climate.With(new TextLabel { text = Rain.text })] },
            new PieDataQueue { pieObject = pie, timeInterval = 2.5f, createSound = Sounds.Merge },
            new PieDataQueueFromRef { sourcePie = queue, targetQueue = queue, includeOnly = [Rain.text] });
    }
}
