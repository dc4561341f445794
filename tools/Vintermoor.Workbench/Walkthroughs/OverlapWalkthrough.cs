using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>Takes either circle by its outer half, pulls it to the frame and holds on until it is torn away.</summary>
public sealed class OverlapWalkthrough : Walkthrough
{
    public override string Scene => "scene_overlap";

    public override void Play(Toy toy, Hand hand)
    {
        var side = MathF.CopySign(1f, hand.Between(-1f, 1f));
        var circle = toy.Named(side < 0f ? "Fog" : "Mist")[0];
        if (!hand.Grab(() => circle.Transform.Position2 + new Vector2(side * 1.4f, -0.3f))) return;

        hand.MoveTo(new Vector2(side * hand.Between(5.3f, 5.9f), hand.Between(-0.6f, 0.2f)), speed: 0.6f);
        hand.WaitUntil(() => hand.Held is null, timeout: 2.5f);
        hand.Release();
        hand.Wait(0.8f);
    }
}
