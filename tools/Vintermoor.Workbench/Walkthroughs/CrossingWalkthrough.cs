using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>
/// Turns the lines at each corner of the pattern, late by an uneven reaction time. The lines go at a steady pace, so a hand
/// that sees late plays ahead of them, as a person does.
/// </summary>
public sealed class CrossingWalkthrough : Walkthrough
{
    private const float SightingGap = 0.8f;

    public override string Scene => "scene_crossing";

    public override void Play(Toy toy, Hand hand)
    {
        var spawner = toy.One<LineInstantiator>();
        hand.MoveTo(toy.One<WorldButton>().Transform.Position2);
        hand.WaitUntil(() => spawner.activeLine!.Get<PushLine2>().fsm.currentState == PushLine2.State.Waiting);
        hand.Wait(1f);

        var line = spawner.activeLine!;
        var head = line.FindInChildren<LineTrigger>()!.Transform;
        var rings = toy.Named("Ring").ConvertAll(ring => ring.Transform.Position.X);
        hand.Press();

        // How fast the lines go, from two looks at the head a moment apart once they are on their way.
        var seenHead = hand.Watch(() => line.Exists() ? head.Position.X : float.NaN);
        hand.Wait(SightingGap);
        var first = seenHead();
        hand.Wait(SightingGap);
        var lead = (seenHead() - first) / SightingGap * hand.Lead;
        if (!float.IsFinite(lead)) return;

        foreach (var corner in rings.Zip(rings.Skip(1), (from, to) => (from + to) / 2f))
        {
            if (!hand.WaitUntil(() => !line.Exists() || head.Position.X + lead >= corner) || !line.Exists()) return;

            hand.Wait(hand.Between(0.05f, 0.35f));
            if (hand.IsDown) hand.Release();
            else hand.Press();
        }
        hand.WaitUntil(() => !line.Exists());
    }
}
