using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>Two soft circles that share too much: stretch them to the frame until each shared word goes to the one held.</summary>
public sealed class OverlapScene : ToyScene
{
    private const float CircleRadius = 2.1f;
    private const float GaugeRadius = 1.35f;
    private const float SecondsOfStrain = 1.1f;

    /// <summary>How far short of the frame a held circle counts as pulled out to it: a finger's width, some 45 pixels.</summary>
    private const float Slack = 0.6f;

    /// <summary>The frame laid out along the line on which the circles part: across a wide window, up a tall one.</summary>
    private static readonly Rect Frame = new(-5.7f, -3.2f, 11.4f, 6.4f);

    /// <summary>How far from the middle a circle is when it touches the frame.</summary>
    private static readonly float Bank = Frame.XMax - CircleRadius;

    private static readonly string[] Words = ["damp", "grey", "chilly", "woolly"];

    /// <summary>How far apart the centres come to rest, by the number of words settled.</summary>
    private static readonly float[] RestDistances = [1.9f, 2.3f, 2.7f, 3.1f, 5.2f];

    public override string Name => "scene_overlap";

    protected override string Title => "Fog and mist";

    protected override string Hint => "Pull either circle out to the frame and hold it there";

    // A tall window stands the circles one above the other, with the frame's name over it, where no circle can cover it.
    protected override Rect Area => WideOrTall(new Rect(-6.1f, -3.7f, 12.2f, 7.4f), new(-3.7f, -6.2f, 7.4f, 12.8f));

    /// <summary>Which way the line on which the circles part is turned from across, in degrees.</summary>
    protected override float TallTurn => -90f;

    /// <summary>The frame as it stands in the window.</summary>
    private Rect Bounds => WideOrTall(Frame, Rect.FromCenter(Frame.Center, new Vector2(Frame.Height, Frame.Width)));

    protected override BoolValue Build(Stage stage)
    {
        var root = stage.Root;
        root.Box(Bounds, Look.Line(Palette.Ink), Depth.Axes).Get<Shape>().ShapeData.isPolygonStrokeClosed = true;
        var name = WideOrTall(new Vector2(Frame.X + 0.3f, Frame.YMax - 0.42f), new(Bounds.X, Bounds.YMax + 0.4f));
        root.Label("All low visibility", name, HorizontalAlign.Left);

        // What lies along the line is laid out across, on an object that a tall window turns upright.
        var line = IsBuiltTall ? root.AddChild("Line") : root;
        if (IsBuiltTall) line.Transform.LocalAngle = Turn;
        var marks = DrawMarks(line);

        var fog = AddCircle(root, line, "Fog", side: -1f, Palette.Sky);
        var mist = AddCircle(root, line, "Mist", side: 1f, Palette.Ochre);
        var spring = root.Mirrored(fog.Body, mist.Body, frequency: 0.9f, damping: 5f);
        var lens = root.AddChild("Lens", Vector2.Zero, z: -0.2f)
            .PaintedAsLens(fog.Rim, mist.Rim, Look.Solid(Palette.Teal), neck: 1.7f, thinnestAt: 3.4f);

        var distance = root.Wire(new DistanceToFloat { obj1 = fog.Handle, obj2 = mist.Handle });
        var isHeld = root.Any(fog.Held, mist.Held);
        var isTaut = distance.AtLeast(2f * (Bank - Slack)).And(isHeld).Plays(Sounds.Bump);
        root.MotionSound(Sounds.Stretch, distance.Speed(), fullSpeed: 10f, pitch: distance.Remap(RestDistances[0], 2f * Bank));

        var settled = SettleWords(root, isTaut, isSlack: distance.AtMost(2f * CircleRadius), fog, mist);
        RestFurtherApart(root, spring, root.CountOf(settled));
        settled[^1].Hides(lens);
        root.Any(isTaut, settled[^1]).Hides(marks);
        stage.Hint("Further: right out to the frame, and hold it there", isHeld.And(isTaut.Not()).HeldFor(1.2f));
        stage.Hint("Hold it: the word goes to the circle in your hand", isTaut);
        return stage.Progress(settled).HeldFor(0.7f);
    }

    private static SceneObject DrawMarks(SceneObject root)
    {
        var marks = root.AddChild("Marks");
        foreach (var (side, angle) in new[] { (-1f, 180f), (1f, 0f) })
        {
            var mark = marks.Disc(new Vector2(side * Bank, 0f), CircleRadius - 0.08f, Look.Target, Depth.Targets);
            foreach (var x in new[] { 0.7f, 1.05f }) mark.Chevron(new Vector2(side * x, 0f), angle, Palette.SoftInk, size: 0.2f);
        }
        return marks;
    }

    private Circle AddCircle(SceneObject root, SceneObject line, string name, float side, Color color)
    {
        var body = line.SlidingCircle(name, side * RestDistances[0] / 2f, CircleRadius, new FloatRange(0.7f, Bank + 0.45f));
        var (handle, held) = (body.Owner, body.Owner.Held());
        var nameAt = WideOrTall(new Vector2(side * 0.55f, 1.25f), new(0f, -side * 1.35f));
        Upright(handle.Label(name, Along(nameAt), color: Palette.Ink, size: 0.46f, bold: true));

        // The inner edge trails the outer one, which makes the circle stretch and wobble.
        var tail = root.AddChild("Tail", handle.Transform.Position2)
            .With(new FollowWithSpring { target = handle, springSettings = new(260f, 0.35f) });

        // These outlines cannot be stroked, so the ink is a slightly larger one behind.
        Paint(Outline(grownBy: Look.Outline / 2f, z: 0.2f), Palette.Ink);
        Paint(Outline(grownBy: -Look.Outline / 2f, z: 0f), color).FilledBy(held.Choose(color.Wash(0.6f), color));
        var middle = Outline(grownBy: 0f, z: 0f);
        return new Circle(body, middle.AddChild("Rim").With(new VennShapeToConstrainedEllipse { venn = middle }), held, side);

        SceneObject Outline(float grownBy, float z) => SoftOutline(line.AddChild("Outline", Vector2.Zero, z), handle, tail, grownBy);

        static SceneObject Paint(SceneObject outline, Color fill) =>
            outline.Painted(Look.Flat(fill)).With(new PolyPointShapeDataToShape());
    }

    /// <summary>Spans an outline from a tail to a handle, and flattens it against the frame on the handle's side.</summary>
    private SceneObject SoftOutline(SceneObject outline, SceneObject handle, SceneObject tail, float grownBy)
    {
        if (handle.Transform.LocalPosition.X < 0f) outline.Transform.LocalRotation = CirclePairKit.FacingLeft;
        var radius = CircleRadius + grownBy;
        return outline.With(
            new VennShape
            {
                height = 2f * radius,
                expansionMultiplier = 2.6f,
                verticalExpansionMax = 1.3f,
                expansionForFullSurfaceTension = 8f,
                expansionForShortTangent = 1.3f,
            },
            new ControlEllipse { objA = handle, objB = tail, offsetA = -radius, offsetB = radius, baseRadius = radius },
            new EllipseToVennShape(),
            new RectValue { value = Rect.FromCenter(Bounds.Center, Bounds.Size + new Vector2(2f * grownBy)) },
            new ControlVennShapeWall { rectObj = outline });
    }

    /// <summary>Puts the words on the lens one after another. Returns for each whether it has been pulled off.</summary>
    private List<BoolValue> SettleWords(SceneObject root, BoolValue isTaut, BoolValue isSlack, Circle fog, Circle mist)
    {
        List<BoolValue> settled = [];
        var isUp = isSlack.Latched();
        foreach (var (index, word) in Words.Index())
        {
            var strain = root.Wire<FloatValue>(new ConditionalTimerFloat { condition = isUp.And(isTaut) }).Remap(0f, SecondsOfStrain);
            var isSettled = strain.AtLeast(1f).Latched().Plays(Sounds.Notes[2 + 2 * index]).Plays(Sounds.Snap);
            SharedWord(root, word, strain).PopsUp(isUp.And(isSettled.Not()));
            root.Sparks(isSettled, Palette.Teal, count: 16);

            // The snap tears the circle out of the hand.
            isSettled.Shows(root.AddChild("Let go").With(new ReleaseAllInputOnEnable()));
            var isNextUp = isSettled.And(isSlack).Latched();
            var toFog = root.All(strain.AtLeast(1f), fog.Held, isNextUp.Not()).Latched();
            OwnWord(fog, word, index, toFog);
            OwnWord(mist, word, index, isSettled.And(toFog.Not()));
            settled.Add(isSettled);
            isUp = isNextUp;
        }
        return settled;
    }

    /// <summary>A tag on the lens, ringed by a gauge that fills with the strain.</summary>
    private static SceneObject SharedWord(SceneObject root, string word, FloatValue strain)
    {
        var tag = root.AddChild("Shared word", Vector2.Zero, Depth.Handles);
        var plate = Rect.FromCenter(Vector2.Zero, new Vector2(0.7f + 0.16f * word.Length, 0.7f));
        var face = tag.Box(plate, Look.Solid(Palette.Paper), cornerRadius: 0.34f)
            .ScaledBy(strain.Remap(0f, 1f, 1f, 1.5f).Sprung(from: 1f));
        face.Label(word, Vector2.Zero, color: Palette.Ink, z: -0.01f);
        tag.Disc(Vector2.Zero, GaugeRadius, Look.Flat(Palette.Teal.WithAlpha(0.3f)), z: 2.5f)
            .ScaledBy(strain.Sprung(settings: Wiring.Smooth));
        tag.Disc(Vector2.Zero, GaugeRadius, Look.Dashed(Palette.Teal), z: 2.5f);
        return tag;
    }

    /// <summary>The word as it flies from the middle to its place in a circle: a row in a wide window, two rows of two in a tall one.</summary>
    private void OwnWord(Circle circle, string word, int row, BoolValue when)
    {
        var place = WideOrTall(
            new Vector2(circle.Side * 0.7f, 0.5f - 0.55f * row),
            new(row % 2 == 0 ? -0.75f : 0.75f, -circle.Side * (0.8f - 0.45f * (row / 2))));
        var (start, end) = (new Vector2(-circle.Side * Bank, 0f), Along(place));
        var flight = when.Choose(0f, 1f).Sprung(settings: Wiring.Smooth);
        var at = circle.Handle.Wire(new LerpVector2 { start = start, end = end, lerp = flight });
        var label = Upright(circle.Handle.Label(word, start, color: Palette.Ink, size: 0.36f));
        when.Shows(label.With(new Vector2ToPosition { vector2Obj = at, mode = Vector2ToPosition.Mode.Local }));
    }

    /// <summary>Where something that stands at an offset in the window lies along the line.</summary>
    private Vector2 Along(Vector2 offset) => MathUtils.Rotate(offset, -Turn);

    /// <summary>Turns back a label that the line has turned, so that it reads.</summary>
    private SceneObject Upright(SceneObject label)
    {
        label.Transform.LocalAngle = -Turn;
        return label;
    }

    private static void RestFurtherApart(SceneObject root, SpringJoint spring, IntValue settled)
    {
        var rests = root.AddChild("Rests").With(new IntToActivateChildWithId { intValue = settled });
        foreach (var (index, distance) in RestDistances.Index())
        {
            rests.AddChild("Rest", active: index == 0).Add(new VennSplitUpdateForces
            {
                joint = spring,
                targetDist = distance,
                targetFreq = spring.Frequency,
                fadeStartTime = 0f,
                fadeEndTime = 0.1f,
            });
        }
    }

    /// <param name="Rim">Carries the ellipse that the circle is drawn as.</param>
    /// <param name="Side">-1 on the left, 1 on the right.</param>
    private sealed record Circle(RigidBody Body, SceneObject Rim, BoolValue Held, float Side)
    {
        public SceneObject Handle => Body.Owner;
    }
}
