/*
 * Works scene_bars in a fixed order of gauges, one knob at a time, and turns to the pump only
 * after the last gauge.
 */
using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>Takes each knob that shows no tick to its mark and holds it there, then pumps the frog out.</summary>
public sealed class BarsWalkthrough : Walkthrough
{
    /// <summary>
    /// Tor stands three times because an entry moves at most one knob, the first found within its
    /// gauge.
    /// </summary>
    private static readonly string[] Pulls = ["Gate", "Mire", "Tor", "Tor", "Tor", "Fell"];

    public override string Scene => "scene_bars";

    public override void Play(Toy toy, Hand hand)
    {
        foreach (var place in Pulls)
        {
            var gauge = toy.Named(place)[0];
            // A gauge without a knob is passed over, but one with a knob must hold a mark, since
            // First throws on none.
            if (toy.Named("Arrows").Find(arrows => arrows.IsWithin(gauge)) is not { } knob || !hand.Grab(knob)) continue;

            var mark = toy.Named("Mark").First(mark => mark.IsWithin(gauge));
            hand.MoveTo(mark.Transform.Position2 + new Vector2(0f, hand.Between(-0.08f, 0.08f)));
            hand.WaitUntil(() => !knob.ActiveInHierarchy, timeout: 6f);
            hand.Wait(0.25f);
            hand.Release();
        }

        var pump = toy.One<PushOutBulgeBlob>();
        if (!pump.isDone && hand.Grab(pump.vertical))
        {
            var rest = hand.Position;
            // Even strokes go 1.2 above the rest point and odd ones 0.5 below; the cap of 60 ends
            // a pump that never finishes.
            for (var stroke = 0; stroke < 60 && !pump.isDone; stroke++)
                hand.MoveTo(rest + new Vector2(0f, stroke % 2 == 0 ? 1.2f : -0.5f));
            hand.Wait(0.25f);
            hand.Release();
        }
        hand.Wait(2.5f);
    }
}
