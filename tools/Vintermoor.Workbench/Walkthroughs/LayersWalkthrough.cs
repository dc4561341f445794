using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>Herds the hare under the nearest berry with a drift behind it, heaves it up, and at last herds it home.</summary>
public sealed class LayersWalkthrough : Walkthrough
{
    /// <summary>How far behind the hare a drift is raised to set it sliding.</summary>
    private const float Behind = 1.6f;
    private const float SnowLevel = 2f;

    public override string Scene => "scene_layers";

    public override void Play(Toy toy, Hand hand)
    {
        var hare = toy.Named("Hare")[0].Transform;
        var berry = toy.Named("Fruit").MinBy(fruit => MathF.Abs(fruit.Transform.Position.X - hare.Position.X));
        var goal = (berry ?? toy.Named("Home")[0]).Transform.Position.X;

        if (MathF.Abs(goal - hare.Position.X) > 0.45f) Herd(hand, hare, goal);
        else if (berry is not null && hand.Grab(new Vector2(hare.Position.X + hand.Between(-0.1f, 0.1f), SnowLevel)))
        {
            hand.WaitUntil(() => !berry.Active, timeout: 1.2f);
            hand.Wait(0.2f);
        }

        hand.Release();
        hand.Wait(0.7f);
    }

    private static void Herd(Hand hand, Transform hare, float goal)
    {
        var way = Scalar.Sign(goal - hare.Position.X);
        if (!hand.Grab(new Vector2(Scalar.Clamp(hare.Position.X - way * Behind, 0.15f, 9.85f), SnowLevel))) return;

        // It slides on a little when the drift sinks.
        hand.Steer(() => new Vector2(hare.Position.X - way * Behind, SnowLevel), () => (goal - hare.Position.X) * way < 0.8f, speed: 0.4f);
        hand.Wait(hand.Between(0.1f, 0.2f));
    }
}
