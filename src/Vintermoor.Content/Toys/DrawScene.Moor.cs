/*
 * Draws the scenery of the drawing page and wires it to a progress value, so that it changes with
 * no update code here. Build passes Moor the smoothed share of the page's work that is done, and
 * Moor hands it to Sky and to the colours of the outlines that Hills returns. Flower and
 * Invitation stand apart from that value: Month pops up a flower once its column is inked, and
 * Build hides the invitation at the first ink. Sky, ridges and geese are placed by shares of Plot,
 * so they follow the page when it is stretched.
 */
using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

public sealed partial class DrawScene
{
    /// <summary>
    /// From the farthest: each ridge's mean height as a share of the plot's, and its colour at dawn and in the sun.
    /// </summary>
    private static readonly (float Height, float Phase, Color Dawn, Color Day)[] Ridges =
    [
        (0.25f, 0.6f, Color.FromHex(0x9A9CC4), Color.FromHex(0xDE9C86)),
        (0.175f, 3f, Color.FromHex(0x676A99), Color.FromHex(0x96697A)),
        (0.105f, 5.2f, Color.FromHex(0x3D4266), Color.FromHex(0x4F4A63)),
    ];

    /// <summary>The view behind the page: the sun comes up, the hills warm and the geese come back.</summary>
    private void Moor(SceneObject root, FloatValue progress)
    {
        var moor = root.AddChild("Moor", Vector2.Zero, Depth.Backdrop);
        Sky(moor, progress);

        // The outer object holds the starting place, because the inner one's local position is
        // driven by progress: at 1 the sun stands 0.7 right of and 2.3 above it, in scene units
        // rather than shares of the plot.
        var sun = moor.AddChild("Sunrise", Plot.PointAt(new(0.72f, 0.22f))).AddChild("Sun")
            .With(new LocalPositionFromFloat { floatSource = progress, axis = new Vector3(0.7f, 2.3f, 0f) });
        sun.Disc(Vector2.Zero, 1.2f, Look.Flat(Color.White.WithAlpha(0.3f))).ScaledBy(progress.Remap(0f, 1f, 0.8f, 1f));
        sun.Disc(Vector2.Zero, 0.75f, Look.Flat(Color.FromHex(0xFFFAEA)));

        foreach (var (height, phase, dawn, day) in Ridges)
            Hills(moor, height, phase).FilledBy(moor.Wire(new LerpColor { start = dawn, end = day, lerp = progress }));

        for (var goose = 0; goose < 5; goose++)
        {
            // Whole-number division gives ranks 0, 1, 1, 2, 2: one leader, then pairs that trail
            // on either side, odd geese above and even ones below.
            var rank = (goose + 1) / 2;
            var at = Plot.PointAt(new(0.3f, 0.83f)) + new Vector2(-0.6f * rank, (goose % 2 == 0 ? -0.3f : 0.27f) * rank);
            // The geese appear one by one at 0.55, 0.64, 0.73, 0.82 and 0.91, so the last is there
            // before progress is full.
            var wings = moor.AddChild("Goose", at).PopsUp(progress.AtLeast(0.55f + goose * 0.09f));
            foreach (var side in new[] { -1f, 1f })
                wings.Line(
                    [Vector2.Zero, new(side * 0.11f, 0.11f), new(side * 0.26f, 0.12f)], Look.Line(Palette.SoftInk, 0.04f), smooth: true);
        }
    }

    /// <summary>Blue or gold overhead, with a glow laid over it in thin bands that deepens towards the horizon.</summary>
    private void Sky(SceneObject moor, FloatValue progress)
    {
        const int bands = 32;

        var overhead = new LerpColor { start = Color.FromHex(0xCFE0F2), end = Color.FromHex(0xFAEBC8), lerp = progress };
        moor.Box(Plot, Look.Flat(Palette.Paper)).FilledBy(moor.Wire(overhead));
        for (var band = 0; band < bands; band++)
        {
            var rect = Rect.FromMinMax(Plot.PointAt(new(0f, (float)band / bands)), Plot.PointAt(new(1f, (band + 1f) / bands)));
            // The glow does not depend on progress. Its opacity falls from 1 in the lowest band
            // through 0.5 in band 16 to about 0.03 at the top, where the changing colour behind
            // shows through.
            moor.Box(rect, Look.Flat(Color.FromHex(0xF9C9A4).WithAlpha(1f - (float)band / bands)));
        }
    }

    private SceneObject Hills(SceneObject moor, float height, float phase)
    {
        const int steps = 64;

        // The extra step puts a point on both edges of the plot. The two waves together shift a
        // ridge by at most 0.05, so even the lowest, at 0.105, stays above the plot's foot.
        var ridge = Enumerable.Range(0, steps + 1).Select(step => (float)step / steps)
            .Select(x => Plot.PointAt(new(x, height + 0.038f * MathF.Sin(7f * x + phase) + 0.012f * MathF.Sin(16f * x + 2f * phase))));
        // The two bottom corners close the outline into an area that can be filled. Moor drives
        // the fill from progress, in place of the colour given here.
        return moor.Line([Plot.Min, .. ridge, new(Plot.XMax, Plot.Y)], Look.Flat(Palette.Plum));
    }

    private static void Flower(SceneObject flower, Color color, float height)
    {
        var head = new Vector2(0f, height);
        flower.Line([Vector2.Zero, head], Look.Line(Palette.Moss, 0.05f));
        for (var petal = 0; petal < 5; petal++)
            flower.Disc(head + MathUtils.AngleToVector(90f + petal * 72f) * 0.11f, 0.085f, Look.Flat(color.Wash(0.75f)));
        // The petals stop 0.025 short of the middle, and this disc covers the gap.
        flower.Disc(head, 0.06f, Look.Flat(Color.White));
    }

    /// <summary>A dot in January and the dotted beginning of a line, to show what is wanted.</summary>
    private SceneObject Invitation(SceneObject root)
    {
        var invitation = root.AddChild("Invitation", Plot.PointAt(new(0.04f, 0.52f)), Depth.Targets);
        Vector2[] trail =
            [.. Enumerable.Range(1, 17).Select(dot => dot * 0.2f).Select(x => new Vector2(x, 0.2f * x + 0.3f * MathF.Sin(2.1f * x)))];
        foreach (var dot in trail[..^1]) invitation.Disc(dot, 0.04f, Look.Flat(Palette.SoftInk));
        invitation.Chevron(trail[^1], MathUtils.VectorToAngle(trail[^1] - trail[^2]), Palette.SoftInk);
        invitation.Disc(Vector2.Zero, 0.2f, Look.Solid(Palette.Sky));
        invitation.Label("Start here", new Vector2(-0.2f, -0.5f), HorizontalAlign.Left, Palette.Ink);
        return invitation;
    }
}
