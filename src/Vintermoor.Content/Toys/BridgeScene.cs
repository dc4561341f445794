using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>Two years with a gap between them: bridge it slice to slice, three times, and each bridge hauls them closer.</summary>
public sealed class BridgeScene : ToyScene
{
    private const float Radius = 2.3f;
    private const float RimRadius = Radius + 0.36f;
    private const float WidestGap = 1.5f;
    private const float HaulPerBridge = 0.2f;
    private const float SecondsToAdmire = 2f;

    // Much further, and a slice has no neck left.
    private const float LongestPull = 1.95f;

    // A merger takes the first slice that is small enough, so each pair is a little smaller than the one before.
    private static readonly Seam[] Seams =
    [
        new("Autumn", "Winter", "Spring", Palette.Ochre, Value: 7.2f),
        new("Dusk", "Night", "Dawn", Palette.Plum, Value: 7.1f),
        new("Wed", "Thursday", "Fri", Palette.Coral, Value: 7f),
    ];

    public override string Name => "scene_bridge";

    protected override string Title => "This year and next";

    protected override string Hint => HintFor(Seams[0]);

    protected override Rect Area => new(-5.9f, -3.9f, 11.8f, 7.4f);

    protected override BoolValue Build(Stage stage)
    {
        var root = stage.Root;
        var thisYear = Year(root, "This year", Palette.Teal, seam => seam.From, startAngle: 100f);
        var nextYear = Year(root, "Next year", Palette.Sky, seam => seam.To, startAngle: 5f);

        var joined = new List<BoolValue>();
        var begun = root.AddChild("From the start").Add(new BoolValue { value = true });
        foreach (var seam in Seams)
        {
            var round = root.AddChild(seam.Between);
            var holds = root.All(Merger(round, thisYear, nextYear, seam)).Latched().Plays(Sounds.Correct);
            joined.Add(holds);
            Record(root, seam, joined.Count - 1, holds);
            stage.Hint(HintFor(seam), begun);
            stage.Hint($"There was a whole {seam.Between} missing", holds);

            var over = holds.HeldFor(SecondsToAdmire);
            (seam == Seams[^1] ? begun : begun.And(over.Plays(Sounds.Pop).Not())).Shows(round);
            begun = over;
        }

        var hauled = root.CountOf(joined).AsFloat().Sprung(settings: new(40f, 0.4f));
        var apart = hauled.Times(-HaulPerBridge / 2f).Plus(Radius + WidestGap / 2f);
        thisYear.Parent!.Add(new LocalPositionFromFloat { axis = -Vector3.UnitX, floatSource = apart });
        nextYear.Parent!.Add(new LocalPositionFromFloat { axis = Vector3.UnitX, floatSource = apart });
        return stage.Progress(joined).HeldFor(0.9f);
    }

    private static string HintFor(Seam seam) => $"Turn {seam.To} to the gap, then stretch {seam.From} across to it";

    /// <summary>A pie in a holder that can slide it. The slices that matter stand out from the rest of the year.</summary>
    private static SceneObject Year(SceneObject root, string name, Color color, Func<Seam, string> label, float startAngle)
    {
        List<PieDataItem> items = [.. Seams.Select(seam => new PieDataItem(seam.Color, seam.Value, label(seam)))];
        items.Add(new PieDataItem(color.Wash(0.45f), 7.3f, ""));

        var holder = root.AddChild(name);
        holder.Disc(Vector2.Zero, RimRadius, Look.Flat(color.Wash(0.18f)), Depth.Backdrop);
        holder.Label(name, new Vector2(0f, RimRadius + 0.42f), color: Palette.Ink, size: 0.38f, bold: true);

        var slice = PieKit.Slice(Radius, items).With(new CustomPointerGrabReleaseTrigger());
        var pie = holder.Pie(Vector2.Zero, slice, items, startAngle, spin: 2f);

        // A year must stay where it is put while the other is turned.
        pie.Get<PieInstantiatePhysicsObjects>().prefab.Get<Drag>().value = 9f;
        var pull = pie.Get<PieInstantiatePhysicsNormalObjects>().prefab.Get<PieNormalGrabbableNew>();
        (pull.minBound, pull.maxBound) = (Radius * 0.88f, Radius * 0.88f + LongestPull);
        return pie;
    }

    /// <summary>Lets one pair of slices reach for each other. Returns whether their bridge holds.</summary>
    private static BoolValue Merger(SceneObject round, SceneObject thisYear, SceneObject nextYear, Seam seam)
    {
        var merger = round.AddChild("Merger");
        var strength = round.Wire(new MergeConnectedToFloat { mergeObj = merger });
        var touched = strength.AtLeast(0.01f).Plays(Sounds.Merge);
        var holds = strength.AtLeast(1f);
        merger.With(
            new PieMerger
            {
                pieA = thisYear,
                pieB = nextYear,
                arcControlA = Rim(round, merger, thisYear, strength, touched),
                arcControlB = Rim(round, merger, nextYear, strength, touched),
                maxSegmentValue = seam.Value,
            },
            new PieMergerConnector { connectSpeed = 1.2f });

        // The outline lies behind the two slices and the fill before them and their captions, so that all three read as one piece.
        Bridge(round, merger, strength, touched, Look.Line(Palette.Ink, Look.Outline * 2f), PieMergerLayers.ActiveDepth + 0.1f);
        Bridge(round, merger, strength, touched, Look.Flat(seam.Color), PieMergerLayers.ActiveDepth - 0.1f);

        var gap = Rect.FromCenter(Vector2.Zero, new Vector2(WidestGap + 1.2f, 1.3f));
        touched.Hides(round.Box(gap, Look.Target, Depth.Guides, cornerRadius: 0.3f));
        var lettering = seam.Color == Palette.Plum ? Color.White : Palette.Ink;
        round.Label(seam.Between, Vector2.Zero, color: lettering, bold: true).PopsUp(holds);
        round.Sparks(holds, seam.Color, count: 18);
        return holds;
    }

    /// <summary>The rim of a year, which turns it too, with an arrow beside the slice that is wanted.</summary>
    private static SceneObject Rim(SceneObject round, SceneObject merger, SceneObject pie, FloatValue strength, BoolValue touched)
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

        var angle = control.Wire(new ArcAngleToFloat());
        angle.Owner.Add(new MergeArcToArcAngleToFloat { mergeArcObj = control });
        var pointer = control.AddChild("Pointer").With(new FloatToRotation { floatObj = angle });
        pointer.Chevron(new Vector2(Radius + 0.2f, 0f), 0f, Palette.Ink, size: 0.17f)
            .Add(new Pulsate { minScale = new Vector3(0.85f), maxScale = new Vector3(1.2f) });
        touched.Hides(pointer);
        control.Halo(control.Held(), RimRadius + 0.08f, Palette.Rule);
        return control;
    }

    private static void Bridge(SceneObject round, SceneObject merger, FloatValue strength, BoolValue touched, Look look, float z) =>
        touched.Shows(round.AddChild("Bridge", Vector2.Zero, z).Painted(look, closed: true).With(
            new PieMergerShapeArcsFromMerger { mergerObj = merger },
            new FloatToPieMergerShapeProgress { floatObj = strength },
            new PolyPointShapeDataToShape()));

    /// <summary>A line of the key under the figure, which names the bridge once it has been found.</summary>
    private static void Record(SceneObject root, Seam seam, int column, BoolValue found)
    {
        var entry = root.AddChild("Key", new Vector2((column - 1) * 3.7f - 1.3f, -3.45f));
        entry.Disc(Vector2.Zero, 0.22f, Look.Solid(seam.Color)).Tick(Vector2.Zero, Color.White, size: 0.11f).PopsUp(found);
        found.Hides(entry.Label($"{seam.From} to {seam.To}", new Vector2(0.4f, 0f), HorizontalAlign.Left));
        entry.Label(seam.Between, new Vector2(0.4f, 0f), HorizontalAlign.Left, Palette.Ink, bold: true).PopsUp(found);
    }

    /// <summary>Where this year stops, where the next starts, and what is missing between them.</summary>
    private sealed record Seam(string From, string Between, string To, Color Color, float Value);
}
