using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

/// <summary>A catch entered in the order it was landed: pull fish out of the pie and drop them back beside their own kind.</summary>
public sealed class SortScene : ToyScene
{
    private const float Radius = 2.4f;

    // Small enough that a disc lying against the pie is not drawn back in.
    private const float ZoneRadius = Radius - 0.55f;

    private static readonly PieDataItem[] Kinds =
        [new(Palette.Sky, 1f, "Cod"), new(Palette.Plum, 1f, "Eel"), new(Palette.Ochre, 1f, "Dab")];
    private static readonly PieDataItem[] Catch = [.. Kinds, .. Kinds, .. Kinds];

    public override string Name => "scene_sort";

    protected override string Title => "The day's catch";

    protected override string Hint => "Pull a fish out, then drop it on its own kind";

    protected override Rect Area => new(-4.6f, -4f, 9.2f, 8f);

    protected override BoolValue Build(Stage stage)
    {
        var root = stage.Root;
        var pie = root.Pie(Vector2.Zero, PiecesKit.LooseSlice(Radius, Catch), Catch);

        // The total stays that of the whole catch, so a fish is the same size however many are out.
        pie.Get<PieData>().Enabled = false;
        var disc = PiecesKit.Disc(Catch, diameter: 2f * Radius / MathF.Sqrt(Catch.Length));
        pie.Sheds(PiecesKit.Blob(Catch, Area, seconds: 0.55f, becomes: disc));

        // A fish can be carried across the pie: it goes in only where it is let go.
        disc.Wire(new IsGrabbedToBool { targetObj = disc, invert = true }).Enables(disc.Get<DroppableObject>());
        root.Walls(Area);
        root.AddChild("Zone", Vector2.Zero, Depth.Backdrop).With(
            new CircleCollider { Radius = ZoneRadius, IsTrigger = true },
            new DropZoneAttractActive { overlapForce = 22f },
            new DropZoneOverlapToArc { pieObject = pie, createSound = Sounds.Merge });
        DrawExample(root, new Vector2(3.7f, -2.55f));

        stage.Progress(root.Wire(new PieLikeNeighboursToInt { pieObject = pie }), Catch.Length - Kinds.Length);
        var isGrouped = root.Wire<BoolValue>(new PieDefragmentedToBool { pieObject = pie });
        var isWhole = root.Wire(new PieSegmentCountToInt { pieObject = pie }).AtLeast(Catch.Length);
        stage.Hint("Drop it back in, on a fish of its own kind", isWhole.Not());
        stage.Hint("All in order. Now drop the rest back on their own kind", isGrouped.And(isWhole.Not()));
        return isGrouped.And(isWhole).HeldFor(0.7f);
    }

    private static void DrawExample(SceneObject root, Vector2 at)
    {
        root.StillPie(at, radius: 0.75f, Kinds, Depth.Guides);
        root.Label("Like this", at - new Vector2(0f, 1.15f), z: Depth.Guides);
    }
}
