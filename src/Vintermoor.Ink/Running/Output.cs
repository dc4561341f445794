using System.Text;

namespace Vintermoor.Ink.Running;

/// <summary>The line being put together, with ink's rules for glue, line breaks and white space.</summary>
internal sealed class Output
{
    private readonly List<Piece> pieces = [];
    private readonly StringBuilder builder = new();
    private int openStrings;

    private enum Kind : byte
    {
        Words, Blank, Break, Glue, StringStart, TagStart, TagEnd,
    }

    public int Count => pieces.Count;

    /// <summary>Goes up whenever the output may have changed.</summary>
    public int Revision { get; private set; }

    /// <summary>Text is being collected for a string or a choice, and will not stay in the line.</summary>
    public bool InString => openStrings > 0;

    public bool EndsInBreak => FirstTrailingBreak() >= 0;

    private bool HasText => pieces.Exists(static piece => piece.IsText);

    public void Clear()
    {
        pieces.Clear();
        openStrings = 0;
    }

    /// <summary>Adds text. Line breaks at either end of it are treated like any others.</summary>
    public void Write(string text, string? knot, ref Strand writer)
    {
        if (text.Length == 1 || !text.Contains('\n'))
        {
            WritePiece(text, knot, ref writer);
            return;
        }

        var head = text[..^text.AsSpan().TrimStart(" \t\n").Length];
        var start = head.LastIndexOf('\n') + 1;
        var end = text.IndexOf('\n', Math.Max(start, text.AsSpan().TrimEnd(" \t\n").Length));
        if (start > 0)
        {
            if (head[0] != '\n') WritePiece(" ", knot, ref writer);
            WritePiece("\n", knot, ref writer);
        }

        if (start < text.Length) WritePiece(end < 0 ? text[start..] : text[start..end], knot, ref writer);
        if (end < 0) return;

        WritePiece("\n", knot, ref writer);
        if (text[^1] != '\n') WritePiece(" ", knot, ref writer);
    }

    /// <summary>Takes back the line breaks just written, and swallows further ones until words follow.</summary>
    public void Glue()
    {
        if (FirstTrailingBreak() is >= 0 and var first) Remove(first, static piece => piece.IsText);
        Add(new Piece(Kind.Glue));
    }

    public void BeginString()
    {
        Add(new Piece(Kind.StringStart));
        openStrings++;
    }

    public string EndString()
    {
        if (!InString) throw new StoryException("A string ends that never began.");

        var start = LastIndexOf(Kind.StringStart);
        builder.Clear();
        for (var index = start; index < Count; index++) Append(pieces[index].Text);
        CutFrom(start);
        openStrings--;
        return builder.ToString();
    }

    public void BeginTag() => Add(new Piece(Kind.TagStart));

    public void EndTag()
    {
        if (InString && LastIndexOf(Kind.TagStart) is var start && start > LastIndexOf(Kind.StringStart)) CutFrom(start);
        else Add(new Piece(Kind.TagEnd));
    }

    /// <summary>Drops the white space that a function left at the end, so that it can be called in mid-line.</summary>
    public void TrimEnd(int notBefore) =>
        Remove(Math.Max(notBefore, LastIndexOf(Kind.Words) + 1), static piece => piece.IsText);

    /// <summary>Reads the output without its tags, with runs of spaces made one and none at either end of a line.</summary>
    public Draft Compose()
    {
        builder.Clear();
        var (tags, inTag, tagHasText, spaceIsDue) = (0, false, false, false);
        Piece? firstWords = null;
        foreach (var piece in pieces)
        {
            if (piece.Kind is Kind.TagStart or Kind.TagEnd) (inTag, tagHasText) = (piece.Kind == Kind.TagStart, false);
            if (piece.Text.Length == 0) continue;

            if (inTag)
            {
                if (!tagHasText) tags++;
                tagHasText = true;
                continue;
            }

            if (piece.Kind == Kind.Words) firstWords ??= piece;
            if (builder.Length + piece.Text.Length > Limits.TextLength) throw Limits.EndlessText();
            foreach (var letter in piece.Text)
            {
                var isSpace = letter is ' ' or '\t';
                if (spaceIsDue && !isSpace && letter != '\n' && builder.Length > 0 && builder[^1] != '\n') builder.Append(' ');
                if (!isSpace) builder.Append(letter);
                spaceIsDue = isSpace;
            }
        }

        return new Draft(builder, tags, firstWords is not null, firstWords?.Knot);
    }

    private void WritePiece(string text, string? knot, ref Strand writer)
    {
        var kind = text == "\n" ? Kind.Break : text.AsSpan().ContainsAnyExcept(' ', '\t') ? Kind.Words : Kind.Blank;

        // "{more: -> again}" leaves a space each time round, and outside a string one does for them all.
        if (kind == Kind.Blank && !InString && pieces is [.., { Kind: Kind.Blank, Text.Length: > 0 }]) return;

        if (kind != Kind.Blank)
        {
            // Neither glue nor the start of a function reaches into a string that began after it.
            var boundary = Count - 1;
            while (boundary >= 0 && pieces[boundary].Kind is not (Kind.Glue or Kind.StringStart)) boundary--;
            var isGlued = boundary >= 0 && pieces[boundary].Kind == Kind.Glue;
            var opensFunction = writer.SilentFunctionStart is { } start && (isGlued || boundary < start);

            if (kind == Kind.Break && (isGlued || opensFunction || EndsInBreak || !HasText)) return;

            if (isGlued) Remove(pieces.FindLastIndex(static piece => piece.IsBracket) + 1, static piece => piece.Kind == Kind.Glue);
            if (opensFunction) writer.PrintedDepth = writer.Frame.Depth;
        }

        Add(new Piece(kind, text, knot));
    }

    /// <summary>The earliest line break that only white space and glue follow, or -1.</summary>
    private int FirstTrailingBreak()
    {
        var found = -1;
        for (var index = Count - 1; index >= 0 && pieces[index].Kind is Kind.Blank or Kind.Break or Kind.Glue; index--)
        {
            if (pieces[index].Kind == Kind.Break) found = index;
        }

        return found;
    }

    private int LastIndexOf(Kind kind)
    {
        var index = Count - 1;
        while (index >= 0 && pieces[index].Kind != kind) index--;
        return index;
    }

    private void Append(string text)
    {
        if (builder.Append(text).Length > Limits.TextLength) throw Limits.EndlessText();
    }

    private void Add(Piece piece)
    {
        if (Count == Limits.PiecesPerLine) throw Limits.EndlessLoop();
        pieces.Add(piece);
        Revision++;
    }

    private void CutFrom(int start) => Remove(start, static _ => true);

    private void Remove(int start, Predicate<Piece> unwanted)
    {
        for (var index = Count - 1; index >= start; index--)
        {
            if (!unwanted(pieces[index])) continue;
            pieces.RemoveAt(index);
            Revision++;
        }
    }

    private readonly record struct Piece(Kind Kind, string Text = "", string? Knot = null)
    {
        public bool IsText => Kind is Kind.Words or Kind.Blank or Kind.Break;

        public bool IsBracket => Kind is Kind.StringStart or Kind.TagStart or Kind.TagEnd;
    }
}

/// <summary>The output as it reads so far. <paramref name="Text"/> is good until the output is next used.</summary>
/// <param name="Knot">Where its first words came from.</param>
internal readonly record struct Draft(StringBuilder Text, int TagCount, bool HasWords, string? Knot);
