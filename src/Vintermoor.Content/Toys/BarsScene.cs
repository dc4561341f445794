using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>Five rain gauges, each with a temper of its own: set four to their marks and pump a frog out of the fifth.</summary>
public sealed partial class BarsScene : ToyScene
{
    private const float BarWidth = 1f;
    private const float Spacing = 1.85f;
    private const float WideLowest = 0.5f;
    private const float WideHighest = 6.2f;

    /// <summary>How near its mark counts as on it.</summary>
    private const float WideReach = 0.22f;

    private static readonly Look Water = Look.Solid(Palette.Sky);
    private static readonly SpringSettings Wobbly = new(70f, 0.3f);

    public override string Name => "scene_bars";

    protected override string Title => "Rain gauges";

    protected override string Hint => "Drag each gauge to its dashed mark";

    protected override Rect Area => WideOrTall(new Rect(-5.9f, -4f, 11.8f, 7.6f), new(-5.9f, -7.3f, 11.8f, 13.6f));


    // A tall window stretches the chart's heights, and every height and speed of a gauge with them; the cloud keeps its size.
    protected override float TallRise => 2f;

    private Rect Plot => new(-5f, -3.3f * Rise, 10.7f, 6f * Rise);

    private float Lowest => WideLowest * Rise;

    private float Highest => WideHighest * Rise;

    private float Reach => WideReach * Rise;

    protected override BoolValue Build(Stage stage)
    {
        stage.Root.Axes(Plot);
        stage.Root.ScaleUp(Plot, "0", "20", "40", "60");
        stage.Root.Label("mm", new Vector2(Plot.X, Plot.YMax + 0.5f));

        Gauge[] gauges =
        [
            PlainGauge(Foot(stage, 0, "Gate")),
            RubberGauge(Foot(stage, 1, "Mire")),
            FrozenGauge(Foot(stage, 2, "Tor")),
            CloudGauge(Foot(stage, 3, "Fell")),
            FrogGauge(stage.Root, Foot(stage, 4, "Pond")),
        ];
        Advise(stage, gauges);

        BoolValue[] steps = [.. gauges.Select(gauge => gauge.IsSet)];
        foreach (var (index, step) in steps.Index()) step.Plays(Sounds.Notes[index + 4]);

        var allDone = stage.Progress(steps);
        stage.Hint("Five readings and a frog", allDone);

        // The frog is given time to land.
        return allDone.HeldFor(0.3f).And(steps[^1].HeldFor(1.8f));
    }

    /// <summary>A tug is over before a hint can be read, so a gauge's advice stays until it is set or another is taken.</summary>
    private static void Advise(Stage stage, Gauge[] gauges)
    {
        FloatValue[] idle =
            [.. gauges.Select(gauge => stage.Root.Wire<FloatValue>(new ConditionalTimerFloat { condition = gauge.IsHeld.Not() }))];
        foreach (var (index, gauge) in gauges.Index())
        {
            var isLatest = stage.Root.All(idle.Select(other => idle[index].AtMost(other))).And(gauge.IsHeld.Latched());
            var isLastLeft = stage.Root.All(gauges.Except([gauge]).Select(other => other.IsSet));
            if (gauge.Advice is { } advice) stage.Hint(advice, stage.Root.Any(isLatest, isLastLeft).And(gauge.IsSet.Not()));
        }
    }

    private SceneObject Foot(Stage stage, int index, string place)
    {
        var foot = stage.Root.AddChild(place, Plot.Min + new Vector2(1.05f + index * Spacing, 0f));
        foot.Label(place, new Vector2(0f, -0.38f));
        return foot;
    }

    private static SceneObject Outlined(SceneObject foot, MirroredBarOutline outline) =>
        foot.AddChild("Bar").Painted(Water).With(outline, new PolyPointShapeDataToShape());

    /// <summary>Draws where a gauge should stand, and marks its getting there.</summary>
    private static void Mark(SceneObject foot, float height, BoolValue isSet, float width = BarWidth)
    {
        const float overhang = 0.8f;

        foot.Box(new Rect(-width / 2f, 0f, width, height), Look.Flat(Palette.Sky.WithAlpha(0.16f)), Depth.Targets);
        var mark = foot.AddChild("Mark", new Vector2(0f, height), Depth.Axes);
        isSet.Hides(mark.Line([new(-overhang, 0f), new(overhang, 0f)], Look.Dashed(Palette.Ink, 0.05f)));
        mark.Sparks(isSet, Palette.Teal);
    }

    /// <summary>Stays wherever it is left.</summary>
    private Gauge PlainGauge(SceneObject foot)
    {
        float start = 1.3f * Rise, mark = 3.4f * Rise;

        var top = foot.BarTop(start, Lowest, Highest, Sounds.Slide).With(new Drag());
        var isNear = top.Level().Near(mark, Reach);
        var isSet = isNear.HeldFor(0.3f).Latched();
        isSet.Enables(top.Add(new PhysicsTargetSpring1 { targetOffset = mark, settings = Wobbly }));

        // The mark is sticky, so that a gauge thrown at it tends to stop there.
        top.Add(new FloatToDrag { target = top, floatValue = isSet.Choose(isNear.Choose(6f, 30f), 0f) });

        Outlined(foot, new BalkenShapeBasic { width = BarWidth, height = start })
            .With(new Position1ToBalkenBasic { mainObj = top }).Drags(top);
        var held = top.Held();
        top.Knob(held, isSet);
        Mark(foot, mark, isSet);
        return new Gauge(held, isSet);
    }

    /// <summary>Snaps back to its slack height, which creeps up only while it is held stretched.</summary>
    private Gauge RubberGauge(SceneObject foot)
    {
        float start = 1.7f * Rise, mark = 4.6f * Rise;

        var top = foot.BarTop(start, Lowest, Highest, Sounds.Stretch);
        var held = top.Held();
        var creep = new MoveTowardsFloat { maxSpeed = 0.85f * Rise };
        var slack = top.Wire<FloatValue>(creep);
        slack.value = start;

        var isSet = slack.AtLeast(mark - Reach * 2f).Latched();
        creep.target = isSet.Choose(held.Choose(slack, top.Level().Remap(start, Highest, start, Highest)), mark);
        top.SprungTo(slack, Wobbly with { dampingRatio = 0.2f });

        var outline =
            new BalkenShapeStretch { width = BarWidth, verticalObject = top, unstretchedHeight = start, stretchMultiplier = 1.3f };
        Outlined(foot, outline).With(new FloatToBalkenValue { value = slack }).Drags(top);
        top.Knob(held, isSet, down: false);
        Mark(foot, mark, isSet);
        Twist(foot, isSet, "rubbery", "hold it");
        return new Gauge(held, isSet, "Mire is rubbery: hold it at the mark until it gives");
    }

    /// <summary>Slow to lift and quick to sink, until it is held up to its mark, under the cloud, and stays there.</summary>
    private Gauge CloudGauge(SceneObject foot)
    {
        // The cloud floats clear of the mark, so that the mark stays in sight.
        float start = 2.3f * Rise, mark = 5f * Rise, cloudBase = mark + 0.4f, freeSpeed = 12f * Rise;

        var top = foot.BarTop(start, Lowest, cloudBase + 0.9f, Sounds.Hum);
        var held = top.Held();
        var isSet = top.Level().AtLeast(mark - Reach * 2f).Latched();
        top.SprungTo(isSet.Choose(start, mark), Wobbly with { spring = 30f });
        var speedLimit = held.And(isSet.Not()).Choose(freeSpeed, top.Level().Remap(start, mark, 6f * Rise, 0.9f * Rise));
        top.With(new MaxSpeed { value = freeSpeed }, new FloatToMaxSpeed { floatValue = speedLimit });

        var outline = new BalkenShapeConnect
        {
            width = BarWidth,
            maxHeight = cloudBase,
            maxWidth = 1.6f,
            connectWidthFactor = 0.5f,
            connectHeightFactor = 1.5f,
            verticalObject = top,
        };
        Outlined(foot, outline).Drags(top);
        top.Knob(held, isSet, down: false);
        Mark(foot, mark, isSet);
        Twist(foot, isSet, "heavy", "hold on");
        DrawCloud(foot.AddChild("Cloud", new Vector2(0f, cloudBase), z: 0.2f));
        return new Gauge(held, isSet, "Fell is heavy: keep pulling it up until it reaches its mark");
    }

    private static void DrawCloud(SceneObject cloud)
    {
        // The parts are drawn twice, grown in ink and then in white, so that they share one outline.
        foreach (var (grown, color) in new[] { (Look.Outline / 2f, Palette.Ink), (-Look.Outline / 2f, Color.White) })
        {
            var underside = Rect.FromCenter(new(0f, 0.3f), new Vector2(2.1f, 0.6f) + new Vector2(grown * 2f));
            cloud.Box(underside, Look.Flat(color), cornerRadius: 0.3f + grown);
            cloud.Disc(new Vector2(-0.25f, 0.66f), 0.52f + grown, Look.Flat(color));
            cloud.Disc(new Vector2(0.42f, 0.58f), 0.38f + grown, Look.Flat(color));
        }
    }

    /// <summary>Three sleeves of ice, one inside another, each of which has to be pushed down to the mark.</summary>
    private Gauge FrozenGauge(SceneObject foot)
    {
        var mark = 1.8f * Rise;

        List<Color> colors = [Palette.Sky, Palette.Sky.Wash(0.55f), Color.White];
        var sleeves = foot.AddChild("Sleeves").With(
            new HardBalkenSequence { colors = colors, height = HardBalkenSequence.Height * Rise });
        var isOpen = foot.Add(new BoolValue { isTrue = true });
        var held = new BoolValue[colors.Count];
        for (var layer = 0; layer < colors.Count; layer++)
            (held[layer], isOpen) = Sleeve(sleeves, layer, mark, isOpen, isCore: layer == colors.Count - 1);

        Mark(foot, mark, isOpen, HardBalkenSequence.OuterWidth);
        Twist(foot, isOpen, "ice", "× 3");
        return new Gauge(foot.Any(held), isOpen, "Tor is frozen: push down all three layers of ice");
    }

    private (BoolValue IsHeld, BoolValue IsDown) Sleeve(
        SceneObject sleeves, int layer, float mark, BoolValue isExposed, bool isCore)
    {
        var height = HardBalkenSequence.Height * Rise;

        var sleeve = sleeves.AddChild("Sleeve", Vector2.Zero, z: layer * 0.1f);
        var top = sleeve.BarTop(height, mark - 0.3f * Rise, height + 0.4f, Sounds.Rub);
        var held = top.Held();
        var isDown = top.Level().AtMost(mark + Reach * 2f).Latched().Plays(Sounds.Snap);
        top.SprungTo(isDown.Choose(height, mark), new SpringSettings(35f, 0.6f));

        // The rim clings to what is inside it, so it trails the hand.
        var rim = sleeve.Body("Rim", height).With(new PhysicsTargetSpring1 { target = top, settings = new(420f, 0.8f) });
        var bar = Outlined(sleeve, new BalkenShapeHardInside { upTangentLength = 0f })
            .With(new Position1ToBalkenHardInside { mainObj = top, innerObj = rim }).Drags(top);
        bar.FilledBy(bar.Add(new ColorValue()));
        sleeve.Add(new HardBalkenSequenceRefs { mainObj = bar, topSpring = top });

        top.Knob(held, isDown, up: false).PopsUp(isCore ? isExposed : isExposed.And(isDown.Not()));
        return (held, isDown);
    }

    /// <summary>Says on the foot of a gauge what is odd about it, until it is set.</summary>
    /// <remarks>
    /// A tall window shows a unit smaller, so there the words are larger, to read as large as the other small captions. They
    /// are then wider than the gauge, so they go on a label tied round its foot.
    /// </remarks>
    private void Twist(SceneObject foot, BoolValue isSet, string what, string how)
    {
        var (size, lines) = WideOrTall((0.2f, new Vector2(0.52f, 0.26f)), (0.28f, new Vector2(0.75f, 0.4f)));
        var twist = foot.AddChild("Twist", Vector2.Zero, Depth.Labels);
        if (IsBuiltTall) twist.Box(Rect.FromCenter(new Vector2(0f, 0.575f), new Vector2(1.36f, 0.78f)), Look.Solid(Palette.Paper), 0.01f, 0.14f);
        twist.Label(what, new Vector2(0f, lines.X), color: Palette.Ink, size: size, bold: true, z: 0f);
        twist.Label(how, new Vector2(0f, lines.Y), color: Palette.Ink, size: size, z: 0f);
        isSet.Hides(twist);
    }

    private sealed record Gauge(BoolValue IsHeld, BoolValue IsSet, string? Advice = null);
}
