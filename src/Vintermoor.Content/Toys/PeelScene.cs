using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>The harvest as one apple: peel it by the stalk, then carry the printer's share to the basket.</summary>
public sealed partial class PeelScene : ToyScene
{
    private const float Radius = 2.95f;
    private const float CratesOwed = 60f;
    private const float CaptionHeight = -3.45f;

    private static readonly Vector2 WideBasketMouth = new(5.25f, -1.25f);

    // In a tall window the basket stands under the apple, both in the middle. There is little room beside the apple there,
    // so the arrow leads the stalk up over its leaf rather than out to the side, and the peel comes off a little sooner:
    // the leaf stays inside the window all the way.
    private static readonly Vector2 TallBasketMouth = new(0f, -6.4f);
    private static readonly Color Bark = Color.Lerp(Palette.DeepCoral, Palette.Ink, 0.45f);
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

    protected override Rect Area => WideOrTall(new Rect(-5f, -3.75f, 12.3f, 7.85f), new(-4.95f, -9.1f, 9.9f, 13.2f));

    /// <summary>How far beyond the rim the stalk opens the peel a whole turn. It comes off at half of that.</summary>
    private float PeelReach => WideOrTall(3.6f, 3f);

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

        var crates = Basket(root.AddChild("Basket", WideOrTall(WideBasketMouth, TallBasketMouth)));
        stage.Progress(crates.Remap(0f, CratesOwed));
        return crates.AtLeast(CratesOwed).HeldFor(0.5f);
    }

    /// <summary>The peel and the stalk that drags it off. Returns the still pie that shows beneath.</summary>
    private SceneObject Apple(SceneObject apple)
    {
        var inside = apple.StillPie(Vector2.Zero, Radius, Harvest, z: 0.2f);
        var peel = apple.AddChild("Peel").Wedge(Radius, Look.Solid(Peel.color));
        peel.SeamCover(Peel.color);
        var facing = apple.Wire(new ArcAngleToFloat { arcObject = peel });
        var stalk = Stalk(apple, facing);
        DrawShine(apple.AddChild("Shine", Vector2.Zero, z: -0.2f).With(new FloatToRotation { floatObj = facing }));
        DrawArrow(apple.AddChild("Arrow", Vector2.Zero, Depth.Targets));
        peel.With(
            new ArcDragFeedback { physicsObject = stalk, controllerPos = stalk, otherArcsContainer = inside, releaseOffset = PeelReach },
            new CircleCollider { Radius = Radius, IsTrigger = true },
            new InputRedirect { target = stalk });

        // The stretched part is drawn behind the peel, and again in front, just inside its outline, to hide the rim between them.
        var stretch = Stretch(apple, peel, Look.Solid(Peel.color), z: 0.3f);
        Stretch(apple, peel, Look.Flat(Peel.color), z: -0.1f).Transform.LocalScale = new Vector3(1f - Look.Outline / 2f / Radius);

        var blob = PiecesKit.Blob([Peel], Area, seconds: 0.9f, becomes: PiecesKit.Puff(), radius: 1.15f, aside: Radius + 0.7f);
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

    private static SceneObject Stalk(SceneObject apple, FloatValue facing)
    {
        var rest = new Vector2(0f, Radius - 0.02f);
        var stalk = apple.AddChild("Stalk", rest, Depth.Handles).With(
            new PhysicsPosition2 { value = rest }, new SpringSettingsComponent { settings = new(170f, 0.35f) },
            new Spring2 { targetPosition = rest },
            new IsFixed(), new Physics2Simulation(), new Position2ToTransformBeforeUpdate(),
            new Grabbable2D(), new CircleCollider { Radius = 1.3f, IsTrigger = true });

        // Drawn along +x, which is turned to point away from the core.
        var held = stalk.Held();
        stalk.Halo(held, 0.95f, Palette.Moss);
        var drawing = stalk.AddChild("Drawing").With(new FloatToRotation { floatObj = facing })
            .ScaledBy(held.Choose(1f, 1.1f).Sprung(from: 1f));
        drawing.Line([new(-0.5f, 0.5f), new(-0.68f, 0f), new(-0.5f, -0.5f)], Look.Line(Palette.Ink), smooth: true);

        var leaf = drawing.AddChild("Leaf", new Vector2(0.3f, -0.05f));
        leaf.Transform.LocalAngle = -74f;
        var blade = leaf.Painted(Look.Solid(Palette.Moss)).Get<Shape>().ShapeData;
        blade.AddPolyPoint(Vector3.Zero, ShapePointType.Bezier, new Vector3(0.3f, -0.55f, 0f), new Vector3(0.3f, 0.55f, 0f));
        blade.AddPolyPoint(new Vector3(1.7f, 0f, 0f), ShapePointType.Bezier, new Vector3(-0.5f, 0.4f, 0f), new Vector3(-0.5f, -0.4f, 0f));
        leaf.Line([Vector2.Zero, new(1.1f, 0f)], Look.Line(Palette.Ink, 0.04f), z: -0.01f);

        drawing.Line(
            [new(-0.6f, 0.06f), new(0.1f, 0.11f), new(0.82f, 0.32f), new(0.85f, 0.06f), new(0.1f, -0.11f), new(-0.66f, -0.05f)],
            Look.Solid(Bark), z: -0.02f, smooth: true);
        return stalk;
    }

    // Near the stalk, where the peel comes off last.
    private static void DrawShine(SceneObject shine)
    {
        Vector2[] outline = [At(26f, 0.82f), At(44f, 0.86f), At(64f, 0.83f), At(62f, 0.76f), At(44f, 0.73f), At(28f, 0.75f)];
        shine.Line(outline, Look.Flat(Color.Lerp(Peel.color, Color.White, 0.55f)), smooth: true);

        static Vector2 At(float angle, float reach) => MathUtils.AngleToVector(angle) * Radius * reach;
    }

    // An arc that ends a little beyond where the peel comes off. Its word stands past the halo of a stalk pulled that far, and
    // above the leaf that hangs from it.
    private void DrawArrow(SceneObject arrow)
    {
        const float step = 2.5f;
        var (pivot, start, steps) = WideOrTall((new Vector2(1.6f, -1.4f), 84f, 13), (new Vector2(1f, -0.55f), 91.5f, 11));
        var path = Enumerable.Range(0, steps).Select(index => pivot + MathUtils.AngleToVector(start - index * step) * 5f).ToList();
        var tip = path[^1];
        arrow.Line(path, Look.Dashed(Palette.SoftInk, Look.Outline));
        arrow.Chevron(tip, angle: start - (steps - 1) * step - 89f, Palette.SoftInk, size: 0.24f);
        arrow.Label("Pull", tip + new Vector2(0.5f, 0.4f), HorizontalAlign.Left, size: 0.4f, bold: true, z: 0f);
    }

    private void SlicedApple(SceneObject parent, SceneObject inside)
    {
        var pictures = PiePictures.For(Harvest, Enumerable.Repeat<Action<SceneObject>>(PiePictures.Apple, Harvest.Length));
        var slice = PiecesKit.LooseSlice(Radius, Harvest).Illustrated(pictures);
        var rider = slice.FindInChildren<RideOnSegment>()!;
        (rider.inset, rider.fullSpan) = (0.36f, 50f);
        var pie = parent.Pie(Vector2.Zero, slice, []).With(new PieReadDataFromOtherPieOnEnable { otherPieObj = inside });

        // The total stays that of the whole harvest, so a slice is the same size however many have gone.
        pie.Get<PieData>().Enabled = false;
        var disc = PiecesKit.Disc(Harvest, diameter: 2f * Radius / MathF.Sqrt(Harvest.Length)).Illustrated(pictures);
        // Beside the apple in a wide window, a slice is kept clear of it; in a tall one it goes straight down to the basket.
        var aside = WideOrTall(Radius + 1f, 0f);
        pie.Sheds(PiecesKit.Blob(Harvest, Area, seconds: 0.4f, becomes: disc, aside: aside).Illustrated(pictures));

        // Targets go by position in the pie, so they are handed out only before a slice can have gone.
        var isFresh = parent.Wire(new ObjectActiveToBool { targetObj = pie }).HeldFor(0.1f).Not();
        isFresh.Enables(pie.Add(new PieMoveToTarget { values = [.. Harvest.Select(kind => kind.value)] }));
    }
}
