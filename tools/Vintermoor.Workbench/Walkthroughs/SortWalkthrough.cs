using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>Drops each loose fish on the longest run of its kind; with none loose, pulls out one that has strayed from its run.</summary>
public sealed class SortWalkthrough : Walkthrough
{
    public override string Scene => "scene_sort";

    public override void Play(Toy toy, Hand hand)
    {
        var slices = toy.One<PieSegmentObjects>().segments;
        hand.WaitUntil(() => toy.Named("Blob") is [], timeout: 1f);
        if (toy.Named("Piece").MaxBy(piece => piece.Transform.Position2.Length()) is { } loose) PutBack(loose, slices, hand);
        else if (Stray(slices) is { } stray) hand.PullOut(stray);
        hand.Wait(0.3f);
    }

    private static Color KindOf(SceneObject thing) => thing.Get<ColorValue>().color;

    /// <summary>How many of a slice's kind lie in an unbroken row with it, itself included.</summary>
    private static int RunOf(SceneObject slice, List<SceneObject> slices)
    {
        return 1 + Alike(1) + Alike(-1);

        int Alike(int way) => Enumerable.Range(1, slices.Count - 1)
            .TakeWhile(step => KindOf(slices[MathUtils.CircularModulo(slices.IndexOf(slice) + step * way, slices.Count)]) == KindOf(slice))
            .Count();
    }

    private static SceneObject? Stray(List<SceneObject> slices) => slices
        .Where(slice => RunOf(slice, slices) < slices.Count(other => KindOf(other) == KindOf(slice)))
        .MinBy(slice => RunOf(slice, slices));

    private static void PutBack(SceneObject piece, List<SceneObject> slices, Hand hand)
    {
        var home = slices.Where(slice => KindOf(slice) == KindOf(piece)).MaxBy(slice => RunOf(slice, slices)) ?? slices[0];
        hand.Deliver(piece, () => home.Exists() ? PieMoves.PointOn(home, 0.75f) : Vector2.Zero);
    }
}
