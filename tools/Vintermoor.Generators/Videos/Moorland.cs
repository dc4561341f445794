/*
 * Paints one frame of a park, an orchard or a harbour at low tide, from the sky forward so that
 * nearer things cover farther ones. Park and Orchard share the far ridges, tor, wall and heather,
 * and LowTide borrows its lighthouse from Outings. Most props are drawn around their own foot
 * through Painter.At, so their coordinates are offsets from that point. Random places repeat from
 * frame to frame only while the draws keep their number and order, so inserting a draw moves what
 * is scattered after it.
 */
using static Vintermoor.Generators.Videos.Props;

namespace Vintermoor.Generators.Videos;

/// <summary>The park on the edge of the moor, the orchard below it, and the harbour with the tide out.</summary>
internal static class Moorland
{
    private const uint Heather = 0x9A6FA8, PaleHeather = 0xB996C4, Stone = 0x9A9A8E, DarkStone = 0x7E7F76;

    public static void Park(Painter p)
    {
        p.Sky(0x9CC8E6, 0xE4F0EC, horizon: 470);
        p.Disc(0xFBE7A6, 150, 110, 46);
        p.Cloud(0xFAFBF6, 420, 140, 0.8f);
        p.Cloud(0xFAFBF6, 1120, 230, 0.65f);
        FarMoor(p, 0xB7C49B, 0x9DAF7E);
        Tor(p, 860, 420);

        p.Hill(0xA9C06E, y: 545, height: 10, shift: 2f);
        LoneTree(p, 300, 560, 1.1f);
        // Starts and ends 20 outside the frame so that no end of the wall shows; the upper course,
        // set in by 14, still begins at -6.
        Wall(p, y: 590, from: -20, to: Painter.Width + 20);
        p.Hill(0x9BB561, y: 640, height: 9, shift: 4f);
        // The path's edge lies at about 723 on the left, just out of the frame, and at about 608
        // on the right. The moss hill painted next covers all but the strip above its own skyline,
        // near 690.
        p.Ground(0xE3D3AA, x => 700 + 40 * MathF.Sin(x / 260f + 0.6f) - 0.05f * x);
        p.Hill(Moss, y: 690, height: 10, shift: 0.7f);
        HeatherPatches(p, count: 26, top: 610, bottom: 715);

        // Painted before the bench, whose slats then cover the end of the string.
        Kite(p);
        Bench(p, 1010, 652);
        Goose(p, 860, 668, pecking: 0f);
    }

    public static void Orchard(Painter p)
    {
        p.Sky(0xF1D9A8, 0xF5EAD2, horizon: 470);
        p.Disc(0xFCF0D8, 1080, 150, 78 + 6 * p.Sway(), alpha: 0.25f);
        p.Disc(0xFCF0D8, 1080, 150, 54);
        p.Box(0xF8E4C4, 300 + 20 * p.Sway(), 120, 210, 16, radius: 8);
        FarMoor(p, 0xC8B48C, 0xAFA072);
        Tor(p, 220, 430);

        p.Hill(0xA7B46A, y: 530, height: 8, shift: 1.4f);
        Wall(p, y: 545, from: -20, to: Painter.Width + 20);
        (float X, float Y, float Scale, float Lag)[] trees =
            [(190f, 640f, 1.15f, 0f), (520f, 610f, 0.9f, 0.3f), (800f, 628f, 1.05f, 0.6f), (1120f, 600f, 0.85f, 0.15f)];
        // The lag staggers the falling apples, so the four trees do not drop them together.
        foreach (var (x, y, scale, lag) in trees)
        {
            AppleTree(p, x, y, scale, lag);
        }

        p.Hill(0x93A85A, y: 670, height: 8, shift: 3f);
        HeatherPatches(p, count: 14, top: 660, bottom: 715);

        // A ladder against the nearest tree, and the basket it fills.
        p.At(250, 690, 12f, 1f, () =>
        {
            p.Line(0x7A5A48, 6, [new(-28, 0), new(-28, -210)]);
            p.Line(0x7A5A48, 6, [new(28, 0), new(28, -210)]);
            for (var rung = 1; rung <= 6; rung++) p.Line(0x7A5A48, 5, [new(-28, -30 * rung), new(28, -30 * rung)]);
        });
        p.At(965, 704, 0f, 1f, () =>
        {
            // The apples come before the basket, which hides whatever hangs below its rim at -46.
            foreach (var (x, y) in new[] { (-30f, -52f), (-6f, -58f), (18f, -54f), (38f, -50f), (6f, -66f) }) p.Disc(Coral, x, y, 15);
            p.Polygon(Ochre, [new(-62, -46), new(62, -46), new(48, 0), new(-48, 0)]);
            // Each band is 4 shorter at both ends than the one 14 above it, which follows the
            // slope of the basket's sides.
            for (var band = 0; band < 3; band++) p.Line(0xC7953A, 3, [new(-58 + 4 * band, -34 + 14 * band), new(58 - 4 * band, -34 + 14 * band)]);
        });
    }

    public static void LowTide(Painter p)
    {
        p.Sky(0xA9D3EA, 0xEAF1E8, horizon: 400);
        p.Cloud(0xF7F8F2, 300, 130, 1f);
        p.Cloud(0xF1F6F2, 860, 80, 0.6f);
        p.Bird(0x56748A, 120, 250, distance: 260, offset: 0.2f);
        p.Bird(0x56748A, 560, 200, distance: 200, offset: 0.65f);

        // The sea is a line far out, and everything nearer is mud.
        p.Box(0x7DB8D6, 0, 392, Painter.Width, 22);
        p.Box(0xEAF1E8, 0, 396 + 2 * p.Sway(2), Painter.Width, 2, alpha: 0.5f);
        // These three skylines fill down to the bottom of the frame, so they must run from far to
        // near, and the channel and pools have to follow them to lie on top.
        p.Ground(0x9C8C70, x => 412 + 3 * MathF.Sin(x / 190f));
        p.Ground(0x8C7B60, x => 470 + 10 * MathF.Sin(x / 240f + 1f));
        p.Ground(0x7C6B52, x => 590 + 14 * MathF.Sin(x / 300f + 2f));
        Channel(p);
        foreach (var (x, y, width) in new[] { (180f, 450f, 110f), (720f, 500f, 150f), (420f, 660f, 190f), (1140f, 668f, 120f) })
        {
            p.Oval(0xB5D5E6, x, y, width / 2, width / 14);
            // The glint's left end swings between 0.45 and 0.05 of the width left of centre, so it
            // stays on the pool: for a width of 110 it covers at most x - 49.5 to x + 16.5. The
            // offset from x keeps the pools out of step.
            p.Box(0xEAF1E8, x - width / 4 + width / 5 * p.Sway(1, x / 900f), y - 1.5f, width / 5, 3, radius: 1.5f, alpha: 0.7f);
        }

        Outings.Lighthouse(p);

        // Two boats on their sides in the mud, each still tied to its mooring.
        p.Box(0x5A4A38, 112, 520, 14, 92, radius: 4);
        // A straight line from (120, 528) to (300, 558) with a sine added for the sag: nothing at
        // the ends and 36 in the middle, where the rope hangs at 579.
        p.Line(0x4A4034, 2, Painter.Trace(20, t => new(120 + 180 * t, 528 + 30 * t + 36 * MathF.Sin(t * MathF.PI))));
        p.At(360, 590, -11f, 1f, () =>
        {
            p.Polygon(Paper, [new(4, -140), new(70, -34), new(4, -34)]);
            p.Line(Ink, 3, [new(0, -144), new(0, -24)]);
            p.Polygon(Coral, [new(-70, -26), new(78, -26), new(50, 26), new(-46, 26)]);
        });
        // Mud painted over the lower part of the hull, so that the boat looks sunk in it; it has
        // to follow the boat.
        p.Box(0x6A5A44, 270, 604, 200, 16, radius: 8);
        p.At(950, 600, 9f, 0.8f, () =>
        {
            p.Polygon(Teal, [new(-64, -24), new(70, -24), new(46, 22), new(-44, 22)]);
            p.Line(Paper, 4, [new(-60, -22), new(66, -22)]);
        });
        p.Box(0x6A5A44, 890, 610, 130, 12, radius: 6);

        // The chair that one of the men brought.
        p.At(190, 672, 0f, 1f, () =>
        {
            p.Box(Ink, -18, -46, 5, 46, radius: 2);
            p.Box(Ink, 13, -24, 5, 24, radius: 2);
            p.Box(Ochre, -20, -28, 40, 8, radius: 3);
            p.Box(Ochre, -20, -58, 8, 34, radius: 3);
        });

        p.Ground(0x6E5E48, x => 690 + 8 * MathF.Sin(x / 120f));
        foreach (var stone in Enumerable.Range(0, 22))
        {
            p.Oval(DarkStone, p.Between(0, Painter.Width), p.Between(696, 716), p.Between(6, 14), p.Between(3, 6));
        }
    }

    private static void Channel(Painter p)
    {
        // Runs from the bottom edge (t = 0, y 720) up to the sea (t = 1, y 410). The sideways
        // swing shrinks from 260 to 104 on the way, which makes the far bends look more distant.
        var course = Painter.Trace(40, t => new(640 + 260 * MathF.Sin(2.6f * t + 0.4f) * (1 - 0.6f * t), 720 - 310 * t));
        p.Line(0x8FBFD6, 16, course);
        p.Line(0xCFE3EA, 3, course, alpha: 0.35f + 0.25f * p.Sway(2));
    }

    private static void FarMoor(Painter p, uint far, uint near)
    {
        p.Hill(far, y: 430, height: 24, shift: 3.2f);
        p.Hill(near, y: 490, height: 18, shift: 5.1f);
    }

    /// <summary>Granite piled on a far ridge.</summary>
    private static void Tor(Painter p, float x, float y) => p.At(x, y, 0f, 1f, () =>
    {
        p.Box(DarkStone, -46, -20, 92, 24, radius: 8);
        p.Box(Stone, -34, -40, 62, 22, radius: 8);
        p.Box(DarkStone, -18, -56, 34, 18, radius: 7);
    });

    /// <summary>A drystone wall, a stone or two high, across the field.</summary>
    private static void Wall(Painter p, float y, float from, float to)
    {
        for (var course = 0; course < 2; course++)
        {
            // The steps of 30 to 44 and the widths of 30 to 40 are drawn separately, so neighbours
            // may overlap by up to 10 or leave a gap of up to 14. The number of draws depends on
            // from and to, which must stay the same throughout a loop.
            for (var x = from + 14 * course; x < to; x += p.Between(30, 44))
            {
                // The courses rise by 18 but the stones are 20 high, so the upper course overlaps
                // the lower by 2 and no gap shows between them.
                var top = y - 18 * course + 4 * MathF.Sin(x / 210f);
                p.Box(course == 0 ? DarkStone : Stone, x, top - 18, p.Between(30, 40), 20, radius: 7);
            }
        }
    }

    /// <summary>A hawthorn bent away from the prevailing wind.</summary>
    private static void LoneTree(Painter p, float x, float y, float scale) => p.At(x, y, 0f, scale, () =>
    {
        p.Polygon(0x6A4E3E, [new(-12, 0), new(12, 0), new(30, -90), new(64, -150), new(50, -156), new(14, -104), new(-4, -70)]);
        p.Line(0x6A4E3E, 8, [new(20, -100), new(-20, -140)]);
        // Only the crown moves, by up to 3 before scaling; the trunk stays still.
        var lean = 3 * p.Sway(2, 0.2f);
        p.Oval(0x5F8A4C, 60 + lean, -176, 110, 46);
        p.Oval(0x6F9A58, 10 + lean, -150, 70, 34);
        p.Oval(0x557F45, 120 + lean, -150, 60, 28);
    });

    private static void HeatherPatches(Painter p, int count, float top, float bottom)
    {
        for (var patch = 0; patch < count; patch++)
        {
            // Two draws place the whole patch; its five sprigs sit at fixed offsets, from 18 left
            // to 18 right.
            var (x, y) = (p.Between(0, Painter.Width), p.Between(top, bottom));
            for (var sprig = 0; sprig < 5; sprig++)
            {
                var colour = sprig % 2 == 0 ? Heather : PaleHeather;
                p.Oval(colour, x + 9 * (sprig - 2), y - 4 * (sprig % 3), 9, 6);
            }
        }
    }

    private static void Bench(Painter p, float x, float y) => p.At(x, y, 0f, 1f, () =>
    {
        p.Box(0x6A4E3E, -62, -66, 8, 66, radius: 3);
        p.Box(0x6A4E3E, 54, -66, 8, 66, radius: 3);
        foreach (var slat in new[] { -74, -56, -34 })
        {
            p.Box(0xA4724F, -80, slat, 160, 12, radius: 5);
        }
    });

    private static void Goose(Painter p, float x, float y, float pecking) => p.At(x, y, 0f, 1f, () =>
    {
        // The negative half of the swing is cut to zero, so the goose stands still for half the
        // loop. Squaring the rest eases the movement in and out. With pecking at 0 the dip peaks
        // at 12 a quarter of the way through; the head moves by twice that, from -64 to -40, and
        // the middle of the neck by 12.
        var dip = 12 * MathF.Max(0f, p.Sway(1, pecking)) * MathF.Max(0f, p.Sway(1, pecking));
        p.Line(0x4A4034, 3, [new(-6, -6), new(-8, 8)]);
        p.Line(0x4A4034, 3, [new(8, -6), new(8, 8)]);
        p.Oval(0xF4F1EA, 0, -22, 34, 18);
        p.Polygon(0xDCD6CA, [new(-30, -26), new(-48, -34), new(-30, -14)]);
        p.Line(0xF4F1EA, 10, [new(22, -28), new(30, -50 + dip), new(34, -62 + 2 * dip)]);
        p.Disc(0xF4F1EA, 36, -64 + 2 * dip, 9);
        p.Polygon(Ochre, [new(42, -68 + 2 * dip), new(56, -62 + 2 * dip), new(42, -58 + 2 * dip)]);
        p.Disc(Ink, 38, -67 + 2 * dip, 1.8f);
    });

    private static void AppleTree(Painter p, float x, float y, float scale, float lag) => p.At(x, y, 0f, scale, () =>
    {
        p.Box(0x6A4E3E, -11, -130, 22, 130, radius: 5);
        p.Line(0x6A4E3E, 9, [new(0, -110), new(-46, -150)]);
        p.Line(0x6A4E3E, 9, [new(0, -118), new(44, -156)]);
        p.Disc(0x6E9A4E, -56, -172, 54);
        p.Disc(0x6E9A4E, 56, -176, 56);
        p.Disc(0x7DA85A, 0, -214, 70);
        foreach (var (ax, ay) in new[] { (-70f, -160f), (-30f, -200f), (20f, -240f), (60f, -190f), (82f, -150f), (-8f, -160f), (40f, -220f) })
        {
            p.Disc(Coral, ax, ay, 9);
        }

        // One apple drops in each loop and fades on the grass.
        var fall = p.Cycle(1, lag);
        // The apple lands when fall reaches about 0.45 and then lies still until the cycle ends.
        var drop = MathF.Min(1f, fall * 2.2f);
        // Squaring drop speeds the apple up as it falls: at fall 0.25, drop is 0.55 and the apple
        // has covered 0.30 of the 150. The fade hides its return to the branch.
        p.Disc(Coral, 74, -150 + 150 * drop * drop, 9, Painter.FadeAtEnds(fall));
    });

    private static void Kite(Painter p)
    {
        // One swing across for two up and down takes the kite round a figure of eight that closes
        // with the loop.
        var (x, y) = (700 + 26 * p.Sway(), 150 + 14 * p.Sway(2));
        // Height changes evenly but x with the square of t, so halfway down the string has covered
        // only a quarter of the distance across, which gives it its curve. It ends at (960, 628),
        // by the bench.
        p.Line(Paper, 1.4f, Painter.Trace(30, t => new(x + (960 - x) * t * t, y + (628 - y) * t)));
        p.At(x, y, -20 + 9 * p.Sway(1, 0.25f), 1f, () =>
        {
            // The swing grows from nothing at the kite to 12 at the tip. Because the offset falls
            // along the tail, the ripple travels down it.
            p.Line(Plum, 3, Painter.Trace(30, t => new(12 * t * p.Sway(5, 2f - 1.5f * t), 48 + 90 * t)));
            p.Polygon(Coral, [new(0, -36), new(30, 0), new(0, 52), new(-30, 0)]);
            // The corners are out of order on purpose of shape: the outline crosses itself at the
            // centre and fills only the upper right and lower left quarters, leaving the other two
            // coral.
            p.Polygon(Ochre, [new(0, -36), new(30, 0), new(-30, 0), new(0, 52)]);
        });
    }
}
