/*
 * Checks the rain gauge scene as a player sees it: the dashed marks are in sight, a knob held at
 * its mark finishes there, the written twists can be read, and one line of the story agrees with
 * the drawing. Each test opens the scene afresh, finds things by their names in it, and measures
 * in world units, turned into pixels or millimetres where needed. Within and Below walk the active
 * part of the scene tree, so something hidden counts as absent. WorldPoint and WorldBounds turn a
 * shape's own geometry into world positions for the checks of overlap and fit.
 */
using System.Text.RegularExpressions;
using Vintermoor.Content.Kit;

namespace Vintermoor.Desktop.Tests.Toys;

public sealed class RainGaugesTests : ToyTest
{
    /// <summary>
    /// The ink dashes are lost where something is painted over them, or where they lie on ink, such as an outline.
    /// Shapes are taken as their bounding boxes, which is strict enough for the round things beside the gauges.
    /// </summary>
    [Fact]
    public void EveryDashedMarkThatTheHintNamesIsInSight()
    {
        Open("scene_bars");
        var marks = Named("Mark");
        Assert.Equal(5, marks.Count);

        var shapes = Toy.FindAll<Shape>().Where(shape => shape.ShapeData.isFillEnabled).ToArray();
        foreach (var mark in marks)
        {
            var dashes = mark.FindInChildren<Shape>()!;
            var (from, to) = (WorldPoint(dashes, 0), WorldPoint(dashes, dashes.ShapeData.GetPolyPointCount() - 1));
            foreach (var shape in shapes)
            {
                // A smaller Z is nearer to the camera. A nearer shape hides the dashes whatever
                // its colour; one level with them or behind matters only if it is ink, as dashes
                // cannot be told from it.
                var isNearer = shape.Transform.Position.Z < dashes.Transform.Position.Z;
                if (!isNearer && shape.ShapeData.fillColor != Palette.Ink) continue;

                var bounds = WorldBounds(shape);
                // Eleven points are tried along the mark, at every tenth of its length, both ends
                // included.
                var hidden = Enumerable.Range(0, 11).Select(step => Vector2.Lerp(from, to, step / 10f)).Where(bounds.Contains);
                var what = $"{shape.Owner.Name} under {shape.Owner.Parent?.Name}";
                // The message is built even when nothing is hidden, so it uses FirstOrDefault:
                // First would throw on the empty sequence.
                Assert.False(hidden.Any(), $"{what} covers the mark at {hidden.FirstOrDefault()}.");
            }
        }
    }

    /// <summary>Each knob is taken to the height of its mark and held there: a gauge is done there, and stays there.</summary>
    [Theory]
    [InlineData("Gate", 1, 1280, 720)]
    [InlineData("Mire", 1, 1280, 720)]
    [InlineData("Tor", 3, 1280, 720)]
    [InlineData("Fell", 1, 1280, 720)]
    [InlineData("Fell", 1, 560, 1100)]
    [InlineData("Tor", 3, 560, 1100)]
    public void AGaugeHeldAtItsMark_IsDoneThere_AndRestsAtIt(string place, int strokes, int width, int height)
    {
        Open("scene_bars", width, height);
        var gauge = Named(place)[0];
        var mark = Within(gauge, "Mark")[0].Transform.Position2.Y;
        for (var stroke = 0; stroke < strokes; stroke++)
        {
            // A knob shows its arrows until it is done, so each stroke takes the last one still
            // showing them. Last throws if none is left, which fails a case that asks for too many
            // strokes.
            var knob = Within(gauge, "Knob").Last(knob => Within(knob, "Arrows").Count > 0);
            var grip = knob.Transform.Position2;
            Press(grip);
            Drag(grip, grip with { Y = mark }, speed: 3f);
            var waited = 0f;
            // The press is kept up while waiting, in steps of a tenth of a second, until the
            // arrows are gone. Letting go earlier would not test holding.
            for (; waited < 8f && Within(knob, "Arrows").Count > 0; waited += 0.1f) RunFor(0.1);
            Assert.True(waited < 8f, $"{place} is not done after 8 s at its mark, at {knob.Transform.Position2.Y - mark:0.00} from it.");
            Release();
        }
        RunFor(2);

        // The tolerance doubles in a tall window: 0.22 units at 1280 by 720, 0.44 at 560 by 1100.
        var rise = height > width ? 2f : 1f;
        foreach (var knob in Within(gauge, "Knob")) Assert.InRange(knob.Transform.Position2.Y - mark, -0.22f * rise, 0.22f * rise);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(560, 1100)]
    public void EachGaugeWithATwistSaysSoOnItselfBeforeItIsTouched(int width, int height)
    {
        Open("scene_bars", width, height);
        foreach (var place in new[] { "Mire", "Tor", "Fell", "Pond" })
        {
            var gauge = Named(place)[0];
            // Objects without text give null here, and OfType drops them.
            var words = Within(gauge, "Twist").SelectMany(Below).Select(thing => thing.Find<TextRenderer>()).OfType<TextRenderer>().ToList();
            Assert.True(words.Count > 0, $"{place} shows no twist.");
            foreach (var word in words)
            {
                Assert.NotEmpty(word.Text);
                Assert.InRange(word.Transform.Position2.X - gauge.Transform.Position2.X, -0.1f, 0.1f);
                Assert.InRange(word.Transform.Position2.Y - gauge.Transform.Position2.Y, 0.1f, 1f);
            }
        }
        Assert.Empty(Within(Named("Gate")[0], "Twist"));
    }

    // In a tall window a unit is smaller, and the twists' words were about 9 pixels high there. Each must read as large as the
    // other small captions, and lie wholly on what is painted behind it, the gauge or a label, without spilling over its edge.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(560, 1100)]
    public void TheTwistsReadAsLargeAsTheOtherSmallCaptions_EachWithinWhatItIsWrittenOn(int width, int height)
    {
        Open("scene_bars", width, height);
        var camera = Camera.Main!;
        var painted = Toy.FindAll<Shape>().Where(shape => shape.ShapeData.isFillEnabled && shape.Owner.ActiveInHierarchy).ToList();
        var words = Named("Twist").SelectMany(Below).Select(thing => thing.Find<TextRenderer>()).OfType<TextRenderer>().ToList();
        Assert.Equal(8, words.Count);
        foreach (var word in words)
        {
            var at = word.Transform.Position;
            // Two points one letter size apart are projected to the screen, and their distance is
            // the height in pixels. The sign depends on which way screen Y runs, hence the
            // absolute value.
            var pixels = camera.WorldToScreen(at + new Vector3(0f, word.Format.Size, 0f)).Y - camera.WorldToScreen(at).Y;
            Assert.True(MathF.Abs(pixels) >= 12f, $"\"{word.Text}\" is {MathF.Abs(pixels):0.0} pixels high.");

            // Of the filled shapes behind the word's position, the one with the least Z is the
            // surface that the word is seen on.
            var behind = painted.Where(shape => shape.Transform.Position.Z > at.Z && WorldBounds(shape).Contains(new Vector2(at.X, at.Y)))
                .MinBy(shape => shape.Transform.Position.Z)!;
            // Wrapping is turned off so that the full line is measured; wrapped text could seem to
            // fit by breaking.
            var wordWidth = new TextLayout { Text = word.Text, Format = word.Format with { Wrap = false } }.RenderedSize.X;
            var room = WorldBounds(behind).Width - 2f * Look.Outline;
            Assert.True(wordWidth <= room, $"\"{word.Text}\" is {wordWidth:0.00} wide on {behind.Owner.Name}, {room:0.00} wide inside.");
        }
    }

    // "A frog. That's 30 mm of last week explained." was said of a gauge that drops from 47 mm to its mark at 27.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(560, 1100)]
    public void TheFallThatTheFrogIsSaidToExplain_IsPondsFromWhereItStandsToItsMark(int width, int height)
    {
        var said = Regex.Match(File.ReadAllText(Path.Combine(Repository.Assets, "story.json")), @"A frog\. That's (\d+) mm");
        Assert.True(said.Success, "The story no longer blames the frog for a number of millimetres.");

        Open("scene_bars", width, height);
        // ToDictionary throws on a repeated key, so the scale must have just one "0" and one "60".
        var scale = Toy.FindAll<TextRenderer>().Where(text => text.Text is "0" or "60").ToDictionary(text => text.Text);
        // Millimetres for each world unit: were the two labels 3 units apart, a unit would be 20
        // mm, and a knob 1 unit above its mark would stand for a fall of 20 mm.
        var millimetres = 60f / (scale["60"].Transform.Position2.Y - scale["0"].Transform.Position2.Y);
        var pond = Named("Pond")[0];
        var fall = Within(pond, "Knob")[0].Transform.Position2.Y - Within(pond, "Mark")[0].Transform.Position2.Y;
        Assert.Equal(int.Parse(said.Groups[1].Value), (int)MathF.Round(fall * millimetres));
    }

    private static List<SceneObject> Within(SceneObject thing, string name) =>
        [.. Below(thing).Where(child => child.Name == name)];

    /// <summary>
    /// Lists the thing itself and then its descendants, parents before children. An inactive thing
    /// ends its branch, so nothing under it is listed.
    /// </summary>
    private static IEnumerable<SceneObject> Below(SceneObject thing) =>
        thing.ActiveInHierarchy ? thing.Children.ToArray().SelectMany(Below).Prepend(thing) : [];

    private static Vector2 WorldPoint(Shape shape, int point) =>
        shape.Transform.TransformPoint(shape.ShapeData.GetPolyPosition(point).XY);

    /// <summary>
    /// The upright box around a shape. A polygon gives all its points, anything else two opposite
    /// corners: a 2 by 1 shape centred on (5, 3), unscaled, spans (4, 2.5) to (6, 3.5).
    /// </summary>
    private static Rect WorldBounds(Shape shape)
    {
        var data = shape.ShapeData;
        Vector2[] corners = data.shapeType == ShapeType.Polygon
            ? [.. Enumerable.Range(0, data.GetPolyPointCount()).Select(point => WorldPoint(shape, point))]
            : [shape.Transform.TransformPoint(-data.shapeSize / 2f), shape.Transform.TransformPoint(data.shapeSize / 2f)];
        return Rect.FromMinMax(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
