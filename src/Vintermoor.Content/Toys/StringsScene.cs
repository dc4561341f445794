/*
 * Builds a plucking puzzle as a web of live conditions: Build joins everything up once, and play
 * is then driven by the values it has wired together. For each verse Sing makes the wires in turn
 * order, then Dress, PluckOnPress and Voice hang pictures, press handling and sound on them, with
 * whether a wire is singing as the state they share. A verse's latched result, held for a moment,
 * hides its wires and brings up the next verse's. Wire has to run before those helpers, since
 * Dress and PluckOnPress look up the StringInteraction it adds.
 */
using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>Each hour's wind, from lull to gust, is a wire: pluck them in order, through three verses.</summary>
public sealed class StringsScene : ToyScene
{
    /// <summary>
    /// Both the furthest a wire may be drawn aside and the distance beside it at which a press's
    /// pick starts, so changing it moves the two together.
    /// </summary>
    private const float Draw = 0.5f;
    private const float ShortestWire = 3.3f;
    private const float LongestWire = 5.9f;
    private const float BadgeRadius = 0.34f;
    private const float SecondsBetweenVerses = 1.3f;

    /// <summary>
    /// Turns is read by column and Notes by turn, so both need the same length. Turns must hold
    /// each number from 1 to that length once, or the search for a turn's column fails with -1.
    /// Notes run from 0 to 10, the range the wire lengths are scaled to, and also index the note
    /// sounds.
    /// </summary>
    private static readonly Verse[] Verses =
    [
        new(FirstHour: 17, Palette.Teal, Turns: [1, 2, 3, 4, 5], Notes: [0, 1, 2, 3, 4]),
        new(FirstHour: 22, Palette.Plum, Turns: [2, 4, 1, 6, 3, 5], Notes: [3, 5, 4, 6, 7, 5]),
        new(FirstHour: 4, Palette.Coral, Turns: [5, 1, 7, 3, 6, 2, 4], Notes: [5, 7, 8, 6, 7, 9, 10]),
    ];

    /// <summary>A set of wires: each one's turn from left to right, and the note of each turn.</summary>
    private sealed record Verse(int FirstHour, Color Color, int[] Turns, int[] Notes);

    public override string Name => "scene_strings";

    protected override string Title => "Wind in the wires";

    protected override string Hint => "Drag across the wires to pluck them in order";

    protected override Rect Area => new(-5.7f, Plot.Y - 0.7f, 11.4f, Plot.Height + 1f);

    // A tall window gives the wires, and the gaps under them, twice the height.
    protected override float TallRise => 2f;

    private Rect Plot => new(-4.6f, -3.3f * Rise, 10f, 7f * Rise);

    protected override BoolValue Build(Stage stage)
    {
        var root = stage.Root;
        root.Axes(Plot);
        root.ScaleUp(Plot, "0", "10", "20", "30", "40 kn");

        var (sung, over) = (new List<BoolValue>(), new List<BoolValue>());
        foreach (var verse in Verses)
        {
            var wires = root.AddChild("Verse");
            sung.Add(Sing(stage, wires, verse));
            // Read before this verse's own end is added, so it is the end of the verse before, or
            // null for the first. Read after the Add it would be this verse's own end, and the
            // wires would wait for themselves.
            var isDue = over is [.., var previous] ? previous : null;
            // The verse's result is latched, so nothing can break this hold, and the verse counts
            // as over 1.3 seconds after its last wire sings.
            over.Add(sung[^1].HeldFor(SecondsBetweenVerses));

            // The first verse has nothing to wait for and is only hidden when over. The last is
            // shown when due and stays up. Those between are visible just from the end of the
            // verse before to their own.
            if (isDue is null) over[^1].Hides(wires);
            else if (verse == Verses[^1]) isDue.Shows(wires).Plays(Sounds.Whoosh);
            else isDue.And(over[^1].Not()).Shows(wires).Plays(Sounds.Whoosh);
        }
        return stage.Progress(sung).HeldFor(0.5f);
    }

    /// <summary>Strings a verse, and returns whether it has been played through.</summary>
    private BoolValue Sing(Stage stage, SceneObject wires, Verse verse)
    {
        var (root, count) = (stage.Root, verse.Turns.Length);
        // The remainder carries the hours past midnight: the second verse, six wires from 22, is
        // labelled 22:00, 23:00, 00:00 and so on to 03:00.
        wires.ScaleAcross(Plot, [.. Enumerable.Range(verse.FirstHour, count).Select(hour => $"{hour % 24:00}:00")]);

        var (group, lengths) = (wires.Add(new StringGroup()), wires.Add(new SetStringLengths()));
        // Wires are added in the order they are to be plucked, not from left to right, and the
        // group, the lengths and the offsets stay in step by index. In the second verse turn 0
        // looks for the number 1, finds it in column 2 of 6, and so stands at 2.5 / 6 of the
        // plot's width.
        for (var turn = 0; turn < count; turn++)
        {
            // The higher the note, the shorter the wire.
            var column = Array.IndexOf(verse.Turns, turn + 1);
            lengths.lengths.Add(Rise * Scalar.Lerp(LongestWire, ShortestWire, verse.Notes[turn] / 10f));
            // Odd columns sit 0.6 higher so that neighbours are staggered. Even so the tops stay
            // inside the plot, 7 high before Rise: note 0 in an odd column would end at 0.4 + 0.6
            // + 5.9 = 6.9, and higher notes end lower.
            lengths.offsets.Add(Rise * (0.4f + 0.13f * verse.Notes[turn] + 0.6f * (column % 2)));
            group.strings.Add(Wire(wires, Plot.PointAt(new((column + 0.5f) / count, 0f)), lengths.offsets[^1], lengths.lengths[^1]));
        }
        // Finger makes one pick for each wire in the list it is handed, so this has to follow the
        // loop that fills the list.
        wires.With(new StringActivatorSequence { stringGroup = wires }, new InputObjects { template = Finger(group.strings) });

        BoolValue[] singing =
            [.. group.strings.Select(wire => root.Wire<BoolValue>(new StringSustainActivationToBool { sustainObj = wire }))];
        var done = singing[^1].Latched();
        foreach (var (turn, wire) in group.strings.Index())
        {
            // A wire is in turn while the one before it sings. The first has none before it, so it
            // gets a value that is simply true, and the code below needs no special case.
            var isInTurn = turn == 0 ? wire.AddChild("First").Add(new BoolValue { isTrue = true }) : singing[turn - 1];
            Dress(wire, turn, verse.Color, singing[turn], isNext: isInTurn.And(singing[turn].Not()));
            PluckOnPress(wire);
            Voice(wire, verse.Notes[turn], isInTurn, singing[turn], done);
        }

        // True while this verse's wires are showing, which keeps the hint of a later verse from
        // appearing early. The first verse gets none, as its turns run from left to right.
        var isStrung = root.Wire(new ObjectActiveToBool { targetObj = wires });
        if (verse != Verses[0]) stage.Hint("Shuffled now: click or flick one wire at a time", isStrung);
        // Singing once and then falling silent before the verse is done means the sequence was
        // broken. The latch remembers the first part, so the hint doesn't show before anything has
        // been plucked.
        stage.Hint("Out of turn: begin again from 1", root.All(singing[0].Latched(), singing[0].Not(), done.Not()));
        return done;
    }

    /// <summary>
    /// The lull and the length are heights above the foot, already scaled by Rise. The collider is
    /// wider than the badge and reaches half a badge radius past both ends, yet at 0.78 wide it
    /// stays clear of its neighbours even with seven columns, 1.43 apart.
    /// </summary>
    private static SceneObject Wire(SceneObject wires, Vector2 foot, float lull, float length)
    {
        var wire = wires.AddChild("Wire", foot);
        return wire.With(
            new PhysicsBody1Component(),
            new Acceleration1(),
            new IsFixed(),
            new PhysicsTargetSpring1 { settings = new(1100f, 0.045f) },
            new RandomForce1 { amplitude = 110f, speed = 0.9f },
            new ApplyPhysicsPositionToPosition1(),
            new StringSustainActivation(),
            new StringInteraction
            {
                start = wire.AddChild("Lull", new Vector2(0f, lull)),
                end = wire.AddChild("Gust", new Vector2(0f, lull + length)),
                physicsObject = wire,
                maxOffset = Draw,
            },
            new BoxCollider
            {
                Size = new Vector2(2.3f * BadgeRadius, length + BadgeRadius),
                Offset = new Vector2(0f, lull + length / 2f),
                IsTrigger = true,
            },
            new GenericGrabbable());
    }

    /// <summary>What each press brings: a pick for every wire.</summary>
    private static SceneObject Finger(List<SceneObject> wires)
    {
        var finger = SceneObject.CreateTemplate("Finger").With(new PointerObject(), new PointerObjectFollowHandle());
        finger.Disc(Vector2.Zero, 0.3f, Look.Flat(Palette.Ochre.WithAlpha(0.4f)), Depth.Targets);
        foreach (var wire in wires) finger.Add(new StringInteractor { stringObj = wire });
        return finger;
    }

    /// <summary>A wire is only caught by crossing it, so a press right on it sends a pick across, however brief the press.</summary>
    private static void PluckOnPress(SceneObject wire)
    {
        const float secondsToCross = 0.2f;

        var isCrossing = wire.Wire(new IsGrabbedToBool { targetObj = wire }).Lingering(secondsToCross);
        // The target lies at twice the draw on the far side, so the spring carries the pick from
        // -0.5 through the wire at 0 and well beyond it. When the press has lapsed the target
        // returns to the starting side.
        var across = isCrossing.Choose(-Draw, 2f * Draw).Sprung(from: -Draw, new SpringSettings(500f, 1f));
        var pick = wire.Get<StringInteraction>().start.AddChild("Rest", Vector2.UnitY).AddChild("Pick")
            .With(new LocalPositionFromFloat { axis = Vector3.UnitX, floatSource = across })
            .With(new StringInteractor { stringObj = wire });
        isCrossing.Shows(pick);
    }

    private static void Dress(SceneObject wire, int turn, Color color, BoolValue singing, BoolValue isNext)
    {
        var blur = wire.AddChild("Blur").Painted(Look.Line(Palette.Ink, 0.08f)).StrokedBy(singing.Choose(Palette.Ink, color));
        blur.Add(new StringVisual { stringObject = wire, roundness = 0.6f, motionBlurSubsteps = 4 });

        // The line doubles back at both ends, where a mitre would shoot out.
        var shape = blur.Get<Shape>().ShapeData;
        (shape.strokeCornerType, shape.subdivisionMaxAngle, shape.subdivisionMinDist) = (StrokeCornerType.Bevel, 2f, 0.2f);
        singing.Enables(wire.Add(new StringResonance { targetSpeed = 7f, multiplier = 14f }));

        var ends = wire.Get<StringInteraction>();
        var (lull, gust) = (ends.start.Transform.LocalPosition2, ends.end.Transform.LocalPosition2);
        // The box ends level with the gust, and the head hangs one radius below that, so the badge
        // fills the box's rounded top exactly.
        var range = Rect.FromMinMax(lull - new Vector2(BadgeRadius), gust + new Vector2(BadgeRadius, 0f));
        wire.Box(range, Look.Flat(color.Wash(0.2f)), Depth.Targets + 0.1f, cornerRadius: BadgeRadius - 0.01f);
        ends.start.Disc(Vector2.Zero, 0.13f, Look.Solid(color), Depth.Handles);

        var head = ends.end.AddChild("Head", new Vector2(0f, -BadgeRadius), Depth.Handles)
            .With(new PopDelayed { delay = 0.06f * turn, springSettings = Wiring.Bouncy });
        head.Halo(isNext, 0.62f, Palette.Ochre);
        head.Sparks(singing, color, count: 6);

        // Three states share the badge: waiting is plain paper with a number, next is swollen by a
        // fifth, and singing takes the verse's colour with a tick in place of the number.
        var badge = head.Disc(Vector2.Zero, BadgeRadius, Look.Solid(Palette.Paper))
            .FilledBy(singing.Choose(Palette.Paper, color))
            .ScaledBy(isNext.Choose(1f, 1.2f).Sprung(from: 1f));
        singing.Hides(badge.Label($"{turn + 1}", Vector2.Zero, color: Palette.Ink, size: 0.38f, bold: true, z: -0.01f));
        badge.Tick(Vector2.Zero, Color.White).PopsUp(singing);
    }

    private static void Voice(SceneObject wire, int note, BoolValue isInTurn, BoolValue singing, BoolValue done)
    {
        // The intensity of the last pluck sets the volume below, and its floor of 0.6 keeps a
        // faint pluck audible.
        var strength = wire.Wire<FloatValue>(new StringInteractionLastInputToFloat
        {
            stringObj = wire,
            mode = StringInteractionLastInputToFloat.Mode.Intensity,
        });
        var pluck = wire.Wire<FloatValue>(new StringInteractionLastInputToFloat { stringObj = wire }).Owner.With(
            new FloatChangeSound { volume = strength.Remap(0f, 1f, 0.6f, 1f) },
            new FloatChangeSoundSelector { selection = isInTurn });

        // The hum's lowest and highest pitch are both in the scale.
        var sustain = wire.AddChild("Sustain")
            .With(new SoundSource { volume = 0.1f, pitch = note % 2 }, new SoundSourceActiveIfIngame { delay = 0.01f });
        singing.Shows(sustain);
        wire.Add(new StringSounds
        {
            thinSound = Sounds.Refuse,
            fatSound = Sounds.Notes[note],
            endSound = Sounds.Notes[note],
            sustainSound = Sounds.Hum,
            sustainSoundObj = sustain,
            pluckSoundObj = pluck,
            done = done,
        });
    }
}
