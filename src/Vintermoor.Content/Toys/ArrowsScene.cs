/*
 * Calms five arrows in two stages, through live values that go on changing after Build returns.
 * Strokes on any arrow fill one shared level on the temper object; at 1 the stroke pads vanish and
 * the links behind them can be grabbed. Arrow builds a chain of hinged links with the head under
 * the last one, and returns a latched value that turns true when the head reaches the calm.
 * PutToBed, Snore and Eyes all hang on that value. Build joins the level and the tucked values
 * into the progress and the ending. Heights are stretched by Rise, so the methods read Plot, Calm
 * and Winds.
 */
using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>
/// Stiff arrows of wind: stroke them until they go limp, then tuck each into the calm, where it shrinks and sleeps.
/// </summary>
public sealed class ArrowsScene : ToyScene
{
    private const float LinkLength = 0.55f;
    private const float LinkMass = 0.3f;
    private const float BreathDepth = 0.12f;

    /// <summary>The share of its length that a wind keeps once it is tucked in.</summary>
    private const float Becalmed = 0.22f;

    // Links meet the walls, but pass over each other: arrows that could tangle might never come apart.
    private const int LinkLayer = 8;
    /// <summary>
    /// Holds the Default layer alone, so a wall has to be on that layer to stop a link or a head.
    /// </summary>
    private static readonly int WallsOnly = Layers.MaskOf(Layers.Default);
    private static readonly SurfaceMaterial Slippery = new(0f, 0f);

    private static readonly Rect WidePlot = new(-4.8f, -3.3f, 10.6f, 7.2f);

    private static readonly Wind WidePrevailing = new("SW", Palette.Sky, Height: 0.3f, Links: 16, Width: 0.7f);

    /// <summary>
    /// The order matters, because Arrow turns the index into a depth and a note: N, at index 0,
    /// lies in front and plays Notes[2], while the prevailing wind, at index 4, lies at z 0.2 and
    /// plays Notes[6]. There are eleven notes, so a tenth wind would run past their end.
    /// </summary>
    private static readonly Wind[] WideWinds =
    [
        new("N", Palette.Coral, Height: 3.05f, Links: 11, Width: 0.3f),
        new("W", Palette.Ochre, Height: 1.85f, Links: 14, Width: 0.34f),
        new("S", Palette.Plum, Height: -1.25f, Links: 13, Width: 0.34f),
        new("E", Palette.Moss, Height: -2.45f, Links: 10, Width: 0.3f),
        WidePrevailing,
    ];

    public override string Name => "scene_arrows";

    protected override string Title => "The prevailing wind";

    protected override string Hint => "Brush the wind to and fro until it drops";

    /// <summary>
    /// Both rectangles leave 0.7 below the plot and 0.3 above it: with the unstretched plot, the
    /// tall one gives -3.3 - 0.7 = -4 and 7.2 + 1 = 8.2, the same as the wide one.
    /// </summary>
    protected override Rect Area =>
        WideOrTall(new Rect(-5.7f, -4f, 11.7f, 8.2f), new(-5.7f, Plot.Y - 0.7f, 11.7f, Plot.Height + 1f));


    // In a tall window the winds stand this much further apart, on a plot as much taller.
    protected override float TallRise => 1.8f;

    private Rect Plot => Stretched(WidePlot);


    /// <summary>
    /// The left third of the plot, from -4.8 to about -1.27. It matches the first guide line that
    /// Build draws at 1/3, so the two have to change together.
    /// </summary>
    private Rect Calm => new(Plot.X, Plot.Y, Plot.Width / 3f, Plot.Height);

    private Wind Prevailing => Raised(WidePrevailing);

    private Wind[] Winds => [.. WideWinds.Select(Raised)];

    /// <summary>
    /// Scales the height about y = 0 and leaves links and width alone, so the arrows move apart but
    /// keep their length. At a Rise of 1.8, N goes from 3.05 to 5.49.
    /// </summary>
    private Wind Raised(Wind wind) => wind with { Height = wind.Height * Rise };

    protected override BoolValue Build(Stage stage)
    {
        var root = stage.Root;
        root.Axes(Plot);
        root.ScaleAcross(Plot, "Calm", "Breeze", "Gale");
        foreach (var x in new[] { 1f / 3f, 2f / 3f, 1f })
            root.Line([Plot.PointAt(new(x, 0f)), Plot.PointAt(new(x, 1f))], Look.Guide, Depth.Guides);

        // The walls stand in by the outline, which is drawn outside the links.
        root.Walls(Rect.FromMinMax(Plot.Min + new Vector2(0f, 2f * Look.Outline), Plot.Max));

        // One Rubbable gathers the strokes from all the pads, so rubbing a single arrow calms all
        // five. The activation on the same object turns those strokes into the level that soothed
        // reads.
        var temper = root.AddChild("Temper").With(new Rubbable());
        var soothed = root.Wire(new ActivationToFloat { activationObj = temper.With(Soothing(temper)) });
        var isLimp = soothed.AtLeast(1f).Plays(Sounds.Correct);
        isLimp.Hides(Strokes(root, temper));
        Gusts(root, soothed);
        isLimp.Shows(CalmBand(root));

        var arrows = root.AddChild("Arrows").With(new ArrowPhysicsManager { bigArrow = temper });
        BoolValue[] tucked = [.. Winds.Index().Select(wind => Arrow(root, arrows, wind.Item, wind.Index, temper, isLimp))];
        // Has to come after the arrows are built, since it searches their children. The component
        // starts out disabled, hence the search among inactive ones too.
        var breathes =
            root.Wire(new ComponentActiveToBool { targetObj = arrows.FindInChildren<ChainLengthSine>(includeInactive: true) });
        var allTucked = root.All(tucked);

        stage.Hint("Now drag every arrowhead into the calm", isLimp);
        stage.Hint("Hush. They are dropping off", allTucked);
        var areAsleep = allTucked.And(breathes);
        // Counts six things: the five tucked arrows and the sleep that follows. Stroking gives one
        // half of the progress and this count the other: with the arrows limp and three tucked, it
        // is (1 + 3/6) * 0.5 = 0.75.
        var settled = root.CountOf([.. tucked, areAsleep]).AsFloat().Remap(0f, tucked.Length + 1);
        stage.Progress(soothed.Plus(settled).Times(0.5f));
        // The sleep must last 2.4 seconds without a break, which leaves time to see it before the
        // toy counts as done.
        return areAsleep.HeldFor(seconds: 2.4f);
    }

    // Without gravity no stroke is ever lost, and the level stays at the top once it is there.
    private static ActivationFromRubbable Soothing(SceneObject temper, float share = 1f) =>
        new() { rubbableObj = temper, inputMultiplier = 0.06f * share, gravity = 0f, drag = 4f };

    /// <summary>
    /// What takes the strokes while the arrows are stiff. It lies in front of their links, which cannot be held until it
    /// goes.
    /// </summary>
    private SceneObject Strokes(SceneObject root, SceneObject temper)
    {
        var strokes = root.AddChild("Strokes", Vector2.Zero, Depth.Handles);
        foreach (var wind in Winds)
        {
            // Wider than the arrow on purpose, so that strokes beside the shaft count too: the
            // prevailing wind, 8.8 long and 0.7 wide, gets a pad of 10 by 1.5. Half the pad's
            // length is added to the foot because a box is placed by its centre.
            var size = new Vector2(wind.Length + 1.2f, wind.Width + 0.8f);
            strokes.AddChild("Pad", wind.Foot + new Vector2(size.X / 2f, 0f))
                .With(new BoxCollider { Size = size, IsTrigger = true, CollidesWith = 0 })
                .With(new RubbableRedirect { targetRubabble = temper });
        }

        // Covers the shaft of the prevailing wind, the only one that glows and carries the cue.
        var shaft = new Rect(Plot.X, Prevailing.Height - Prevailing.Width / 2f, Prevailing.Length - 0.2f, Prevailing.Width);
        var warmth = strokes.Box(shaft, Look.Flat(Color.Clear))
            .With(new ShapeTextueOffsetFromRubbable { rubbable = temper, speed = 18f, color = Color.White.WithAlpha(0.8f) });
        warmth.Get<ShapeRenderer>().fillMaterial = ShapeMaterials.GlowFill();
        var fill = warmth.Get<Shape>().ShapeData;
        (fill.fillTextureMode, fill.fillTextureTiling) = (FillTextureMode.Absolute, new Vector2(0.35f));

        var cue = strokes.AddChild("Cue", shaft.Center, z: -0.1f).AddChild("Sway")
            .With(new Shake { mode = Shake.Mode.Sin, translationAmplitude = 0.5f, frequency = 0.6f, useRotation = false });
        cue.Label("there, there", Vector2.Zero, color: Palette.Ink, bold: true, z: 0f);
        cue.Chevron(new Vector2(-1.3f, 0f), 180f, Palette.Ink);
        cue.Chevron(new Vector2(1.3f, 0f), 0f, Palette.Ink);

        // Starts silent and is driven by the speed of the strokes. As a child of the strokes it
        // goes away with them once the arrows are limp.
        strokes.AddChild("Sound").With(
            new SoundSource { soundDefinition = Sounds.Rub, volume = 0f, pitch = 0f },
            new RubSound { rubbableObject = temper, minSpeed = 0.3f, maxSpeed = 12f });
        return strokes;
    }

    /// <summary>Streaks that race between the arrows, and die down with the wind.</summary>
    private void Gusts(SceneObject root, FloatValue soothed)
    {
        // Both ends are the same pale blue and differ in alpha alone, so a streak fades out
        // without changing hue and is gone when the level reaches 1.
        var color =
            root.Wire(new LerpColor { start = Palette.Sky.Wash(0.55f), end = Palette.Sky.Wash(0.55f).WithAlpha(0f), lerp = soothed });
        (float Height, float Speed)[] streaks =
            [(3.65f, 1.5f), (2.45f, 2.1f), (1.15f, 1.7f), (-0.55f, 2.3f), (-1.85f, 1.4f), (-2.95f, 1.9f)];
        // The heights fall in the gaps between the winds, such as 2.45 between N at 3.05 and W at
        // 1.85. Moving a wind means moving its streaks.
        foreach (var (height, speed) in streaks)
        {
            var streak =
                root.Line([new(Plot.X, height * Rise), new(Plot.XMax, height * Rise)], Look.Dashed(Palette.Sky), Depth.Guides).StrokedBy(color);
            streak.Get<Shape>().ShapeData.strokeTextureTiling /= 4f + speed * 3f;
            streak.Add(new FloatToStrokeOffset { floatValue = streak.Wire<FloatValue>(new TimerFloat { speed = -speed }) });
        }
    }

    private SceneObject CalmBand(SceneObject root)
    {
        var band = root.Box(Calm, Look.Flat(Palette.Teal.WithAlpha(0.18f)), Depth.Targets);
        // Drawn from the band's centre, so half the size gives the right edge, from bottom to top.
        // That is the border a head has to cross.
        band.Line([Calm.Size * new Vector2(0.5f, -0.5f), Calm.Size * 0.5f], Look.Dashed(Palette.Teal));
        return band;
    }

    /// <summary>One wind. Returns whether its head has been brought to the calm.</summary>
    private BoolValue Arrow(SceneObject root, SceneObject arrows, Wind wind, int index, SceneObject temper, BoolValue isLimp)
    {
        // Winds and Prevailing build new records at each call, so this comparison works because
        // records are equal by value; a comparison by reference would leave every label plain.
        root.Label(wind.Name, wind.Foot - new Vector2(0.2f, 0f), HorizontalAlign.Right, bold: wind == Prevailing);

        // The thin ones lie on top of the big one, and every head on top of all the shafts, so that none can be lost.
        var arrow = arrows.AddChild("Arrow", wind.Foot, z: index * 0.05f);
        var chain = arrow.AddChild("Chain");
        var links = chain.Add(new ChainElements()).elements;
        // True only for the first 1.3 seconds after the arrows go limp. Link lets its random force
        // act during that time, so that the chains sag out of their straight line.
        var slumps = isLimp.And(isLimp.HeldFor(1.3f).Not());
        // Runs one past wind.Links, so a wind of 16 has 17 links. Each link is hinged to the one
        // before; the first finds an empty list and gets null.
        for (var link = 0; link <= wind.Links; link++) links.Add(Link(chain, wind, links.LastOrDefault(), slumps));

        // Taken from the real number of links, so it is one link longer than wind.Length: 9.35
        // against 8.8 for the prevailing wind.
        var length = links.Count * LinkLength;
        Shaft(chain, chain, Look.Line(wind.Color, wind.Width)).With(
            new ChainWidth { width = wind.Width },
            new ChainLength { length = length },
            new ChainLengthSine { length = length, amp = BreathDepth, freq = 2.4f, Enabled = false });
        Shaft(
            arrow.AddChild("Outline", Vector2.Zero, z: 0.01f), chain, Look.Line(Palette.Ink, wind.Width + 0.03f + Look.Outline * 2f));

        var neck = links[^1];
        var head = Head(arrow, neck, wind, temper, isLimp);
        var reach = head.Wire(new Vector2ToFloat { vector2 = head.Wire(new PositionToVector2 { positionObj = head }) });
        // Only the distance across counts, not the height, with 0.15 to spare beyond the border.
        // The latch keeps an arrow tucked even if its head moves out again while the chain draws
        // in.
        var tucked = reach.AtMost(Calm.XMax + 0.15f).Latched().Plays(Sounds.Notes[2 + index]);
        // The head has no entry of its own here: its collider sits beneath the last link, which
        // carries the body and the grab components.
        var held = arrow.Any(links.Select(link => link.Wire(new IsGrabbedToBool { targetObj = link })))
            .Plays(Sounds.Grab, Sounds.Release);
        head.Halo(held, wind.Width + 0.45f, wind.Color);
        head.MotionSound(Sounds.Slide, head.Speed(), fullSpeed: 9f);
        head.Sparks(tucked, Palette.Teal);
        Eyes(head, wind, tucked);
        PutToBed(chain, head, length, tucked);
        Snore(root, wind, tucked.HeldFor(1.2f));
        return tucked;
    }

    /// <summary>A tucked wind slips from the hand, draws itself in and lies straight: a short bar of the finished chart.</summary>
    private static void PutToBed(SceneObject chain, SceneObject head, float length, BoolValue tucked)
    {
        // Shrinks the chain to 22 percent: 9.35 becomes about 2.06, which fits in the calm's 3.53.
        // The spring starts from the full length, so nothing jumps when the scene opens.
        var drawnIn = chain.Parent!.Wire(new BoolToFloat { boolValue = tucked, offValue = length, onValue = length * Becalmed });
        chain.Add(new FloatToChainLength { value = drawnIn.Sprung(from: length, new SpringSettings(60f, 1f)) });

        // Without their colliders the head and links can no longer be picked up, so a sleeping
        // arrow cannot be pulled out again.
        var isAwake = tucked.Not().Enables(head.Get<CircleCollider>());
        foreach (var link in chain.Get<ChainElements>().elements)
        {
            isAwake.Enables(link.Get<CapsuleCollider>());

            // With no offset and no force, the joint only turns the link into line with the one before.
            tucked.Enables(link.Add(new RelativeJoint
            {
                ConnectedBody = link.Get<HingeJoint>().ConnectedBody,
                AutoOffset = false,
                MaxForce = 0f,
                CorrectionScale = 0.02f,
            }));
        }
        // Switching off the colliders bars a new grab; this object ends the one that is still
        // going on as it is shown.
        tucked.Shows(head.AddChild("Let go").With(new ReleaseAllInputOnEnable()));
    }

    private static void Snore(SceneObject root, Wind wind, BoolValue isAsleep)
    {
        // Worked out from the length after shrinking, as the snore belongs to the root and does
        // not follow the head. For the prevailing wind it is 1.94 + 0.7 + 0.85 = 3.49 from the
        // foot, just inside the calm.
        var beyondTheHead = wind.Foot + new Vector2(wind.Length * Becalmed + wind.Width + 0.85f, 0.1f);
        var snore = root.AddChild("Snore", beyondTheHead).PopsUp(isAsleep).AddChild("Drift")
            .With(new Shake { translationAmplitude = 0.1f, frequency = 0.5f, useRotation = false, randomizeSeed = true });
        for (var index = 0; index < 3; index++)
            snore.Label("z", new Vector2(0.27f, 0.11f) * index, size: 0.28f + 0.07f * index, bold: true);
    }

    /// <summary>
    /// Draws a smooth line through the children of the chain. Arrow calls it twice, for the
    /// coloured shaft on the chain itself and for a wider dark line just behind, so both bend
    /// alike.
    /// </summary>
    private static SceneObject Shaft(SceneObject line, SceneObject chain, Look look)
    {
        var shape =
            line.With(new ChildrenToPoints2D { targetObj = chain }).PaintedThroughPoints(look, smooth: true).Get<Shape>().ShapeData;

        // Ten long lines are redrawn in every frame, so their curves are a little coarser than usual.
        (shape.subdivisionMaxAngle, shape.subdivisionMinDist) = (5f, 0.05f);
        return line;
    }

    /// <summary>
    /// Places itself by the number of children the chain has so far, so the chain must hold nothing
    /// but links while it is built. The hinge limit shrinks with width: about 53 degrees for a
    /// width of 0.3 and 29 for 0.7. The first link turns by 4 at most and meets no walls, which
    /// keeps the foot steady.
    /// </summary>
    private static SceneObject Link(SceneObject chain, Wind wind, SceneObject? previous, BoolValue slumps)
    {
        var link = chain.AddChild("Link", new Vector2(chain.ChildCount * LinkLength, 0f));
        link.Layer = LinkLayer;

        // Degrees at each hinge. A thick shaft bent too tightly would fold over its own outline.
        var bend = previous is null ? 4f : 13f / wind.Width + 10f;
        // Multiplying by the mass keeps the push equally strong in effect if LinkMass is changed.
        var gust = new RandomForce2D { forceMultiplier = LinkMass * 15f, speedMultpilier = 0.5f };
        slumps.Enables(gust);
        return link.With(
            new RigidBody { Type = BodyType.Kinematic, GravityScale = 0f, Mass = LinkMass, LinearDamping = 6f, AngularDamping = 12f },
            new CapsuleCollider
            {
                Size = new(LinkLength + wind.Width, wind.Width),
                Offset = new(LinkLength / 2f, 0f),
                Material = Slippery,
                CollidesWith = previous is null ? 0 : WallsOnly,
            },
            new CapsuleSizeFromWidthAndLength { width = wind.Width, centerLength = LinkLength },
            new HingeJoint { ConnectedBody = previous?.Get<RigidBody>(), Limits = new(-bend, bend) },
            new ConnectedAnchorOffsetFromCapsuleOffset(),
            new Grabbable2DWithJointNew(),
            new GrabStateFromGrabHandles(),
            new GrabbableJointSettings { frequency = 7f, dampingRatio = 0.8f, maxForce = 220f },
            gust);
    }

    /// <summary>Sharp and trembling at first, its point softens a little as it is stroked. Returns its middle.</summary>
    private static SceneObject Head(SceneObject arrow, SceneObject neck, Wind wind, SceneObject temper, BoolValue isLimp)
    {
        var length = 0.5f + wind.Width;
        var tremble = new Shake { rotationAmplitude = 16f, useTranslation = false, frequency = 9f, randomizeSeed = true };
        isLimp.Not().Enables(tremble);
        var head = neck.AddChild("Tremble").With(tremble).AddChild("Arrowhead", new Vector2(-0.12f, 0f), z: -0.4f);
        // Takes a quarter of each stroke's effect, so the head softens slowly beside the shared
        // level. The length at no activation is the larger one, so the head gets shorter as it is
        // stroked. GetChild(0) relies on the chain being the arrow's first child.
        head.Painted(Look.Solid(wind.Color)).With(
            Soothing(temper, share: 0.25f),
            new ArrowHeadShape { pressure = -0.3f },
            new ArrowHeadShapeFromActivation { minLength = length * 1.15f, maxLength = length * 0.8f },
            new ArrowHeadShapeFromChainWidth { chainObj = arrow.GetChild(0), offset = 0.5f + wind.Width * 0.7f });

        // Lies ahead of the neck, in the middle of the arrowhead. Arrow measures this point
        // against the calm and hangs the halo, sparks and eyes on it.
        var middle = head.AddChild("Head", new Vector2(length * 0.32f, 0f));
        middle.Layer = LinkLayer;
        return middle.With(new CircleCollider { Radius = length * 0.6f, CollidesWith = WallsOnly, Material = Slippery });
    }

    private static void Eyes(SceneObject head, Wind wind, BoolValue areShut)
    {
        // Grows with the shaft: 0.088 for a width of 0.3 and 0.132 for 0.7.
        var size = 0.055f + wind.Width * 0.11f;
        foreach (var side in new[] { -1f, 1f })
        {
            var at = new Vector2(-0.02f, side * size * 1.35f);
            var open = head.Disc(at, size, Look.Flat(Color.White), z: -0.005f);
            open.Disc(new Vector2(size * 0.3f, 0f), size * 0.55f, Look.Flat(Palette.Ink), z: -0.001f);
            Vector2[] lid = [at + new Vector2(0f, -size), at + new Vector2(size * 0.6f, 0f), at + new Vector2(0f, size)];
            var shut = head.Line(lid, Look.Line(Palette.Ink, 0.04f), z: -0.005f, smooth: true);
            areShut.Hides(open).Shows(shut);
        }
    }

    private sealed record Wind(string Name, Color Color, float Height, int Links, float Width)
    {
        public float Length => Links * LinkLength;

        /// <summary>
        /// Uses the unstretched plot's left edge, so stretching the plot must leave its X where it
        /// is, or the arrows would come away from the axis.
        /// </summary>
        public Vector2 Foot => new(WidePlot.X, Height);
    }
}
