/*
 * Paints one frame of the moor in three moods, working from the sky forward so that later shapes
 * cover earlier ones. Ridges gives the scenes the same outlines in different colours, and whatever
 * stands on the moor is painted after it. Movement comes from the Painter's phase, while scattered
 * places come from its random sequence, which restarts with each frame. The number and order of
 * random draws must therefore not depend on the phase, or things would jump between frames.
 */
using static Vintermoor.Generators.Videos.Props;

namespace Vintermoor.Generators.Videos;

/// <summary>The same three ridges of the moor at dusk, in rain and by night.</summary>
internal static class Moor
{
    public static void Dusk(Painter p)
    {
        p.Sky(0xF3D9AE, 0xEAB592, horizon: 470);
        p.Disc(0xFCF0D8, 240, 260, 104 + 7 * p.Sway(), alpha: 0.22f);
        p.Disc(0xFCF0D8, 240, 260, 76);
        p.Box(0xF6DDBA, 60 + 22 * p.Sway(), 300, 190, 16, radius: 8);
        p.Box(0xF8E4C4, 960 - 26 * p.Sway(1, 0.2f), 150, 220, 18, radius: 9);
        p.Box(0xF8E4C4, 1050 - 16 * p.Sway(1, 0.35f), 178, 160, 14, radius: 7);
        for (var goose = -2; goose <= 2; goose++)
        {
            // Makes a V led by goose 0 at (960, 320), with the last pair at x 892 and y 286 and
            // 354. The shared distance and offset keep the formation together, while Bird draws a
            // separate wingbeat for each.
            p.Bird(0x916872, 960 - 34 * Math.Abs(goose), 320 + 17 * goose, distance: 250, offset: 0.4f);
        }

        Ridges(p, 0xCB8574, 0x916872, 0x4F4B63);
    }

    public static void Rain(Painter p)
    {
        p.Sky(0x90A5B4, 0xB4C2C9, horizon: 470);
        p.Cloud(0x8298A9, 190, 130, 1.5f);
        p.Cloud(0x879DAD, 1090, 160, 1.6f);
        Ridges(p, 0x8AA3A5, 0x66858A, 0x42616A);

        // The rain gauge.
        p.Box(0x2F4A54, 196, 540, 8, 110, radius: 3);
        p.Box(0xC9D6DA, 186, 492, 28, 68, radius: 5);
        p.Box(SkyBlue, 190, 526, 20, 30, radius: 3);
        p.Polygon(0xC9D6DA, [new(174, 476), new(226, 476), new(212, 496), new(188, 496)]);

        for (var drop = 0; drop < 130; drop++)
        {
            var falls = 2 + drop % 3;
            // Falls from -40 to 760, so the jump back to the top happens out of sight: the longest
            // drop, 28, ends at -12 when it restarts.
            var y = -40 + 800 * p.Cycle(falls, p.Between(0f, 1f));
            // Drops drift left by 0.22 of their fall, about 167 at the bottom, so the extra 170 in
            // the range keeps the lower right corner from running dry.
            var x = p.Between(0, Painter.Width + 170) - 0.22f * y;
            var length = 7f * falls;
            p.Line(0xE6EEF2, 1.4f, [new(x, y), new(x - 0.22f * length, y + length)], alpha: 0.14f * falls);
        }
    }

    public static void Night(Painter p)
    {
        p.Sky(0x0F1730, 0x343D6B, horizon: 470);
        for (var star = 0; star < 120; star++)
        {
            var twinkle = 0.62f + 0.38f * p.Sway(1 + star % 3, p.Between(0f, 1f));
            p.Disc(Paper, p.Between(0, Painter.Width), p.Between(0, 430), p.Between(0.8f, 2.1f), twinkle);
        }

        p.Disc(0x1F2848, 1060, 160, 66 + 4 * p.Sway());
        p.Disc(Paper, 1060, 160, 44);
        p.Disc(0xE6E0D3, 1046, 148, 9);
        p.Disc(0xE6E0D3, 1075, 176, 6);
        Ridges(p, 0x202849, 0x19203F, 0x11162E);

        // A cottage with one lamp still lit.
        p.Box(0x11162E, 150, 545, 90, 110);
        p.Polygon(0x11162E, [new(138, 548), new(195, 504), new(252, 548)]);
        p.Box(0x11162E, 216, 508, 13, 30);
        p.Box(Ochre, 170, 560, 20, 22, radius: 2, alpha: 0.88f + 0.08f * p.Sway(5));
        for (var moth = 0; moth < 16; moth++)
        {
            var offset = p.Between(0f, 1f);
            var x = p.Between(0, Painter.Width) + 26 * p.Sway(1, offset);
            p.Disc(Ochre, x, p.Between(570, 700) + 10 * p.Sway(2, offset), 2.2f, 0.45f + 0.45f * p.Sway(2, offset + 0.3f));
        }
    }

    /// <summary>
    /// Must run from far to near, because a hill fills everything down to the bottom of the frame
    /// and would bury one painted before it that starts lower.
    /// </summary>
    private static void Ridges(Painter p, uint far, uint middle, uint near)
    {
        p.Hill(far, y: 440, height: 28, shift: 3.2f);
        p.Hill(middle, y: 535, height: 32, shift: 5.1f);
        p.Hill(near, y: 622, height: 26, shift: 1.5f);
    }
}
