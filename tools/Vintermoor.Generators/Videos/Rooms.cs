/*
 * Paints two interiors by laying flat shapes over one another, so the order of the calls decides
 * what hides what: the wall first, then furniture and lamps, then the counter or desk, then what
 * stands on it. Coordinates are pixels with y growing downwards, so an object stands on a surface
 * when its top is the surface's y minus its height. Cafe and Inside are the entry points, and the
 * private methods draw the parts that swing or need clipping. Motion comes from the painter's Sway
 * and Cycle, and no state is kept here.
 */
using static Vintermoor.Generators.Videos.Props;

namespace Vintermoor.Generators.Videos;

/// <summary>The cafe and the almanac's office.</summary>
internal static class Rooms
{
    /// <summary>
    /// Jars and books index this modulo its length, so adding, removing or reordering a colour
    /// repaints both rooms.
    /// </summary>
    private static readonly uint[] Glazes = [Teal, Ochre, Paper, Coral, SkyBlue, Moss, Plum];

    public static void Cafe(Painter p)
    {
        const uint wood = 0x6E4636;
        p.Sky(0xC98F62, 0xE3B583, horizon: 480);
        p.Box(0xA9644A, 0, 470, Painter.Width, 250);
        p.Box(wood, 0, 462, Painter.Width, 12);
        for (var x = 20; x < Painter.Width; x += 90)
        {
            p.Box(0x9C5A42, x, 492, 70, 100, radius: 6);
        }

        // The menu board.
        p.Box(wood, 60, 170, 200, 230, radius: 10);
        p.Box(0x2F4044, 70, 180, 180, 210, radius: 4);
        p.Line(Ochre, 7, [new(120, 212), new(200, 212)]);
        for (var y = 250; y < 380; y += 30)
        {
            // The item's line varies in length while the short price line keeps its column.
            p.Line(Paper, 4, [new(92, y), new(p.Between(140, 190), y)], alpha: 0.8f);
            p.Line(Paper, 4, [new(214, y), new(228, y)], alpha: 0.8f);
        }

        foreach (var shelf in new[] { 270, 380 })
        {
            p.Box(wood, 1010, shelf, 240, 10, radius: 4);
            for (var jar = 0; jar < 4; jar++)
            {
                var (x, height) = (1026 + 55 * jar, p.Between(36, 64));
                // The shelf's own y picks the first colour, so the two rows differ: 270 % 7 = 4
                // starts at SkyBlue, 380 % 7 = 2 at Paper.
                p.Box(Glazes[(jar + shelf) % Glazes.Length], x, shelf - height, 42, height, radius: 8);
                p.Box(wood, x + 7, shelf - height - 7, 28, 8, radius: 3);
            }
        }

        // Different offsets keep the two lamps from swinging in step.
        PendantLamp(p, 355, length: 150, offset: 0f);
        PendantLamp(p, 925, length: 120, offset: 0.4f);
        p.Box(0x54362C, 0, 620, Painter.Width, 100);
        p.Box(wood, 0, 606, Painter.Width, 26);
        p.HotCup(Paper, 250, 606, 1.4f);

        // A cake on its stand.
        p.Polygon(Paper, [new(1050, 606), new(1074, 574), new(1086, 574), new(1110, 606)]);
        p.Box(0x54362C, 1014, 508, 132, 60, radius: 8);
        p.Box(0xF6DDBA, 1014, 536, 132, 8);
        p.Box(0xF2A891, 1010, 500, 140, 20, radius: 10);
        p.Disc(0xC8452F, 1080, 492, 10);
        // The plate comes last so that it covers the cake's lower edge and the top of the stand.
        p.Box(Paper, 990, 566, 180, 10, radius: 5);
    }

    public static void Inside(Painter p)
    {
        const uint wood = 0x3D3350;
        p.Sky(0x6B5C8C, 0x8877A3, horizon: 600);
        for (var x = 16; x < Painter.Width; x += 64)
        {
            p.Box(Paper, x, 0, 24, Painter.Height, alpha: 0.035f);
        }

        Window(p);
        Clock(p, wood);
        foreach (var shelf in new[] { 190, 330, 470 })
        {
            p.Box(wood, 1030, shelf, 250, 12, radius: 4);
            // Steps of 3 through seven colours reach each one before any repeats: from 190 the
            // indices run 1, 4, 0, 3, 6, 2, 5. Books fill the shelf until the picture's right
            // edge.
            for (var (x, book) = (1046f, shelf); x < Painter.Width; book += 3)
            {
                // Whole sizes keep x whole too, so the books' edges stay on pixel boundaries.
                var (width, height) = (MathF.Round(p.Between(18, 30)), MathF.Round(p.Between(68, 100)));
                p.Box(Glazes[book % Glazes.Length], x, shelf - height, width, height, radius: 3);
                p.Box(wood, x, shelf - height + 14, width, 4, alpha: 0.35f);
                x += width + 3;
            }
        }

        p.Box(0x312A42, 0, 630, Painter.Width, 90);
        p.Box(wood, 0, 612, Painter.Width, 26);
        p.Box(Teal, 90, 588, 170, 24, radius: 4);
        p.Box(Paper, 104, 574, 140, 14, radius: 3);
        p.Box(Coral, 98, 552, 150, 22, radius: 4);
        p.HotCup(Ochre, 345, 612, 0.8f);

        // The candle.
        p.Disc(0xFBE7A6, 960, 520, 46 + 3 * p.Sway(4), alpha: 0.14f);
        p.Box(Paper, 949, 540, 22, 66, radius: 4);
        p.Box(Ochre, 930, 602, 60, 10, radius: 5);
        // The origin is the foot of the flame, so it leans from the wick. Adding two sways makes
        // the flicker less regular.
        p.At(960, 538, 5 * p.Sway(7) + 3 * p.Sway(11), 1f, () => p.Oval(0xFBD77A, 0, -15, 7, 15 + p.Sway(13)));
    }

    private static void PendantLamp(Painter p, float x, float length, float offset) => p.At(x, 0, 1.6f * p.Sway(2, offset), 1f, () =>
    {
        p.Disc(0xFCF0D8, 0, length + 46, 74, alpha: 0.16f);
        // The cord starts above the picture's edge so that no gap opens as it tilts.
        p.Line(Ink, 3, [new(0, -5), new(0, length)]);
        p.Disc(0xFCF0D8, 0, length + 46, 17);
        // Half an ellipse, drawn over the bulb to hide its upper half. At t = 0.5 its top is at
        // length - 2, just overlapping the cord's end.
        p.Polygon(Teal, Painter.Trace(32, t => new(54 * MathF.Cos(t * MathF.PI), length + 46 - 48 * MathF.Sin(t * MathF.PI))));
    });

    private static void Window(Painter p)
    {
        p.Box(Paper, 78, 98, 284, 344, radius: 8);
        // Hills and drifting flakes reach past the pane, so they are confined to it.
        p.Within(90, 110, 260, 320, () =>
        {
            p.Sky(0x8FB0D2, 0xC9DAE6, horizon: 380);
            p.Hill(0xDDE7EE, y: 360, height: 20, shift: 3.2f);
            p.Hill(0xEEF3F5, y: 400, height: 14, shift: 5.1f);
            for (var flake = 0; flake < 44; flake++)
            {
                var offset = p.Between(0f, 1f);
                // The fall runs from y 100 to 440, beyond the pane's 110 to 430 by more than a
                // flake's radius, so its jump back to the top is not seen.
                p.Disc(0xFFFFFF, p.Between(90, 350) + 8 * p.Sway(2, offset), 100 + 340 * p.Cycle(1, offset), p.Between(1.6f, 3.4f));
            }
        });
        p.Box(Paper, 216, 110, 8, 320);
        p.Box(Paper, 90, 256, 260, 8);
        p.Box(0xE2DACB, 62, 436, 316, 14, radius: 5);
    }

    private static void Clock(Painter p, uint wood)
    {
        // The pendulum goes first so that the clock's face covers its pivot.
        p.At(930, 170, 9 * p.Sway(5), 1f, () =>
        {
            p.Line(wood, 4, [new(0, 0), new(0, 150)]);
            p.Disc(Ochre, 0, 150, 16);
        });
        p.Disc(wood, 930, 170, 56);
        p.Disc(Paper, 930, 170, 47);
        p.Line(Ink, 4, [new(911, 156), new(930, 170), new(957, 147)]);
    }
}
