using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>Shoots the pairs in the order of the tally; the last goes by way of the mark at the top of the frame.</summary>
public sealed class SlingWalkthrough : Walkthrough
{
    public override string Scene => "scene_sling";

    public override void Play(Toy toy, Hand hand)
    {
        if (toy.All<ScatterParticle>() is not [var first, var second, ..])
        {
            hand.Wait(1f);
            return;
        }

        var (owl, twin) = hand.Between(0f, 1f) < 0.5f ? (first, second) : (second, first);
        var target = toy.Named("Bounce") is [var mark] ? mark.Transform : twin.Transform;
        var perch = owl.Transform.Position2;
        var away = (perch - target.Position2).Normalized;
        if (!hand.Grab(perch)) return;

        hand.MoveTo(perch + away * hand.Between(1.2f, 1.7f), speed: 0.5f);
        hand.Wait(hand.Between(0.4f, 0.7f));
        hand.Release();
        hand.WaitUntil(() => !owl.Exists(), timeout: 3.2f);
        hand.Wait(0.2f);
    }
}
