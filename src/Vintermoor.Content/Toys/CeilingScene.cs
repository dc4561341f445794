using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>Three clouds lie heaped on the moor: lift each to its line and smooth it along until all of it sticks.</summary>
public sealed class CeilingScene : ToyScene
{
    private const int Samples = 91;
    private const float Width = 9f;
    private const float WideTickHeight = 1.5f;
    private const float Reach = 1.35f;

    /// <summary>How far above the base of one cloud the next one lies.</summary>
    private const float Heaping = 0.68f;

    /// <summary>How far below its line the rest of a cloud hangs once some of it sticks.</summary>
    private const float Sag = 1.3f;

    /// <summary>Seconds for which each sample at the edge of a stuck stretch holds on: enough, in all, to read the hint.</summary>
    private const float PeelDelay = 1.2f;

    private static readonly SpringSettings Settling = new(5f, 0.8f);
    private static readonly SpringSettings Grip = new(380f, 0.45f);

    private Cloud[] Clouds =>
    [
        new("Low", Palette.Plum, Line: 2f * TickHeight, Puffs: 6),
        new("Middle", Palette.Sky, Line: 3f * TickHeight, Puffs: 7),
        new("High", Palette.Teal, Line: 4f * TickHeight, Puffs: 8),
    ];

    public override string Name => "scene_ceiling";

    protected override string Title => "Cloud base";

    protected override string Hint => "Lift each cloud until it sticks to its line";

    protected override Rect Area => WideOrTall(new Rect(-1.35f, -0.65f, 12.4f, 8.5f), new(-1.35f, -0.65f, 12.4f, 14.5f));

    // A tall window spaces the lines twice as far apart; the clouds keep their size, and have further to be lifted.
    protected override float TallRise => 2f;

    private float TickHeight => WideTickHeight * Rise;

    protected override BoolValue Build(Stage stage)
    {
        var root = stage.Root;
        root.MeasuringAxis("metres", height: 4f * TickHeight, topValue: 800f, intervals: 4);

        // The axis numbers only its top tick.
        for (var tick = 0; tick < 4; tick++)
            root.Label($"{tick * 200}", new Vector2(-0.32f, tick * TickHeight), HorizontalAlign.Right);
        root.ScaleAcross(new Rect(0f, 0f, Width, 1f), "Mill", "Church", "Cairn", "Tarn", "Fold");

        var moor = root.Profile(Samples, Width, x => 0.75f + 0.16f * MathF.Sin(x * 0.9f + 0.6f) + 0.06f * MathF.Sin(x * 2f));
        root.Band(moor, Look.Solid(Palette.Moss), z: -0.5f);
        DrawDistance(root);

        var below = root.Profile(Samples, Width, x => 0.4f + 0.12f * MathF.Sin(x * 0.9f + 0.6f));
        var raised = new List<BoolValue>();
        foreach (var (level, cloud) in Clouds.Index())
        {
            below = Underside(root, cloud, level, below);
            raised.Add(Show(stage, cloud, level, below));
        }
        return stage.Progress(raised).HeldFor(0.4f);
    }

    /// <summary>The curve of a cloud's base. Its origin is raised, so that it lies on the cloud below without being hidden.</summary>
    private static SceneObject Underside(SceneObject root, Cloud cloud, int level, SceneObject below)
    {
        var ground = root.Profile(Samples, Width, _ => 0f);
        return root.CurveResting(cloud.Name, ground, Settling).Taut(2100f).With(
            new LayeredCurveSimulation(),
            new LayeredCurveState_Max { targetCurve = below },
            new LayeredCurveStickyBounds { max = cloud.Line - level * Heaping, delay = PeelDelay },
            new LayeredCurveStickyBoundsSound
            {
                startSound = Sounds.Tick,
                stopSound = Sounds.Key,
                semitonesPerStep = 0,
                toneStart = 0,
            });
    }

    /// <summary>Draws a cloud and its line, and returns whether all of it is up.</summary>
    private static BoolValue Show(Stage stage, Cloud cloud, int level, SceneObject underside)
    {
        var root = stage.Root;
        var place = root.AddChild("Cloud", new Vector2(0f, level * Heaping), z: level * 0.1f);
        var puffs = place.Profile(Samples, Width, x => Thickness(x, cloud.Puffs));
        var body = place.Band(underside, Look.Solid(cloud.Color), floor: underside, raisedBy: puffs);
        var held = body.Pullable(Reach, Grip);
        SlipHandUnder(body, underside);
        var isUp = root.Wire(new LayeredCurveStickyBoundsToBool { curveObject = underside }).Plays(Sounds.Notes[3 + level * 2]);
        isUp.Not().Enables(body.Get<PolygonCollider>());
        isUp.Not().Enables(Reaching(place, underside, cloud, body));
        body.FilledBy(root.Any(held, isUp).Choose(cloud.Color.Wash(0.5f), cloud.Color.Wash(0.85f)));

        var clings = root.Wire(
            new LayeredCurveStickyBoundsToBool { curveObject = underside, mode = LayeredCurveStickyBoundsToBool.Mode.AnyStuck });
        var buoyancy = (cloud.Line - level * Heaping - Sag) * Settling.spring / Time.FixedStep;
        clings.Enables(underside.Add(new LayeredCurveStateForce_ConstantForce { force = buoyancy }));
        HoldStill(underside, clings.And(held.Not()));
        stage.Hint("It sticks! Now smooth it along the line, to both ends", clings.And(isUp.Not()));

        var lowest = root.Wire<FloatValue>(new LayeredCurveStateMinToFloat { layerState = underside });
        var height = root.Wire(new CurveThresholdReachedToFloat { curveObj = underside, threshold = cloud.Line - level * Heaping });
        body.MotionSound(Sounds.Stretch, underside.Activity().Times(held.Choose(0f, 1f)), fullSpeed: 12f, pitch: height);
        DrawGauge(place, cloud, lowest);
        DrawLine(root, cloud, isUp);
        return isUp;
    }

    /// <summary>
    /// Stops a cloud where it was let go. Left to hang, its free part would drag the edges of the stuck stretch below the
    /// line and peel it all off before the next grab.
    /// </summary>
    private static void HoldStill(SceneObject underside, BoolValue isLeft)
    {
        isLeft.Not().Enables(underside.Get<LayeredCurveSimulation>());
        isLeft.Enables(underside.Add(new LayeredCurveSimulation { simulate = false }));
    }

    /// <summary>
    /// Catches a press in a dip of the cloud's top, which the eye reads as cloud, for the cloud itself. It lies behind
    /// every cloud, so that whatever cloud is drawn under the pointer still wins. Returns its collider.
    /// </summary>
    private static PolygonCollider Reaching(SceneObject place, SceneObject underside, Cloud cloud, SceneObject body)
    {
        var hull = place.Profile(Samples, Width, x => Hull(x, cloud.Puffs));
        var reach = place.Band(underside, new Look(null, null), floor: underside, raisedBy: hull, z: 0.4f).With(
            new PolygonCollider { IsTrigger = true, CollidesWith = 0 }, new ShapeCollider(), new InputRedirect { target = body });
        return reach.Get<PolygonCollider>();
    }

    /// <summary>Raises a cloud where it is held, so that its base is on the line when the pointer is, wherever it was taken.</summary>
    private static void SlipHandUnder(SceneObject body, SceneObject underside) =>
        underside.Add(new LayeredCurveStateForce_GrabbingPosition
        {
            positionObject = body,
            referenceState = underside,
            springSettings = Grip with { dampingRatio = 0f },
            offset = 1f,
            maxInfluence = 0f,
            minInfluence = Reach,
        });

    private static void DrawLine(SceneObject root, Cloud cloud, BoolValue isUp)
    {
        isUp.Hides(root.Line([new(0f, cloud.Line), new(Width, cloud.Line)], Look.Dashed(cloud.Color, Look.Outline), Depth.Targets));
        var caption = root.AddChild("Caption", new Vector2(Width + 0.62f, cloud.Line), Depth.Labels);
        caption.Label(cloud.Name, new Vector2(0.32f, 0f), HorizontalAlign.Left, Palette.Ink, z: 0f);
        caption.Disc(Vector2.Zero, 0.2f, Look.Solid(cloud.Color)).Tick(Vector2.Zero, Color.White, size: 0.1f).PopsUp(isUp);
        caption.Sparks(isUp, cloud.Color);
    }

    /// <summary>
    /// A pointer beside the plot at the cloud's lowest point: its base, as the almanac would print it. The cloud's name
    /// rides with it, on the cloud near its right end, so that the cloud and its line are matched by more than colour.
    /// </summary>
    private static void DrawGauge(SceneObject place, Cloud cloud, FloatValue lowest)
    {
        var gauge = place.AddChild("Gauge").With(new LocalPositionFromFloat { floatSource = lowest });
        gauge.AddChild("Pointer", new Vector2(Width + 0.08f, 0f))
            .Line([Vector2.Zero, new(0.24f, 0.14f), new(0.24f, -0.14f)], Look.Flat(cloud.Color), Depth.Handles);

        // In the last dome, which is usually the lowest part while a cloud is smoothed from the other end.
        var spacing = Width / (cloud.Puffs + 0.6f);
        gauge.Label(cloud.Name, new Vector2((cloud.Puffs - 0.2f) * spacing, 0.78f), color: Palette.Ink, size: 0.24f, bold: true);
    }

    /// <summary>A row of overlapping domes, tallest in the middle.</summary>
    private static float Thickness(float x, int puffs)
    {
        var spacing = Width / (puffs + 0.6f);
        return Enumerable.Range(0, puffs).Max(puff =>
        {
            var center = (puff + 0.8f) * spacing;
            var across = (x - center) / (0.8f * spacing);
            var height = 0.95f + 0.2f * WindowFunction.Sin(center / Width) + 0.08f * MathF.Sin(puff * 2.4f + puffs);

            // A dome's foot is cut off where it gets too steep for the samples to follow.
            return height * 1.5f * MathF.Max(MathF.Sqrt(MathF.Max(1.2f - across * across, 0f)) - 0.44f, 0f);
        });
    }

    /// <summary>The cloud's thickness with the dips between its domes filled to the lower of the two.</summary>
    private static float Hull(float x, int puffs)
    {
        var spacing = Width / (puffs + 0.6f);
        var (left, right) = (0f, 0f);
        for (var step = 0; step <= 20; step++)
        {
            var away = 0.6f * spacing * step / 20f;
            left = MathF.Max(left, Thickness(MathF.Max(x - away, 0f), puffs));
            right = MathF.Max(right, Thickness(MathF.Min(x + away, Width), puffs));
        }
        return MathF.Max(Thickness(x, puffs), MathF.Min(left, right));
    }

    /// <summary>What the clouds have been hiding: far ridges and the sun.</summary>
    private static void DrawDistance(SceneObject root)
    {
        var view = root.AddChild("View").With(new LayeredCurveShapeProjectionCamera { perspective = 0.6f, horizonOffset = 1f });
        foreach (var (depth, wash) in new[] { (1.5f, 0.55f), (2.5f, 0.28f) })
        {
            var ridge = root.Profile(Samples, Width, x =>
                WindowFunction.Sin(x / Width) * depth * (0.75f + 0.25f * MathF.Sin(x * 0.6f * depth + depth * 2.2f)));

            // Far below the ground, because distance lifts the floor towards the horizon too.
            var floor = root.Profile(Samples, Width, _ => -5f);
            root.Band(ridge, Look.Flat(Palette.Moss.Wash(wash)), floor, z: depth)
                .Add(new LayeredCurveShapeProjectionCameraRef { cameraObject = view });
        }
        root.Disc(new Vector2(6.4f, 1.5f), 0.55f, Look.Flat(Palette.Ochre), Depth.Backdrop);
    }

    /// <param name="Line">The height at which it belongs.</param>
    private sealed record Cloud(string Name, Color Color, float Line, int Puffs);
}
