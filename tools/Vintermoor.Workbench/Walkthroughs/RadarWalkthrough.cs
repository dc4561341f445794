/*
 * Covers the bare pins of scene_radar one by one, looking afresh on each pass for the one nearest
 * the hand, until none is bare.
 */
using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>Pulls the rose out over the nearest bare pin, again and again.</summary>
public sealed class RadarWalkthrough : Walkthrough
{
    public override string Scene => "scene_radar";

    public override void Play(Toy toy, Hand hand)
    {
        while (toy.All<SpikeCurve>().Where(IsBare).MinBy(pin => Vector2.Distance(pin.Transform.Position2, hand.Position)) is { } next)
        {
            // Pins are placed about the origin, so a normalized position is the direction to pull.
            var (outwards, rose) = (next.Transform.Position2.Normalized, next.activatorCurve!.Get<LayeredCurveState>());
            // Grips 0.4 inside the curve at this pin: at a value of 2, that is 1.6 out.
            if (!hand.Grab(() => outwards * (rose.positions[next.spikeIds[0]] - 0.4f))) continue;

            hand.MoveTo(outwards * (next.spikeLength + hand.Between(0.2f, 0.5f)));
            hand.WaitUntil(() => !IsBare(next), timeout: 0.5f);
            hand.Release();
        }
        hand.Wait(0.5f);
    }

    private static bool IsBare(SpikeCurve pin) => pin.states[0] == SpikeCurve.State.NotTouching;
}
