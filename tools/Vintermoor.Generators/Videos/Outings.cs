/*
 * Paints one frame of the sea or the forest, layer by layer from the back, so the order of calls
 * decides what hides what. Swell builds the moving water and Pines the rows of trees, both filling
 * down to the bottom of the frame. Lighthouse is also used by Moorland, so a change to it shows in
 * both harbour views. The movement repeats with the loop because Painter's cycles run a whole
 * number of times.
 */
using static Vintermoor.Generators.Videos.Props;

namespace Vintermoor.Generators.Videos;

/// <summary>The sea and the forest.</summary>
internal static class Outings
{
    public static void Sea(Painter p)
    {
        p.Sky(0xA9D3EA, 0xEAF1E8, horizon: 400);
        p.Cloud(0xF7F8F2, 250, 140, 1f);
        p.Cloud(0xF1F6F2, 930, 90, 0.65f);
        p.Bird(0x56748A, 70, 260, distance: 240, offset: 0.3f);
        p.Bird(0x56748A, 150, 300, distance: 220, offset: 0.75f);
        p.Box(0x7DB8D6, 0, 390, Painter.Width, 330);
        Lighthouse(p);

        Swell(p, 0x5B9BD5, y: 462, height: 7, wavelength: 210, offset: 0f);
        // The tilt runs a quarter of a cycle ahead of the bob, so the boat is level at the top and
        // bottom of a wave and leans by up to 4 degrees in between.
        p.At(230, 512 + 6 * p.Sway(2), 4f * p.Sway(2, 0.25f), 1f, () =>
        {
            p.Polygon(Paper, [new(4, -140), new(70, -34), new(4, -34)]);
            p.Polygon(Ochre, [new(-4, -118), new(-4, -34), new(-52, -34)]);
            p.Line(Ink, 3, [new(0, -144), new(0, -24)]);
            p.Polygon(Coral, [new(-70, -26), new(78, -26), new(50, 26), new(-46, 26)]);
        });
        // Painted after the boat so that the water hides the bottom of the hull, which reaches
        // about 538 when level.
        Swell(p, 0x3E86B8, y: 520, height: 10, wavelength: 290, offset: 0.4f);
        Swell(p, 0x286C94, y: 625, height: 15, wavelength: 400, offset: 0.7f);
    }

    public static void Forest(Painter p)
    {
        p.Sky(0xE2EBC6, 0xB9D2A6, horizon: 500);
        p.Box(0xA0C09A, 0, 430, Painter.Width, 60);
        Pines(p, 0xA0C09A, ground: 470, height: 210, spacing: 62);
        Pines(p, 0x6FA083, ground: 550, height: 270, spacing: 112);
        p.Polygon(0xFFF8D8, [new(120, 0), new(220, 0), new(480, 720), new(290, 720)], alpha: 0.16f);
        p.Polygon(0xFFF8D8, [new(830, 0), new(890, 0), new(1170, 720), new(1040, 720)], alpha: 0.16f);
        Pines(p, 0x437A66, ground: 635, height: 340, spacing: 205);

        // Old snow lies on at the top of the wood.
        foreach (var (x, y, width) in new[] { (140f, 652f, 150f), (520f, 664f, 210f), (880f, 650f, 130f), (1110f, 668f, 170f) })
        {
            p.Oval(0xF4F6F2, x, y, width / 2, width / 9);
            p.Oval(0xDDE6E4, x + width / 8, y + width / 30, width / 3, width / 20);
        }
        // The pine is 100 high, so at 6.6 its tip stands at y 60. Turning about the foot, half a
        // degree moves that tip by nearly 6.
        p.At(70, 720, 0.5f * p.Sway(), 6.6f, () => Pine(p, 0x24504A));
        p.At(1215, 720, 0.5f * p.Sway(1, 0.3f), 6f, () => Pine(p, 0x24504A));
        p.Hill(0x24504A, y: 690, height: 10, shift: 1f);
        foreach (var (x, scale) in new[] { (300f, 1f), (338f, 0.65f), (985f, 0.85f) })
        {
            p.At(x, 704, 0f, scale, () =>
            {
                p.Box(Paper, -6, -32, 12, 32, radius: 5);
                p.Polygon(Coral, Painter.Trace(24, t => new(25 * MathF.Cos(t * MathF.PI), -26 - 22 * MathF.Sin(t * MathF.PI))));
                p.Disc(Paper, -8, -36, 3.5f);
                p.Disc(Paper, 9, -38, 2.5f);
            });
        }

        for (var leaf = 0; leaf < 18; leaf++)
        {
            var offset = p.Between(0f, 1f);
            var fall = p.Cycle(1, offset);
            // The start height is drawn afresh in each frame but comes out the same, so only fall
            // moves the leaf down, by 380 in a loop. FadeAtEnds hides its jump back up.
            var (x, y) = (leaf * 72 + 24 * p.Sway(3, offset), p.Between(0, 300) + 380 * fall);
            var colour = leaf % 3 == 0 ? Coral : Ochre;
            p.At(x, y, 40 * p.Sway(3, offset + 0.25f), 1f, () => p.Oval(colour, 0, 0, 8, 3.5f, Painter.FadeAtEnds(fall)));
        }
    }

    /// <summary>
    /// The first term is a wave that moves left by one wavelength per loop; the second lifts and
    /// lowers the whole band twice. Together they stay within 1.5 × height of y.
    /// </summary>
    private static void Swell(Painter p, uint colour, float y, float height, float wavelength, float offset) =>
        p.Ground(colour, x => y + height * p.Sway(1, offset + x / wavelength) + 0.5f * height * p.Sway(2, offset));

    /// <summary>The lighthouse on its headland, over the sea whether the tide is in or out.</summary>
    public static void Lighthouse(Painter p) => p.At(1110, 372, 0f, 1f, () =>
    {
        p.Polygon(Paper, [new(-30, 0), new(-19, -160), new(19, -160), new(30, 0)]);
        // The tower narrows from 30 to 19 over a height of 160, or 2.2 for every 32, so the
        // corners of both bands (27.8, 25.6, 23.4, 21.2) lie on its sides. A new tower shape needs
        // new numbers here.
        p.Polygon(Coral, [new(-27.8f, -32), new(-25.6f, -64), new(25.6f, -64), new(27.8f, -32)]);
        p.Polygon(Coral, [new(-23.4f, -96), new(-21.2f, -128), new(21.2f, -128), new(23.4f, -96)]);
        p.Disc(0xFBE7A6, 0, -178, 40, alpha: 0.3f + 0.3f * p.Sway(2));
        p.Box(Ochre, -14, -192, 28, 28);
        p.Box(Ink, -26, -166, 52, 7, radius: 3);
        p.Polygon(Ink, [new(-22, -190), new(0, -212), new(22, -190)]);
        p.Polygon(0x5F7480, [new(-190, 110), new(-140, 50), new(-105, 42), new(-70, -2), new(170, -10), new(170, 110)]);
        p.Line(Moss, 14, [new(-66, 0), new(180, -8)]);
    });

    private static void Pines(Painter p, uint colour, float ground, float height, float spacing)
    {
        for (var x = 0f; x < Painter.Width + spacing; x += spacing)
        {
            // Feet stand 22 below ground and are covered by the hill painted last, whose skyline
            // strays less than 17 from ground. Dividing by 100 turns the height into a scale for
            // Pine: 340 gives 2.55 to 3.74.
            p.At(x + p.Between(-0.25f, 0.25f) * spacing, ground + 22, 0f, height / 100f * p.Between(0.75f, 1.1f), () => Pine(p, colour));
        }

        p.Hill(colour, ground, height: 12, shift: spacing);
    }

    /// <summary>A pine 100 high, standing on the origin.</summary>
    private static void Pine(Painter p, uint colour)
    {
        p.Box(colour, -2, -24, 4, 24);
        for (var tier = 0; tier < 4; tier++)
        {
            // The tiers narrow from 22 to 10 and start 17 apart but are 31 high, so they overlap
            // by 14; the last runs from -69 to -100.
            var (halfWidth, bottom) = (22f - 4f * tier, -18f - 17f * tier);
            p.Polygon(colour, [new(-halfWidth, bottom), new(0, bottom - 31), new(halfWidth, bottom)]);
        }
    }
}
