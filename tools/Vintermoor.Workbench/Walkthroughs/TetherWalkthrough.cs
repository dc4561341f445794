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

        // The walls stand in the sheet's corners. A sheet taller than wide has its pie at the head, and room below it.
        var corners = toy.Named("Wall").ConvertAll(wall => wall.Transform.Position2);
        var (low, high) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        var to = high.Y - low.Y > high.X - low.X
            ? new Vector2(hand.Between(-3f, 3f), hand.Between(low.Y + 1.5f, low.Y + 5f))
            : new Vector2(hand.Between(3f, 4.5f), hand.Between(-2.2f, 3f));
        hand.Drag(link, to, speed: 0.7f);
    }
}
