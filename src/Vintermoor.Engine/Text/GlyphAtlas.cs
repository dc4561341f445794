namespace Vintermoor.Engine.Text;

/// <summary>One texture with the distance field of every glyph drawn so far, which serves text of any size.</summary>
internal static class GlyphAtlas
{
    public const int TexelsPerEm = 80;

    /// <summary>The distance, in texels, at which the field is cut off. The text shader has the same number.</summary>
    public const int Spread = 10;

    private const int SolidSize = 4;

    private static int shelfX = SolidSize + Spread, shelfY, shelfHeight = SolidSize;

    /// <summary>Texels that are all ink, for underlines.</summary>
    public static Rect Solid { get; } = new(SolidSize / 2, SolidSize / 2, 0f, 0f);

    public static GreyTexture Texture { get; } = MakeTexture();

    public static GlyphImage Add(List<Edge> outline)
    {
        if (outline.Count == 0)
            return default;

        var field = new DistanceField(outline, Spread);
        if (shelfX + field.Width > Texture.Width)
            (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight, 0);

        for (var y = 0; y < field.Height; y++)
            field.WriteRow(y, Texture.Edit(shelfX, shelfY + y, field.Width));

        var texels = new Rect(shelfX, shelfY, field.Width, field.Height);
        shelfX += field.Width;
        shelfHeight = Math.Max(shelfHeight, field.Height);
        return new GlyphImage(new Rect(field.Origin / TexelsPerEm, texels.Size / TexelsPerEm), texels);
    }

    private static GreyTexture MakeTexture()
    {
        var texture = new GreyTexture(2048, 256) { Name = "Glyphs", HasMipmaps = false };
        for (var y = 0; y < SolidSize; y++)
            texture.Edit(0, y, SolidSize).Fill(byte.MaxValue);
        return texture;
    }
}

/// <summary>A glyph's quad in ems from its origin, and its place in the atlas in texels, which outlasts its growth.</summary>
internal readonly record struct GlyphImage(Rect Quad, Rect Texels);
