using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>Turns both wanted slices to the gap, and stretches this year's across.</summary>
public sealed class BridgeWalkthrough : Walkthrough
{
    public override string Scene => "scene_bridge";

    public override void Play(Toy toy, Hand hand)
    {
        hand.Wait(0.4f);
        var merger = toy.One<PieMerger>();
        var state = merger.Get<PieMergerConnectionState>();
        if (merger is not { activeSegmentA: { } from, activeSegmentB: { } to } || state.connectionStrength >= 1f) return;

        if (!Turn(hand, to, Facing(to, from)) || !Turn(hand, from, Facing(from, to))) return;
        hand.MoveTo(PieMoves.PointOn(to, 0.85f), speed: 0.6f);
        hand.WaitUntil(() => state.connectionStrength >= 1f, timeout: 1.5f);
    }

    // The years stand side by side in a wide window and one above the other in a tall one.
    private static float Facing(SceneObject slice, SceneObject other) =>
        MathUtils.VectorToAngle(other.Transform.Position2 - slice.Transform.Position2);

    /// <summary>Takes a slice round to an angle, and keeps hold of it.</summary>
    private static bool Turn(Hand hand, SceneObject slice, float angle)
    {
        if (!hand.Grab(() => PieMoves.PointOn(slice, 0.7f))) return false;

        var center = slice.Transform.Position2;
        var spoke = hand.Position - center;
        var turn = Scalar.DeltaAngle(MathUtils.VectorToAngle(spoke), angle + hand.Between(-8f, 8f));
        hand.Trace(Enumerable.Range(1, 12).Select(step => center + MathUtils.Rotate(spoke, turn * step / 12f)), speed: 0.5f);
        hand.Wait(hand.Between(0.25f, 0.4f));
        return true;
    }
}
