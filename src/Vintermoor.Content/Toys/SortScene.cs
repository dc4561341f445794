using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>A catch entered in the order it was landed: pull fish out of the pie and drop them back beside their own kind.</summary>
public sealed class SortScene : ToyScene
{
    // A tall window has the width for a larger pie, and room above and below it for the fish pulled out.
    private const float WideRadius = 3.15f;
    private const float TallRadius = 3.9f;

    private static readonly PieDataItem[] Kinds =
        [new(Palette.Sky, 1f, "Cod"), new(Palette.Plum, 1f, "Eel"), new(Palette.Ochre, 1f, "Dab")];
    private static readonly PieDataItem[] Catch = [.. Kinds, .. Kinds, .. Kinds];

    public override string Name => "scene_sort";

    protected override string Title => "The day's catch";

    protected override string Hint => "Pull a fish clear of the pie, then drop it on its own kind";

    protected override Rect Area => WideOrTall(new Rect(-5.6f, -3.9f, 11.2f, 7.7f), new(-5.6f, -8.4f, 11.2f, 15.2f));

    private float Radius => WideOrTall(WideRadius, TallRadius);

    private float FishRadius => Radius / 3f;

    // Small enough that a disc lying against the pie is not drawn back in.
    private float ZoneRadius => Radius - 0.55f;

    protected override BoolValue Build(Stage stage)
    {
        var root = stage.Root;
        var pictures = PiePictures.For(Kinds, PiePictures.Cod, PiePictures.Eel, PiePictures.Dab);
        var pie = root.Pie(Vector2.Zero, PiecesKit.LooseSlice(Radius, Catch).Illustrated(pictures), Catch);

        // The total stays that of the whole catch, so a fish is the same size however many are out.
        pie.Get<PieData>().Enabled = false;
        var disc = PiecesKit.Disc(Catch, diameter: 2f * FishRadius).Illustrated(pictures);
        var blob = PiecesKit.Blob(Catch, Area, seconds: 0.4f, becomes: disc, aside: Radius + FishRadius + 0.15f);
        pie.Sheds(blob.Illustrated(pictures));

        // A fish can be carried across the pie: it goes in only where it is let go.
        disc.Wire(new IsGrabbedToBool { targetObj = disc, invert = true }).Enables(disc.Get<DroppableObject>());
        root.Walls(Area);
        root.AddChild("Zone", Vector2.Zero, Depth.Backdrop).With(
            new CircleCollider { Radius = ZoneRadius, IsTrigger = true },
            new DropZoneAttractActive { overlapForce = 22f },
            new DropZoneOverlapToArc { pieObject = pie, createSound = Sounds.Merge });
        // In a tall window the example and the boat stand under the pie, not in its corners.
        DrawExample(root, WideOrTall(new Vector2(4.5f, -2.35f), new(3.6f, -6.3f)));
        DrawBoat(root.AddChild("Harbour", WideOrTall(new Vector2(-4.3f, -3f), new(-3.6f, -7.5f)), Depth.Guides));

        stage.Progress(root.Wire(new PieLikeNeighboursToInt { pieObject = pie }), Catch.Length - Kinds.Length);
        var isGrouped = root.Wire<BoolValue>(new PieDefragmentedToBool { pieObject = pie });
        var isWhole = root.Wire(new PieSegmentCountToInt { pieObject = pie }).AtLeast(Catch.Length);
        stage.Hint("Drop it back in, on a fish of its own kind", isWhole.Not());
        stage.Hint("All in order. Now drop the rest back on their own kind", isGrouped.And(isWhole.Not()));
        return isGrouped.And(isWhole).HeldFor(0.7f);
    }

    private static void DrawExample(SceneObject root, Vector2 at)
    {
        root.StillPie(at, radius: 0.8f, Kinds, Depth.Guides);
        root.Label("Like this", at - new Vector2(0f, 1.15f), z: Depth.Guides);
    }

    private static void DrawBoat(SceneObject harbour)
    {
        var boat = harbour.AddChild("Boat").With(new Shake { useTranslation = false, rotationAmplitude = 6f, frequency = 0.5f });
        boat.Line([new(0f, 0.3f), new(0f, 1.9f)], Look.Line(Palette.Ink));
        boat.Line([new(0f, 0.6f), new(0.8f, 0.6f), new(0f, 1.75f)], Look.Solid(Color.White));
        boat.Line([new(0f, 0.6f), new(0f, 1.45f), new(-0.6f, 0.6f)], Look.Solid(Palette.Ochre));
        boat.Line([new(-0.95f, 0.4f), new(-0.6f, -0.15f), new(0.6f, -0.15f), new(0.95f, 0.4f)], Look.Solid(Palette.Coral));

        foreach (var (reach, y) in new[] { (6, -0.2f), (4, -0.5f) })
        {
            var crests = Enumerable.Range(-reach, 2 * reach + 1).Select(step => new Vector2(step * 0.2f, y + (step & 1) * 0.1f));
            harbour.Line(crests, Look.Line(Palette.Sky), z: -0.05f, smooth: true);
        }
    }
}
