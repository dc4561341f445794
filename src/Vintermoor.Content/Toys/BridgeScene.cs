using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>Two years with a gap between them: bridge it slice to slice, three times, and each bridge hauls them closer.</summary>
public sealed class BridgeScene : ToyScene
{
    private const float Radius = 2.3f;
    private const float RimRadius = Radius + 0.46f;
    private const float WidestGap = 1.5f;
    private const float HaulPerBridge = 0.2f;
    private const float SecondsToAdmire = 2f;

    // From the tip of a slice to the middle of the gap: about 35 degrees off straight.
    private const float FacingDistance = 1.8f;

    // Much further, and a slice has no neck left.
    private const float LongestPull = 1.95f;

    // A merger takes the first slice that is small enough, so each pair is a little smaller than the one before.
    private static readonly Seam[] Seams =
    [
        new("Autumn", "Winter", "Spring", Palette.Ochre, Value: 7.2f),
        new("Dusk", "Night", "Dawn", Palette.Sky, Value: 7.1f),
        new("Wed", "Thursday", "Fri", Palette.PaleCoral, Value: 7f),
    ];

    public override string Name => "scene_bridge";

    protected override string Title => "This year and next";

    protected override string Hint => HintFor(Seams[0]);

    // In a tall window next year stands under this year, and the key under both.
    protected override Rect Area => WideOrTall(new Rect(-5.9f, -3.9f, 11.8f, 7.4f), new(-3.4f, -9.2f, 6.8f, 15.9f));

    // The turn that takes the wide layout to the tall one, in degrees, and the way from this year to next.
    protected override float TallTurn => -90f;

    private Vector3 Across => WideOrTall(Vector3.UnitX, -Vector3.UnitY);

    protected override BoolValue Build(Stage stage)
    {
        var root = stage.Root;
        var thisYear = Year(root, "This year", seam => seam.From, startAngle: 70f + Turn, captionSide: 1f);
        var nextYear = Year(root, "Next year", seam => seam.To, startAngle: 5f + Turn, captionSide: WideOrTall(1f, -1f));

        var joined = new List<BoolValue>();
        var underWay = new List<(BoolValue IsOn, BoolValue Touched)>();
        var begun = root.AddChild("From the start").Add(new BoolValue { value = true });
        foreach (var seam in Seams)
        {
            var round = root.AddChild(seam.Between);
            var (bridged, touched, fromFaces, toFaces) = Merger(round, thisYear, nextYear, seam, Turn);
            var holds = root.All(bridged).Latched().Plays(Sounds.Correct);
            joined.Add(holds);
            Record(root, seam, joined.Count - 1, holds);
            stage.Hint(HintFor(seam), begun);
            stage.Hint($"Now turn {seam.From} to face {seam.To}", begun.And(toFaces));
            stage.Hint($"Stretch {seam.From} across the gap until it takes", root.All(begun, toFaces, fromFaces));
            stage.Hint($"There was a whole {seam.Between} missing", holds);

            var over = holds.HeldFor(SecondsToAdmire);
            var isOn = (seam == Seams[^1] ? begun : begun.And(over.Plays(Sounds.Pop).Not())).Shows(round);
            underWay.Add((isOn, isOn.And(touched)));
            begun = over;
        }

        var allJoined = stage.Progress(joined);
        foreach (var (index, (isOn, touched)) in underWay.Index())
        {
            foreach (var year in new[] { thisYear, nextYear })
                Dress(year.Get<PieSegmentObjects>().segments[index], Seams[index].Color, root.Any(isOn, allJoined), touched);
        }

        var hauled = root.CountOf(joined).AsFloat().Sprung(settings: new(40f, 0.4f));
        var apart = hauled.Times(-HaulPerBridge / 2f).Plus(Radius + WidestGap / 2f);
        thisYear.Parent!.Add(new LocalPositionFromFloat { axis = -Across, floatSource = apart });
        nextYear.Parent!.Add(new LocalPositionFromFloat { axis = Across, floatSource = apart });
        return allJoined.HeldFor(0.9f);
    }

    private static string HintFor(Seam seam) => $"Drag {seam.To} round until it faces the gap";

    /// <summary>A pie in a holder that can slide it, captioned above it (side 1) or below it (side -1).</summary>
    private static SceneObject Year(SceneObject root, string name, Func<Seam, string> label, float startAngle, float captionSide)
    {
        List<PieDataItem> items = [.. Seams.Select(seam => new PieDataItem(seam.Color, seam.Value, label(seam)))];
        items.Add(new PieDataItem(Palette.Rule.Wash(0.4f), 7.3f, "The rest"));

        var holder = root.AddChild(name);
        holder.Disc(Vector2.Zero, RimRadius, Look.Flat(Palette.Rule.Wash(0.45f)), Depth.Backdrop);
        holder.Label(name, new Vector2(0f, captionSide * (RimRadius + 0.36f)), color: Palette.Ink, size: 0.38f, bold: true);

        var slice = PieKit.Slice(Radius, items).With(new CustomPointerGrabReleaseTrigger());
        slice.FindInChildren<RideOnSegment>()!.inset = 0.39f;
        var pie = holder.Pie(Vector2.Zero, slice, items, startAngle, spin: 1.1f);

        // A year must stay where it is put while the other is turned.
        pie.Get<PieInstantiatePhysicsObjects>().prefab.Get<Drag>().value = 5f;
        var pull = pie.Get<PieInstantiatePhysicsNormalObjects>().prefab.Get<PieNormalGrabbableNew>();
        (pull.minBound, pull.maxBound) = (Radius * 0.88f, Radius * 0.88f + LongestPull);
        return pie;
    }

    /// <summary>Washes a slice out until its turn comes, and makes it plain once a bridge is drawn over it.</summary>
    private static void Dress(SceneObject slice, Color color, BoolValue isLit, BoolValue isBridged)
    {
        var paling = slice.FindInChildren<LerpColor>()!;
        paling.start = isLit.Choose(color.Wash(0.25f), color);
        paling.end = isBridged.Choose(Color.White, color);
        isBridged.Hides(slice.FindInChildren<RideOnSegment>()!.Owner);
    }

    /// <summary>Lets one pair of slices reach for each other. Returns how far they have got.</summary>
    private static (BoolValue Holds, BoolValue Touched, BoolValue FromFaces, BoolValue ToFaces) Merger(
        SceneObject round, SceneObject thisYear, SceneObject nextYear, Seam seam, float turned)
    {
        var merger = round.AddChild("Merger");
        var strength = round.Wire(new MergeConnectedToFloat { mergeObj = merger });
        var touched = strength.AtLeast(0.01f).Plays(Sounds.Merge);
        var holds = strength.AtLeast(1f);
        var (from, to) = (Rim(round, merger, thisYear, strength), Rim(round, merger, nextYear, strength));
        merger.With(
            new PieMerger
            {
                pieA = thisYear,
                pieB = nextYear,
                arcControlA = from.Control,
                arcControlB = to.Control,
                maxSegmentValue = seam.Value,
            },
            new PieMergerConnector { connectSpeed = 1.2f });

        // The outline lies behind the two slices and the fill before them and their captions, so that all three read as one piece.
        Bridge(round, merger, strength, touched, Look.Line(Palette.Ink, Look.Outline * 2f), PieMergerLayers.ActiveDepth + 0.1f);
        Bridge(round, merger, strength, touched, Look.Flat(seam.Color), PieMergerLayers.ActiveDepth - 0.1f);

        // One cue at a time: turn next year, turn this year, stretch.
        var (fromFaces, toFaces) = (round.Any(from.FacesGap, touched), round.Any(to.FacesGap, touched));
        toFaces.Hides(to.Arrow);
        toFaces.And(fromFaces.Not()).Shows(from.Arrow);
        touched.Hides(Gap(round, seam, isLinedUp: fromFaces.And(toFaces), turned));

        round.Label(seam.Between, Vector2.Zero, color: Palette.Ink, bold: true).PopsUp(holds);
        round.Sparks(holds, seam.Color, count: 18);
        return (holds, touched, fromFaces, toFaces);
    }

    /// <summary>The rim of a year, which turns it too, with an arrow along the slice that is wanted.</summary>
    private static YearRim Rim(SceneObject round, SceneObject merger, SceneObject pie, FloatValue strength)
    {
        var rim = round.AddChild("Rim").With(new MatchTransform { source = pie });
        var control = rim.AddChild("Control", Vector2.Zero, Depth.Guides).With(
            new CircleCollider { Radius = RimRadius, IsTrigger = true, CollidesWith = 0 },
            new MergeArc { pieMerger = merger },
            new PieMergerGrab { moveProgress = strength, springSettings = new(500f, 0.5f) },
            new PieMergerArcForces
            {
                springSettings = new(400f, 0.7f),
                radiusSpringSettings = new(320f, 0.6f),
                targetRadiusOffset = 0.9f,

                // Aiming back into the other pie straightens a bridge that began askew.
                angleTargetRadiusOffset = -Radius,
            },
            new PieMergerLayers());

        control.Halo(control.Held(), RimRadius + 0.08f, Palette.Rule);

        var angle = control.Wire(new ArcAngleToFloat());
        angle.Owner.Add(new MergeArcToArcAngleToFloat { mergeArcObj = control });
        var pointer = control.AddChild("Pointer").With(new FloatToRotation { floatObj = angle });
        var tip = pointer.AddChild("Tip", new Vector2(Radius, 0f));
        var facesGap = round.Wire(new ObjectsAreCloseToBool { objA = tip, objB = round, reachThreshold = FacingDistance });
        return new YearRim(control, TurnArrow(pointer), facesGap.HeldFor(0.1f).Plays(Sounds.Tick));
    }

    /// <summary>An arrow along the rim, with a head at either end.</summary>
    private static SceneObject TurnArrow(SceneObject pointer)
    {
        const float halfSpan = 26f;
        var arrow = pointer.AddChild("Turn arrow")
            .With(new Shake { useTranslation = false, rotationAmplitude = 12f, frequency = 1.2f });
        arrow.Line(Enumerable.Range(-6, 13).Select(step => At(halfSpan * step / 6f)), Look.Line(Palette.Ink));
        foreach (var way in new[] { -1f, 1f })
            arrow.Chevron(At(way * (halfSpan - 1f)), way * (halfSpan + 87f), Palette.Ink, size: 0.15f);
        return arrow;

        static Vector2 At(float angle) => MathUtils.AngleToVector(angle) * (Radius + RimRadius + Look.Outline / 2f) / 2f;
    }

    /// <summary>Marks where the bridge will go, and shows the way across once both slices face it.</summary>
    private static SceneObject Gap(SceneObject round, Seam seam, BoolValue isLinedUp, float turned)
    {
        var gap = round.AddChild("Gap", Vector2.Zero, Depth.Guides + 0.5f);
        var size = new Vector2(WidestGap + 1.2f, 1.3f);
        var span = Rect.FromCenter(Vector2.Zero, turned == 0f ? size : new Vector2(size.Y, size.X));
        gap.Box(span, Look.Target with { Fill = seam.Color.Wash(0.4f) });
        isLinedUp.Hides(gap.Label("Gap", Vector2.Zero, color: Palette.Ink, size: 0.28f, bold: true, z: -0.1f));
        for (var step = -1; step <= 1; step++)
        {
            isLinedUp.Shows(gap.Chevron(MathUtils.Rotate(new Vector2(step * 0.33f, 0f), turned), turned, Palette.Ink, size: 0.2f)
                .With(new Pulsate { minScale = new Vector3(0.7f), time = -step }));
        }
        return gap;
    }

    private static void Bridge(SceneObject round, SceneObject merger, FloatValue strength, BoolValue touched, Look look, float z) =>
        touched.Shows(round.AddChild("Bridge", Vector2.Zero, z).Painted(look, closed: true).With(
            new PieMergerShapeArcsFromMerger { mergerObj = merger },
            new FloatToPieMergerShapeProgress { floatObj = strength },
            new PolyPointShapeDataToShape()));

    /// <summary>A line of the key under the figure, which names the bridge once it has been found.</summary>
    private void Record(SceneObject root, Seam seam, int column, BoolValue found)
    {
        var at = WideOrTall(new Vector2((column - 1) * 3.7f - 1.3f, -3.45f), new(-1.9f, -7f - column * 0.65f));
        var entry = root.AddChild("Key", at);
        entry.Disc(Vector2.Zero, 0.22f, Look.Solid(seam.Color)).Tick(Vector2.Zero, Palette.Ink, size: 0.11f).PopsUp(found);
        found.Hides(entry.Label($"{seam.From} to {seam.To}", new Vector2(0.4f, 0f), HorizontalAlign.Left));
        entry.Label(seam.Between, new Vector2(0.4f, 0f), HorizontalAlign.Left, Palette.Ink, bold: true).PopsUp(found);
    }

    /// <summary>What turns a year in one round, the arrow that asks for a turn, and whether it has been turned enough.</summary>
    private sealed record YearRim(SceneObject Control, SceneObject Arrow, BoolValue FacesGap);

    /// <summary>Where this year stops, where the next starts, and what is missing between them.</summary>
    private sealed record Seam(string From, string Between, string To, Color Color, float Value);
}
