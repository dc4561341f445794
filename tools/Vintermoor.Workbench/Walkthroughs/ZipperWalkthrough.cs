/*
 * Each call to Play deals with at most one snag, the first that Named returns.
 */
using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>Zips as far as the next snag, and pulls that in.</summary>
public sealed class ZipperWalkthrough : Walkthrough
{
    public override string Scene => "scene_zipper";

    public override void Play(Toy toy, Hand hand)
    {
        var pull = toy.Named("Pull")[0];
        var snag = toy.Named("Snag").FirstOrDefault();
        // The pull stops one unit left of the snag, at x = 2 for a snag at x = 3.
        hand.Drag(pull, new Vector2(snag is null ? 5.3f : snag.Transform.Position.X - 1f, 0f), speed: 0.7f);

        if (snag is null) hand.Wait(1f);
        else hand.Drag(snag, snag.Transform.Position2 with { Y = 0f });
    }
}
