using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>Takes either circle by its outer half, pulls it to the frame and holds on until it is torn away.</summary>
public sealed class OverlapWalkthrough : Walkthrough
{
    public override string Scene => "scene_overlap";

    public override void Play(Toy toy, Hand hand)
    {
        var side = MathF.CopySign(1f, hand.Between(-1f, 1f));
        var (fog, mist) = (toy.Named("Fog")[0], toy.Named("Mist")[0]);
        var circle = side < 0f ? fog : mist;

        // The circles part across a wide window and up a tall one.
        var line = (mist.Transform.Position2 - fog.Transform.Position2).Normalized;
        var (outwards, aside) = (line * side, line.Perpendicular);
        if (!hand.Grab(() => circle.Transform.Position2 + outwards * 1.4f - aside * 0.3f)) return;

        var (far, off) = (hand.Between(5.3f, 5.9f), hand.Between(-0.6f, 0.2f));
        hand.MoveTo(outwards * far + aside * off, speed: 0.6f);
        hand.WaitUntil(() => hand.Held is null, timeout: 2.5f);
        hand.Release();
        hand.Wait(0.8f);
    }
}
