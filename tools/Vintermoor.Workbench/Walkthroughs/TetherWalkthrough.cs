using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>Hauls the chain out hand over hand, from near the hole to the far side of the sheet.</summary>
public sealed class TetherWalkthrough : Walkthrough
{
    public override string Scene => "scene_tether";

    public override void Play(Toy toy, Hand hand)
    {
        var chain = toy.One<ChainReleaser>();
        var link = chain.Get<ChainElements>().elements[chain.releaseCount - 3];
        hand.Drag(link, new Vector2(hand.Between(3f, 4.5f), hand.Between(-2.2f, 3f)), speed: 0.7f);
    }
}
