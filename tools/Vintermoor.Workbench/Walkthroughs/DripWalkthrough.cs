using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>Presses the warm air to the middle until a drop falls, and lets it spring back.</summary>
public sealed class DripWalkthrough : Walkthrough
{
    public override string Scene => "scene_drip";

    public override void Play(Toy toy, Hand hand)
    {
        var dripping = toy.One<TurnIntoBlobWhenDropReached>();
        var fallen = dripping.counter;
        if (!hand.Grab(toy.Named("Warm")[0])) return;

        var middle = hand.Position with { X = 0f };
        hand.Steer(() => middle, () => dripping.counter > fallen, timeout: 3f, speed: 0.2f);
        hand.Wait(0.3f);
        hand.Release();
        hand.Wait(0.7f);
    }
}
