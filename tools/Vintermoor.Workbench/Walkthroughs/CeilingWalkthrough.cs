/*
 * Closes the clouds of scene_ceiling in reverse of the order they are listed, gripping each near
 * its left end and sweeping right.
 */
using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>From the top cloud down: lifts one end above its line, then strokes along to the other.</summary>
public sealed class CeilingWalkthrough : Walkthrough
{
    private const float Inset = 0.5f;
    private const float Overshoot = 1f;

    public override string Scene => "scene_ceiling";

    public override void Play(Toy toy, Hand hand)
    {
        foreach (var cloud in toy.All<GrabbableLayer>().AsEnumerable().Reverse())
        {
            var underside = cloud.Get<LayeredCurveShape>().surfaceValuesObj;
            var (ceiling, heights) = (underside.Get<LayeredCurveStickyBounds>(), underside.Get<LayeredCurveState>().positions);
            // Every point of the underside is stuck already, so there is nothing to lift.
            if (ceiling.StuckCount == heights.Length) continue;

            var (origin, width) = (cloud.Transform.Position2, underside.Get<LayeredCurveWidth>().width);
            // Heights are looked up by share of the width: at width 10 the inset of 0.5 reads them
            // at 0.05.
            var grip = origin + new Vector2(Inset, NativeArrayFloatUtils.GetValue(heights, Inset / width) + 0.6f);
            if (!hand.Grab(grip)) continue;

            // The 0.6 repeats the grip's height above the curve, and Overshoot still leaves 0.7 to
            // spare when the jitter below takes off 0.3.
            var level = origin.Y + ceiling.max + 0.6f + Overshoot;
            hand.MoveTo(new Vector2(origin.X + 0.2f, level), speed: 0.7f);
            hand.MoveTo(new Vector2(origin.X + width, level + hand.Between(-0.3f, 0.3f)), speed: 0.45f);
            hand.Wait(0.3f);
            hand.Release();
        }
        hand.Wait(0.6f);
    }
}
