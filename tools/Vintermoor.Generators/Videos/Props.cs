namespace Vintermoor.Generators.Videos;

/// <summary>The things that appear in more than one atmosphere.</summary>
internal static class Props
{
    public const uint Paper = 0xF5F0E6, Ink = 0x22303C, Teal = 0x2A9D8F, Ochre = 0xE9B44C, Coral = 0xE76F51;
    public const uint Plum = 0x7B5EA7, SkyBlue = 0x5B9BD5, Moss = 0x8AA84F;

    extension(Painter p)
    {
        public void Hill(uint colour, float y, float height, float shift) => p.Ground(colour, x =>
            y + height * (MathF.Sin(x / 150f + shift) + 0.4f * MathF.Sin(x / 83f + 2.3f * shift)));

        public void Cloud(uint colour, float x, float y, float scale) => p.At(x + 16f * p.Sway(1, x / 900f), y, 0f, scale, () =>
        {
            p.Box(colour, -90, -18, 180, 36, radius: 18);
            p.Disc(colour, -30, -18, 30);
            p.Disc(colour, 18, -24, 40);
        });

        /// <summary>A bird that flies some way to the right in one loop, out of the haze and into it again.</summary>
        public void Bird(uint colour, float x, float y, float distance, float offset = 0f)
        {
            var flight = p.Cycle(1, offset);
            var flap = 5f * p.Sway(9, p.Between(0f, 1f));
            p.At(x + distance * flight, y - 0.12f * distance * flight, -6f, 1f, () => p.Line(
                colour, 2.4f, [new(-12, flap - 2), new(-6, flap / 2 - 3), new(0, 1), new(6, flap / 2 - 3), new(12, flap - 2)],
                Painter.FadeAtEnds(flight)));
        }

        /// <summary>A cup standing on the given point, with steam curling off it.</summary>
        public void HotCup(uint colour, float x, float y, float scale) => p.At(x, y, 0f, scale, () =>
        {
            p.Line(colour, 7, Painter.Trace(20, t => new(36 + 17 * MathF.Sin(t * MathF.PI), -34 - 14 * MathF.Cos(t * MathF.PI))));
            p.Box(colour, -38, -58, 76, 54, radius: 24);
            p.Box(colour, -38, -58, 76, 26, radius: 3);
            p.Box(colour, -54, -7, 108, 7, radius: 3.5f);
            for (var wisp = -1; wisp <= 1; wisp++)
            {
                var (across, tall) = (wisp * 19f, wisp == 0 ? 78f : 56f);
                p.Line(Paper, 5, Painter.Trace(24, t => new(across + (3 + 6 * t) * p.Sway(2, 1f - t), -72 - tall * t)), alpha: 0.5f);
            }
        });
    }
}
