using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>Pumps each reservoir until the other is full.</summary>
public sealed class PairWalkthrough : Walkthrough
{
    public override string Scene => "scene_pair";

    public override void Play(Toy toy, Hand hand)
    {
        foreach (var reservoir in toy.All<BalkenStimulation>())
        {
            var other = reservoir.otherBalken.Get<BalkenStimulation>();
            if (other.targetStimulation >= 1f || !hand.Grab(reservoir.verticalObj)) continue;

            for (var stroke = 0; stroke < 40 && other.targetStimulation < 1f; stroke++)
            {
                var height = stroke % 2 == 0 ? hand.Between(3.8f, 4.8f) : hand.Between(1.2f, 2f);
                hand.MoveTo(reservoir.Transform.Position2 + new Vector2(0f, height));
            }
            hand.Wait(0.4f);
            hand.Release();
        }
        hand.Wait(2.5f);
    }
}
