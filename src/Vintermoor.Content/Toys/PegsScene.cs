/*
 * Builds a rope puzzle: nine stones must be wrapped in order, with no thorn catching the rope,
 * before the rope's end returns to the gate. Build lays out the map, the rope and the winding
 * component, then adds the pegs on which the rope can catch. Their states are BoolValues, from
 * which later turns, hints and the final result are combined. A stone's peg is shown only while no
 * thorn holds the rope and the stone before it is wrapped, whereas thorn pegs are there from the
 * start. Stone, thorn and gate coordinates are places on an unstretched map and must pass through
 * OnMap once before use.
 */
using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>A parish map: take a rope from the gate round the numbered stones, clear of the thorn bushes, and back.</summary>
public sealed class PegsScene : ToyScene
{
    private const float StoneRadius = 0.33f;
    private const float EndRadius = 0.28f;
    /// <summary>
    /// Serves both as the reach at which a peg catches the rope and as the reach at which the end
    /// counts as back at the gate. At 0.52 against a stone's radius of 0.33, a rope 0.19 outside
    /// the drawn edge is still caught.
    /// </summary>
    private const float CatchDistance = 0.52f;

    /// <summary>
    /// Shared by the rings round the next place and the box round the Unwind button, so that the
    /// same dashes mark whatever should be pressed.
    /// </summary>
    private static readonly Look Next = Look.Dashed(Palette.DeepTeal, 0.05f);

    private static readonly Vector2 GateOnMap = new(-3.3f, -2.1f);
    private static readonly Vector2 RopeEndOnMap = new(-4.3f, -1.1f);

    /// <summary>
    /// In the order of wrapping: the index decides the turn, the printed number and the note
    /// played, so Sounds.Notes must have an entry for every stone.
    /// </summary>
    private static readonly Vector2[] Stones =
    [
        new(-4.4f, 0.9f), new(-2.9f, 3f), new(-0.9f, 1.5f), new(1.1f, 3.05f), new(4.3f, 2.6f),
        new(2.7f, 0.5f), new(4.4f, -1.7f), new(1.7f, -2.3f), new(-0.3f, -0.9f),
    ];

    /// <summary>Each stands in a bay of the boundary, where a rope that swings wide will sweep over it.</summary>
    private static readonly Vector2[] Thorns = [new(-0.9f, 3.1f), new(4.6f, 0.5f), new(-0.45f, -2.5f)];

    /// <summary>
    /// Measured from the church's own place, so a taller map moves the church without stretching
    /// it. The base lies on y = 0, which leaves the space below for the name.
    /// </summary>
    private static readonly Vector2[] Church =
    [
        new(-0.5f, 0f), new(-0.5f, 0.6f), new(-0.32f, 0.95f), new(-0.14f, 0.6f),
        new(-0.14f, 0.42f), new(0.36f, 0.42f), new(0.5f, 0.25f), new(0.5f, 0f),
    ];

    private static readonly Vector2[] Mere =
        [new(-0.85f, 0f), new(-0.4f, 0.5f), new(0.3f, 0.4f), new(0.85f, 0.05f), new(0.4f, -0.42f), new(-0.35f, -0.4f)];

    public override string Name => "scene_pegs";

    protected override string Title => "The parish boundary";

    protected override string Hint => "Drag the rope from stone to stone, and mind the thorns";

    /// <summary>
    /// Reaches 1.1 below the map to make room for the Unwind button, and 0.1 past it on the other
    /// sides.
    /// </summary>
    protected override Rect Area => new(-5.6f, Map.Y - 1.1f, 11.2f, Map.Height + 1.2f);

    // A tall window stretches the map upward: every place on it keeps its side, and lies further from the others.
    protected override float TallRise => 1.9f;

    /// <summary>
    /// Scales about y = 0, so it grows both ways: from -3.1 to 3.9 at a Rise of 1, and from -5.89
    /// to 7.41 at 1.9.
    /// </summary>
    private Rect Map => new(-5.5f, -3.1f * Rise, 11f, 7f * Rise);

    private Vector2 Gate => OnMap(GateOnMap);

    private Vector2 UnwindButton => new(0f, Map.Y - 0.65f);

    private Vector2 OnMap(Vector2 place) => Raised(place);


    protected override BoolValue Build(Stage stage)
    {
        var root = stage.Root;
        DrawMap(root);
        root.Walls(Map);

        // The line is drawn through the rope's children, so the anchor goes in before the end, and
        // nothing that is not a point of the line may become a child here.
        var rope = root.AddChild("Rope", Vector2.Zero, Depth.Axes);
        var anchor = rope.AddChild("Anchor", Gate).With(new RigidBody { Type = BodyType.Static });
        var end = End(rope);
        rope.With(new ChildrenToPoints2D()).PaintedThroughPoints(Look.Line(Palette.Coral, width: 0.11f));
        // Fills what the rope encloses, using the same points. It stands beside the rope because
        // as a child it would become a point of the line itself.
        root.AddChild("Parish", Vector2.Zero, Depth.Guides + 0.1f)
            .With(new ChildrenToPoints2D { targetObj = rope })
            .PaintedThroughPoints(Look.Flat(Palette.Ochre.WithAlpha(0.35f)));

        var pegs = root.AddChild("Pegs");
        var winding = root.AddChild("Winding").With(
            new LineConnectInteraction
            {
                lineObjectContainer = rope,
                lineObjectPrefab = Wrap(),
                fixedPointsContainer = pegs,
                lineStartPoint = anchor,
                connectDistance = CatchDistance,
            },
            new BoolToLineConnectInteractionReset { value = root.Button("Unwind", UnwindButton) });

        // Thorns are wired before stones because every stone's turn depends on isFree.
        var isSnagged = root.Any([.. Thorns.Select(at => Thorn(root, pegs, OnMap(at)))]).Plays(Sounds.Refuse);
        var isFree = isSnagged.Not();
        List<BoolValue> wrapped = [];
        // The last entry of wrapped is read before the new one is added, so it is the previous
        // stone: index 2 is due once index 1 is wrapped and no thorn is caught. Index 0 has no
        // predecessor and waits only for a free rope.
        foreach (var (index, at) in Stones.Index())
            wrapped.Add(Stone(root, pegs, end, index, OnMap(at), isDue: index == 0 ? isFree : isFree.And(wrapped[^1])));

        var isRound = isFree.And(stage.Progress(wrapped));
        var wraps = root.Wire(new LineConnectInteractionConnectedToInt { connectInteraction = winding });
        wraps.Owner.Add(new IntChangeSound
        {
            increaseSound = Sounds.Snap,
            decreaseSound = Sounds.Whoosh,
            minValue = -Stones.Length,
            maxValue = Stones.Length,
        });
        DrawGate(root, end, isRound);
        root.Box(Rect.FromCenter(UnwindButton, new Vector2(2.5f, 1.1f)), Next, cornerRadius: 0.54f).PopsUp(isSnagged);

        // The two hints can't be due together, since isRound includes isFree, the opposite of
        // isSnagged.
        stage.Hint("Now bring the rope back to the gate", isRound);
        stage.Hint("Snagged on a thorn! Unwind and try again", isSnagged);
        // Nearness alone is not enough: without isRound, carrying the end straight to the gate
        // would finish the scene.
        return isRound.And(root.Wire(new ObjectsAreCloseToBool { objA = end, objB = anchor, reachThreshold = CatchDistance }));
    }

    /// <summary>Held to its peg and tugged by the wrap before it, so that the rope twangs as it catches.</summary>
    private static SceneObject Wrap() =>
        SceneObject.CreateTemplate("Wrap").With(
            new RigidBody { GravityScale = 0f },
            new TargetJoint { Frequency = 4f, DampingRatio = 0.12f },
            new SpringJoint { Distance = 0f, Frequency = 0.6f });

    private SceneObject End(SceneObject rope)
    {
        // The collider reaches 0.448 where the drawn disc reaches 0.28, so the end can be grabbed
        // a little outside its edge.
        var end = rope.AddChild("End", OnMap(RopeEndOnMap), Depth.Labels).With(new CircleCollider { Radius = EndRadius * 1.6f });
        // Must come before the two Get calls below, which adjust components that nothing earlier
        // in this method adds.
        end.Draggable(damping: 20f);
        end.Get<Grabbable2DWithJointNew>().ignoreGrabAnchor = true;

        // Fetched from a stone away, a bouncy end would fly on into the thorns.
        var grip = end.Get<GrabbableJointSettings>();
        (grip.frequency, grip.dampingRatio, grip.maxForce) = (9f, 0.9f, 4000f);
        end.MotionSound(Sounds.Rub, end.Speed(), fullSpeed: 10f);

        var held = end.Held();
        end.Halo(held, EndRadius * 2f, Palette.Coral);
        end.Disc(Vector2.Zero, EndRadius, Look.Solid(Palette.Coral))
            .Swells(held)
            .Disc(Vector2.Zero, EndRadius * 0.35f, Look.Solid(Palette.Paper));
        return end;
    }

    private static BoolValue Peg(SceneObject pegs, string name, Vector2 at, out SceneObject peg)
    {
        peg = pegs.AddChild(name, at).With(new LineConnectionInteractionLineRef());
        // Wired to the parent of Pegs rather than to the peg, which Stone may hide, or to Pegs,
        // whose children are the points the rope can catch on. Pegs must therefore have a parent.
        return pegs.Parent!.Wire(new LineConnectionInteractionLineRefToBool { lineRefObj = peg });
    }

    /// <summary>A stone catches the rope only when its turn has come. Returns whether it is wrapped.</summary>
    private static BoolValue Stone(SceneObject root, SceneObject pegs, SceneObject end, int index, Vector2 at, BoolValue isDue)
    {
        var isWrapped = Peg(pegs, "Stone peg", at, out var peg).Plays(Sounds.Notes[index]);
        // Hiding the peg is what enforces the order: a rope passing a stone too early finds
        // nothing to catch on. The peg follows isDue and so stays once wrapped, while isNext turns
        // false then and ends the ring and the ochre fill.
        var isNext = isDue.Shows(peg).And(isWrapped.Not());

        var stone = root.AddChild("Stone", at, Depth.Handles);
        Beckon(stone, StoneRadius + 0.22f, end, isNext);
        stone.Disc(Vector2.Zero, StoneRadius, Look.Solid(Palette.Rule))
            .FilledBy(isNext.Choose(Palette.Rule, Palette.Ochre))
            .Label($"{index + 1}", Vector2.Zero, color: Palette.Ink, bold: true, z: -0.01f);

        stone.Badge(Vector2.Zero, StoneRadius, isWrapped, z: -0.05f);
        stone.Sparks(isWrapped, Palette.Teal, count: 7);
        return isWrapped;
    }

    /// <summary>Rings the place where the rope should go next. Pressing there fetches the rope's end.</summary>
    private static void Beckon(SceneObject place, float radius, SceneObject end, BoolValue when) =>
        place.Disc(Vector2.Zero, radius, Next, z: 0.1f).PopsUp(when).Grip(end, radius);

    /// <summary>Returns whether the rope is caught on it.</summary>
    private static BoolValue Thorn(SceneObject root, SceneObject pegs, Vector2 at)
    {
        const int spikes = 9;
        var isSnagged = Peg(pegs, "Thorn peg", at, out _);
        // Eighteen points 20 degrees apart, alternately 0.42 and 0.28 from the middle, make nine
        // spikes. The first, at 90 degrees, points straight up.
        var outline = Enumerable.Range(0, spikes * 2)
            .Select(i => MathUtils.AngleToVector(90f + i * 180f / spikes) * (i % 2 == 0 ? 0.42f : 0.28f));

        var bush = root.AddChild("Thorn", at, Depth.Handles).Swells(isSnagged, to: 1.35f);
        bush.Line(outline, Look.Solid(Palette.Plum));
        bush.Line([new(-0.1f, -0.1f), new(0.1f, 0.1f)], Look.Line(Color.White));
        bush.Line([new(-0.1f, 0.1f), new(0.1f, -0.1f)], Look.Line(Color.White));
        bush.Sparks(isSnagged, Palette.Plum);
        return isSnagged;
    }

    private void DrawGate(SceneObject root, SceneObject end, BoolValue isNext)
    {
        var gate = root.AddChild("Gate", Gate, Depth.Handles);
        Beckon(gate, 0.62f, end, isNext);
        gate.Box(Rect.FromCenter(Vector2.Zero, new Vector2(0.68f, 0.42f)), Look.Flat(Palette.Paper))
            .FilledBy(isNext.Choose(Palette.Paper, Palette.Ochre));
        foreach (var bar in new[] { -0.21f, -0.07f, 0.07f, 0.21f })
            gate.Line([new(-0.34f, bar), new(0.34f, bar)], Look.Line(Palette.Ink, 0.04f));
        foreach (var post in new[] { -0.34f, 0.34f })
            gate.Line([new(post, -0.33f), new(post, 0.33f)], Look.Line(Palette.Ink, 0.09f));
        gate.Line([new(-0.34f, -0.21f), new(0.34f, 0.21f)], Look.Line(Palette.Ink, 0.04f));
        // Right-aligned to end at x = -0.72, clear of the beckoning ring of radius 0.62.
        gate.Label("Gate", new Vector2(-0.72f, -0.2f), HorizontalAlign.Right);
    }

    private void DrawMap(SceneObject root)
    {
        root.Box(Map, new Look(Palette.Moss.Wash(0.18f), Palette.Rule, 0.04f), Depth.Backdrop, cornerRadius: 0.3f);
        // Gate has already been through OnMap, so it is put in front only after the stones are
        // mapped; mapping it again would raise it twice.
        root.Line([.. Stones.Select(OnMap).Prepend(Gate)], Look.Dashed(Palette.Moss), Depth.Guides, closed: true);

        var church = root.AddChild("Church", OnMap(new Vector2(0.9f, 0.5f)), Depth.Targets);
        church.Line(Church, Look.Flat(Palette.SoftInk));
        church.Label("Vintermoor", new Vector2(0f, -0.3f), z: 0f);

        var mere = root.AddChild("Mere", OnMap(new Vector2(-2.6f, 0.4f)), Depth.Targets);
        mere.Line(Mere, Look.Flat(Palette.Sky.Wash(0.55f)), smooth: true);
        mere.Label("Mere", Vector2.Zero, color: Palette.Ink, z: -0.01f);
    }
}
