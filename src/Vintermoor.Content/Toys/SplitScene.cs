using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>One pair of rabbits: pull a pair apart and each half becomes a pair, until the field is full.</summary>
public sealed class SplitScene : ToyScene
{
    private const int PairsWanted = 10;
    private const float HeadRadius = 0.62f;
    private const float BirthOffset = 0.2f;
    private const float Snug = 0.96f;
    private const float BodyRadius = HeadRadius + 0.06f;

    /// <summary>The largest ring, which the pair's split distance is while neither rabbit is pulled.</summary>
    private const float TearDistance = 2.4f;

    /// <summary>1/s. A rabbit wanders, but one that the pointer comes near all but stops until it is taken.</summary>
    private const float Wandering = 9f;
    private const float Still = 150f;

    /// <summary>How near rabbits of other pairs come before they shuffle apart, centre to centre.</summary>
    private const float ElbowRoom = 2.4f;

    /// <summary>How far from a rabbit's middle a press still takes it, for a hand that aims where it saw it a moment ago.</summary>
    private const float GrabReach = 1.05f;

    /// <summary>The ears are solid to other rabbits, so that none stands in front of another's face, but not to the fence.</summary>
    private const int FenceLayer = 8;

    // A tall window has the height for a field twice as tall, and so more room for the rabbits to keep apart.
    private static readonly Rect WideField = new(-5.5f, -3.1f, 11f, 7f);
    private static readonly Rect TallField = new(-5.5f, -6.6f, 11f, 14f);

    private Rect Field => WideOrTall(WideField, TallField);

    /// <summary>Where the walls are. The top is kept lower, for the ears.</summary>
    private Rect Pen => Field with { Height = Field.Height - 0.6f };

    /// <summary>Where the middle of a rabbit can go: the pen less its body.</summary>
    private Rect Reach => Rect.FromCenter(Pen.Center, Pen.Size - new Vector2(2f * BodyRadius));

    private static readonly Color[] Coats =
        [Palette.Ochre, Palette.Sky.Wash(0.85f), Color.White, Palette.Plum.Wash(0.7f), Palette.Teal.Wash(0.8f)];

    /// <summary>Where grass grows, in fractions of the field.</summary>
    private static readonly Vector2[] Tufts =
    [
        new(0.1f, 0.8f), new(0.27f, 0.58f), new(0.14f, 0.2f), new(0.4f, 0.14f), new(0.46f, 0.86f),
        new(0.72f, 0.72f), new(0.9f, 0.84f), new(0.68f, 0.26f), new(0.88f, 0.4f),
    ];

    public override string Name => "scene_split";

    protected override string Title => "Rabbits, by generation";

    protected override string Hint => "Pull a rabbit away from its mate, until there are ten pairs";

    protected override Rect Area => WideOrTall(new Rect(-5.7f, -4f, 11.4f, 8f), new(-5.7f, -7.5f, 11.4f, 15f));

    protected override BoolValue Build(Stage stage)
    {
        var root = stage.Root;
        DrawField(root);

        root.Walls(Pen).Layer = FenceLayer;

        var template = PairTemplate();
        var warren = root.AddChild("Warren").With(new PrefabReference { prefab = template }, KeepingApart(root));
        template.Clone(Pen.Center.WithZ(0f), Quaternion.Identity, warren);

        var rabbits = root.Wire<IntValue>(new ChildCountToNumber { targetObj = warren });
        var pairs =
            root.Wire(new MathOperationIntNew { valueA = rabbits, operation = MathOperationIntNew.Operation.Divide, valueB = 2 });
        root.Label("", new Vector2(Field.XMax - 0.1f, Field.Y - 0.5f), HorizontalAlign.Right, Palette.Ink, bold: true)
            .Add(new FloatToText { floatValue = rabbits.AsFloat().Times(0.5f), format = $"Pairs: {{0:0}} of {PairsWanted}" });
        stage.Progress(pairs, PairsWanted);

        var isFull = pairs.AtLeast(PairsWanted);
        warren.Add(new BoolToVennSplitManagerActive { boolValue = isFull.Not() });

        // A press that takes no rabbit is answered.
        var missed = root.Wire(new PressHoldsToBool { onNothing = true }).HeldFor(0.15f);
        var holds = root.Wire(new PressHoldsToBool());
        stage.Hint("Just missed: take hold of a rabbit itself", missed.Lingering(2.5f).And(holds.Not()).And(isFull.Not()));
        return isFull.HeldFor(0.6f);
    }

    /// <summary>Rabbits of other pairs keep out of each other's way, and the field draws them gently back from its corners.</summary>
    private Flocking KeepingApart(SceneObject root) => new()
    {
        minSpeed = 0f,
        speedReachMultiplier = 0f,
        distances = new() { separationDistance = ElbowRoom },
        forceWeights = new() { alignForceMultiplier = 0f, cohesionForceMultiplier = 0f, separationForceMultiplier = 15f },
        followTarget = true,
        targetObject = root,
        targetPosition = Pen.Center,
        targetSpringForce = 0.5f,
        targetMaxForce = 3f,
    };

    private void DrawField(SceneObject root)
    {
        root.Box(Field, new Look(Palette.Moss.Wash(0.2f), Palette.Ink), Depth.Backdrop, cornerRadius: 0.4f)
            .Get<ShapeRenderer>().fillMaterial!.WithStencil(Stencil.Mark);
        foreach (var tuft in Tufts.Select(Field.PointAt))
        {
            foreach (var tip in new Vector2[] { new(-0.17f, 0.2f), new(0f, 0.28f), new(0.17f, 0.2f) })
                root.Line([tuft + new Vector2(tip.X * 0.4f, 0f), tuft + tip], Look.Line(Palette.Moss, 0.04f), Depth.Guides);
        }

        var key = root.AddChild("Key", new Vector2(Field.X + 0.1f, Field.Y - 0.5f));
        key.Label("Generation", Vector2.Zero, HorizontalAlign.Left);
        foreach (var (index, coat) in Coats.Index())
        {
            key.Disc(new Vector2(2.2f + 0.74f * index, 0f), 0.28f, Look.Solid(coat))
                .Label(index < Coats.Length - 1 ? $"{index + 1}" : $"{index + 1}+", Vector2.Zero, color: Palette.Ink, size: 0.27f);
        }
    }

    private SceneObject PairTemplate()
    {
        var pair = SceneObject.CreateTemplate("Pair").With(new VennCircleGroup());
        var (left, right) = (Rabbit(pair, -BirthOffset), Rabbit(pair, BirthOffset));

        // A pair is born closer than is snug, and springs open.
        var bond =
            left.Add(new SpringJoint { ConnectedBody = right.Get<RigidBody>(), Distance = Snug, Frequency = 3.5f, DampingRatio = 0.05f });
        left.Add(new VennPairLevelling { joint = bond });
        var split = new VennSplitIfDistanceReached { distance = TearDistance, splitSound = Sounds.RisingPluck };
        left.With(
            new VennSplitUpdateForces { joint = bond, targetDist = Snug, targetFreq = 1.3f, fadeStartTime = 0.3f, fadeEndTime = 1f },
            split);
        Tug(left, right, split);
        Tug(right, left, split);

        // The lens turns itself along the pair, and with it the two ellipses that it is cut from.
        var lens = left.AddChild("Bond", new Vector2(BirthOffset, 0f), z: -0.1f);
        var (leftRim, rightRim) = (Rim(lens, left), Rim(lens, right));
        leftRim.Transform.LocalRotation = CirclePairKit.FacingLeft;
        lens.PaintedAsLens(leftRim, rightRim, Look.Solid(Palette.Coral), neck: 0.55f, thinnestAt: TearDistance - 2f * HeadRadius);

        var distance = left.Wire(new DistanceToFloat { obj1 = left, obj2 = right });
        left.MotionSound(Sounds.Stretch, distance.Speed(), fullSpeed: 6f, pitch: distance.Remap(Snug, TearDistance));
        return pair;
    }

    private SceneObject Rabbit(SceneObject pair, float x)
    {
        var rabbit = pair.AddChild("Rabbit", new Vector2(x, 0f)).With(new CircleCollider { Radius = BodyRadius });
        rabbit.Draggable(Wandering);
        rabbit.AddChild("Ears", new Vector2(0f, 0.78f))
            .Add(new CircleCollider { Radius = 0.46f, CollidesWith = Layers.MaskOf(Layers.Default) });

        // Restless, but slow enough that a rabbit is still where a player saw it a moment ago.
        return rabbit.With(new RandomForceIfGenerationLarger
        {
            minGeneration = 0,
            generationStart = 1,
            generationEnd = 5,
            startForce = 2f,
            endForce = 5f,
            ageForceMax = 1.5f,
        });
    }

    /// <summary>
    /// While a rabbit is held its mate digs in where it stands, firmly enough that a slow pull does not drag it, and a ring
    /// sized to the room about the pair shows how far the rabbit must be pulled; after a pull that falls short it stays in
    /// sight, with the reason, until the next press elsewhere. By a fence the mate may take a short step off it, so that the
    /// ring lies in the rabbits' reach.
    /// </summary>
    private void Tug(SceneObject rabbit, SceneObject mate, VennSplitIfDistanceReached split)
    {
        var held = rabbit.Held();
        var digsIn = mate.Add(new TargetJoint { Frequency = 8f, DampingRatio = 1f });
        held.Enables(digsIn);
        var pulled = rabbit.Wire(new UntilPressedElsewhereToBool { boolValue = held.Owner });
        var ring = mate.Disc(Vector2.Zero, TearDistance, Look.Target, Depth.Targets).PopsUp(pulled);
        ring.Get<ShapeRenderer>().strokeMaterial!.WithStencil(Stencil.Inside);
        mate.Add(new VennSplitRing
        {
            joint = digsIn,
            partner = rabbit.Get<RigidBody>(),
            split = split,
            ring = ring.Get<Shape>(),
            room = Reach,
            margin = 0.12f,
            largest = TearDistance,
        });

        rabbit.Halo(held, HeadRadius * 1.6f, Palette.Coral);
        DrawHead(rabbit, held);

        // Only for a free hand: one that pulls a rabbit must be able to push the others aside.
        var isFree = rabbit.Wire(new InputToBool { operation = InputToBool.Mode.NotPressed });
        var calm = rabbit.Reached(near: 1.2f, far: 2.4f).Times(held.Choose(1f, 0f)).Times(isFree.Choose(0f, 1f));
        rabbit.Add(new FloatToLinearDamping { damping = calm.Remap(0f, 1f, Wandering, Still) });
        SaysWhyNot(rabbit, mate, pulled);

        // A press on the ears takes the rabbit, as a player expects, and so does one a little beside it.
        rabbit.Grip(rabbit, radius: 0.45f).Transform.LocalPosition2 = new Vector2(0f, 0.8f);
        rabbit.Grip(rabbit, radius: GrabReach);
    }

    /// <summary>Beside a rabbit that is pulled, and after it is let go until the next press elsewhere, says why its pair has not split.</summary>
    private void SaysWhyNot(SceneObject rabbit, SceneObject mate, BoolValue pulled)
    {
        var tooNear = rabbit.Wire(new DistanceToFloat { obj1 = rabbit, obj2 = mate }).AtMost(TearDistance);
        pulled.And(tooNear).Shows(Caption(rabbit, mate, "Further: out past the ring"));
    }

    /// <summary>
    /// A line on a card as wide as its words, in front of any other rabbit: under the pair, or over their ears by the bottom
    /// fence, and slid along inside the field by a side fence, so that it never covers the pair, the counter or the key.
    /// </summary>
    private SceneObject Caption(SceneObject rabbit, SceneObject mate, string text)
    {
        var caption = rabbit.AddChild("Why not", Vector2.Zero, Depth.Labels);
        var words = caption.Label(text, Vector2.Zero, color: Palette.Ink, size: 0.3f, bold: true, z: 0f).Get<TextRenderer>();
        var card = new TextLayout { Text = text, Format = words.Format }.PreferredSize() + new Vector2(0.4f, 0.26f);
        caption.Box(Rect.FromCenter(Vector2.Zero, card), new Look(Palette.Paper, Palette.Ink), z: 0.01f, cornerRadius: card.Y / 2f);

        var place = rabbit.Wire(new PositionToVector2 { positionObj = rabbit, local = true });
        var matePlace = rabbit.Wire(new PositionToVector2 { positionObj = mate, local = true });
        var room = Rect.FromCenter(Field.Center, Field.Size - card - new Vector2(0.2f));
        var shown = rabbit.Wire(new OffsetInRectVector2
        {
            vector2 = place,
            otherVector2 = matePlace,
            rect = room,
            offset = new(0f, -1.1f),
            otherOffset = new(0f, 1.75f),
        });
        var offset = rabbit.Wire(
            new MathOperationVector2 { valueA = shown, operation = MathOperationVector2.Operation.Subtract, valueB = place });
        caption.Add(new Vector2ToPosition { vector2Obj = offset.Owner, mode = Vector2ToPosition.Mode.Local });
        return caption;
    }

    private static void DrawHead(SceneObject rabbit, BoolValue held)
    {
        var head = rabbit.AddChild("Head");
        foreach (var side in new[] { -1f, 1f })
        {
            var ear = head.AddChild("Ear", new Vector2(side * 0.2f, 0.34f), z: 0.02f);
            ear.Add(new FloatToRotation { floatObj = held.Choose(side * -6f, side * -32f).Sprung() });
            Furred(ear.AddChild("Fur", new Vector2(0f, 0.4f)), new Vector2(0.34f, 0.9f));
            head.Disc(new Vector2(side * 0.15f, 0.07f), 0.055f, Look.Flat(Palette.Ink), z: -0.01f);
        }
        Furred(head.AddChild("Fur"), new Vector2(2f * HeadRadius));
        head.Chevron(new Vector2(0f, -0.13f), angle: -90f, Palette.Ink, size: 0.07f);

        // Its generation as the key numbers it, so that colour is not the only clue.
        var generation = head.Wire(new GenerationToFloat { targetObj = head }).Plus(1f);
        head.Label("", new Vector2(0f, -0.36f), color: Palette.Ink, size: 0.26f, bold: true, z: -0.2f)
            .Add(new FloatToText { floatValue = generation });
    }

    private static void Furred(SceneObject part, Vector2 size) => part.Painted(Look.Solid(Color.White), ShapeType.Circle, size)
        .Add(new ShapeGenerationMaterialSwitcher { materials = [.. Enumerable.Range(0, PairsWanted).Select(Fur)] });

    private static Material Fur(int generation)
    {
        var fur = ShapeMaterials.Fill();
        fur.Color = Coats[Math.Min(generation, Coats.Length - 1)];
        return fur;
    }

    private static SceneObject Rim(SceneObject lens, SceneObject rabbit) => lens.AddChild("Rim").With(
        new EllipseShape { radius = new Vector2(HeadRadius) },
        new Vector2ToPosition { vector2Obj = rabbit.Wire(new PositionToVector2 { positionObj = rabbit }) });
}
