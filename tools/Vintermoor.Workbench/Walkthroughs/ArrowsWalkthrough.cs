/*
 * Plays scene_arrows in two passes, the pad first and then the heads, letting go after each hold
 * so that the next grab starts with a free hand.
 */
using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>Strokes the big arrow until it is limp, then pushes each head straight back into the calm.</summary>
public sealed class ArrowsWalkthrough : Walkthrough
{
    /// <summary>
    /// Heads left of this line are skipped; the drop range of -2.8 to -1.8 lies wholly beyond it.
    /// </summary>
    private const float WellInsideTheCalm = -1.5f;

    public override string Scene => "scene_arrows";

    public override void Play(Toy toy, Hand hand)
    {
        if (toy.Named("Pad") is [.., var pad] && hand.Grab(pad))
        {
            // Only the pad going inactive ends the strokes, which swap sides each time.
            for (var side = 1f; pad.ActiveInHierarchy; side = -side)
                hand.MoveTo(pad.Transform.Position2 + new Vector2(side * hand.Between(1.5f, 3f), hand.Between(-0.2f, 0.2f)), speed: 1.5f);
            hand.Release();
            hand.Wait(1f);
        }

        foreach (var head in toy.Named("Head"))
        {
            if (head.Transform.Position.X < WellInsideTheCalm || !hand.Grab(head)) continue;

            hand.MoveTo(new Vector2(hand.Between(-2.8f, -1.8f), hand.Position.Y + hand.Between(-0.8f, 0.8f)));
            hand.Wait(0.4f);
            hand.Release();
        }
        hand.Wait(1f);
    }
}
