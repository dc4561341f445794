using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>Drags each count that is outside the band to the middle of it.</summary>
public sealed class TrendWalkthrough : Walkthrough
{
    public override string Scene => "scene_trend";

    public override void Play(Toy toy, Hand hand)
    {
        foreach (var (dot, mark) in toy.Named("Dot").Zip(toy.Named("Mark")))
        {
            var goal = mark.Transform.Position2 + new Vector2(0f, hand.Between(-0.2f, 0.2f));
            if (Vector2.Distance(dot.Transform.Position2, mark.Transform.Position2) > 0.4f) hand.Drag(dot, goal);
        }
        hand.Wait(1f);
    }
}
