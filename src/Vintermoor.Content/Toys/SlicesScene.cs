using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>
/// A turning pie of April's weather: pull out all but the rain, while for a changeable spell, which the cloud counts down, the
/// rest creeps back one slice at a time into the places it had.
/// </summary>
public sealed class SlicesScene : ToyScene
{
    // A tall window has the width for a larger pie, with the cloud above it and the legend below.
    private const float WideRadius = 3.2f;
    private const float TallRadius = 4.2f;
    private const float SecondsToCreepBack = 4.5f;
    private const float SecondsOfChangeableWeather = 17f;

    /// <summary>Of the usual spin: a pie that stood quite still would keep the dents of its last pull.</summary>
    private const float StillPace = 0.03f;

    private static readonly PieDataItem Rain = new(Palette.Sky, 10f, "Rain");

    private static readonly PieDataItem[] Others =
    [
        new(Palette.Ochre, 3.4f, "Sun"),
        new(Palette.Plum, 3f, "Fog"),
        new(Palette.Coral, 2.8f, "Gale"),
        new(Palette.DeepTeal, 3f, "Hail"),
        new(Palette.Moss, 2.8f, "Sleet"),
    ];

    private static readonly PieDataItem[] Weather = [.. Others, Rain];

    /// <summary>What creeps back takes its old place, between the neighbours it had.</summary>
    private static List<string> InPlace => [.. Weather.Select(kind => kind.text)];

    public override string Name => "scene_slices";

    protected override string Title => "Weather in April";

    protected override string Hint => "Pull out every slice that is not rain";

    protected override Rect Area => WideOrTall(new Rect(-5.6f, -3.9f, 11.2f, 7.7f), new(-5.6f, -8.9f, 11.2f, 16.1f));

    private float Radius => WideOrTall(WideRadius, TallRadius);

    /// <summary>
    /// Where the middle of a pulled slice comes to rest until it bursts, clear of the pie, the cloud and the legend, and a
    /// blob's width inside the window: beside the pie in a wide window, above and below it in a tall one.
    /// </summary>
    private Rect[] Rooms => WideOrTall<Rect[]>(
        [Rect.FromMinMax(new(-4.6f, -2.55f), new(-Radius - 1f, 0.7f)), Rect.FromMinMax(new(Radius + 1f, 1.6f), new(4.6f, 2.45f))],
        [
            Rect.FromMinMax(new(-1f, Radius + 1.35f), new(4.2f, 5.85f)),
            Rect.FromMinMax(new(-4.2f, -7.55f), new(-2.05f, -Radius - 1.4f)),
            Rect.FromMinMax(new(2.6f, -7.55f), new(4.2f, -Radius - 1.4f)),
        ]);

    protected override BoolValue Build(Stage stage)
    {
        var root = stage.Root;
        var pictures = PiePictures.For(
            Weather, PiePictures.Sun, PiePictures.Fog, PiePictures.Gale, PiePictures.Hail, PiePictures.Sleet, PiePictures.Rain);
        var slice = PiecesKit.LooseSlice(Radius, Weather).Illustrated(pictures);
        var pie = root.Pie(Vector2.Zero, slice, Weather, startAngle: -30f, spin: 7f);

        // It all but stops while a slice is aimed at or pulled, so that the pull takes the slice that was under the pointer.
        pie.Get<PieRotateAuto>().pace = pie.Reached(Radius + 0.4f, Radius + 2f, whilePressed: true).Remap(0f, 1f, 1f, StillPace);
        pie.Sheds(PiecesKit.Blob(Weather, Area, seconds: 0.9f, becomes: PiecesKit.Puff(), rooms: Rooms).Illustrated(pictures));
        root.LiveLegend(WideOrTall(new Vector2(3.95f, 0.2f), new(-0.7f, -Radius - 1f)), pie, InPlace);

        var gone = Others.Select(kind => Lacks(root, pie, kind)).ToList();
        stage.Progress(gone);
        var sky = WideOrTall(new Vector2(-4.45f, 2.7f), new(-3.6f, Radius + 1.3f));
        var cloud = RainCloud(root.AddChild("Sky", sky, Depth.Backdrop), gone);
        var onlyRain = pie.With(new PieFinishIfElementLeft { elementsLabel = [Rain.text] }).GetOrAdd<BoolValue>();
        var hasBegun = root.Any(gone).Latched();
        var settled = hasBegun.HeldFor(SecondsOfChangeableWeather);
        SpellLeft(cloud, root.Wire<FloatValue>(new ConditionalTimerFloat { condition = hasBegun }), settled);
        root.Any(settled, onlyRain).Hides(Forecast(root, pie));
        const string Spell = "Changeable weather creeps back, till the cloud settles. Keep pulling";
        stage.Hint(Spell, hasBegun.And(settled.Not()));

        BringBackRain(root, pie);
        stage.Hint("That was the rain. Never mind: it always comes back", Lacks(root, pie, Rain));
        return onlyRain.HeldFor(0.5f);
    }

    private static BoolValue Lacks(SceneObject root, SceneObject pie, PieDataItem kind) =>
        root.Wire(new PieHasElementToBool { pieObject = pie, requiredElement = kind.text }).Not();

    /// <summary>A cloud that rains the harder the less other weather is left.</summary>
    private static SceneObject RainCloud(SceneObject sky, List<BoolValue> gone)
    {
        var cloud = PiePictures.Cloud(sky, Vector2.Zero, size: 2.3f, Look.Solid(Color.White));
        Drizzle(sky, x: 0f);
        foreach (var (index, isGone) in gone.Index()) isGone.Shows(Drizzle(sky, x: (index - 2) * 0.28f));
        return cloud;
    }

    /// <summary>Counts the changeable spell down on the cloud, from the first pull, one bead at a time.</summary>
    private static void SpellLeft(SceneObject cloud, FloatValue seconds, BoolValue settled)
    {
        const int beads = 8;
        const float width = 1.3f, gap = 0.04f;

        var spell = cloud.AddChild("Spell", Vector2.Zero, z: -0.01f);
        settled.Hides(spell.Label("changeable", new Vector2(0f, 0.14f), color: Palette.Ink, size: 0.22f, z: 0f));
        settled.Shows(spell.Label("settled", new Vector2(0f, 0.14f), color: Palette.Ink, size: 0.22f, z: 0f));
        var bead = (width + gap) / beads;
        for (var index = 0; index < beads; index++)
        {
            var left = -width / 2f + index * bead;
            var box = spell.Box(new Rect(left, -0.24f, bead - gap, 0.14f), Look.Flat(Palette.Plum), cornerRadius: 0.05f);
            seconds.AtLeast(SecondsOfChangeableWeather * (index + 1) / beads).Hides(box);
        }
    }

    private static SceneObject Drizzle(SceneObject sky, float x) =>
        sky.AddChild("Drizzle", new Vector2(x, -0.1f), z: 0.1f).With(new ParticleEmitter
        {
            StartColor = Rain.color,
            Rate = 7f,
            Radius = 0.3f,
            Speed = (0f, 0.3f),
            Drag = 1f,
            Gravity = new Vector2(0f, -7f),
            Diameter = (0.13f, 0.2f),
            Lifetime = (1.1f, 1.6f),
        });

    /// <summary>Feeds the pie whatever other weather it lacks.</summary>
    private static SceneObject Forecast(SceneObject root, SceneObject pie)
    {
        var queue = root.AddChild("Forecast");
        var creeps = new PieDataQueue
        {
            pieObject = pie,
            timeInterval = SecondsToCreepBack,
            createSound = Sounds.Merge,
            order = InPlace,
            growsIn = true,
        };
        return queue.With(
            creeps,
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
            new PieDataQueue
            {
                pieObject = pie,
                timeInterval = 2.5f,
                createSound = Sounds.Merge,
                order = InPlace,
                growsIn = true,
            },
            new PieDataQueueFromRef { sourcePie = queue, targetQueue = queue, includeOnly = [Rain.text] });
    }
}
