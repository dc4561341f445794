/*
 * Draws the four small pictures that the leads hand to Instrument as their Emblem delegates, each
 * centred on the origin of a child that Instrument turns by the lead's spin. All but Drop set
 * their strokes along Spokes, so they repeat evenly round that centre, starting from straight up.
 */
using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

// The pictures on the instruments' dials.
public sealed partial class PlugsScene
{
    private static IEnumerable<Vector2> Spokes(int count) =>
        Enumerable.Range(0, count).Select(spoke => MathUtils.AngleToVector(90f + 360f * spoke / count));

    private static void Cups(SceneObject dial)
    {
        foreach (var spoke in Spokes(3))
        {
            dial.Line([Vector2.Zero, spoke * 0.36f], Look.Line(Palette.Ink));
            dial.Disc(spoke * 0.36f + spoke.Perpendicular * 0.08f, 0.16f, Look.Solid(Palette.Teal));
        }
    }

    private static void Drop(SceneObject dial)
    {
        // Steps 0 to 24 sweep from 150 to 390 degrees and leave the top 120 open, where the
        // appended tip at (0, 0.45) makes the point.
        var belly = Enumerable.Range(0, 25)
            .Select(step => new Vector2(0f, -0.12f) + MathUtils.AngleToVector(150f + 10f * step) * 0.29f);
        dial.Line(belly.Append(new Vector2(0f, 0.45f)), Look.Solid(Palette.Sky));
    }

    private static void Sun(SceneObject dial)
    {
        dial.Disc(Vector2.Zero, 0.24f, Look.Solid(Palette.Ochre));
        foreach (var spoke in Spokes(8)) dial.Line([spoke * 0.36f, spoke * 0.53f], Look.Line(Palette.Ink));
    }

    private static void Flake(SceneObject dial)
    {
        foreach (var spoke in Spokes(6))
        {
            dial.Line([Vector2.Zero, spoke * 0.52f], Look.Line(Palette.Plum));
            dial.Chevron(spoke * 0.36f, MathUtils.VectorToAngle(-spoke), Palette.Plum);
        }
    }
}
