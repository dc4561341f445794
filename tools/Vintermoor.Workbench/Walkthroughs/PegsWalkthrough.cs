/*
 * Leads the rope's end through scene_pegs in one unbroken hold, so the unwinding click has to come
 * before the grab.
 */
using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>Unwinds whatever is there, then leads the rope from stone to stone and home to the gate.</summary>
public sealed class PegsWalkthrough : Walkthrough
{
    public override string Scene => "scene_pegs";

    public override void Play(Toy toy, Hand hand)
    {
        var (rope, end) = (toy.One<LineConnectInteraction>(), toy.Named("End")[0]);
        // Either sign counts as wound: the end lying over 0.1 from its start, or a last point that
        // exists.
        if (Vector3.Distance(end.Transform.Position, rope.startPoint) > 0.1f || rope.lastPoint.Exists())
            hand.Click(toy.Named("Unwind")[0].Transform.Position2);
        if (!hand.Grab(end)) return;

        // Concat keeps the gate after all the stones.
        foreach (var stop in toy.Named("Stone").Concat(toy.Named("Gate")))
        {
            hand.MoveTo(stop.Transform.Position2 + new Vector2(hand.Between(-0.2f, 0.2f), hand.Between(-0.2f, 0.2f)), speed: 0.5f);
            hand.Wait(hand.Between(0.1f, 0.3f));
        }
        hand.Wait(0.5f);
    }
}
