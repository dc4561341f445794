using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>Two mirrored zigzags on one button: turn them in time, so that they cross in every ring.</summary>
public sealed class CrossingScene : ToyScene
{
    private const float WideSlope = 1.6f;
    private const float Speed = 0.52f;
    private const float RingRadius = 0.46f;
    private const float DotRadius = 0.12f;

    /// <summary>How far past a ring's rim a crossing still counts for it.</summary>
    private const float LateReach = 0.24f;

    /// <summary>How far from the middle the lines begin.</summary>
    private const float WideStartGap = 0.9f;


    /// <summary>How far they have drawn apart while they wait for the first press.</summary>
    private const float Stub = 0.4f;

    private static readonly Rect WidePlot = new(-4.8f, -2.6f, 10.3f, 6.2f);

    /// <summary>Where the lines should cross, from the plot's left edge. The first takes only the first press.</summary>
    /// <remarks>The last stands well short of the plot's end, so that a late crossing still happens before the lines run out.</remarks>
    private static readonly float[] Crossings = [2f * Stub + WideStartGap / WideSlope, 3.3f, 4.6f, 7.1f, 8.3f, 9.4f];

    private static readonly string[] Months = ["Mar", "May", "Jun", "Sep", "Oct", "Dec"];

    public override string Name => "scene_crossing";

    protected override string Title => "Warm and cold";

    protected override string Hint => "Hold and let go as marked, so that they cross in every ring";

    protected override Rect Area =>
        WideOrTall(new Rect(-5.6f, -4.2f, 11.3f, 8.2f), new(-5.6f, Plot.Y - 1.6f, 11.3f, Plot.Height + 2f));

    // In a tall window the plot is twice as tall about its middle line, and the lines climb twice as steeply to fill it. They
    // run across as fast as before, so the crossings and the timing of each press stay where they were.
    protected override float TallRise => 2f;

    private Rect Plot => StretchedAboutItsMiddle(WidePlot);

    private Vector2 Start => new(Plot.X, Plot.Center.Y);

    private float Slope => WideSlope * Rise;

    private float StartGap => WideStartGap * Rise;

    protected override BoolValue Build(Stage stage)
    {
        var root = stage.Root;
        root.Axes(Plot);
        root.ScaleUp(Plot, "0°", "5°", "10°", "15°", "20°");
        root.DeadlyEdges(Plot);
        // What stands under the plot goes down with its foot.
        var drop = Plot.Y - WidePlot.Y;
        root.Legend(new Vector2(-4.6f, -3.75f + drop), ("Warm", Palette.Coral));
        root.Legend(new Vector2(-2.9f, -3.75f + drop), ("Cold", Palette.Sky));
        DrawPattern(root);

        var button = root.SteeringButton("Hold", new Vector2(Plot.Center.X, -3.75f + drop), Plot);
        var spawner = root.AddChild("Spawner", Start - new Vector2(0f, StartGap), Depth.Handles + 0.5f).With(
            new LineInstantiator
            {
                prefab = Pair(button, WindWheel(root, new Vector2(3.6f, -3.7f + drop))),
                container = root.AddChild("Lines"),
                offsetSteps = 0,
            },
            new LineSequence { maxLineCount = 0 });

        var crossed = Crossings.Index().Select(crossing => Ring(root, crossing.Index, crossing.Item)).ToList();
        var hasEnded = root.Wire(new LineSequenceStateToBoolean { lineSequenceObj = spawner, state = LineSequence.State.Dead });
        stage.Hint("Ticked rings stay ticked. Hold all through each shaded stretch", hasEnded.Plays(Sounds.Bump).Latched());
        return stage.Progress(crossed);
    }

    /// <summary>The weave to follow: a diamond between each two rings.</summary>
    private void DrawPattern(SceneObject root)
    {
        List<Vector2> warm = [new(Stub, -StartGap - Slope * Stub)];
        foreach (var (index, (from, to)) in Crossings.Zip(Crossings[1..]).Index())
        {
            var corner = new Vector2((from + to) / 2f, (to - from) / 2f * (index % 2 == 0 ? Slope : -Slope));
            Vector2[] diamond = [new(from, 0f), corner, new(to, 0f), Mirrored(corner)];
            var onTop = index % 2 == 0 ? Palette.Coral : Palette.Sky;
            root.Line(diamond.Select(point => Start + point), Look.Flat(onTop.WithAlpha(0.14f)), Depth.Backdrop);
            warm.Add(corner);
        }
        warm.Add(new Vector2(Crossings[^1], 0f));

        MarkStretches(root, warm);
        root.Line(warm.Select(point => Start + point), Look.Dashed(Palette.Coral), Depth.Guides - 0.1f);
        root.Line(warm.Select(point => Start + Mirrored(point)), Look.Dashed(Palette.Sky), Depth.Guides - 0.1f);

        static Vector2 Mirrored(Vector2 point) => point with { Y = -point.Y };
    }

    /// <summary>Says what the button should be doing from each corner to the next.</summary>
    private void MarkStretches(SceneObject root, List<Vector2> corners)
    {
        foreach (var (from, to) in corners.Zip(corners[1..]))
        {
            var stretch = new Rect(Plot.X + from.X, Plot.Y, to.X - from.X, Plot.Height);
            var isHeld = to.Y > from.Y;
            if (isHeld) root.Box(stretch, Look.Flat(Palette.Ochre.Wash(0.16f)), Depth.Backdrop + 0.1f);
            if (stretch.Width > 1f)
                root.Label(isHeld ? "hold" : "let go", stretch.PointAt(new(0.5f, 0.06f)), color: Palette.Ink, bold: isHeld);
        }
    }

    private BoolValue Ring(SceneObject root, int index, float across)
    {
        root.Label(Months[index], new Vector2(Plot.X + across, Plot.Y - 0.35f));
        // A person turns a beat after each mark, which puts every other crossing about half a ring late, so a ring
        // takes a crossing a little outside its rim. A late crossing counts as far out as an early one.
        var ring = root.Ring(Start + new Vector2(across, 0f), RingRadius, reach: RingRadius + LateReach);
        ring.Get<Hole>().enterThreshold = RingRadius + LateReach + DotRadius;
        var isCrossed = ring.Wire(new HoleOpenToBool { holeObj = ring }).Latched().Plays(Sounds.Notes[index + 3]);
        return ring.TickedWhen(isCrossed, radius: 0.34f);
    }

    /// <summary>One attempt. It is itself the warm line, so that it is over when that is.</summary>
    private SceneObject Pair(SceneObject button, SceneObject wind)
    {
        var warm = SceneObject.CreateTemplate("Warm");
        var head = warm.PushLine(button, Speed, Palette.Coral);
        var cold = warm.AddChild("Cold", new Vector2(0f, 2f * StartGap), z: 0.02f);
        cold.PushLine(button, Speed, Palette.Sky);
        warm.With(new PushLinePhysics { maxSlope = Slope }, new LineInstantiatorToVariables());
        cold.With(new PushLinePhysics { maxSlope = -Slope });

        var height = warm.Wire(new Vector2ToFloat { vector2 = head, axis = Vector2ToFloat.Axis.Y }).Remap(Plot.Y, Plot.YMax);
        head.MotionSound(Sounds.Hum, warm.Wire(new LineSpeedXToFloat { arcObj = warm }), fullSpeed: Speed * 1.6f, pitch: height);

        var dot = warm.AddChild("Crossing", active: false).With(
            new RigidBody { Type = BodyType.Kinematic },
            new CircleCollider { Radius = DotRadius, IsTrigger = true },
            new HoleEnterer(),
            new DestroyTimer { timeRemaining = 1.5f },
            new ScaleFromDestroyTimer { curve = KeyframeCurve.EaseInOut(0f, 0f, 0.5f, 1f) });
        dot.Disc(Vector2.Zero, DotRadius, Look.Flat(Palette.Ink), Depth.Handles).Add(new PopDelayed
        {
            springSettings = Wiring.Bouncy,
        });

        warm.AddChild("Crossings").With(
            new LineIntersectionTest
            {
                lineObject1 = warm,
                lineObject2 = cold,
                dotPrefab = dot,
                isOrdered = true,
                speedObj = wind,
                minSpeed = 25f,
                maxSpeed = 900f,
                speedAdd = 330f,
                speedSlowdown = 110f,
            },
            new LineIntersectionTestToInt(),
            new IntChangeSound { increaseSound = Sounds.Pop, minValue = -6, maxValue = Crossings.Length });
        return warm;
    }

    /// <summary>A little mill that each crossing whips round. Its speed is in degrees a second.</summary>
    private static SceneObject WindWheel(SceneObject root, Vector2 at)
    {
        root.Label("Wind", at + new Vector2(0.6f, -0.05f), HorizontalAlign.Left, Palette.Ink);
        var wheel = root.AddChild("Wind", at)
            .With(new PhysicsBody1Component(), new ApplyPhysicsPositionToPosition1(), new Position1AsRotation { multiplier = -1f });
        for (var blade = 0; blade < 4; blade++)
        {
            var look = Look.Flat(blade % 2 == 0 ? Palette.Teal : Palette.Ochre);
            wheel.Line([Vector2.Zero, new(0.42f, 0f), new(0.2f, 0.22f)], look).Transform.LocalAngle = blade * 90f;
        }
        wheel.Disc(Vector2.Zero, 0.06f, Look.Flat(Palette.Ink));
        return wheel;
    }
}
