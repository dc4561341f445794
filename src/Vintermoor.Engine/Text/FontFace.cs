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
        var edges = new List<Edge>();
        using var path = outlines.GetGlyphPath((ushort)glyph);
        if (path is null || path.IsEmpty)
            return edges;

        // Where contours overlap, their hidden edges would show as seams in a distance field.
        using var merged = path.Simplify();
        using var iterator = (merged ?? path).CreateIterator(forceClose: true);
        var points = new SKPoint[4];
        for (SKPathVerb verb; (verb = iterator.Next(points)) != SKPathVerb.Done;)
        {
            var degree = verb switch
            {
                SKPathVerb.Line => 1,
                SKPathVerb.Quad or SKPathVerb.Conic => 2,
                SKPathVerb.Cubic => 3,
                _ => 0,
            };
            var steps = degree > 1 ? CurveSteps : degree;
            var controls = points.AsSpan(0, degree + 1);
            for (var i = 0; i < steps; i++)
                edges.Add(new Edge(PointOn(controls, (float)i / steps), PointOn(controls, (i + 1f) / steps)));
        }
        return edges;
    }

    private static Vector2 PointOn(ReadOnlySpan<SKPoint> controls, float t) => controls.Length == 1
        ? new Vector2(controls[0].X, -controls[0].Y)
        : PointOn(controls[..^1], t) * (1f - t) + PointOn(controls[1..], t) * t;
}

/// <summary>A shaped glyph, measured in ems; <paramref name="Character"/> is the first that it stands for.</summary>
internal readonly record struct Glyph(FontFace Face, uint Id, char Character, float Advance, Vector2 Offset, bool Italic)
{
    /// <summary>A space that a line may break at.</summary>
    public bool IsSpace => Character is ' ' or '\u200B';

    public bool IsLineBreak => Character == '\n';
}
