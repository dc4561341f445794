using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>Turns the lines about halfway between each crossing and the next ring.</summary>
public sealed class CrossingWalkthrough : Walkthrough
{
    public override string Scene => "scene_crossing";

    public override void Play(Toy toy, Hand hand)
    {
        var spawner = toy.One<LineInstantiator>();
        hand.MoveTo(toy.One<WorldButton>().Transform.Position2);
        hand.WaitUntil(() => spawner.activeLine!.Get<PushLine2>().fsm.currentState == PushLine2.State.Waiting);
        hand.Wait(1f);

        var line = spawner.activeLine!;
        var (head, slope) = (line.FindInChildren<LineTrigger>()!.Transform, line.Get<PushLinePhysics>().maxSlope);
        hand.Press();
        foreach (var ring in toy.Named("Ring").Skip(1).Select(ring => ring.Transform.Position2))
        {
            var (misjudged, onward) = (hand.Between(-0.25f, 0.25f), hand.IsDown ? 1f : -1f);
            float CrossingIfTurnedNow() => head.Position.X + (head.Position.Y - ring.Y) * onward / slope;
            if (!hand.WaitUntil(() => !line.Exists() || CrossingIfTurnedNow() >= ring.X + misjudged) || !line.Exists()) return;

            if (hand.IsDown) hand.Release();
            else hand.Press();
        }
        hand.WaitUntil(() => !line.Exists());
    }
}
