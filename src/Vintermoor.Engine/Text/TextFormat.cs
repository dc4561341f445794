namespace Vintermoor.Engine.Text;

/// <summary>How a text is set.</summary>
public record struct TextFormat()
{
    public Font Font = Font.Regular;

    /// <summary>The height of an em, in the units of the box the text is set in.</summary>
    public float Size = 16f;

    public FontStyles Styles;
    public HorizontalAlign Horizontal;
    public VerticalAlign Vertical;

    /// <summary>Breaks lines that are wider than the box.</summary>
    public bool Wrap = true;

    /// <summary>Ends the text with "…" where it would leave the box.</summary>
    public bool Ellipsis;

    /// <summary>Multiplies the font's distance between baselines.</summary>
    public float LineSpacing = 1f;

    /// <summary>Reads the tags b, i and mspace. Turn it off for what a player typed.</summary>
    public bool RichText = true;
}

/// <summary>Variations on a font.</summary>
[Flags]
public enum FontStyles
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    Underline = 4,
    Strikethrough = 8,
    LowerCase = 16,
    UpperCase = 32,
}

/// <summary>Where each line sits across its box.</summary>
public enum HorizontalAlign
{
    Left,
    Center,
    Right,
}

/// <summary>Where the block of lines sits up and down its box.</summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
