/*
 * Pulls one random rabbit of scene_split away from the other end of its spring until the hand no
 * longer holds it or time runs out.
 */
using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>Takes any rabbit and pulls it straight away from its mate, out past the ring, wherever that leads.</summary>
public sealed class SplitWalkthrough : Walkthrough
{
    public override string Scene => "scene_split";

    public override void Play(Toy toy, Hand hand)
    {
        var rabbits = toy.Named("Rabbit");
        // The 0.01 keeps the index in range: four rabbits give 0 to 3.99, cut to 0 to 3.
        var rabbit = rabbits[(int)hand.Between(0f, rabbits.Count - 0.01f)];
        if (!hand.Grab(rabbit) || hand.Held is not { } held) return;

        // The held rabbit may sit at either end of the spring, so both are checked here and the
        // mate is the opposite one.
        var bond = toy.All<SpringJoint>().Find(bond => bond.Owner == held || bond.ConnectedBody?.Owner == held);
        if (bond?.ConnectedBody is not { } other)
        {
            hand.Release();
            return;
        }
        var mate = bond.Owner == held ? other.Owner : bond.Owner;
        var ring = bond.Get<VennSplitIfDistanceReached>().distance;
        var away = Vector2.Normalize(held.Transform.Position2 - mate.Transform.Position2);
        var past = mate.Transform.Position2 + away * (ring + 0.8f);
        // The aim follows the mate as it moves, and stays at its last place once the mate is gone.
        hand.Steer(() => past = mate.Exists() ? mate.Transform.Position2 + away * (ring + 0.8f) : past, () => hand.Held is null,
            timeout: 3f, speed: 0.6f);
        hand.Release();
        hand.Wait(0.4f);
    }
}
