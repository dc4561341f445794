using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>Pumps each reservoir, up and down in one swing that does not stop at the turns, until the other is full.</summary>
public sealed class PairWalkthrough : Walkthrough
{
    public override string Scene => "scene_pair";

    public override void Play(Toy toy, Hand hand)
    {
        foreach (var reservoir in toy.All<BalkenStimulation>())
        {
            var other = reservoir.otherBalken.Get<BalkenStimulation>();
            if (other.targetStimulation >= 1f || !hand.Grab(reservoir.verticalObj)) continue;

            // Turns in the upper and lower middle of the pump's travel, which is deeper in a tall window.
            var foot = reservoir.Transform.Position2;
            var travel = reservoir.verticalObj.Get<PhysicsBounds1>();
            float Level(float share) => travel.min + share * (travel.max - travel.min);
            var turns = Enumerable.Range(0, 40)
                .TakeWhile(_ => other.targetStimulation < 1f)
                .Select(stroke => foot + new Vector2(0f, stroke % 2 == 0 ? Level(hand.Between(0.59f, 0.78f)) : Level(hand.Between(0.11f, 0.26f))));
            hand.Trace(turns, speed: 1.1f);
            hand.Wait(0.4f);
            hand.Release();
        }
        hand.Wait(2.5f);
    }
}
