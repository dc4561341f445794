using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

public sealed partial class DrawScene
{
    /// <summary>The view behind the page, kept pale so that the ink stands out: the sun comes up and the geese come back.</summary>
    private static void Moor(SceneObject root, FloatValue progress)
    {
        var moor = root.AddChild("Moor", Vector2.Zero, Depth.Backdrop);
        var sky = moor.Wire(
            new LerpColor { start = Color.Lerp(Color.White, Palette.Sky, 0.16f), end = Palette.Ochre.Wash(0.14f), lerp = progress });
        moor.Box(Plot, Look.Flat(Palette.Paper)).FilledBy(sky);

        var sun = moor.AddChild("Sunrise", Plot.PointAt(new(0.72f, 0.25f))).AddChild("Sun")
            .With(new LocalPositionFromFloat { floatSource = progress, axis = new Vector3(0.7f, 3.3f, 0f) });
        sun.Disc(Vector2.Zero, 1.15f, Look.Flat(Palette.Ochre.WithAlpha(0.14f))).ScaledBy(progress.Remap(0f, 1f, 0.7f, 1f));
        sun.Disc(Vector2.Zero, 0.75f, Look.Flat(Palette.Ochre.Wash(0.5f)));

        Hills(moor, height: 0.3f, phase: 0.6f, Palette.Plum.Wash(0.2f));
        Hills(moor, height: 0.2f, phase: 3f, Palette.Teal.Wash(0.22f));
        Hills(moor, height: 0.1f, phase: 5.2f, Palette.Moss.Wash(0.34f));

        for (var goose = 0; goose < 5; goose++)
        {
            var rank = (goose + 1) / 2;
            var at = Plot.PointAt(new(0.3f, 0.83f)) + new Vector2(-0.6f * rank, (goose % 2 == 0 ? -0.3f : 0.27f) * rank);
            var wings = moor.AddChild("Goose", at).PopsUp(progress.AtLeast(0.55f + goose * 0.09f));
            foreach (var side in new[] { -1f, 1f })
                wings.Line(
                    [Vector2.Zero, new(side * 0.11f, 0.11f), new(side * 0.26f, 0.12f)], Look.Line(Palette.SoftInk, 0.04f), smooth: true);
        }
    }

    /// <param name="height">The ridge's mean height, as a share of the plot's.</param>
    private static void Hills(SceneObject moor, float height, float phase, Color color)
    {
        const int steps = 64;

        var ridge = Enumerable.Range(0, steps + 1).Select(step => (float)step / steps)
            .Select(x => Plot.PointAt(new(x, height + 0.045f * MathF.Sin(7f * x + phase) + 0.018f * MathF.Sin(16f * x + 2f * phase))));
        moor.Line([Plot.Min, .. ridge, new(Plot.XMax, Plot.Y)], Look.Flat(color));
    }

    private static void Flower(SceneObject flower, Color color, float height)
    {
        var head = new Vector2(0f, height);
        flower.Line([Vector2.Zero, head], Look.Line(Palette.Moss, 0.05f));
        for (var petal = 0; petal < 5; petal++)
            flower.Disc(head + MathUtils.AngleToVector(90f + petal * 72f) * 0.11f, 0.085f, Look.Flat(color));
        flower.Disc(head, 0.06f, Look.Flat(Color.White));
    }

    /// <summary>A dot in January and the dotted beginning of a line, to show what is wanted.</summary>
    private static SceneObject Invitation(SceneObject root)
    {
        var invitation = root.AddChild("Invitation", Plot.PointAt(new(0.04f, 0.48f)), Depth.Targets);
        Vector2[] trail =
            [.. Enumerable.Range(1, 17).Select(dot => dot * 0.2f).Select(x => new Vector2(x, 0.2f * x + 0.3f * MathF.Sin(2.1f * x)))];
        foreach (var dot in trail[..^1]) invitation.Disc(dot, 0.04f, Look.Flat(Palette.SoftInk));
        invitation.Chevron(trail[^1], MathUtils.VectorToAngle(trail[^1] - trail[^2]), Palette.SoftInk);
        invitation.Disc(Vector2.Zero, 0.2f, Look.Solid(Palette.Sky));
        invitation.Label("Start here", new Vector2(-0.2f, -0.5f), HorizontalAlign.Left);
        return invitation;
    }
}
