using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>A forecast's fans of doubt: draw each out along the line, then bend the forecast itself to every possibility.</summary>
public sealed class FansScene : ToyScene
{
    private const float KnobRadius = 0.32f;
    private const float OmenRadius = 0.56f;
    private const float BandWidth = 0.3f;

    /// <summary>How much wider than the ribbon, at its middle, the band is that takes hold of it.</summary>
    private const float GripWidth = 0.8f;
    private const int Samples = 48;

    private const float WideBaseWidth = 1.8f;
    private const float WideAgeBoost = 2f;
    private const float WideFinishBoost = 0.5f;

    /// <summary>How far a fan stands open by itself, to show that it can be pulled.</summary>
    private const float Ajar = 0.36f;

    private static readonly Rect WidePlot = new(-4.9f, -2.7f, 10.4f, 6.5f);

    /// <summary>Evenly spaced across, so that a knob on the spline stays under the pointer.</summary>
    private static readonly Vector2[] Course =
        [new(WidePlot.X, 0.1f), new(WidePlot.X + 3.3f, 1.1f), new(WidePlot.X + 6.6f, 0f), new(WidePlot.X + 9.9f, 1f)];

    /// <summary>Steep at first, so that a fan has a body while it is only ajar.</summary>
    private static readonly KeyframeCurve Taper = new(new Keyframe(0f, 0f, OutSlope: 2f), new Keyframe(1f, 1f));

    private static readonly string[] Doubts = ["Possible", "Plausible", "Likely", "Probable"];
    private static readonly List<Color> Shades = [Palette.Sky.Wash(0.35f), Palette.Sky.Wash(0.65f), Palette.Sky, Palette.Teal];

    private static readonly (string Name, Vector2 At)[] WideOmens =
        [("Frost", new(-2.4f, -1.8f)), ("Thaw", new(-1.6f, 3f)), ("Hail", new(1.7f, -1.9f)), ("Heat", new(2.5f, 2.9f))];

    public override string Name => "scene_fans";

    protected override string Title => "The long-range forecast";

    protected override string Hint => "Pull each fan of doubt along the line, as far as the ring";

    protected override Rect Area =>
        WideOrTall(new Rect(-5.7f, -4.1f, 11.4f, 8.2f), new(-5.7f, Plot.Y - 1.4f, 11.4f, Plot.Height + 1.7f));

    // In a tall window the plot is twice as tall about its middle line, and the fans open twice as wide to fill it. The line
    // itself keeps its bends: steeper, they would tilt the ends of the wider fans back across the axis.
    protected override float TallRise => 2f;

    private Rect Plot => StretchedAboutItsMiddle(WidePlot);

    private (string Name, Vector2 At)[] Omens => [.. WideOmens.Select(omen => (omen.Name, RaisedAbout(omen.At, WidePlot.Center.Y)))];

    private float BaseWidth => WideBaseWidth * Rise;

    private float AgeBoost => WideAgeBoost * Rise;

    private float FinishBoost => WideFinishBoost * Rise;

    protected override BoolValue Build(Stage stage)
    {
        var root = stage.Root;
        root.Axes(Plot);
        root.ScaleUp(Plot, "−10°", "0°", "10°", "20°", "30°");
        root.ScaleAcross(Plot, "Jan", "Feb", "Mar", "Apr", "May", "Jun");

        var spline = root.AddChild("Course").With(new BSpline { controlPoints = Course });
        var fullWidth = BaseWidth + FinishBoost + MathF.Sqrt(Doubts.Length - 1) * AgeBoost;
        var bounds = root.AddChild("Bounds", Vector2.Zero, Depth.Targets);
        bounds.Add(Sampled(spline, fullWidth));
        FanOutline(bounds, bounds, Look.Dashed(Palette.Sky) with { Fill = Palette.Sky.WithAlpha(0.05f) });
        root.Add(new BSplineMesh
        {
            splineObject = spline,
            subdivisions = 45,
            mesh = Meshes.Disc,
            material = new Material("Flat") { Color = Palette.Ink },
            instanceScale = new Vector3(0.07f),
        });

        var opened = Fans(root, spline);
        var areOpen = opened[^1];
        DrawLegend(root, opened);
        areOpen.Hides(root.Disc(Course[^1], KnobRadius + 0.14f, Rings.Empty, Depth.Axes));

        var isReady = areOpen.HeldFor(0.5f).Shows(Band(root, bounds, out var isHeld));
        stage.Hint("Now pull the ribbon out to touch each of the four rings", isReady);

        // A press beside the ribbon takes nothing, and is told so.
        var isPressed = root.Wire(new InputToBool { operation = InputToBool.Mode.Pressed });
        var missed = root.All(isReady, isPressed, isHeld.Not()).HeldFor(0.15f);
        stage.Hint("Just missed: take hold of the ribbon itself", missed.Lingering(seconds: 2.5f).And(isHeld.Not()));
        var touched = Omens.Index().Select(omen => Omen(root, omen.Index, omen.Item.Name, omen.Item.At, isReady));
        return stage.Progress([.. opened, .. touched]);
    }

    private static FanSpline Sampled(SceneObject spline, float width) =>
        new() { splineObject = spline, subdivisions = Samples, width = width, fadeCurve = Taper };

    private static SceneObject FanOutline(SceneObject shape, SceneObject fan, Look look) =>
        shape.Painted(look, closed: true).With(new FanShape { fanSplineObject = fan }, new PolyPointShapeDataToShape());

    /// <summary>Returns, for each fan, whether it has been opened.</summary>
    private List<BoolValue> Fans(SceneObject root, SceneObject spline)
    {
        var fans = root.AddChild("Fans", Vector2.Zero, z: 0.5f);
        var manager = root.AddChild("Fan manager").With(new FanSplineManager
        {
            targetContainer = fans,
            colors = Shades,
            prefab = Fan(spline),
            baseSize = BaseWidth,
            ageBoost = AgeBoost,
            finishBoost = FinishBoost,
        });
        manager.Add(new FanShapeOpenProgressFeedback
        {
            manager = manager,
            prefab = Seed(),
            targetContainer = root.AddChild("Seeds"),
            progressStep = 0.06f,
        });

        var count = root.Wire(new FanSplineCountToInt { fanSplineManager = manager });
        var progress = root.Wire(new FanSplineLastActiveProgressToFloat { fanSplineManager = manager });
        var isHeld = root.Wire(new FanSplineLastActiveGrabbedToBool { fanSplineManager = manager });
        root.MotionSound(Sounds.Stretch, isHeld.Choose(0f, progress.Speed()), fullSpeed: 0.6f, pitch: progress);

        var isLastOpen = count.AtLeast(Doubts.Length).And(progress.AtLeast(1f));
        var opened = Enumerable.Range(2, Doubts.Length - 1).Select(next => count.AtLeast(next)).Append(isLastOpen);
        return [.. opened.Select((isOpen, index) => isOpen.Plays(Sounds.Notes[index]))];
    }

    private static SceneObject Fan(SceneObject spline)
    {
        var fan = SceneObject.CreateTemplate("Fan");
        FanOutline(fan.AddChild("Leaf"), fan, Look.Solid(Palette.Sky))
            .With(new ColorValue(), new ShapeColorFromColorValue { applyStroke = false });
        var knob = Knob(fan, spline.Get<BSpline>().CalculateLength(), out var held);

        return fan.With(
            Sampled(spline, width: 0f),
            new FanShapeOpenProgress(),
            new FanShapeOpenProgressFromPosition1 { posObject = knob, splineObject = spline },
            new FanShapeReferences { isGrabbed = held },
            new FanSplineTargetWidth { settings = new(90f, 0.3f) });
    }

    /// <summary>Slides along the course on elastic, and is gone once it has reached the end.</summary>
    private static SceneObject Knob(SceneObject fan, float length, out BoolValue held)
    {
        const float reach = KnobRadius * 1.7f;

        // People take hold of the fan as often as of its knob.
        var behind = length * Ajar;
        var knob = fan.AddChild("Knob", Course[0], Depth.Labels);
        knob.With(
            new PolygonCollider
            {
                Points = [new(-behind, -reach * 1.6f), new(reach, -reach), new(reach, reach), new(-behind, reach)],
                IsTrigger = true,
                CollidesWith = 0,
            },
            new EdgeCollider { Points = [Vector2.Zero, new(-2f * reach, 0f)], IsTrigger = true, CollidesWith = 0 },
            new PhysicsBody1Component(),
            new ApplyPhysicsPositionToPosition1(),
            new PhysicsBounds1 { targetObj = knob, max = length * 2f, bounciness = 0.3f },
            new LinearGrabbableSpring
            {
                grabAxis = new Vector2(length / (Course[^1].X - Course[0].X), 0f),
                springSettings = new(420f, 0.5f),
            },
            // Damped nearly flat: a new knob that swung past where it comes to rest drew people's clicks beside it.
            new PhysicsTargetSpring1 { targetOffset = length * Ajar, settings = new(30f, 0.8f) },
            new GrabStateFromGrabHandles());
        held = knob.Held();
        held.Not().Enables(knob.Get<PhysicsTargetSpring1>());

        // The last stretch goes by itself, so that reaching the ring is enough.
        var travelled = fan.Wire(new Position1ToFloat { positionSource = knob }).Remap(0f, length);
        var latch = knob.Add(new PhysicsTargetSpring1 { targetOffset = length * 1.2f, settings = new(300f, 0.5f) });
        travelled.AtLeast(0.955f).Enables(latch);
        travelled.AtLeast(1f).HeldFor(0.03f).Latched().Hides(knob).Plays(Sounds.Whoosh);
        knob.Add(new Vector2ToPosition { vector2Obj = PointOnCourse(fan, travelled, [.. Course]) });

        knob.Halo(held, KnobRadius * 2f, Palette.Ochre);
        knob.Disc(Vector2.Zero, KnobRadius, Look.Solid(Palette.Ochre))
            .ScaledBy(held.Choose(1f, 1.2f).Sprung())
            .Chevron(new Vector2(0.02f, 0f), angle: 0f, Palette.Ink);
        return knob;
    }

    /// <summary>The spline's point, found by blending neighbouring points until one is left.</summary>
    private static Vector2Value PointOnCourse(SceneObject scope, FloatValue along, Vector2ValueLogicRef[] points)
    {
        var blends =
            points.Zip(points[1..], (from, to) => scope.Wire(new LerpVector2 { start = from, end = to, lerp = along })).ToArray();
        return blends is [var point] ? point : PointOnCourse(scope, along, [.. blends]);
    }

    private static SceneObject Seed()
    {
        var seed = SceneObject.CreateTemplate("Seed").With(
            new RigidBody { GravityScale = 0f, LinearDamping = 0.5f },
            new ScaleFromDestroyTimer { curve = KeyframeCurve.EaseInOut(0f, 0f, 0.5f, 1f) });
        seed.Disc(Vector2.Zero, 0.09f, Look.Flat(Palette.Ochre), Depth.Axes);
        return seed;
    }

    /// <summary>The forecast itself: a ribbon along the course that swells where it is held and twangs back.</summary>
    private SceneObject Band(SceneObject root, SceneObject course, out BoolValue isHeld)
    {
        var band = root.AddChild("Band", Vector2.Zero, Depth.Handles);
        var rest = Curve(band, "Rest");
        var swelling = new SpringSettings(120f, 0.5f);
        var (offset, width) = (Elastic("Offset", new(14f, 0.45f), tension: 1500f), Elastic("Width", swelling, tension: 500f));

        band.Painted(Look.Solid(Palette.Ochre)).With(
            new LayeredCurveSplineShape { widthData = width, offsetData = offset, fanSplineObj = course, displayOffset = 0.2f },
            new PolyPointShapeDataToShape(),
            new RigidBody { Type = BodyType.Kinematic },
            new PolygonCollider { IsTrigger = true },
            new ShapeCollider(),
            new HoleEnterer(),
            new GrabbableEventCollector(),
            new LayeredCurveStateForce_GrabbingSplinePositionOffset
            {
                splineObject = course,
                offsetObject = offset,
                widthObject = width,
                maxInfluence = 0f,
                minInfluence = 1.2f,
                springSettings = new(260f, 0.4f),
                touchForce = 40f,
            });

        // A constant force is scaled by the step, so this holds the ribbon at its width against the spring home.
        width.Add(new LayeredCurveStateForce_ConstantForce { force = BandWidth * swelling.spring / Time.FixedStep });
        offset.Add(new LayeredCurveBounds { min = -3.1f * Rise, max = 2.9f * Rise });
        isHeld = band.Held();
        band.FilledBy(isHeld.Choose(Palette.Ochre, Palette.Coral));

        // The ribbon is thinner than a finger, so an unseen band around it, a finger's width across, takes hold of it too.
        var grip = root.AddChild("Grip", Vector2.Zero, Depth.Handles + 0.01f).Painted(new Look(null, null)).With(
            new LayeredCurveSplineShape
            {
                widthData = width,
                offsetData = offset,
                fanSplineObj = course,
                displayOffset = GripWidth,

                // Unseen, its outline need not be rounded between its samples: that would only give the catching more corners.
                smooth = false,
            },
            new PolyPointShapeDataToShape());
        band.Wire(new ObjectActiveToBool { targetObj = band }).Shows(grip.Drags(band));

        // Held, the ribbon needs no catching, so the band stays where it was taken instead of being outlined in every frame.
        isHeld.Not().Enables(grip.Get<LayeredCurveSplineShape>());
        band.MotionSound(Sounds.Stretch, band.Wire(new LayeredCurveActivityToFloat { curveObj = offset }), fullSpeed: 8f);
        return band;

        // Extrapolating leaves the two ends without tension, so they stay at home.
        SceneObject Elastic(string name, SpringSettings home, float tension) =>
            Curve(band, name).With(
                new LayeredCurveSimulation(),
                new LayeredCurveStateForce_CurveTarget { targetCurve = rest, springSettings = home },
                new LayeredCurveStateForce_Relax
                {
                    springSettings = new(tension, 0f),
                    mode = LayeredCurveStateForce_Relax.Mode.Extrapolate,
                });
    }

    private static SceneObject Curve(SceneObject parent, string name) =>
        parent.AddChild(name).With(new LayeredCurveSubdivision { count = Samples }, new LayeredCurveState());

    /// <summary>Something that may yet happen. Returns whether the forecast has touched it.</summary>
    private BoolValue Omen(SceneObject root, int index, string name, Vector2 at, BoolValue isReady)
    {
        var ring = root.AddChild("Omen", Vector2.Zero, Depth.Axes - Depth.Targets).Ring(at, OmenRadius, reach: OmenRadius);
        ring.Get<Hole>().enterThreshold = Plot.Width;
        ring.Label(name, Vector2.Zero, color: Palette.Ink, bold: true, z: -0.01f);
        ring.PopsUp(isReady);

        var isTouched = root.Wire(new HoleOpenToBool { holeObj = ring }).Latched().Plays(Sounds.Notes[Doubts.Length + index]);
        return ring.TickedWhen(isTouched, OmenRadius * 0.85f);
    }

    private void DrawLegend(SceneObject root, List<BoolValue> opened)
    {
        var legend = root.AddChild("Legend", new Vector2(Plot.X + 0.7f, -3.8f + Plot.Y - WidePlot.Y));
        var palette = new ColorList { colors = Shades };
        foreach (var (index, name) in Doubts.Index())
        {
            var entry = legend.AddChild(name, new Vector2(index * 2.5f, 0f));
            var disc = entry.Disc(Vector2.Zero, 0.17f, Look.Solid(Palette.Sky))
                .With(new ShapeColorFromSiblingIndex { siblingIndexSource = entry, colors = palette });
            disc.ScaledBy(opened[index].Choose(0.85f, 1.25f).Sprung(from: 0.85f));

            // The four shades are close, so a tick says which doubts are drawn out as well as the colour does.
            disc.Tick(Vector2.Zero, Palette.Ink, size: 0.09f).PopsUp(opened[index]);
            entry.Label(name, new Vector2(0.38f, 0f), HorizontalAlign.Left, Palette.Ink);
        }
    }
}
