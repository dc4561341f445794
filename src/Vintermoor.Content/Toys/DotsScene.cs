using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>A bubble chart of four flocks: each swallows the strays of its field, then the fences go and all four are joined.</summary>
public sealed class DotsScene : ToyScene
{
    /// <summary>A flock's area is that of its sheep together.</summary>
    private const float SheepRadius = 0.23f;

    private const int SheepAtHome = 4;
    private const float FoldRadius = 2.6f;
    private const float FenceGap = 0.12f;
    private const float NameRoom = 0.7f;

    // A fence is far thicker than it looks and reaches into the next field, so each has a layer of its own, from this one up.
    private const int FirstFenceLayer = 8;
    private const int FlockLayer = 12;
    private const int StrayLayer = 13;
    private const int RestingFlockLayer = 14;
    private const int JoiningLayer = 15;

    private static readonly Rect WideMoor = Rect.FromCenter(Vector2.Zero, new Vector2(11.2f, 7.8f));

    private static readonly Field[] Fields =
    [
        new("High Pasture", Palette.Ochre, new(-1f, 1f), Strays: 5),
        new("Crag End", Palette.Sky, new(1f, 1f), Strays: 8),
        new("Mill Meadow", Palette.Coral, new(-1f, -1f), Strays: 7),
        new("The Bog", Palette.Moss, new(1f, -1f), Strays: 6),
    ];

    public override string Name => "scene_dots";

    protected override string Title => "Sheep, by flock";

    protected override string Hint => "Drag each numbered flock over its strays";

    protected override Rect Area => Rect.FromCenter(Moor.Center, Moor.Size + new Vector2(0.2f));

    // A tall window has the height for fields twice as tall, so that the four stand in its grid as squares, not strips.
    protected override float TallRise => 2f;

    private Rect Moor => StretchedAboutItsMiddle(WideMoor);

    protected override BoolValue Build(Stage stage)
    {
        var root = stage.Root;

        // The fields both decide this and answer to it, so it is fed back once they are built.
        var fencesAreDown = root.Wire<BoolValue>(new CopyValueBeforeLogic());
        var flocks = Flocks(root);
        BoolValue[] gathered =
            [.. Fields.Index().Select(field => Pasture(root, field.Item, FirstFenceLayer + field.Index, flocks, fencesAreDown))];
        fencesAreDown.Get<CopyValueBeforeLogic>().input = root.All(gathered).HeldFor(0.5f).Latched().Plays(Sounds.Correct);

        root.Walls(Moor);
        fencesAreDown.Shows(root.Box(Moor, Look.Solid(Palette.Moss.Wash(0.14f)), Depth.Backdrop, cornerRadius: 0.3f));
        stage.Hint("The fences are down. Push the flocks together", fencesAreDown);

        // The flocks take a frame to arrive in their group, which until then would count as all joined.
        var areFree = fencesAreDown.HeldFor(0.1f);
        var left = root.Wire<IntValue>(new ChildCountToNumber { targetObj = flocks });
        left.Owner.Add(new IntChangeSound { decreaseSound = Sounds.Merge });
        var joinings = Enumerable.Range(1, Fields.Length - 1).Select(count => areFree.And(left.AtMost(count)));
        var isOneFlock = stage.Progress([.. gathered, .. joinings]);
        isOneFlock.Shows(root.AddChild("Home").With(
            new MergeEndBoost { container = flocks, targetRadius = FoldRadius },
            new MoveMergedToTargetPosition { mergeGroup = flocks }));
        return isOneFlock.HeldFor(seconds: 0.9f);
    }

    /// <summary>The group of the flocks that are free to join.</summary>
    private static SceneObject Flocks(SceneObject root)
    {
        var joined = SceneObject.CreateTemplate("Flock");
        var dot = Flock(joined, radius: SheepRadius * 4f, Palette.Teal, Layers.MaskOf(Layers.Default));
        var radius = dot.radiusValue.Get<FloatValue>();
        HeadCount(joined, radius.Times(radius).Times(1f / (SheepRadius * SheepRadius)));
        Joins(joined);
        joined.With(
            new FloatToCircleCollider2DRadius { floatObj = radius.Times(dot.popValue) },
            new GrabSettings(),
            new ReadPhysicsStateFromRigidbody(),
            new Force2(),
            new ApplyForce2ToRigidbody());

        var wool = Feedback.Burst(Color.White, count: 18);
        (wool.Speed, wool.Diameter) = ((6f, 11f), (0.2f, 0.36f));
        var puff = SceneObject.CreateTemplate("Puff").With(wool, new DestroyTimer());
        return root.AddChild("Flocks").With(
            new TriggerPairCollector(),
            new TriggerPairMerger { prefab = joined, feedbackPrefab = puff, feedbackContainer = root });
    }

    /// <summary>A field with its flock and strays. Returns whether all are gathered.</summary>
    private BoolValue Pasture(SceneObject root, Field field, int fenceLayer, SceneObject flocks, BoolValue fencesAreDown)
    {
        var rect =
            Rect.FromCenter(field.Corner * (Moor.Size + new Vector2(FenceGap * 2f)) / 4f, Moor.Size / 2f - new Vector2(FenceGap));
        var fence = root.AddChild("Fence");
        var grass = new Rect(rect.X + 0.06f, rect.Y + 0.06f, rect.Width - 0.12f, rect.Height - NameRoom);
        fence.Walls(grass).Layer = fenceLayer;
        fence.Box(rect, Look.Solid(field.Color.Wash(0.2f)), Depth.Backdrop, cornerRadius: 0.3f);
        fence.Label(field.Name, new Vector2(rect.X + 0.3f, rect.YMax - 0.38f), HorizontalAlign.Left, Palette.Ink, z: Depth.Guides);
        fencesAreDown.Hides(fence);

        // A stray that a flock has half drunk is pushed off by it once it is let go, so it is drunk whole before it looks small.
        var sheep = root.AddChild("Sheep").With(new MergeDots { leastRadius = SheepRadius * 0.8f });
        var flock = sheep.AddChild("Flock", grass.Center, Depth.Handles).With(new ActiveDot { isActive = true });
        foreach (var stray in Enumerable.Range(0, field.Strays))
        {
            var bearing = MathUtils.AngleToVector(360f * (stray + Rng.Range(0f, 0.5f)) / field.Strays);
            Stray(sheep, grass.Center + bearing * grass.Size * Rng.Range(0.3f, 0.38f), fenceLayer);
        }

        var dots = root.Wire<IntValue>(new ChildCountToNumber { targetObj = sheep });
        var total = SheepAtHome + field.Strays;
        var walls = Layers.MaskOf(Layers.Default) | Layers.MaskOf(fenceLayer);
        Flock(flock, SheepRadius * MathF.Sqrt(SheepAtHome), field.Color, walls).Radius = SheepRadius * MathF.Sqrt(total);
        var count = dots.AsFloat().Remap(1f, 1f + field.Strays, total, SheepAtHome);
        count.Owner.Add(new FloatChangeSound { increaseSound = Sounds.Pop, volume = 1f, pitch = count.Remap(SheepAtHome, total) });
        HeadCount(flock, count);

        // Strays walk round a flock at rest, so that none is gathered without the player.
        var elbowRoom = Girth(flock, "Elbow room", 0.1f, RestingFlockLayer, Layers.MaskOf(StrayLayer));
        flock.Wire(new IsGrabbedToBool { targetObj = flock }).Hides(elbowRoom);
        fencesAreDown.Shows(Joins(flock));
        flock.Add(new BoolToSetParent { parent = flocks, boolObj = fencesAreDown });

        var gathered = dots.AtMost(1).Plays(Sounds.Notes[4 + fenceLayer - FirstFenceLayer]);
        fence.Badge(rect.Max - new Vector2(0.45f), 0.24f, gathered, Depth.Guides);
        return gathered;
    }

    private static MergedScatterDot Flock(SceneObject flock, float radius, Color color, int walls)
    {
        flock.With(new CircleCollider { Radius = radius, IsTrigger = true, CollidesWith = 0 }, new ColorValue { value = color });
        flock.Draggable(damping: 5f);
        var held = flock.Held();
        flock.MotionSound(Sounds.Slide, flock.Speed(), fullSpeed: 10f);

        // The outline is a disc behind the fill, since a stroke would thicken as the flock grows.
        var rim = Girth(flock, "Rim", Look.Outline / 2f, FlockLayer, walls);
        var fleece = Girth(flock, "Fleece", -Look.Outline / 2f, FlockLayer, 0);
        SizedLike(flock, rim, z: 0.02f).Disc(Vector2.Zero, 1f, Look.Flat(Palette.Ink));
        SizedLike(flock, fleece, z: 0.01f).Disc(Vector2.Zero, 1f, Look.Flat(color)).FilledBy(flock.Get<ColorValue>());
        SizedLike(flock, Girth(flock, "Aura", 0.22f, FlockLayer, 0), z: 0f).Halo(held, 1f, Palette.SoftInk);

        return flock.Add(new MergedScatterDot
        {
            radiusValue = flock.AddChild("Radius").With(new FloatValue { value = radius }),
            popValue = flock.AddChild("Pop")
                .With(new FloatValue { value = 1f }, new FloatSpring { targetValue = 1f, springSettings = new(150f, 0.35f) }),
        });
    }

    /// <summary>A collider that keeps a margin round the flock as it grows.</summary>
    private static SceneObject Girth(SceneObject flock, string name, float margin, int layer, int meets)
    {
        var radius = flock.Get<CircleCollider>().Radius + margin;
        var girth = flock.AddChild(name).With(
            new CircleCollider { Radius = radius, CollidesWith = meets, Material = new SurfaceMaterial(0f, 0.3f) },
            new SyncColliderRadius { source = flock, offset = margin });
        girth.Layer = layer;
        return girth;
    }

    private static SceneObject SizedLike(SceneObject parent, SceneObject collider, float z) =>
        parent.AddChild("Picture", Vector2.Zero, z).With(new ScaleFromColliderRadius { radiusObject = collider, multiplier = 1f });

    private static SceneObject Joins(SceneObject flock)
    {
        var edge = Girth(flock, "Edge", 0f, JoiningLayer, Layers.MaskOf(JoiningLayer))
            .With(new TriggerResponder { mainObject = flock });
        edge.Get<CircleCollider>().IsTrigger = true;
        return edge;
    }

    private static void HeadCount(SceneObject flock, FloatValue count) =>
        SizedLike(flock, flock, z: -0.01f).Label("", Vector2.Zero, color: Palette.Ink, size: 0.9f, bold: true, z: 0f)
            .With(new FloatToText { floatValue = count });

    private static void Stray(SceneObject sheep, Vector2 at, int fenceLayer)
    {
        const float Mass = 0.02f;
        var stray = sheep.AddChild("Stray", at).With(
            new CircleCollider { Radius = SheepRadius, IsTrigger = true, CollidesWith = 0 },
            new ActiveDot(),
            new RandomForce2D { forceMultiplier = Mass * 3f, speedMultpilier = 0.5f });
        stray.Draggable(damping: 0f).Mass = Mass;
        stray.Get<GrabbableJointSettings>().maxForce = Mass * 150f;
        var held = stray.Held();

        // A stray that the pointer comes near stops walking and pulls up, so that it is where the player saw it.
        var reached = stray.Reached(near: 0.9f, far: 1.8f);
        var roams = held.Not().And(reached.AtMost(0f));
        roams.Enables(stray.Add(new TargetSpeed { minSpeed = 0.7f, maxSpeed = 1.3f, damping = 60f }));
        roams.Enables(stray.Get<RandomForce2D>());
        stray.Add(new FloatToLinearDamping { damping = reached.Remap(0f, 1f, 0f, 12f) });

        // Wider than the sheep, so that strays never come near enough to swallow each other.
        ElbowRoom(stray, from: Layers.MaskOf(fenceLayer) | Layers.MaskOf(StrayLayer));

        // A stray may also be carried to its flock.
        held.Hides(ElbowRoom(stray, from: Layers.MaskOf(RestingFlockLayer)));

        var picture = stray.AddChild("Picture")
            .With(new ScaleFromColliderRadius { radiusObject = stray, multiplier = 1f / SheepRadius });
        picture.Halo(held, SheepRadius * 2.2f, Palette.SoftInk);
        DrawSheep(picture);
    }

    private static SceneObject ElbowRoom(SceneObject stray, int from)
    {
        var room = stray.AddChild("Elbow room")
            .With(new CircleCollider { Radius = SheepRadius + 0.14f, Material = new SurfaceMaterial(0f, 1f), CollidesWith = from });
        room.Layer = StrayLayer;
        return room;
    }

    private static void DrawSheep(SceneObject picture)
    {
        const int Curls = 8;
        var across = picture.Wire(new Vector2ToFloat { vector2 = picture.Wire(new PositionToVector2 { positionObj = picture }) });
        var goesRight = picture.Wire<FloatValue>(new GetFloatValueVelocity { floatValue = across })
            .Sprung(settings: new(60f, 1f)).AtLeast(0f);
        var facing = picture.Wire(new FloatsToVector3 { x = goesRight.Choose(-1f, 1f), y = 1f, z = 1f });

        var sheep = picture.AddChild("Facing").With(new Vector3ToScale { vector3 = facing }).AddChild("Trot")
            .With(new Noise { useTranslation = false, rotationAmplitude = 40f, frequency = 2.5f });
        sheep.Line([new(-0.12f, -0.33f), new(-0.12f, 0f), new(0.1f, 0f), new(0.1f, -0.33f)], Look.Line(Palette.Ink));
        var fleece = Enumerable.Range(0, Curls * 2).Select(step =>
            MathUtils.AngleToVector(180f * step / Curls) * new Vector2(1.15f, 0.92f) * SheepRadius * (step % 2 == 0 ? 1.08f : 0.94f));
        sheep.Line(fleece, Look.Solid(Color.White) with { Width = 0.045f }, smooth: true);
        sheep.Disc(new Vector2(0.26f, 0.07f), 0.115f, Look.Flat(Palette.Ink));
    }

    /// <param name="Corner">Which quarter of the moor it takes, as signs.</param>
    private sealed record Field(string Name, Color Color, Vector2 Corner, int Strays);
}
