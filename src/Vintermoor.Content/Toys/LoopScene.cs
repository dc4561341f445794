using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>The months, strung on a tangled loop: pull out every crossing and it springs into a round.</summary>
public sealed class LoopScene : ToyScene
{
    private const int LinksPerMonth = 5;
    private const int StartingCrossings = 6;
    private const float BeadRadius = 0.42f;
    private const float HeldScale = 1.15f;
    private const float SecondsBeforeHelp = 20f;

    // A tall window has the height for a table twice as tall, with the tangle drawn out over it and a larger round.
    private static readonly Rect WideTable = Rect.FromCenter(Vector2.Zero, new Vector2(11.4f, 8f));
    private static readonly Rect TallTable = Rect.FromCenter(Vector2.Zero, new Vector2(11.4f, 16f));
    private static readonly string[] Months = Furniture.Months;

    /// <summary>From winter on.</summary>
    private static readonly Color[] Seasons = [Palette.Sky, Palette.Moss, Palette.Ochre, Palette.Coral];

    /// <summary>The tangle is traced by wheels on wheels, chosen so that no month starts on a crossing.</summary>
    private static readonly (int Turns, float Radius, float Phase)[] Wheels =
        [(1, 1.44f, 298f), (-3, 0.15f, 174f), (-1, 1.64f, 116f), (3, 1.7f, 293f)];

    public override string Name => "scene_loop";

    protected override string Title => "The round of the year";

    protected override string Hint => "Drag the months apart until the cord no longer crosses itself";

    protected override Rect Area => Table;

    private Rect Table => WideOrTall(WideTable, TallTable);

    private float RoundRadius => WideOrTall(3.3f, 4.2f);

    /// <summary>How much the tangle is drawn out across and upward.</summary>
    private Vector2 Spread => WideOrTall(new Vector2(1.4f, 1f), new(1.6f, 2.1f));

    protected override BoolValue Build(Stage stage)
    {
        var root = stage.Root;
        root.Walls(Table);
        root.Disc(Vector2.Zero, RoundRadius, Look.Dashed(Palette.Rule), Depth.Guides);

        var loop = root.AddChild("Loop");
        var links = loop.LayLinks(CordKit.Along(Tangle, Months.Length * LinksPerMonth + 1)[..^1], stiffness: 0.02f, friction: 1.3f);
        Close(root, loop, links);
        var (markers, crossings) = MarkCrossings(root, root.DrawCord(loop, Palette.Teal, z: 0.5f, closed: true));

        var isClear = crossings.AtMost(0.5f).HeldFor(0.5f).Latched().Plays(Sounds.Whoosh);
        var held = new List<BoolValue>();
        foreach (var (index, link) in links.Index())
        {
            if (index % LinksPerMonth == 0) held.Add(Bead(link, index / LinksPerMonth, markers));
            else link.Halo(link.Held(), 0.35f, Palette.Teal);
            MakeElastic(link);
            FreeForTheRound(link, isClear);
        }

        var isStuck = root.Any(held).Latched().HeldFor(SecondsBeforeHelp).And(isClear.Not());
        Dial(root, isStuck, [.. links.Where((_, index) => index % LinksPerMonth == 0)]);
        isClear.Shows(root.AddChild("Round")
            .With(new MoveObjectsToCircle { container = loop, targetRadius = RoundRadius }, new ReleaseAllInputOnEnable()));
        root.Label("One year", Vector2.Zero, color: Palette.Ink, size: 0.6f, bold: true).PopsUp(isClear.HeldFor(0.6f));
        stage.Progress(isClear.Choose(crossings.Remap(StartingCrossings, 0f), 1f).Sprung(settings: Wiring.Smooth));
        stage.Hint("Nearly round: pull out the last ringed crossings", crossings.AtMost(2.5f).HeldFor(1f).Latched());
        stage.Hint("If in doubt, put each month in its place on the circle", isStuck);
        stage.Hint("Round at last: not one crossing left", isClear);
        return isClear.HeldFor(1.2f);
    }

    /// <summary>
    /// A sure way out for whoever is only making it worse: the months' places, roughly where most of them start, and going
    /// round the way the months go round now, since a ring that runs the other way is as good. Each name stands outside its
    /// place, in front, where no month on the circle covers it.
    /// </summary>
    private void Dial(SceneObject root, BoolValue isWanted, List<SceneObject> months)
    {
        var isClockwise = root.Wire(new PointsGoClockwiseToBool { points = months, margin = 2 });
        foreach (var (name, isShown, turn) in new[] { ("Dial", isClockwise.Not(), 30f), ("Mirrored dial", isClockwise, -30f) })
        {
            var dial = root.AddChild(name, Vector2.Zero, Depth.Guides).PopsUp(isWanted.And(isShown));
            foreach (var (index, month) in Months.Index())
            {
                var direction = MathUtils.AngleToVector(-30f + turn * index);
                dial.Disc(direction * RoundRadius, BeadRadius, Look.Target with { Fill = Palette.Paper }, z: -0.1f);
                dial.Label(month, direction * (RoundRadius + BeadRadius + 0.32f), size: 0.28f, z: Depth.Labels - Depth.Guides);
            }
        }
    }

    private Vector2 Tangle(float along) => Spread * Wheels.Aggregate(
        Vector2.Zero, (sum, wheel) => sum + MathUtils.AngleToVector(wheel.Phase + 360f * wheel.Turns * along) * wheel.Radius);

    /// <summary>Joins the last link to the first.</summary>
    private static void Close(SceneObject root, SceneObject loop, SceneObject[] links)
    {
        var (first, last) = (links[0], links[^1]);
        first.TieTo(last);
        foreach (var (end, before, after) in new[] { (first, last, links[1]), (last, links[^2], first) })
        {
            end.Get<LineAngleJointFromSiblings>().Enabled = false;
            var bend = end.Get<LineAngleJoint>();
            (bend.inBody, bend.outBody) = (before.Get<RigidBody>(), after.Get<RigidBody>());
        }

        // Crossings are sought on an open line. This carries it on to just short of its start, which would count as one.
        var nearlyFirst = root.Wire(new LerpVector2
        {
            start = root.Wire(new PositionToVector2 { positionObj = last }),
            end = root.Wire(new PositionToVector2 { positionObj = first }),
            lerp = 0.9f,
        });
        loop.AddChild("Seam", first.Transform.Position2).Add(new Vector2ToPosition { vector2Obj = nearlyFirst });
    }

    /// <summary>The cord is always under a little tension, which takes up slack and pulls small curls out by itself.</summary>
    private static void MakeElastic(SceneObject link)
    {
        var tie = link.Get<SpringJoint>();
        (tie.Distance, tie.Frequency, tie.DampingRatio) = (0.01f, 1.4f, 0.3f);

        // Any stronger, and the bends would prop open a tiny curl that nothing can pull out.
        link.Get<LineAngleJoint>().maxTorque = 0.15f;
    }

    /// <summary>Rings every crossing of a line. Returns the rings' parent, and how many there are.</summary>
    private static (SceneObject Markers, FloatValue Count) MarkCrossings(SceneObject root, SceneObject line)
    {
        var marker = SceneObject.CreateTemplate("Crossing");

        // Behind the months, so that they stay legible, and wider, so that a month on a crossing shows a ring round it.
        var look = new Look(Palette.Coral.WithAlpha(0.2f), Palette.DeepCoral, 0.04f);
        marker.Disc(Vector2.Zero, BeadRadius + 0.1f, look, Depth.Targets);
        var markers = root.AddChild("Crossings").With(new IntersectionTester { lineObj = line, prefab = marker });

        var count = root.Wire<FloatValue>(new ChildCountToNumber { targetObj = markers, mode = ChildCountToNumber.Mode.OnlyActive });
        count.Owner.Add(new FloatChangeSound { decreaseSound = Sounds.Pop, increaseSound = Sounds.Tick, volume = 1f });
        return (markers, count);
    }

    /// <summary>
    /// Returns whether it is held. A month lying on a crossing lets the cord show through it: a tight curl would otherwise
    /// hide under it, and keep the cord from coming round with nothing to show why.
    /// </summary>
    private static BoolValue Bead(SceneObject link, int month, SceneObject markers)
    {
        var held = link.MakeHandle("Month", BeadRadius, friction: 18f);
        var color = Seasons[(month + 1) % Months.Length / 3];
        link.Halo(held, BeadRadius * 1.7f, color);
        link.Disc(Vector2.Zero, BeadRadius, Look.Solid(color.Wash(0.8f)))
            .With(new FillFadesOverChildren { container = markers, distance = BeadRadius * HeldScale })
            .ScaledBy(held.Choose(1f, HeldScale).Sprung(from: 1f))
            .Label(Months[month], Vector2.Zero, color: Palette.Ink, size: 0.28f, bold: true, z: -0.01f);
        return held;
    }

    /// <summary>At the end each link goes to its place on the round, with nothing to hold it back.</summary>
    private static void FreeForTheRound(SceneObject link, BoolValue isClear)
    {
        link.Add(new TargetJoint { Enabled = false, Frequency = 1.6f, DampingRatio = 0.2f });
        Component[] restraints =
            [link.Get<SpringJoint>(), link.Get<RelativeJoint>(), link.Get<LineAngleJoint>(), link.Get<CircleCollider>()];
        foreach (var restraint in restraints)
            link.Add(new BoolToComponentEnabled { boolObj = isClear, target = restraint, inverse = true });
    }
}
