using SkiaSharp;
using Hb = HarfBuzzSharp;

namespace Vintermoor.Engine.Text;

/// <summary>A font file, open for good: HarfBuzz turns characters into glyphs, and Skia gives their outlines.</summary>
internal sealed class FontFace
{
    private const int CurveSteps = 6;

    /// <summary>Stands in for what the font lacks, emoji above all; the font's own stand-in spells out "no glyph".</summary>
    private const char Missing = '□';

    private readonly SKData data;
    private readonly SKFont outlines;
    private readonly Hb.Font shaper;
    private readonly Hb.Buffer buffer = new();
    private readonly Dictionary<uint, GlyphImage> images = [];
    private readonly float emsPerUnit;
    private readonly uint missingGlyph;

    public FontFace(string resource)
    {
        using var stream = typeof(FontFace).Assembly.GetManifestResourceStream(resource)
            ?? throw new FileNotFoundException($"The font \"{resource}\" is not built into the engine.");
        data = SKData.Create(stream);
        outlines = new SKFont(SKTypeface.FromData(data), GlyphAtlas.TexelsPerEm) { Hinting = SKFontHinting.None, Subpixel = true };

        using var blob = new Hb.Blob(data.Data, (int)data.Size, Hb.MemoryMode.ReadOnly);
        using var face = new Hb.Face(blob, 0);
        shaper = new Hb.Font(face);
        emsPerUnit = 1f / face.UnitsPerEm;
        shaper.TryGetNominalGlyph(Missing, out missingGlyph);

        shaper.TryGetHorizontalFontExtents(out var extents);
        Ascent = extents.Ascender * emsPerUnit;
        Descent = -extents.Descender * emsPerUnit;
    }

    public float Ascent { get; }
    public float Descent { get; }

    /// <summary>Appends the glyphs of a run of characters that share one style.</summary>
    public void Shape(ReadOnlySpan<char> run, RunStyle style, List<Glyph> glyphs)
    {
        buffer.ClearContents();
        buffer.AddUtf16(run);
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var (id, units) = infos[i].Codepoint == 0
                ? (missingGlyph, shaper.GetHorizontalGlyphAdvance(missingGlyph))
                : (infos[i].Codepoint, positions[i].XAdvance);
            var advance = units * emsPerUnit;
            var offset = new Vector2(positions[i].XOffset, positions[i].YOffset) * emsPerUnit;
            if (style.FixedAdvance is { } cell && advance > 0f)
            {
                offset.X += (cell - advance) * 0.5f;
                advance = cell;
            }
            glyphs.Add(new Glyph(this, id, run[(int)infos[i].Cluster], advance, offset, style.Italic));
        }
    }

    public GlyphImage ImageOf(uint glyph) =>
        images.TryGetValue(glyph, out var image) ? image : images[glyph] = GlyphAtlas.Add(OutlineOf(glyph));

    /// <summary>The outline as straight edges, in texels with y up.</summary>
    private List<Edge> OutlineOf(uint glyph)
    {
        using var path = outlines.GetGlyphPath((ushort)glyph);
        return PathOutline.Flatten(path, CurveSteps);
    }
}

/// <summary>A shaped glyph, measured in ems; <paramref name="Character"/> is the first that it stands for.</summary>
internal readonly record struct Glyph(FontFace Face, uint Id, char Character, float Advance, Vector2 Offset, bool Italic)
{
    /// <summary>A space that a line may break at.</summary>
    public bool IsSpace => Character is ' ' or '\u200B';

    public bool IsLineBreak => Character == '\n';
}
