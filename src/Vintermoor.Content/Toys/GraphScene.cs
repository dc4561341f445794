/*
 * Builds a toy in which a held button steers a line across a plot, past deadly squalls, into rings
 * on the right edge. Build lays out the plot, squalls, dots and rings, then passes the rings and
 * button to Trace, which makes the template the spawner uses for each attempt. The newest line's
 * head position and ring flags come back through variables on the spawner, and these drive the
 * needle, hints and progress. Plot positions are written for the wide layout and go through Raised
 * or Stretched before use, so a new one must too.
 */
using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>A barometer's trace: hold to raise it, and steer one line between the squalls to each of two outlooks.</summary>
public sealed class GraphScene : ToyScene
{
    private const float WideRingRadius = 0.9f;
    private const float ReadingRadius = 0.13f;

    private const float TallRingRadius = 1.1f;

    private static readonly Rect WidePlot = new(-4.9f, -2.6f, 9.8f, 6.4f);

    /// <summary>
    /// Centres in the wide layout; only these are raised, while a squall's own size stays the same.
    /// The last two part the upper way from the lower: at x = 0.7 the puffs span heights 0.13 to
    /// 1.17, and the dots there lie at 2.3 and -1.2.
    /// </summary>
    private static readonly Vector2[] Squalls = [new(-2.3f, 2.75f), new(-2f, -1.6f), new(0.7f, 0.55f), new(3.2f, 0.55f)];

    /// <summary>Dots to pick up, which show a safe way to either ring.</summary>
    private static readonly Vector2[] Readings =
    [
        new(-3f, 0.7f), new(-1.8f, 0.7f),
        new(-0.6f, 1.6f), new(0.7f, 2.3f), new(2f, 2f), new(3.3f, 2.4f),
        new(-0.6f, -0.4f), new(0.7f, -1.2f), new(2f, -0.9f), new(3.3f, -1.3f),
    ];

    /// <summary>The puffs that a squall is made of, and their radii.</summary>
    private static readonly (Vector2 At, float Radius)[] Puffs =
        [(new(-0.55f, -0.08f), 0.34f), (new(-0.15f, 0.16f), 0.46f), (new(0.3f, 0.08f), 0.38f), (new(0.62f, -0.13f), 0.29f)];

    private static readonly Vector2[] Bolt =
        [new(0.08f, 0.36f), new(-0.18f, -0.02f), new(-0.01f, -0.02f), new(-0.08f, -0.3f), new(0.2f, 0.1f), new(0.03f, 0.1f)];

    public override string Name => "scene_graph";

    protected override string Title => "The barometer";

    protected override string Hint => "Hold to rise, let go to fall: steer round the squalls to a ring";

    /// <summary>
    /// The tall area leaves 1.4 below the plot, for the button 0.85 under it, and 0.3 above.
    /// </summary>
    protected override Rect Area =>
        WideOrTall(new Rect(-5.9f, -4f, 11.8f, 8.1f), new(-5.9f, Plot.Y - 1.4f, 11.8f, Plot.Height + 1.7f));

    // In a tall window every height is twice as far from the middle line, and the trace is pushed twice as hard to match.
    protected override float TallRise => 2f;

    private Rect Plot => Stretched(WidePlot);

    private Vector2 Start => Raised(new(WidePlot.X, 0.7f));

    private Vector2 Fair => Raised(new(WidePlot.XMax, 2.3f));

    private Vector2 Rain => Raised(new(WidePlot.XMax, -1.2f));

    /// <summary>
    /// Chosen for each layout, not multiplied by Rise, so a tall window's rings stay round and grow
    /// far less than its heights.
    /// </summary>
    private float RingRadius => WideOrTall(WideRingRadius, TallRingRadius);

    protected override BoolValue Build(Stage stage)
    {
        var root = stage.Root;
        root.Axes(Plot);
        root.ScaleUp(Plot, "960", "980", "1000", "1020", "1040");
        root.Label("hPa", new Vector2(Plot.X + 0.15f, Plot.YMax - 0.25f), HorizontalAlign.Left);
        root.DeadlyEdges(Plot);
        foreach (var squall in Squalls) Squall(root, Raised(squall));
        foreach (var reading in Readings) Reading(root, Raised(reading));

        var (fair, rain) = (Outlook(root, "Fair", Fair), Outlook(root, "Rain", Rain));
        var button = root.SteeringButton("Hold to rise", new Vector2(0f, WideOrTall(-3.45f, Plot.Y - 0.85f)), Plot);

        // The spawner stands where lines start. Its variables are made before the components that
        // fill them and before the needle that reads them.
        var spawner = root.AddChild("Spawner", Start, Depth.Handles + 0.5f);
        var head = spawner.OfNewestLine<Vector2Value>();
        var (inFair, inRain) = (spawner.OfNewestLine<BoolValue>(), spawner.OfNewestLine<BoolValue>());
        // Hole 1 is Fair and hole 2 is Rain here and in Trace; swap them in one place only and the
        // wrong ring is ticked.
        spawner.With(
            new LineInstantiatorToVariables { positionVariable = head, holeEntered1Variable = inFair, holeEntered2Variable = inRain },
            new LineInstantiator
            {
                prefab = Trace(root, button, fair, rain),
                container = root.AddChild("Lines"),
                offsetSteps = 4,
                minOffset = -0.4f * Rise,
                maxOffset = 0.4f * Rise,
            },
            new LineSequence { maxLineCount = 3 });
        Needle(root, head);

        // These flags belong to the newest line, so they are latched: a ring found by one line
        // still counts while a later one tries for the other.
        var (foundFair, foundRain) = (inFair.Latched().Plays(Sounds.Correct), inRain.Latched().Plays(Sounds.Correct));
        var hasEnded = root.Wire(new LineSequenceStateToBoolean { lineSequenceObj = spawner, state = LineSequence.State.Dead });
        // Shown once a sequence of lines has died with neither ring found. The first ring found
        // ends it, and one of the next two hints takes over until both are found.
        var needsHelp = hasEnded.Latched().And(root.Any(foundFair, foundRain).Not());
        stage.Hint("Short presses keep it level. The dots show a safe way", needsHelp);
        stage.Hint("Fair it is. Now one to Rain, to be on the safe side", foundFair.And(foundRain.Not()));
        stage.Hint("Rain it is. Now one to Fair, to be on the safe side", foundRain.And(foundFair.Not()));
        return stage.Progress(fair.TickedWhen(foundFair, 0.45f), rain.TickedWhen(foundRain, 0.45f));
    }

    /// <summary>One attempt.</summary>
    private SceneObject Trace(SceneObject root, SceneObject button, SceneObject fair, SceneObject rain)
    {
        var line = SceneObject.CreateTemplate("Trace");
        var head = line.PushLine(button, speed: 1.05f, Palette.Coral).With(new HoleEnterer());
        // Only the force follows Rise; the drag and the speed across are the same in both layouts.
        line.With(
            new PushLinePhysicsSmooth { force = 3.6f * Rise, drag = 3.8f, Enabled = false },
            new PushLinePhysicsSmoothPoints { stepSize = 0.07f },
            new LineInstantiatorToVariables
            {
                positionVariable = head,
                holeEntered1Variable = line.Wire(new HoleEntererToBool { holeToCheck = fair, holeEnterer = head }),
                holeEntered2Variable = line.Wire(new HoleEntererToBool { holeToCheck = rain, holeEnterer = head }),
            });

        var push = line.Get<PushLine2>();
        push.progressFeedbackObj = root.Wire<BoolValue>(new BoolTrigger()).Plays(Sounds.RisingPluck);
        var ended = line.Wire<BoolValue>(new BoolTrigger());
        push.deathFeedbackObj = ended;
        // The bump needs both the death trigger and the head's hole flag, so a line that dies
        // outside a hole does not play it.
        ended.And(line.Wire(new HoleEntererToBool { holeEnterer = head })).Plays(Sounds.Bump);

        // The height becomes a fraction of the plot for the hum's pitch: in the wide plot, 0.6
        // gives (0.6 + 2.6) / 6.4 = 0.5.
        var height = line.Wire(new Vector2ToFloat { vector2 = head, axis = Vector2ToFloat.Axis.Y }).Remap(Plot.Y, Plot.YMax);
        head.MotionSound(Sounds.Hum, line.Wire(new LineSpeedXToFloat { arcObj = line }), fullSpeed: 2f, pitch: height);
        return line;
    }

    /// <summary>
    /// The returned ring serves twice: as the hole that each line's head is checked against, and as
    /// the mark ticked in the progress.
    /// </summary>
    private SceneObject Outlook(SceneObject root, string name, Vector2 at)
    {
        root.Label(name, at + new Vector2(0f, RingRadius + 0.3f), color: Palette.Ink, bold: true);
        return root.Ring(at, RingRadius, reach: RingRadius);
    }

    private static void Squall(SceneObject root, Vector2 at)
    {
        // The destroyer and its colliders sit on the squall and only the drawing on the shaking
        // cloud, so the deadly shape holds still while the picture trembles.
        var squall = root.AddChild("Squall", at).Hittable().With(new LineDestroyer());
        var cloud = squall.AddChild("Cloud")
            .With(new Shake { useRotation = false, translationAmplitude = 0.06f, frequency = 0.6f, randomizeSeed = true });
        // Fills the cloud's underside between the centres of the first and last puffs, so those
        // must stay the outermost. Both reach down to -0.42 (-0.08 - 0.34 and -0.13 - 0.29), but
        // the middle two only to -0.3.
        var belly = Rect.FromMinMax(new Vector2(Puffs[0].At.X, -0.42f), new Vector2(Puffs[^1].At.X, 0f));

        // The outline is an ink cloud behind a slightly smaller one.
        foreach (var (color, grown) in new[] { (Palette.Ink, Look.Outline), (Palette.Plum, 0f) })
        {
            foreach (var (puff, radius) in Puffs) cloud.Disc(puff, radius + grown, Look.Flat(color));
            // The ink box is lowered by the outline's width to show as a rim below the plum one;
            // the grown end discs cover the sides.
            cloud.Box(belly with { Y = belly.Y - grown }, Look.Flat(color));
        }
        cloud.Line(Bolt, Look.Flat(Palette.Ochre));
        foreach (var (puff, radius) in Puffs) squall.Add(new CircleCollider { Offset = puff, Radius = radius, IsTrigger = true });
    }

    private static void Reading(SceneObject root, Vector2 at)
    {
        var place = root.AddChild("Reading", at, Depth.Targets);
        // The trigger's radius is nearly three times the drawn dot's, so a close pass picks it up.
        // Dots do not count towards progress.
        var pickup = place.AddChild("Pickup").Hittable()
            .With(new CircleCollider { Radius = 0.36f, IsTrigger = true }, new LineCollectable(), new LineEventTriggerCheck());
        pickup.Disc(Vector2.Zero, ReadingRadius, Look.Solid(Palette.Ochre) with { Width = 0.04f });

        var isTaken = root.Wire(new LineEventTriggerToBool { triggerObj = pickup }).Hides(pickup);
        // The small dot and sparks belong to the place, not to the pickup, so they still show when
        // the pickup is hidden.
        place.Disc(Vector2.Zero, ReadingRadius * 0.6f, Look.Flat(Palette.Ochre)).PopsUp(isTaken);
        place.Sparks(isTaken, Palette.Ochre, count: 6);
    }

    /// <summary>A pointer on the scale that keeps level with the newest line's head.</summary>
    private void Needle(SceneObject root, Vector2Value head)
    {
        // Sprung from the start height, so the pointer glides rather than jumps when a new line
        // takes over.
        var height = root.Wire(new Vector2ToFloat { vector2 = head, axis = Vector2ToFloat.Axis.Y }).Sprung(Start.Y, Wiring.Smooth);
        root.AddChild("Needle", new Vector2(Plot.X, 0f), Depth.Handles)
            .Line([new(0f, 0.16f), new(0.2f, 0f), new(0f, -0.16f)], Look.Flat(Palette.Ink))
            .Add(new LocalPositionFromFloat { floatSource = height });
    }
}
