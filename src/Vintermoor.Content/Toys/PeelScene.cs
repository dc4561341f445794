using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>The harvest as one apple: peel it by the stalk, then carry the printer's share to the basket.</summary>
public sealed class PeelScene : ToyScene
{
    private const float Radius = 2.35f;
    private const float StalkAngle = 52f;
    private const float CratesOwed = 60f;
    private const float BasketRadius = 1.3f;
    private const float CaptionHeight = -3.5f;

    private static readonly Vector2 BasketCenter = new(5.3f, -1.4f);
    private static readonly PieDataItem Peel = new(Palette.Coral, 0f, "Peel");

    /// <summary>In crates. Any four cover what is owed.</summary>
    private static readonly PieDataItem[] Harvest =
    [
        new(Palette.Ochre, 18f, "Russet"),
        new(Palette.Moss, 16f, "Codlin"),
        new(Palette.Plum, 17f, "Costard"),
        new(Palette.Sky, 15f, "Pippin"),
        new(Palette.DeepCoral, 16f, "Biffin"),
        new(Palette.DeepTeal, 18f, "Crab"),
    ];

    public override string Name => "scene_peel";

    protected override string Title => "The apple harvest";

    protected override string Hint => "Pull the stalk away from the apple to peel it";

    protected override Rect Area => new(-4.3f, -4f, 11.6f, 8f);

    protected override BoolValue Build(Stage stage)
    {
        var root = stage.Root;
        root.Walls(Area);
        root.Label($"Picked: {Harvest.Sum(kind => kind.value)} crates", new Vector2(0f, CaptionHeight), z: Depth.Guides);

        var steps = root.AddChild("Steps").With(new ActivationSequence { prewarmActive = false });
        var inside = Apple(steps.AddChild("Whole"));
        var peeled = steps.AddChild("Peeled", active: false);
        SlicedApple(peeled, inside);
        stage.Hint(
            "Pull out slices and carry them to the basket", root.Wire(new ObjectActiveToBool { targetObj = peeled }).Plays(Sounds.Pop));

        var crates = Basket(root.AddChild("Basket", BasketCenter, Depth.Targets));
        stage.Progress(crates.Remap(0f, CratesOwed));
        return crates.AtLeast(CratesOwed).HeldFor(0.5f);
    }

    /// <summary>The peel and the stalk that drags it off. Returns the still pie that shows beneath.</summary>
    private SceneObject Apple(SceneObject apple)
    {
        var inside = apple.StillPie(Vector2.Zero, Radius, Harvest, z: 0.2f);
        var peel = apple.AddChild("Peel").Wedge(Radius, Look.Solid(Peel.color));
        var stalk = Stalk(apple, peel);
        peel.With(
            new ArcDragFeedback { physicsObject = stalk, controllerPos = stalk, otherArcsContainer = inside, releaseOffset = 3.6f },
            new CircleCollider { Radius = Radius, IsTrigger = true },
            new InputRedirect { target = stalk });

        // The stretched part is drawn behind the peel, and again in front, just inside its outline, to hide the rim between them.
        var stretch = Stretch(apple, peel, Look.Solid(Peel.color), z: 0.3f);
        Stretch(apple, peel, Look.Flat(Peel.color), z: -0.1f).Transform.LocalScale = new Vector3(1f - Look.Outline / 2f / Radius);

        var blob = PiecesKit.Blob([Peel], Area, seconds: 0.9f, becomes: PiecesKit.Puff(), radius: 1.15f);
        BlobUtils.SetDrag(blob, 3.5f);
        blob.Get<ColorValue>().color = Peel.color;
        apple.Add(new DragPieReleaser { controllerArc = peel, dragShapeObj = stretch, blobPrefab = blob, finishable = true });

        var opening = apple.Wire<FloatValue>(new DragPieOpenArcToFloat { dragPie = peel });
        apple.MotionSound(Sounds.Stretch, opening.Speed(), fullSpeed: 150f, pitch: opening.Remap(0f, 180f));
        return inside;
    }

    private static SceneObject Stretch(SceneObject apple, SceneObject peel, Look look, float z) =>
        apple.AddChild("Stretch", Vector2.Zero, z).Painted(look).With(
            new ArcDragFeedbackShape { arcObject = peel }, new PolyPointShapeDataToShape());

    private static SceneObject Stalk(SceneObject apple, SceneObject peel)
    {
        var rest = MathUtils.AngleToVector(StalkAngle) * (Radius - 0.02f);
        var stalk = apple.AddChild("Stalk", rest, Depth.Handles).With(
            new PhysicsPosition2 { value = rest }, new SpringSettingsComponent { settings = new(170f, 0.35f) },
            new Spring2 { targetPosition = rest },
            new IsFixed(), new Physics2Simulation(), new Position2ToTransformBeforeUpdate(),
            new Grabbable2D(), new CircleCollider { Radius = 1.1f, IsTrigger = true });

        var held = stalk.Held();
        stalk.Halo(held, 0.75f, Palette.Moss);
        var drawing = stalk.AddChild("Drawing")
            .With(new FloatToRotation { floatObj = stalk.Wire(new ArcAngleToFloat { arcObject = peel }) })
            .ScaledBy(held.Choose(1f, 1.15f).Sprung(from: 1f));
        drawing.Line([new(0.3f, 0.08f), new(0.38f, 0.62f), new(0.95f, 1.05f), new(0.85f, 0.42f)], Look.Solid(Palette.Moss), smooth: true);
        drawing.Box(new Rect(-0.2f, -0.1f, 1.1f, 0.2f), Look.Flat(Palette.Ink), cornerRadius: 0.1f);
        drawing.Chevron(new Vector2(1.2f, 0f), angle: 0f, Palette.SoftInk, size: 0.16f);
        return stalk;
    }

    private void SlicedApple(SceneObject parent, SceneObject inside)
    {
        var slice = PiecesKit.LooseSlice(Radius, Harvest);
        slice.FindInChildren<RideOnSegment>()!.fullSpan = 50f;
        var pie = parent.Pie(Vector2.Zero, slice, []).With(new PieReadDataFromOtherPieOnEnable { otherPieObj = inside });

        // The total stays that of the whole harvest, so a slice is the same size however many have gone.
        pie.Get<PieData>().Enabled = false;
        var disc = PiecesKit.Disc(Harvest, diameter: 2f * Radius / MathF.Sqrt(Harvest.Length));
        pie.Sheds(PiecesKit.Blob(Harvest, Area, seconds: 0.55f, becomes: disc));

        // Targets go by position in the pie, so they are handed out only before a slice can have gone.
        var isFresh = parent.Wire(new ObjectActiveToBool { targetObj = pie }).HeldFor(0.1f).Not();
        isFresh.Enables(pie.Add(new PieMoveToTarget { values = [.. Harvest.Select(kind => kind.value)] }));
    }

    /// <summary>A basket seen from above, which fills like a dial. Returns the crates in it.</summary>
    private static FloatValue Basket(SceneObject basket)
    {
        var zone = basket.AddChild("Zone").With(
            new CircleCollider { Radius = BasketRadius - 0.2f, IsTrigger = true },
            new DropZoneAttractActive { overlapForce = 30f },
            new DropZoneOverlapCollectorToFloat());
        var crates = zone.GetOrAdd<FloatValue>();
        basket.AddChild("Sound").With(
            new SoundSource { soundDefinition = Sounds.Hum, volume = 0f, pitch = 0f }, new DropZoneOverlapSound { dropZone = zone });

        var handles = basket.AddChild("Handles").With(new RotateToFirstDropZoneObject { dropZone = zone });
        foreach (var side in new[] { -1f, 1f })
        {
            handles.Disc(new Vector2(0f, side * BasketRadius), 0.36f, Look.Line(Palette.Ink), z: 0.3f);
        }
        handles.Disc(Vector2.Zero, BasketRadius, Look.Solid(Palette.Ochre.Wash(0.55f)), z: 0.2f);
        handles.Disc(Vector2.Zero, BasketRadius - 0.14f, Look.Dashed(Palette.Ink), z: 0.15f);

        var dial = basket.AddChild("Dial");
        dial.Transform.LocalAngle = 90f;
        dial.Add(new TwoArcsFromAngle
        {
            angleFloatObj = crates.Remap(0f, CratesOwed, 0f, 360f).Sprung(settings: Wiring.Smooth),
            mainArc = dial.AddChild("Paid").Wedge(BasketRadius - 0.28f, Look.Flat(Palette.Teal)),
            otherArc = dial.AddChild("Owed", Vector2.Zero, z: 0.1f).Wedge(BasketRadius - 0.28f, Look.Flat(Palette.Paper)),
        });
        basket.Disc(Vector2.Zero, 0.58f, Look.Flat(Palette.Paper), z: -0.1f);
        basket.Label("", Vector2.Zero, color: Palette.Ink, size: 0.5f, bold: true, z: -0.2f).Add(
            new FloatToText { floatValue = crates });
        basket.Label($"Printer: {CratesOwed} crates", new Vector2(0f, CaptionHeight - BasketCenter.Y), z: 0f);
        return crates;
    }
}
