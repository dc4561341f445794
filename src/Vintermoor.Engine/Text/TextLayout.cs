using static System.Runtime.InteropServices.CollectionsMarshal;

namespace Vintermoor.Engine.Text;

/// <summary>
/// A text set in a box. Sizes and mesh are worked out when asked for, so they are right straight after a change,
/// and setting what it already holds costs nothing.
/// </summary>
public sealed class TextLayout
{
    private const float ItalicSlant = 0.17f;

    // In ems, from the baseline to the rule's lower edge.
    private const float UnderlineHeight = -0.17f, StrikethroughHeight = 0.25f, RuleThickness = 0.07f;

    private static readonly List<TextLine> TrialLines = [];

    private readonly List<char> characters = [];
    private readonly List<Glyph> glyphs = [], ellipsis = [];
    private readonly List<TextLine> lines = [];
    private string? text = "";
    private Mesh? mesh;
    private Stage ready;
    private (float MaxWidth, Vector2 Size)? lastPreferred;

    private enum Stage
    {
        Nothing,
        Glyphs,
        Lines,
        Mesh,
    }

    /// <summary>Draws <see cref="Mesh"/> in white; colour it with the draw's tint. Copy it before changing it.</summary>
    public static Material Material { get; } = new("Text") { Name = "Text", Texture = GlyphAtlas.Texture };

    public string Text
    {
        get => text ??= new string(AsSpan(characters));
        set
        {
            SetText(value);
            text = value;
        }
    }

    public TextFormat Format
    {
        get;
        set
        {
            if (field != value)
                (field, ready) = (value, Stage.Nothing);
        }
    } = new();

    /// <summary>What the text is aligned and wrapped in, in the mesh's space.</summary>
    public Rect Box
    {
        get;
        set
        {
            if (field != value)
                (field, ready) = (value, ready == Stage.Nothing ? ready : Stage.Glyphs);
        }
    }

    public int LineCount => Lines.Length;

    /// <summary>Whether an ellipsis hides part of the text.</summary>
    public bool IsTruncated => Lines.Length > 0 && lines.Exists(static line => line.EndsInEllipsis);

    /// <summary>The size of the lines as they are set in the box.</summary>
    public Vector2 RenderedSize => SizeOf(Lines);

    /// <summary>Where the lines lie, in the box's space.</summary>
    public Rect RenderedBounds
    {
        get
        {
            var size = RenderedSize;
            var share = new Vector2((int)Format.Horizontal * 0.5f, 1f - (int)Format.Vertical * 0.5f);
            return new Rect(Box.Min + (Box.Size - size) * share, size);
        }
    }

    public Mesh Mesh
    {
        get
        {
            if (ready < Stage.Mesh || mesh is null)
                BuildMesh(mesh ??= new Mesh { Name = "Text" });
            return mesh;
        }
    }

    private float LineAdvance => Format.Font.LineHeight * Format.LineSpacing * Format.Size;

    private ReadOnlySpan<Glyph> Glyphs
    {
        get
        {
            if (ready < Stage.Glyphs)
            {
                glyphs.Clear();
                TextShaper.Shape(AsSpan(characters), Format, glyphs);
                (ready, lastPreferred) = (Stage.Glyphs, null);
            }
            return AsSpan(glyphs);
        }
    }

    private ReadOnlySpan<TextLine> Lines
    {
        get
        {
            if (ready < Stage.Lines)
            {
                Break(Box.Width, lines);
                if (Format.Ellipsis)
                    Truncate();
                ready = Stage.Lines;
            }
            return AsSpan(lines);
        }
    }

    /// <summary>Sets the text without making a string of it, and says whether it changed.</summary>
    public bool SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(AsSpan(characters)))
            return false;

        characters.Clear();
        characters.AddRange(value);
        (text, ready) = (null, Stage.Nothing);
        return true;
    }

    /// <summary>The size that the whole text needs when no line may be wider than given, whatever the box. Zero for no text.</summary>
    public Vector2 PreferredSize(float maxWidth = float.PositiveInfinity)
    {
        if (ready == Stage.Nothing || lastPreferred?.MaxWidth != maxWidth)
        {
            Break(maxWidth, TrialLines);
            lastPreferred = (maxWidth, SizeOf(AsSpan(TrialLines)));
        }
        return lastPreferred.Value.Size;
    }

    /// <summary>Frees the mesh; a new one is made if it is asked for again.</summary>
    public void Release()
    {
        mesh?.Release();
        mesh = null;
    }

    private void Break(float maxWidth, List<TextLine> result) =>
        LineBreaker.Break(Glyphs, Format.Wrap ? maxWidth / Format.Size : float.PositiveInfinity, result);

    private Vector2 SizeOf(ReadOnlySpan<TextLine> block)
    {
        if (block.IsEmpty)
            return Vector2.Zero;

        var width = 0f;
        foreach (var line in block)
            width = Scalar.Max(width, line.Width);
        return new Vector2(width * Format.Size, Format.Font.LineHeight * Format.Size + (block.Length - 1) * LineAdvance);
    }

    private void Truncate()
    {
        ellipsis.Clear();
        TextShaper.Shape("…", Format, ellipsis);

        var spareHeight = Box.Height - (Format.Font.LineHeight - LineBreaker.Slack) * Format.Size;
        var fitting = 1 + (int)Scalar.Clamp(spareHeight / LineAdvance, 0f, lines.Count);
        var dropsLines = fitting < lines.Count;
        if (dropsLines)
            SetCount(lines, fitting);

        var maxWidth = Box.Width / Format.Size;
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i].Width > maxWidth + LineBreaker.Slack || (dropsLines && i == lines.Count - 1))
                lines[i] = LineBreaker.Shorten(Glyphs, lines[i], maxWidth, ellipsis[0].Advance);
        }
    }

    private void BuildMesh(Mesh target)
    {
        target.Clear();
        var size = Format.Size;
        var baseline = RenderedBounds.YMax - Format.Font.Ascent * size;
        foreach (var line in Lines)
        {
            var start = new Vector2(Box.X + (Box.Width - line.Width * size) * (int)Format.Horizontal * 0.5f, baseline);
            var pen = AddGlyphs(target, Glyphs[line.Start..line.End], start);
            if (line.EndsInEllipsis)
                AddGlyphs(target, AsSpan(ellipsis), pen);
            if ((Format.Styles & FontStyles.Underline) != 0)
                AddRule(target, start, line.Width, UnderlineHeight);
            if ((Format.Styles & FontStyles.Strikethrough) != 0)
                AddRule(target, start, line.Width, StrikethroughHeight);
            baseline -= LineAdvance;
        }
        ready = Stage.Mesh;
    }

    private Vector2 AddGlyphs(Mesh target, ReadOnlySpan<Glyph> run, Vector2 pen)
    {
        var size = Format.Size;
        foreach (var glyph in run)
        {
            var (quad, texels) = glyph.Face.ImageOf(glyph.Id);
            if (quad.Width > 0f)
            {
                var up = new Vector2(glyph.Italic ? ItalicSlant : 0f, 1f) * size;
                var right = new Vector2(size, 0f);
                var corner = quad.Min + glyph.Offset;
                target.AddQuad(pen + right * corner.X + up * corner.Y, right * quad.Width, up * quad.Height, texels, Color.White);
            }
            pen.X += glyph.Advance * size;
        }
        return pen;
    }

    private void AddRule(Mesh target, Vector2 start, float width, float height)
    {
        var rule = new Rect(start + new Vector2(0f, height * Format.Size), new Vector2(width, RuleThickness) * Format.Size);
        target.AddQuad(rule, GlyphAtlas.Solid, Color.White);
    }
}
