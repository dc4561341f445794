/*
 * Fills the page of scene_draw with one long line and up to six curls, each traced by Draw from a
 * function of t running from 0 to 1.
 */
using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Walkthroughs;

/// <summary>Draws a changeable year, doodles curls until the page may go, and sends it.</summary>
public sealed class DrawWalkthrough : Walkthrough
{
    public override string Scene => "scene_draw";

    public override void Play(Toy toy, Hand hand)
    {
        var paper = toy.One<DrawShape>().drawingArea;
        var page = Rect.FromCenter(paper.Transform.Position2, paper.Get<BoxCollider>().Size);

        var phase = hand.Between(0f, MathF.Tau);
        // The line tops out at 0.3 + 0.32 + 0.08 = 0.70, short of the curls' middles at 0.72 and
        // up.
        Draw(
            hand, t => page.PointAt(new(0.03f + 0.94f * t, 0.3f + 0.32f * MathF.Sin(MathF.PI * t) + 0.08f * MathF.Sin(22f * t + phase))));
        for (var curl = 0; curl < 6 && toy.Named("Send to print") is []; curl++)
        {
            // The middles step through 0.12, 0.50 and 0.88 across, and the last three curls reuse
            // those columns.
            var middle = page.PointAt(new(0.12f + curl % 3 * 0.38f, hand.Between(0.72f, 0.82f)));
            Draw(hand, t => middle + MathUtils.AngleToVector(1000f * t) * (0.1f + 0.7f * t));
        }

        hand.Wait(0.6f);
        if (toy.Named("Send to print") is [var button]) hand.Click(button.Transform.Position2);
        hand.Wait(0.5f);
    }

    private static void Draw(Hand hand, Func<float, Vector2> curve)
    {
        const int steps = 100;

        hand.MoveTo(curve(0f));
        hand.Press();
        // Starts at step 1 because the hand was already at curve(0) when it pressed.
        hand.Trace(Enumerable.Range(1, steps).Select(step => curve((float)step / steps)), speed: 0.45f);
        hand.Release();
    }
}
