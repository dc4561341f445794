/*
 * Goes once through the marks of scene_spikes, skipping those already touched.
 */
using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>Pulls the sea up over each bare mark in turn.</summary>
public sealed class SpikesWalkthrough : Walkthrough
{
    public override string Scene => "scene_spikes";

    public override void Play(Toy toy, Hand hand)
    {
        foreach (var mark in toy.All<SpikeCurve>())
        {
            if (mark.states[0] != SpikeCurve.State.NotTouching) continue;

            // One x serves both grip and pull, so the hand rises straight up.
            var (x, sea) = (mark.Transform.Position.X + hand.Between(-0.2f, 0.2f), mark.activatorCurve!.Get<LayeredCurveState>());
            // Read through a function, so the grip can follow the sea's height, 0.5 under its
            // surface.
            if (!hand.Grab(() => new Vector2(x, sea.positions[mark.spikeIds[0]] - 0.5f))) continue;

            hand.MoveTo(new Vector2(x, mark.spikeLength + hand.Between(0.4f, 0.7f)));
            hand.WaitUntil(() => mark.states[0] != SpikeCurve.State.NotTouching, timeout: 0.5f);
            hand.Release();
        }
        hand.Wait(0.5f);
    }
}
