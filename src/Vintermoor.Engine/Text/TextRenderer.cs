namespace Vintermoor.Engine.Text;

/// <summary>A component that shows a text, whether in a scene or in the UI.</summary>
public interface ITextDisplay
{
    string Text { get; set; }
    TextFormat Format { get; set; }
    Color Color { get; set; }

    /// <summary>Sets the text without making a string of it.</summary>
    void SetText(ReadOnlySpan<char> text);
}

/// <summary>Draws a text in the world, aligned on its object's origin unless it is given a box.</summary>
public sealed class TextRenderer : Renderer, ITextDisplay
{
    /// <summary>What the text is aligned and wrapped in, in the object's space. Without a width it never wraps.</summary>
    public Rect Box;

    private readonly TextLayout layout = new();

    // The text is kept here as well as in the layout because this is what a clone copies.
    [Authored]
    private readonly List<char> characters = [];

    public string Text
    {
        get => Layout.Text;
        set => SetText(value);
    }

    [field: Authored]
    public TextFormat Format { get; set; } =
        new() { Size = 0.4f, Horizontal = HorizontalAlign.Center, Vertical = VerticalAlign.Middle };

    [field: Authored]
    public Color Color { get; set; } = Color.Black;

    private TextLayout Layout
    {
        get
        {
            layout.SetText(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(characters));
            layout.Format = Box.Width > 0f ? Format : Format with { Wrap = false, Ellipsis = false };
            layout.Box = Box;
            return layout;
        }
    }

    public void SetText(ReadOnlySpan<char> text)
    {
        characters.Clear();
        characters.AddRange(text);
    }

    protected override void Draw() => Drawing.Submit(DrawOf(Layout.Mesh, TextLayout.Material) with { Tint = Color });

    protected override void OnDestroy() => layout.Release();
}
