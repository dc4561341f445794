namespace Vintermoor.Content.Kit;

/// <summary>What stands around a chart: axes, scales, legends, walls and buttons.</summary>
public static class Furniture
{
    private const float TickLength = 0.14f;
    private const float LegendRow = 0.62f;

    // Bodies are only checked once a step, so a wall must be thicker than the fastest fling travels in one.
    private const float WallThickness = 8f;

    public static readonly string[] Months = ["Jan", "Feb", "Mar", "Apr", "May", "Jun", "Jul", "Aug", "Sep", "Oct", "Nov", "Dec"];

    extension(SceneObject parent)
    {
        /// <summary>The left and bottom edges of a plot.</summary>
        public SceneObject Axes(Rect plot) =>
            parent.Line([new(plot.X, plot.YMax + 0.2f), plot.Min, new(plot.XMax, plot.Y)], Look.Line(Palette.Ink), Depth.Axes);

        /// <summary>Labels spread evenly up the left edge of a plot, from its bottom to its top, each with a rule across it.</summary>
        public void ScaleUp(Rect plot, params string[] labels)
        {
            foreach (var (index, label) in labels.Index())
            {
                var at = plot.PointAt(new Vector2(0f, index / (labels.Length - 1f)));
                parent.Line([at, at with { X = plot.XMax }], Look.Guide, Depth.Guides);
                parent.Line([at, at - new Vector2(TickLength, 0f)], Look.Line(Palette.Ink, 0.04f), Depth.Axes);
                parent.Label(label, at - new Vector2(TickLength * 2f, 0f), HorizontalAlign.Right);
            }
        }

        /// <summary>Labels under the middles of as many equal columns of a plot.</summary>
        public void ScaleAcross(Rect plot, params string[] labels)
        {
            foreach (var (index, label) in labels.Index())
                parent.Label(label, plot.PointAt(new Vector2((index + 0.5f) / labels.Length, 0f)) - new Vector2(0f, 0.38f));
        }

        /// <summary>Rows of a dot and a name, going down from the first dot.</summary>
        public SceneObject Legend(Vector2 at, params (string Name, Color Color)[] entries)
        {
            var legend = parent.AddChild("Legend", at);
            foreach (var (row, (name, color)) in entries.Index())
            {
                legend.Disc(new Vector2(0f, -row * LegendRow), 0.17f, Look.Solid(color));
                legend.Label(name, new Vector2(0.38f, -row * LegendRow), HorizontalAlign.Left, Palette.Ink);
            }
            return legend;
        }

        /// <summary>Keeps rigid bodies inside a rect.</summary>
        public SceneObject Walls(Rect inside) =>
            parent.AddChild("Walls").With(new RectValue { value = inside }, new RectBoxCollider2D { thickness = WallThickness });

        /// <summary>
        /// A pill to press, on an object named after its text. Returns whether it is held down. Like the heading, it is a
        /// control and not part of the figure, so the toy's picture in the chat leaves it out.
        /// </summary>
        public BoolValue Button(string text, Vector2 at, float width = 2.2f)
        {
            var size = new Vector2(width, 0.8f);
            var button = parent.AddChild(text, at, Depth.Handles);
            button.Layer = Layers.UI;
            button.With(new BoxCollider { Size = size, IsTrigger = true }, new WorldButton(), new CursorChanger());
            var face = button.Box(Rect.FromCenter(Vector2.Zero, size), Look.Flat(Palette.Ink), cornerRadius: size.Y / 2f);
            face.Label(text, Vector2.Zero, color: Palette.Paper, bold: true, z: -0.01f);

            var pressed = button.Wire(new WorldButtonPressedToBool { worldButtonObj = button });
            face.ScaledBy(pressed.Choose(1f, 0.9f).Sprung(from: 1f));
            return pressed.Plays(AssetStore.Shared<Sounds>().Tap);
        }
    }
}
