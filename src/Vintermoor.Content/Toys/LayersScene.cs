using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>Three months of snow with a hare on top: heave a drift under it to lift it to the berries and slide it home.</summary>
public sealed partial class LayersScene : ToyScene
{
    private const int Samples = 61;
    private const float HareRadius = 0.42f;

    /// <summary>The snow left beyond the hare's reach at each end, so that a drift can always be raised behind it.</summary>
    private const float Verge = 0.55f;

    /// <summary>How near a berry, across, the hare is caught under it; and how near the door, once fed, it is caught in it.</summary>
    private const float Catch = 0.25f;

    // As laid out in a wide window. A tall one has the height to stand a centimetre of snow twice as high, and with it all
    // that is reached from the snow.
    private static readonly Rect WidePlot = new(0f, 0f, 10f, 6.8f);
    private static readonly Vector2 WideStart = new(1.7f, 3.4f);
    private static readonly Vector2 WideDoor = new(9f, 3.3f);
    private static readonly Vector2[] WideBerries = [new(1.7f, 5.5f), new(3.5f, 5.1f), new(5.3f, 5.8f), new(7.1f, 5.4f)];

    /// <summary>From the ground up. The lower a fall lies, the slower it answers.</summary>
    private static readonly Fall[] Falls =
    [
        new("Dec", Palette.Moss, Depth: 0.9f, Ripple: 1.5f, Heave: 0.55f, new SpringSettings(22f, 0.6f)),
        new("Jan", Palette.Teal, Depth: 1.05f, Ripple: 1.1f, Heave: 1.55f, new SpringSettings(30f, 0.55f)),
        new("Feb", Palette.Sky, Depth: 1f, Ripple: 0.8f, Heave: 0.7f, new SpringSettings(45f, 0.4f)),
    ];

    public override string Name => "scene_layers";

    protected override string Title => "Snow depth";

    protected override string Hint => "Hold the snow behind the hare to slide it under a berry";

    protected override Rect Area => new(-1.25f, -0.65f, 12.1f, Plot.Height + 1.1f);

    /// <summary>How many times higher than in a wide window a centimetre of snow stands in a tall one.</summary>
    protected override float TallRise => 2f;

    private Rect Plot => WidePlot with { Height = WidePlot.Height * Rise };

    private Vector2 Start => Raised(WideStart);

    private Vector2 Door => Raised(WideDoor);

    private Vector2[] Berries => [.. WideBerries.Select(Raised)];

    protected override BoolValue Build(Stage stage)
    {
        var root = stage.Root;
        root.Axes(Plot);
        root.ScaleUp(Plot, "0", "20", "40", "60", "80 cm");
        root.ScaleAcross(Plot, "Gate", "Beck", "Rowans", "Top field", "Home");
        DrawHills(root);

        var touch = root.AddChild("Touch", Plot.Center, Depth.Handles)
            .With(new BoxCollider { Size = Plot.Size, IsTrigger = true, CollidesWith = 0 });
        var held = touch.Held();
        var hare = Hare(root);
        var (across, height) = (Coordinate(hare, Vector2ToFloat.Axis.X), Coordinate(hare, Vector2ToFloat.Axis.Y));
        var surface = Snow(root, touch, hare);
        Carry(root, hare, surface, across, height);

        var eaten = Berries.Select((at, number) => Berry(root, hare, at, number)).ToArray();
        var fed = root.All(eaten);
        var isUnderBerry = root.Any([.. Berries.Zip(eaten, (at, isEaten) => Stop(hare, across, at, isEaten))]);
        stage.Hint("Hold the snow under the hare to lift it to the berry", isUnderBerry.HeldFor(0.25f).Lingering(0.6f));
        stage.Hint("Now slide the hare home on a drift", fed);
        return stage.Progress([.. eaten, Home(stage, hare, across, height, fed, held)]);
    }

    private float DepthAt(Fall fall, float x) => fall.DepthAt(x) * Rise;

    /// <summary>Stacks the falls and returns the top one's surface.</summary>
    private SceneObject Snow(SceneObject root, SceneObject touch, SceneObject hare)
    {
        var stack = root.AddChild("Snow").With(
            new LayeredCurveGroupStackedSimulation(),
            new LayeredCurveGroupColors { colorList = new ColorList { colors = [.. Falls.Select(fall => fall.Color)] } });
        var layers = Falls.Select(fall => Layer(stack, fall, touch, hare)).ToArray();

        var floor = 0f;
        foreach (var fall in Falls)
        {
            root.Label(fall.Month, new Vector2(Plot.XMax + 0.15f, floor + DepthAt(fall, Plot.Width) / 2f), HorizontalAlign.Left);
            floor += DepthAt(fall, Plot.Width);
        }

        var surface = layers[^1].surfaceState;
        var crest = root.Wire(new LayeredCurveMaxValueToFloat { curveObject = surface }).Remap(3f * Rise, 6f * Rise);
        stack.MotionSound(Sounds.Rub, layers[1].contentState.Activity(), fullSpeed: 4f, pitch: crest);
        return surface;
    }

    private LayeredCurve Layer(SceneObject stack, Fall fall, SceneObject touch, SceneObject hare)
    {
        var layer = stack.AddChild(fall.Month).With(
            new LayeredCurveGroupItem(),
            new LayeredCurveWidth { width = Plot.Width },
            new LayeredCurvePositionRef { positionObject = hare });
        var settled = layer.Profile(Samples, Plot.Width, x => DepthAt(fall, x));

        // While the snow is held, two equal springs pull at it: one to the drift and one to where it settled.
        var content = layer.CurveResting("Content", settled, fall.Spring).Taut(300f).With(new LayeredCurveStateForce_GrabbingPosition
        {
            positionObject = touch,
            referenceState = settled,
            springSettings = fall.Spring with { dampingRatio = 0.4f },
            offset = fall.Heave * 2f * Rise,
            maxInfluence = 0.35f,
            minInfluence = 2.5f,
        });
        var (ground, surface) = (layer.CurveLike("Base", settled), layer.CurveLike("Surface", settled));
        layer.Band(surface, Look.Solid(fall.Color), floor: ground);
        return layer.Add(new LayeredCurve { baseState = ground, contentState = content, surfaceState = surface });
    }

    /// <summary>Makes the snow solid for the hare, and keeps the hare on it.</summary>
    private void Carry(SceneObject root, SceneObject hare, SceneObject surface, FloatValue across, FloatValue height)
    {
        // A thick edge, sunk by its radius, so that a rising drift does not pass the hare between two steps.
        const float crust = 0.3f;
        root.Band(surface, new Look(null, null), raisedBy: root.Profile(Samples, Plot.Width, _ => -crust))
            .With(new EdgeCollider { EdgeRadius = crust }, new ShapeCollider());
        root.Walls(new Rect(Verge, 0f, Plot.Width - 2f * Verge, Plot.Height));

        // A drift held on under the hare, or a long frame, may pass the surface through it, and it falls through. It digs itself
        // out above where it is, and drops back onto the drift: sent back to the start, it would lose the player's whole slide.
        var top = root.AddChild("Top").With(new FloatValue { value = Plot.Height - HareRadius }).Get<FloatValue>();
        var above = root.Wire(new FloatsToVector2 { x = across, y = top });
        height.AtMost(1.5f * Rise).Enables(hare.Add(new Vector2ToPosition { vector2Obj = above.Owner }));
    }

    private SceneObject Hare(SceneObject root)
    {
        // Heavy, so that the stack's own sideways push is only a nudge beside the slope under its feet. It slides without
        // friction: the gentle foot of a drift held still behind it must carry it on to the next berry, not leave it short.
        var hare = root.AddChild("Hare", Start, Depth.Axes / 2f).With(
            new RigidBody { Mass = 80f, LinearDamping = 1.6f, GravityScale = 1.3f, Constraints = BodyConstraints.FreezeRotation },
            new CircleCollider { Radius = HareRadius, Material = new SurfaceMaterial(0f, 0f) },
            new Force2(),
            new ApplyForce2ToRigidbody());
        DrawHare(hare);
        return hare;
    }

    private static void DrawHare(SceneObject hare)
    {
        var fur = Look.Solid(Color.White);
        var pace = hare.Wire<FloatValue>(new GetFloatValueVelocity { floatValue = Coordinate(hare, Vector2ToFloat.Axis.X) });
        var flop = pace.Remap(-4f, 4f, -35f, 35f).Sprung(settings: new(90f, 0.35f));
        var ears = hare.AddChild("Ears", new Vector2(0.28f, 0.3f)).With(new FloatToRotation { floatObj = flop });
        foreach (var lean in new[] { 32f, 6f })
        {
            var ear = ears.AddChild("Ear");
            ear.Transform.LocalAngle = lean;
            ear.AddChild("Shape", new Vector2(0f, 0.33f)).Painted(fur, ShapeType.Circle, new Vector2(0.2f, 0.66f));
        }

        hare.Disc(new Vector2(-0.47f, -0.14f), 0.13f, fur, z: -0.01f);
        hare.AddChild("Body", new Vector2(0f, -0.07f), z: -0.02f).Painted(fur, ShapeType.Circle, new Vector2(0.88f, 0.72f));
        hare.AddChild("Head", new Vector2(0.35f, 0.18f), z: -0.03f).Painted(fur, ShapeType.Circle, new Vector2(0.52f, 0.44f))
            .Disc(new Vector2(0.07f, 0.03f), 0.04f, Look.Flat(Palette.Ink), z: -0.01f);
    }

    private static FloatValue Coordinate(SceneObject thing, Vector2ToFloat.Axis axis) =>
        thing.Wire(new Vector2ToFloat { vector2 = thing.Wire(new PositionToVector2 { positionObj = thing }), axis = axis });

    /// <summary>
    /// Stops the hare dead under a berry it has not eaten, however fast it slides, and lets it go only up and down until it
    /// has. A hand reacts too late to let go exactly there. Returns whether it is held there.
    /// </summary>
    private static BoolValue Stop(SceneObject hare, FloatValue across, Vector2 berry, BoolValue isEaten) =>
        across.Near(berry.X, within: Catch).And(isEaten.Not())
            .Enables(hare.Add(new SliderJoint { Angle = 90f }));

    /// <summary>A berry on a long stalk. Returns whether it has been eaten.</summary>
    private BoolValue Berry(SceneObject root, SceneObject hare, Vector2 at, int number)
    {
        var place = root.AddChild("Berry", at, Depth.Targets);
        place.Line([Vector2.Zero, new(0f, Plot.Height - at.Y)], Look.Line(Palette.SoftInk, Look.Hairline));
        var eaten = root.Wire(new ObjectsAreCloseToBool { objA = hare, objB = place, reachThreshold = HareRadius + 0.38f }).Latched();

        var fruit = place.AddChild("Fruit", Vector2.Zero, z: -Depth.Targets - 0.1f);
        fruit.Line([new(0f, 0.28f), new(0.2f, 0.52f), new(0.48f, 0.52f), new(0.28f, 0.28f)], Look.Solid(Palette.Moss), smooth: true);
        fruit.Disc(Vector2.Zero, 0.22f, Look.Solid(Palette.Coral), z: -0.01f);
        eaten.Hides(fruit).Plays(Sounds.Notes[3 + number]);
        place.AddChild("Crumbs", Vector2.Zero, Depth.Handles).Sparks(eaten, Palette.Coral);
        return eaten;
    }

    /// <summary>
    /// A hut whose door lights up once the hare is fed. Slid into the doorway, the fed hare is caught there as under a berry,
    /// so that it sinks to the doorstep when the drift is let go, rather than roll back into the hollow before the door.
    /// Returns whether the hare has come home.
    /// </summary>
    private BoolValue Home(Stage stage, SceneObject hare, FloatValue across, FloatValue height, BoolValue fed, BoolValue held)
    {
        var root = stage.Root;
        var hut = root.AddChild("Home", Door, Depth.Targets);
        hut.Box(new Rect(-0.75f, -1.5f, 1.5f, 2.4f), Look.Solid(Palette.Paper));
        hut.Line([new(-0.95f, 0.85f), new(0.95f, 0.85f), new(0f, 1.55f)], Look.Solid(Palette.Plum), z: -0.01f);
        hut.Box(new Rect(-0.48f, -1.4f, 0.96f, 2f), Look.Solid(Palette.Ink), z: -0.01f, cornerRadius: 0.47f)
            .FilledBy(fed.Choose(Palette.SoftInk, Palette.Ochre));
        hut.Chevron(new Vector2(0f, 2f), -90f, Palette.Ink, size: 0.2f).PopsUp(fed);

        // The door stands as high as the snow's heights, but the hare on the doorstep does not; it is in as long as it is
        // below the lintel, and not up on a drift over the roof.
        const float lintel = 0.6f;
        var isInTheDoorway = across.Near(Door.X, within: Catch).And(fed);
        isInTheDoorway.Enables(hare.Add(new SliderJoint { Angle = 90f }));
        var isHome = isInTheDoorway.And(height.AtMost(Door.Y + lintel)).HeldFor(0.3f).Latched();

        // Once a hold after the last berry has been let go with the hare short of the door, say what brings it in.
        var triedAgain = fed.And(held.Not()).Latched().And(held).Latched();
        var isShort = triedAgain.And(held.Not()).Latched().And(isInTheDoorway.Not());
        stage.Hint("Hold the snow just behind the hare until it is in the door", isShort);
        return isHome;
    }

    /// <summary>One month's snow.</summary>
    /// <param name="Ripple">How closely its thick and thin places follow each other.</param>
    /// <param name="Heave">How much thicker it grows under the pointer.</param>
    private sealed record Fall(string Month, Color Color, float Depth, float Ripple, float Heave, SpringSettings Spring)
    {
        public float DepthAt(float x) => Depth + 0.11f * MathF.Sin(x * Ripple + Ripple * 7f);
    }
}
