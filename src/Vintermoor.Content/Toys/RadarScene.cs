/*
 * Runs a toy in which a closed curve is dragged outwards over eight pins while squalls fly in at
 * them. Build draws the dial, makes the rose, gives each compass point a Pin that watches that
 * rose, and lets two calls of Wave send Squall templates inwards. The storm starts with the first
 * point pinned, the gust when the stage hears its cue. Pins report their present state, so the toy
 * is finished only while all of them hold and no wave is still to be waited for.
 */
using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>A wind rose that has blown shut: pull it out over its eight pins, while squalls come in and knock it off them.</summary>
public sealed class RadarScene : ToyScene
{
    /// <summary>
    /// Must divide evenly by the number of points, so that each pin's spike falls on a whole
    /// sample: 96 / 8 gives one every 12 samples, or 45 degrees.
    /// </summary>
    private const int Samples = 96;
    private const float RestRadius = 1.45f;
    private const float DialRadius = 3.5f;
    private const float PinRadius = 0.25f;
    private const float SquallDistance = 5.2f;
    private const float SquallSpeed = 1.3f;
    private const float GustSeconds = 3.5f;

    /// <summary>Counter-clockwise from the east, with how far out each is pinned.</summary>
    private static readonly (string Name, float Reach)[] Points =
        [("E", 2.9f), ("NE", 2.6f), ("N", 3.1f), ("NW", 2.75f), ("W", 3.15f), ("SW", 3f), ("S", 2.95f), ("SE", 2.6f)];

    // Nothing comes from the north, where the heading is.
    private static readonly (string From, float Delay)[] Storm =
        [("W", 1.5f), ("NE", 2.8f), ("SE", 2.6f), ("NW", 2.6f), ("E", 2.2f), ("SW", 2f), ("S", 1.2f)];

    private static readonly (string From, float Delay)[] Gust = [("NW", 0f), ("W", 0.15f), ("SW", 0.15f)];

    public override string Name => "scene_radar";

    protected override string Title => "The wind rose";

    protected override string Hint => "Stretch the rose from the middle out over each pin";

    protected override Rect Area => new(-4.5f, -4.2f, 9f, 8.4f);

    // A round chart cannot grow taller, and nothing stands beside it. A tall window's width is all it has, so there the rose is
    // framed by its outermost labels, with no more room at the sides than the stage leaves anyway.
    protected override Rect TallArea => new(-4.12f, -4.2f, 8.24f, 8.4f);

    protected override BoolValue Build(Stage stage)
    {
        var root = stage.Root;

        // The gust waits for a player who is still in the chat.
        var watched = root.Wire(new UIStateActiveToBool { state = UIState.Game }).HeldFor(3f);
        var gusted = stage.Heard("gust").And(watched).Latched().Plays(Sounds.Whoosh);
        // True only for the first 3.5 seconds of the gust: gusted is latched and stays true, while
        // HeldFor turns true after that time and cancels it.
        var gusting = gusted.And(gusted.HeldFor(GustSeconds).Not());
        DrawDial(root, gusted);
        var rose = Rose(root, gusting);

        BoolValue[] pinned = [.. Points.Index().Select(point => Pin(root, rose, point.Index))];
        var allPinned = stage.Progress(pinned);

        // Latched, so the storm goes on even if that first point slips off again.
        var begun = root.Any(pinned).Latched();
        var stormOver = Wave(root, begun, Storm, Palette.Plum, SquallSpeed);
        var gustOver = Wave(root, gusted, Gust, Palette.Coral, SquallSpeed * 2f);
        // Without a gust its wave never starts, so gusted.Not() stands in for its end. If one
        // comes after the storm, calm falls back to false until that wave is over too.
        var calm = root.All(stormOver, root.Any(gusted.Not(), gustOver));

        stage.Hint("Squalls knock it loose. Pin it back until they pass", begun.HeldFor(3.5f));
        stage.Hint("That was the last squall. Pin every point", calm);
        stage.Hint("A gust from the west! Pin back whatever it tears loose", gusting.And(begun));
        return allPinned.And(calm).HeldFor(0.6f);
    }

    private static Vector2 Direction(int point) => MathUtils.AngleToVector(360f * point / Points.Length);

    private static void DrawDial(SceneObject root, BoolValue gusted)
    {
        root.Disc(Vector2.Zero, DialRadius, new Look(Palette.Paper, Palette.Rule), Depth.Backdrop)
            .FilledBy(gusted.Choose(Color.White.Wash(0.5f), Palette.Plum.Wash(0.16f)));
        for (var ring = 2; ring < 4; ring++) root.Disc(Vector2.Zero, DialRadius * ring / 4f, Look.Guide, Depth.Guides);
        foreach (var (point, (name, _)) in Points.Index())
        {
            root.Line([Vector2.Zero, Direction(point) * DialRadius], Look.Guide, Depth.Guides);
            root.Label(name, Direction(point) * (DialRadius + 0.42f), color: Palette.Ink, bold: name.Length == 1, z: Depth.Guides);
        }

        // The outline to aim for has 16 corners: each pin's reach, then a notch at 1.95 halfway to
        // the next, 22.5 degrees on. It reads the same Points as the pins, so changing a reach
        // moves both.
        var ghost = Points.Index().SelectMany(point => new[]
        {
            Direction(point.Index) * point.Item.Reach,
            MathUtils.Rotate(Direction(point.Index), 180f / Points.Length) * 1.95f,
        });
        root.Line(ghost, Look.Target, Depth.Targets, closed: true);

        var cups = root.AddChild("Anemometer", Vector2.Zero, Depth.Axes).With(new Rotate2D { speed = -140f });
        gusted.Enables(cups.Add(new Rotate2D { speed = -320f }));
        for (var cup = 0; cup < 3; cup++)
        {
            var end = MathUtils.AngleToVector(cup * 120f) * 0.3f;
            cups.Line([Vector2.Zero, end], Look.Line(Palette.Paper));
            cups.Disc(end, 0.1f, Look.Flat(Palette.Paper));
        }
    }

    /// <summary>A closed curve of radii that flutters round a small circle, lined with bands like contours.</summary>
    private static SceneObject Rose(SceneObject root, BoolValue gusting)
    {
        // The cosine makes one lobe per point, peaking in the pins' own directions: 1.65 there and
        // 1.25 halfway between. The nearest pins stand at 2.6, so the resting curve reaches none
        // of them.
        var shut = root.Profile(Samples, 1f, turn => RestRadius + 0.2f * MathF.Cos(turn * MathF.Tau * Points.Length));
        var rose = root.CurveResting("Rose", shut, new SpringSettings(60f, 0.3f)).Stirred(force: 22f, waves: 7f, pace: 1.2f).With(
            new LayeredCurveStateForce_Relax { springSettings = new(1300f, 0f), mode = LayeredCurveStateForce_Relax.Mode.Wrap },
            new LayeredCurveSimulation(),
            new LayeredCurveBounds { min = 0.6f, max = DialRadius + 0.15f });
        gusting.Enables(rose.Add(new LayeredCurveStateForce_Noise { amplitude = 70f, positionScale = 9f, scrollSpeed = 5f }));

        // The ring of points runs one sample ahead of the curve.
        rose.Transform.Angle = -360f / Samples;
        rose.PaintedThroughPoints(Look.Line(Palette.Ink), closed: true).With(
            new PolarAreaShapePoints { polarObj = rose, subdivisionCount = 2, relaxAmount = 1f },
            new PolygonCollider { IsTrigger = true, CollidesWith = 0 },
            new Points2DToPolyCollider { pointsObj = rose },
            new GrabbableLayerPolar(),
            new LayeredCurveStateForce_GrabbingPositionOffsetPolar
            {
                doGrab = true,
                rubForce = 0f,
                maxInfluence = 4f,
                minInfluence = 24f,
                springSettings = new(800f, 0.45f),
            });

        rose.AddChild("Bands", Vector2.Zero, z: 0.1f).With(
            new PolarPointsMesh { sourceObject = rose },
            new PolarPointsMeshSegmentGenerator
            {
                segments = [new(Palette.Sky.Wash(0.55f), 0.45f), new(Palette.Sky, 0.4f), new(Palette.Teal, DialRadius)],
            });

        var held = rose.Held();
        held.Shows(root.AddChild("Halo", Vector2.Zero, z: 0.5f).Painted(Look.Flat(Palette.Sky.WithAlpha(0.28f)))
            .With(new PolyPointShapeData(), new PolarAreaShape { polarObj = rose, offset = 0.22f }, new PolyPointShapeDataToShape()));
        // Choose gives 0 while the rose is not held, so flutter and gusts move it silently and
        // only the player's pull is heard.
        root.MotionSound(Sounds.Stretch, rose.Activity().Times(held.Choose(0f, 1f)), fullSpeed: 10f);
        return rose;
    }

    /// <summary>One spike of the rose. Returns whether the rose hangs on it.</summary>
    private static BoolValue Pin(SceneObject root, SceneObject rose, int point)
    {
        // NW, point 3, takes sample 3 * 96 / 8 = 36, and 36 * 3.75 = 135 degrees is the direction
        // its pin stands in. The spike's length and the pin's distance must agree, so both read
        // Reach.
        var pin = root.AddChild("Pin", Direction(point) * Points[point].Reach, Depth.Handles).With(
            new SpikeCurve { activatorCurve = rose, spikeLength = Points[point].Reach, spikeIds = [point * Samples / Points.Length] },
            new SpikeCurveSound
            {
                readySound = Sounds.Tick,
                touchingStartSound = Sounds.Notes[2 + point],
                releaseSound = Sounds.Bump,
            });

        // Behind the rose, so that it does not take the pointer.
        pin.AddChild("Target", Vector2.Zero, z: 4f)
            .With(new CircleCollider { Radius = PinRadius, IsTrigger = true }, new PolarAttackTarget { spikesObj = pin });

        var caught = root.Wire<BoolValue>(new SpikesReachedToBool { spikesObj = pin, minTimeBeforeReset = 0.1f });
        var covered = IsIn(SpikeCurve.State.Ready);
        var pinned = root.Any(caught, covered);
        var head = pin.AddChild("Head").ScaledBy(covered.Choose(1f, 1.3f).Sprung(from: 1f));
        pinned.Hides(head.Disc(Vector2.Zero, PinRadius, Rings.Empty));
        head.Badge(Vector2.Zero, PinRadius, pinned, z: -0.1f);

        var arrow = root.Chevron(Direction(point) * (RestRadius - 0.25f), 360f * point / Points.Length, Palette.Ink, z: -0.2f);
        arrow.Line([Vector2.Zero, new(-0.34f, 0f)], Look.Line(Palette.Ink));
        // pinned is not latched, so the arrow comes back when the rose is knocked off this pin.
        pinned.Hides(arrow.With(new Pulsate { minScale = new Vector3(0.8f), maxScale = new Vector3(1.15f) }));

        var struck = IsIn(SpikeCurve.State.Release);
        // True while struck and for 0.8 seconds after, since struck.Not() must hold that long
        // before the first part turns false. That part is also true in the scene's first 0.8
        // seconds, so struck.Latched() holds the sparks back until there has been a strike.
        var justStruck = struck.Not().HeldFor(0.8f).Not().And(struck.Latched());
        pin.Sparks(justStruck, Palette.Plum);
        return pinned;

        // Each pin has a single spike, so a count of at least 1 means that this one is in the
        // state.
        BoolValue IsIn(SpikeCurve.State state) =>
            root.Wire<IntValue>(new SpikesCountToInt { spikesObj = pin, state = state }).AtLeast(1);
    }

    /// <summary>Sends squalls at the pins from the moment a condition is true. Returns whether they have all blown over.</summary>
    private static BoolValue Wave(SceneObject root, BoolValue begun, (string From, float Delay)[] squalls, Color color, float speed)
    {
        var wave = root.AddChild("Wave")
            .With(new WaveSpawner { targetContainer = root.AddChild("Squalls") }, new InstanceListCleanEmpty());
        foreach (var (from, delay) in squalls)
        {
            // Each From must be a name in Points. FindIndex gives -1 for any other, and
            // Direction(-1) is -45 degrees, the same as SE, so a misspelling raises no error.
            var direction = Direction(Array.FindIndex(Points, point => point.Name == from));
            wave.AddChild(from, direction * SquallDistance, Depth.Labels)
                .Add(new WaveSpawnSettings { delay = delay, prefab = Squall(-direction * speed, color) });
        }

        // The wave stays hidden until begun, which is what holds its spawner back. Both callers
        // pass latched values, so it is not hidden again midway.
        begun.Shows(wave);
        return wave.Add(new WaveSpawnerFinishedToBool()).Output;
    }

    /// <summary>
    /// The velocity is built into the template, so each direction and speed needs its own. It must
    /// not be zero, since its length is a divisor below.
    /// </summary>
    private static SceneObject Squall(Vector2 velocity, Color color)
    {
        const float radius = 0.38f;
        // The timer ends a squall as it reaches the middle: after 5.2 / 1.3 = 4 seconds in the
        // storm, and 5.2 / 2.6 = 2 in the gust.
        var squall = SceneObject.CreateTemplate("Squall").With(
            new RigidBody { GravityScale = 0f, Velocity = velocity },
            new CircleCollider { Radius = 0.2f, IsTrigger = true },
            new PolarAttacker(),
            new DestroyTimer { timeRemaining = SquallDistance / velocity.Length() },
            new SoundSource { soundDefinition = Sounds.Whoosh });

        var drawing = squall.AddChild("Drawing").With(new PopDelayed { springSettings = Wiring.Bouncy });
        var (back, aside) = (-velocity.Normalized, velocity.Normalized.Perpendicular);
        for (var streak = -1; streak <= 1; streak++)
        {
            var start = aside * streak * 0.22f + back * 0.48f;
            drawing.Line([start, start + back * (streak == 0 ? 0.55f : 0.3f)], Look.Line(color));
        }

        // Fourteen points 45 degrees apart make just over one and a half turns, and their radius
        // grows from 0.04 to 0.261, inside the disc's 0.38.
        var spiral = Enumerable.Range(0, 14).Select(i => MathUtils.AngleToVector(i * 45f) * (0.04f + i * 0.017f));
        drawing.Disc(Vector2.Zero, radius, Look.Solid(color))
            .Line(spiral, Look.Line(Palette.Paper, 0.045f), z: -0.01f, smooth: true).Add(new Rotate2D { speed = -420f });
        return squall;
    }
}
