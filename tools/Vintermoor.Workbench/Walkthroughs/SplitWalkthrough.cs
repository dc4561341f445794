using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>Picks a rabbit and pulls it towards a far corner of the field, until it parts from its mate.</summary>
public sealed class SplitWalkthrough : Walkthrough
{
    public override string Scene => "scene_split";

    public override void Play(Toy toy, Hand hand)
    {
        var rabbits = toy.Named("Rabbit");
        var rabbit = rabbits[(int)hand.Between(0f, rabbits.Count - 0.01f)];
        if (!hand.Grab(rabbit)) return;

        var corner = new Vector2(MathF.CopySign(4.6f, -hand.Position.X), hand.Between(-2.4f, 2.6f));
        hand.Steer(() => corner, () => hand.Held is null, timeout: 2.5f, speed: 0.6f);
        hand.Release();
        hand.Wait(0.4f);
    }
}
