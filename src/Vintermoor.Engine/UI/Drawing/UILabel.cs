using System.Runtime.InteropServices;

namespace Vintermoor.Engine.UI;

/// <summary>A text set in its rect. Its sizes are right as soon as the text, the format or the rect has changed.</summary>
public sealed class UILabel : UIGraphic, ITextDisplay
{
    private readonly TextLayout layout = new();

    // The text is kept here as well as in the layout because this is what a clone copies.
    [Authored] private readonly List<char> characters = [];

    public UILabel() => Color = Color.Black;

    public string Text
    {
        get => Shaped.Text;
        set => SetText(value);
    }

    [field: Authored] public TextFormat Format { get; set => Change(ref field, value); } = new();

    /// <summary>Room between the rect's edges and the text.</summary>
    [field: Authored] public Insets Margin { get; set => Change(ref field, value); }

    /// <summary>The rect size that holds the text and its margins with no line wrapped.</summary>
    public Vector2 PreferredSize => Shaped.PreferredSize() + Margin.Total;

    /// <summary>The rect height that holds the text and its margins at the present width.</summary>
    public float PreferredHeight => Shaped.PreferredSize(TextArea.Width).Y + Margin.Total.Y;

    /// <summary>The size of the lines as they are set in the rect, without the margins.</summary>
    public Vector2 RenderedSize => Placed.RenderedSize;

    /// <summary>The rect, and whatever of the text spills out of it.</summary>
    private protected override Rect PaintedArea
    {
        get
        {
            var (bounds, lines) = (Rect.Bounds, Placed.RenderedBounds);
            return Maths.Rect.FromMinMax(Vector2.Min(bounds.Min, lines.Min), Vector2.Max(bounds.Max, lines.Max));
        }
    }

    private protected override Material PlainMaterial => TextLayout.Material;

    private Rect TextArea => Margin.Shrink(Rect.Bounds);

    private TextLayout Shaped
    {
        get
        {
            layout.SetText(CollectionsMarshal.AsSpan(characters));
            layout.Format = Format;
            return layout;
        }
    }

    private TextLayout Placed
    {
        get
        {
            layout.Box = TextArea;
            return Shaped;
        }
    }

    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(CollectionsMarshal.AsSpan(characters))) return;

        characters.Clear();
        characters.AddRange(text);
        if (IsActiveAndEnabled) UILayout.MarkDirty(Rect);
    }

    internal override Demand Measure(UIAxis axis) =>
        axis == UIAxis.Horizontal ? new Demand(0f, PreferredSize.X) : new Demand(PreferredHeight, PreferredHeight);

    private protected override void Draw(in CanvasPen pen, in Matrix4x4 matrix) =>
        pen.Submit(new DrawCall(Placed.Mesh, Material, matrix), this);

    protected override void OnDestroy() => layout.Release();
}
