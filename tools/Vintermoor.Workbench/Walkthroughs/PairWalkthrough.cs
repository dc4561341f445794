using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>Pumps each reservoir, up and down in one swing that does not stop at the turns, until the other is full.</summary>
public sealed class PairWalkthrough : Walkthrough
{
    public override string Scene => "scene_pair";

    public override void Play(Toy toy, Hand hand)
    {
        // Whether the other of each is full, as a person sees it: a moment late, so that they pump on a little past the brim.
        var reservoirs = toy.All<BalkenStimulation>();
        var isOtherFull = hand.Watch(() =>
            reservoirs.Select(one => one.otherBalken.Get<BalkenStimulation>().targetStimulation >= 1f).ToArray());
        foreach (var (index, reservoir) in reservoirs.Index())
        {
            if (isOtherFull()[index] || !hand.Grab(reservoir.verticalObj)) continue;

            // Turns in the upper and lower middle of the pump's travel, which is deeper in a tall window.
            var foot = reservoir.Transform.Position2;
            var travel = reservoir.verticalObj.Get<PhysicsBounds1>();
            float Level(float share) => travel.min + share * (travel.max - travel.min);
            var turns = Enumerable.Range(0, 40)
                .TakeWhile(_ => !isOtherFull()[index])
                .Select(stroke => foot + new Vector2(0f, stroke % 2 == 0 ? Level(hand.Between(0.59f, 0.78f)) : Level(hand.Between(0.11f, 0.26f))));
            hand.Trace(turns, speed: 1.1f);
            hand.Wait(0.4f);
            hand.Release();
        }
        hand.Wait(2.5f);
    }
}
