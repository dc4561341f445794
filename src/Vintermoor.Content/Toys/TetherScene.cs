/*
 * Draws a chain out of a hole link by link, with the pie, the totals and the sound all following
 * from how many links have come out. Build makes the links first: each call to Link joins a body
 * to the one before it and returns a latched condition for having left the hole. GripByPie copies
 * the finished list of links, so it has to come after them. The count of those conditions is
 * rescaled so that the links out at the start make zero. The scene ends on the releaser's own
 * finished signal, held for half a second, and not on that count.
 */
using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>A bill of one small item: pull it, and a chain of extras comes out after it, a link for every year.</summary>
public sealed class TetherScene : ToyScene
{
    /// <summary>
    /// Tied to the list of items: years 0 to 40 with an item every third year need 14 names, the
    /// last for year 39. More than 42 years would run past the end of the list.
    /// </summary>
    private const int Years = 41;
    private const int LinksPerItem = 3;
    private const int LinksOutAtFirst = 3;
    private const float LinkLength = 0.85f;
    private const float ItemRadius = 0.58f;
    private const float BeadRadius = 0.2f;
    private const float PieRadius = 1.7f;
    private const float Price = 4f;

    // A tall window has a sheet twice as tall, with the pie at its head and the chain pulled down into the room below it.
    private static readonly Rect WideSheet = new(-5.5f, -3.1f, 11f, 7f);
    private static readonly Rect TallSheet = new(-5.5f, -6.6f, 11f, 14f);
    private static readonly Vector2 WideHole = new(-3.4f, 0f);
    private static readonly Vector2 TallHole = new(0f, 4.2f);
    private static readonly Color[] Colors = [Palette.Ochre, Palette.Sky, Palette.PaleCoral, Palette.Moss];

    private static readonly string[] Items =
    [
        "Print", "Paper", "Ink", "More\nink", "Glue", "Full\nstops", "Tea",
        "Late\nnights", "Errata", "String", "Damp", "Goose", "Sighs", "Chair",
    ];

    public override string Name => "scene_tether";

    protected override string Title => "The printer's bill";

    protected override string Hint => "Pull the chain out of the pie until the bill ends";

    protected override Rect Area => WideOrTall(new Rect(-5.6f, -4f, 11.2f, 8f), new(-5.6f, -7.5f, 11.2f, 15f));

    private Rect Sheet => WideOrTall(WideSheet, TallSheet);

    private Vector2 Hole => WideOrTall(WideHole, TallHole);

    /// <summary>The way the chain is first laid out of the pie, and the arrows point.</summary>
    private Vector2 Out => WideOrTall(Vector2.UnitX, -Vector2.UnitY);

    protected override BoolValue Build(Stage stage)
    {
        var root = stage.Root;
        DrawSheet(root);
        Fence(root);

        var chain = root.AddChild("Chain", Hole).With(new ChainElements());
        BoolValue[] shown = [.. Enumerable.Range(0, Years).Select(year => Link(root, chain, year))];
        // The releaser's distance and stiffness replace the slack joints that Link makes: 0.85 and
        // 0.8 here, against 0.765 and 0.01 there. Its threshold of 0.935 is a tenth more than a
        // link's settled length.
        chain.Add(new ChainReleaser
        {
            chainObj = chain,
            releaseCount = LinksOutAtFirst,
            thresholdDist = LinkLength * 1.1f,
            targetDistance = LinkLength,
            targetStiffness = 0.8f,
        });
        root.AddChild("Cord", Hole, z: -0.2f).Painted(Look.Line(Palette.Ink))
            .With(new ShapeFromChain { chainObj = chain, relax = 0f }, new PolyPointShapeDataToShape());

        // Three links are out from the start, so the count runs from 3 to 41 and progress from 0
        // to 1. At 22 links it is (22 - 3) / 38, or one half.
        var years = root.CountOf(shown).AsFloat();
        var progress = years.Remap(LinksOutAtFirst, Years);
        DrawPie(root, progress);
        GripByPie(root, chain);
        DrawTotal(root, years, progress);
        // Years count from 0, so this is the fifth link, the second to be pulled from the hole.
        // The arrows stay until then.
        Invite(root, shown[LinksOutAtFirst + 1]);
        root.MotionSound(Sounds.Slide, years.Sprung(LinksOutAtFirst, Wiring.Smooth).Speed(), fullSpeed: 12f, pitch: progress);

        stage.Progress(progress);
        stage.Hint("There is more. Take hold again, at the pie", shown[10]);
        stage.Hint("Nearly all of it now", shown[Years - 7]);
        return root.Wire(new ChainReleaserFinishedToBool { chainReleaserObj = chain }).HeldFor(0.5f);
    }

    /// <summary>One year of the bill. Returns whether it has come out of the hole.</summary>
    private BoolValue Link(SceneObject root, SceneObject chain, int year)
    {
        var links = chain.Get<ChainElements>().elements;
        var (isItem, item) = (year % LinksPerItem == 0, year / LinksPerItem);
        var radius = isItem ? ItemRadius : BeadRadius;
        // The links already out are spaced one length apart, the first of them furthest: 2.45, 1.6
        // and 0.75 from the hole. All the others start right in it.
        var start = year < LinksOutAtFirst ? Out * ((LinksOutAtFirst - year) * LinkLength - 0.1f) : Vector2.Zero;

        // Waiting links are pinned so that the weak joints can't drag them all out together. The
        // first three are free from the start.
        var link = chain.AddChild("Link", start).With(
            new VerletBody { gravityScale = 0f, drag = 9f, isPositionFixed = year >= LinksOutAtFirst },
            new VerletGrabbable { stiffness = 0.3f });

        // Until the link is out its joint is weak and a little short, so that each one comes with a tug.
        if (links is [.., var previous])
        {
            // This looks for the last link in the list, so it must run before the new one is
            // added, or the link would be joined to itself. The very first link finds the list
            // empty and gets no joint.
            link.Add(new VerletDistanceJoint
            {
                connectedBody = previous.Get<VerletBody>(),
                maxDistance = LinkLength * 0.9f,
                stiffness = 0.01f,
                autoDistanceOnStart = false,
            });
        }
        links.Add(link);

        // The links that wait all lie in the hole, where they must neither jostle nor be picked.
        var isOut = root.Wire(new ObjectsAreCloseToBool { objA = link, objB = chain, reachThreshold = 0.15f }).Not().Latched()
            .Enables(link.Add(new VerletCircleShape { radius = radius + Look.Outline / 2f }))
            .Enables(link.Add(new CircleCollider { Radius = MathF.Max(radius, 0.42f), IsTrigger = true, CollidesWith = 0 }));
        // The first three would otherwise sound as the scene opens. Multiplying before the
        // whole-number division spreads the items over the scale: item 6 gives 60 / 13 = 4, and
        // item 13 gives 10.
        if (year >= LinksOutAtFirst) isOut.Plays(isItem ? Sounds.Notes[item * 10 / (Items.Length - 1)] : Sounds.Tick);

        // Each link is drawn 0.01 in front of the last. An item's label sits only 0.005 before its
        // face, so it can't show through the next link when the two overlap.
        var drawing = link.AddChild("Drawing", Vector2.Zero, z: -0.5f - year * 0.01f).PopsUp(isOut);
        var (held, color) = (link.Held(), isItem ? Colors[item % Colors.Length] : Palette.Paper);
        drawing.Halo(held, radius + 0.28f, Palette.Teal);
        var face = drawing.Disc(Vector2.Zero, radius, Look.Solid(color)).ScaledBy(held.Choose(1f, 1.1f).Sprung(from: 1f));
        if (isItem) face.Label(Items[item], Vector2.Zero, color: Palette.Ink, size: 0.27f, bold: true, z: -0.005f);
        return isOut;
    }

    private void DrawSheet(SceneObject root)
    {
        root.Box(Sheet, new Look(Color.White.Wash(0.6f), Palette.Rule, Look.Hairline), Depth.Backdrop, cornerRadius: 0.2f);
        var rule = Look.Line(Palette.Rule.Wash(0.5f), Look.Hairline);
        // The step divides both sheet heights evenly, 7 into 8 rows and 14 into 16. The loop stops
        // short of the top, where a rule would fall on the sheet's edge.
        for (var y = Sheet.Y + 0.875f; y < Sheet.YMax - 0.5f; y += 0.875f)
            root.Line([new(Sheet.X + 0.3f, y), new(Sheet.XMax - 0.3f, y)], rule, Depth.Guides);

        var top = Sheet.YMax - 0.47f;
        root.Label("Quill, printer", new Vector2(Sheet.X + 0.4f, top), HorizontalAlign.Left, bold: true, z: Depth.Guides);
        root.Label("To one almanac", new Vector2(Sheet.XMax - 0.4f, top), HorizontalAlign.Right, z: Depth.Guides);
    }

    private void Fence(SceneObject root)
    {
        // Two opposite corners serve for four walls, each corner taking two lines at right angles.
        // The larger margin at the top keeps the chain below the heading.
        var (min, max) = (Sheet.Min + new Vector2(0.1f), Sheet.Max - new Vector2(0.1f, 0.85f));
        foreach (var (corner, angle) in new[] { (min, 0f), (max, 90f), (max, 180f), (min, 270f) })
            root.AddChild("Wall", corner).With(new VerletBoundsLineShape()).Transform.Angle = angle;
    }

    /// <summary>The chain comes out of the middle of a pie, which empties as it does.</summary>
    private void DrawPie(SceneObject root, FloatValue progress)
    {
        var pie = root.AddChild("Pie", Hole, Depth.Targets);
        pie.Transform.Angle = 90f;
        var emptied = pie.AddChild("Emptied").Wedge(PieRadius, Look.Flat(Palette.Teal.Wash(0.15f)));
        var owing = pie.AddChild("Still to come").Wedge(PieRadius, Look.Solid(Palette.Teal));
        // The gap starts at 24 degrees rather than 0, so the pie is already cut when the first
        // links lie outside it. Being sprung, the angle lags behind progress.
        var angle = progress.Remap(0f, 1f, 24f, 360f).Sprung(from: 24f, Wiring.Smooth);
        pie.Add(new TwoArcsFromAngle { angleFloatObj = angle, mainArc = emptied, otherArc = owing, pivot = 1f });
        // At full progress the angle is still on its way to 360, so the remaining wedge is taken
        // away outright.
        progress.AtLeast(1f).Hides(owing);
        root.Disc(Hole, 0.3f, Look.Flat(Palette.Ink), z: 0.5f);
    }

    /// <summary>A press anywhere on the pie takes the nearest link that is out.</summary>
    private void GripByPie(SceneObject root, SceneObject chain) =>
        root.AddChild("Grip", Hole, Depth.Targets).With(
            new CircleCollider { Radius = PieRadius, IsTrigger = true, CollidesWith = 0 },
            new DistributedGrabToClosest { targets = [.. chain.Get<ChainElements>().elements] });

    private void DrawTotal(SceneObject root, FloatValue years, FloatValue progress)
    {
        var y = Sheet.Y - 0.5f;
        // Squaring makes the sum grow slowly and then run away: halfway through the chain it is 4
        // + 0.25 × 9313, about £2332, roughly a quarter of the final figure.
        var owed = progress.Times(progress).Remap(0f, 1f, Price, 9317f);
        // The label counts from 1, not from the three links already showing, and catches up to
        // reach 41 with the last link.
        root.Label("", new Vector2(Sheet.X + 0.4f, y), HorizontalAlign.Left, size: 0.36f)
            .Add(new FloatToText { floatValue = years.Remap(LinksOutAtFirst, Years, 1f, Years), format = "Years unpaid: {0:0}" });
        root.Label("", new Vector2(Sheet.XMax - 3.2f, y), HorizontalAlign.Left, Palette.Ink, size: 0.44f, bold: true)
            .Add(new FloatToText { floatValue = owed, format = "Total £{0:0}" });
    }

    private void Invite(SceneObject root, BoolValue begun)
    {
        // The leading link's edge is about 3.03 from the hole, so the arrows begin just beyond it,
        // and the angle turns them the way the chain is laid.
        var arrows = root.AddChild("Arrows", Hole + Out * 3.7f, Depth.Targets);
        arrows.Transform.Angle = Vector2.UnitX.SignedAngleTo(Out);
        for (var i = 0; i < 3; i++)
        {
            arrows.Chevron(new Vector2(i * 0.55f, 0f), 0f, Palette.SoftInk, size: 0.22f)
                .Add(new Pulsate { minScale = new Vector3(0.7f), time = -i });
        }
        begun.Hides(arrows);
    }
}
