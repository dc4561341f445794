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

            var foot = reservoir.Transform.Position2;
            var turns = Enumerable.Range(0, 40)
                .TakeWhile(_ => other.targetStimulation < 1f)
                .Select(stroke => foot + new Vector2(0f, stroke % 2 == 0 ? hand.Between(3.8f, 4.8f) : hand.Between(1.2f, 2f)));
            hand.Trace(turns, speed: 1.1f);
            hand.Wait(0.4f);
            hand.Release();
        }
        hand.Wait(2.5f);
    }
}
