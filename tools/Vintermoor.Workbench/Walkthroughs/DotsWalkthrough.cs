/*
 * Plays scene_dots in two stages: Gather uses the first child of each field to chase the others,
 * then Play merges whole flocks until fewer than two remain.
 */
using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>Chases the nearest stray with each flock in turn, then carries one flock into the next.</summary>
public sealed class DotsWalkthrough : Walkthrough
{
    public override string Scene => "scene_dots";

    public override void Play(Toy toy, Hand hand)
    {
        foreach (var field in toy.Named("Sheep")) Gather(field, hand);
        // Gather returns with the hand still holding, so the release falls to Play.
        hand.Release();
        hand.Wait(0.8f);

        while (toy.Named("Flocks")[0].Children is [var flock, var other, ..] && hand.Grab(flock))
        {
            hand.Steer(() => other.Transform.Position2, until: () => !flock.Exists() || !other.Exists());
            hand.Release();
            hand.Wait(0.3f);
        }
    }

    private static void Gather(SceneObject field, Hand hand)
    {
        if (field.ChildCount < 2 || !hand.Grab(field.GetChild(0))) return;

        // Child 0 is the one in hand and is skipped; with no others left MinBy gives null, which
        // ends the chase.
        while (field.Children.ToArray().Skip(1).MinBy(sheep => Vector2.Distance(sheep.Transform.Position2, hand.Position)) is { } stray)
        {
            hand.Wait(hand.Between(0.1f, 0.2f));
            if (!hand.Steer(() => stray.Transform.Position2, until: () => !stray.Exists(), speed: 0.7f)) return;
        }
    }
}
