using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>What the hand does with any pie.</summary>
public static class PieMoves
{
    /// <summary>The place on a slice's middle line at a multiple of its radius.</summary>
    public static Vector2 PointOn(SceneObject slice, float reach)
    {
        var arc = slice.Get<Arc>();
        return slice.Transform.Position2 + MathUtils.AngleToVector(arc.GetAngle(0.5f)) * arc.radius * reach;
    }

    /// <summary>Draws a slice outwards until it pops, to the side where the window has more room.</summary>
    public static void PullOut(this Hand hand, SceneObject slice)
    {
        var (center, radius, aim) = (slice.Transform.Position2, slice.Get<Arc>().radius, PointOn(slice, 0.6f));
        if (!hand.Grab(() => aim = slice.Exists() ? PointOn(slice, 0.6f) : aim) || hand.Held is not { } held) return;

        var outwards = (hand.Position - center).Normalized;
        var way = Screen.Width > Screen.Height
            ? new Vector2(Scalar.Sign(outwards.X), outwards.Y * 0.25f)
            : new Vector2(outwards.X * 0.25f, Scalar.Sign(outwards.Y));
        var far = center + way.Normalized * radius * 2.4f;
        hand.Steer(() => far, until: () => !held.Exists(), timeout: 3f, speed: 0.45f);
        hand.Wait(hand.Between(0.1f, 0.2f));
        hand.Release();
    }

    /// <summary>Carries a loose piece to a place and lets it go.</summary>
    public static void Deliver(this Hand hand, SceneObject piece, Func<Vector2> place)
    {
        var seen = piece.Transform.Position2;
        if (!hand.Grab(() => seen = piece.Exists() ? piece.Transform.Position2 : seen)) return;

        hand.MoveTo(place);
        hand.Wait(hand.Between(0.15f, 0.3f));
        hand.Release();
        hand.WaitUntil(() => !piece.Exists(), timeout: 1f);
    }
}
