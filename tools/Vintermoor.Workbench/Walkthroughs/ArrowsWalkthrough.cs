using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>Strokes the big arrow until it is limp, then leads each head round into the calm.</summary>
public sealed class ArrowsWalkthrough : Walkthrough
{
    private const float WellInsideTheCalm = -1.5f;

    public override string Scene => "scene_arrows";

    public override void Play(Toy toy, Hand hand)
    {
        if (toy.Named("Pad") is [.., var pad] && hand.Grab(pad))
        {
            for (var side = 1f; pad.ActiveInHierarchy; side = -side)
                hand.MoveTo(pad.Transform.Position2 + new Vector2(side * hand.Between(1.5f, 3f), hand.Between(-0.2f, 0.2f)), speed: 1.5f);
            hand.Release();
            hand.Wait(1f);
        }

        foreach (var head in toy.Named("Head"))
        {
            if (head.Transform.Position.X < WellInsideTheCalm || !hand.Grab(head)) continue;

            var row = head.FindInParents<ChainElements>()!.Transform.Position.Y;
            var side = row > 0f ? -1f : 1f;
            hand.MoveTo(Vector2.Lerp(hand.Position, new Vector2(WellInsideTheCalm, row + side * 3f), 0.5f));
            hand.MoveTo(new Vector2(hand.Between(-2.8f, -2f), row + side * hand.Between(0.6f, 1.2f)));
            hand.Wait(0.4f);
            hand.Release();
        }
        hand.Wait(1f);
    }
}
