using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>Pulls out the nearest slice that is not rain, again and again.</summary>
public sealed class SlicesWalkthrough : Walkthrough
{
    public override string Scene => "scene_slices";

    public override void Play(Toy toy, Hand hand)
    {
        while (Unwanted(toy).MinBy(slice => Vector2.Distance(PieMoves.PointOn(slice, 1f), hand.Position)) is { } next) hand.PullOut(next);
        hand.Wait(1f);
    }

    private static IEnumerable<SceneObject> Unwanted(Toy toy) => toy.Named("Slice").Where(slice => slice.Get<TextLabel>().text != "Rain");
}
