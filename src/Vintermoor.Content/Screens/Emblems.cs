using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Screens;

/// <summary>The two marks of the game: the almanac's pie, and the bars of the office that publishes it.</summary>
public static class Emblems
{
    private const float LineWidth = 5f;

    // Each slice ends at this share of a turn, clockwise from the top.
    private static readonly (float End, Color Color)[] Slices =
        [(0.42f, Palette.Teal), (0.66f, Palette.Ochre), (0.86f, Palette.Coral), (1f, Palette.Plum)];

    private static readonly (float Height, Color Color)[] Bars =
        [(0.45f, Palette.Sky), (0.8f, Palette.Teal), (0.6f, Palette.Ochre), (1f, Palette.Coral)];

    private static readonly AnimatedProperty Height = AnimatedProperty.Of<UIRect>(rect => rect.Height, (rect, to) => rect.Height = to);

    /// <summary>The pie, swaying a little, centred at a height above the middle of its parent.</summary>
    public static void Pie(this SceneObject parent, float y, float diameter)
    {
        // A shaker takes its own object to the origin when hidden, so the one above it holds the place.
        var pie = parent.Area("Pie", Widgets.Middle(y, diameter, diameter)).Area("Sway", UIRect.Fill())
            .With(new Shake { useTranslation = false, rotationAmplitude = 14f, frequency = 0.2f });
        foreach (var (end, color) in Slices.Reverse())
        {
            var slice = pie.Panel("Slice", UIRect.Fill(new Insets(LineWidth / 2f)), color, Corners.Round).Get<UIImage>();
            (slice.FillAmount, slice.FillDirection) = (end, FillDirection.Clockwise);
        }

        foreach (var (end, _) in Slices)
        {
            var spoke = pie.Area("Spoke", UIRect.Fill());
            spoke.Transform.LocalAngle = -360f * end;
            spoke.Panel("Line", UIRect.At(Anchor.Top, new(0f, -1f), new(LineWidth, diameter / 2f + 1f)), Palette.Ink, Corners.Round);
        }

        pie.Panel("Rim", UIRect.Fill(), Palette.Ink, Corners.Round).Get<UIImage>().Outline = LineWidth;
    }

    /// <summary>Four bars that grow from their base line one after another.</summary>
    public static SceneObject GrowingBars(this SceneObject parent, float y, float size)
    {
        var chart = parent.Area("Bars", Widgets.Middle(y, size * 1.3f, size));
        for (var i = 0; i < Bars.Length; i++)
        {
            var place = UIRect.At(Anchor.Bottom, new((i - 1.5f) * size * 0.29f, 0f), new(size * 0.23f, 0f));
            var growth = KeyframeCurve.EaseInOut(0.15f + 0.12f * i, 0f, 0.6f + 0.12f * i, size * Bars[i].Height);
            var bar = chart.Panel("Bar", place, Palette.Ink, new Corners(14f, 14f, 0f, 0f))
                .With(Widgets.Playing(new AnimationTrack(Height, growth)));
            bar.Panel("Fill", UIRect.Fill(new Insets(LineWidth)), Bars[i].Color, new Corners(9f, 9f, 0f, 0f));
        }

        chart.Panel("Base", UIRect.BottomBand(LineWidth), Palette.Ink, Corners.Round);
        return chart;
    }
}
