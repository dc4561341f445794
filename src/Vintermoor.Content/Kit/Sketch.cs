namespace Vintermoor.Content.Kit;

/// <summary>Draws into a scene. Each call but <see cref="Painted"/> makes a child, at a place and depth local to its parent.</summary>
public static class Sketch
{
    public const float TextSize = 0.32f;

    private const float DashesPerUnit = 4f;

    // A handle of this share of the radius makes a Bezier quarter circle.
    private const float CircleHandle = 0.5523f;

    extension(SceneObject parent)
    {
        /// <summary>Gives the object itself a shape and a renderer. A polygon starts empty, for a generator to fill.</summary>
        /// <param name="closed">Whether a polygon's outline returns to its start; by default when it is filled.</param>
        public SceneObject Painted(Look look, ShapeType type = ShapeType.Polygon, Vector2? size = null, bool? closed = null)
        {
            var shape = new ShapeData
            {
                shapeType = type,
                shapeSize = size ?? Vector2.One,
                isPolygonStrokeClosed = closed ?? look.Fill is not null,
                isFillEnabled = look.Fill is not null,
                fillColor = look.Fill ?? Color.White,
                isStrokeEnabled = look.Stroke is not null,
                strokeColor = look.Stroke ?? Palette.Ink,
                strokeWidth = look.Width,
                strokeRenderType = StrokeRenderType.ShapeSpace,
                strokeCornerType = StrokeCornerType.ExtendOrMiter,
                strokeMiterLimit = 2f,
                strokeTextureType = StrokeTextureType.Relative,
                strokeTextureTiling = DashesPerUnit * look.Width,
                subdivisionMaxAngle = 4f,
                subdivisionMinDist = 0.02f,
            };
            var stroke = look.IsDashed ? ShapeMaterials.DashedStroke() : ShapeMaterials.Stroke();
            return parent.With(
                new Shape { ShapeData = shape },
                new ShapeRenderer { fillMaterial = ShapeMaterials.Fill(), strokeMaterial = stroke });
        }

        /// <summary>Paints the object as the line or outline through its own <see cref="Points2D"/>.</summary>
        public SceneObject PaintedThroughPoints(Look look, bool smooth = false, bool? closed = null)
        {
            parent.GetOrAdd<Points2D>();
            return parent.Painted(look, closed: closed).With(new Points2DToPolyPoints { smooth = smooth }, new PolyPointShapeDataToShape());
        }

        public SceneObject Disc(Vector2 center, float radius, Look look, float z = 0f) =>
            parent.AddChild("Disc", center, z).Painted(look, ShapeType.Circle, new Vector2(radius * 2f));

        public SceneObject Box(Rect rect, Look look, float z = 0f, float cornerRadius = 0f)
        {
            var box = parent.AddChild("Box", rect.Center, z);
            if (cornerRadius <= 0f) return box.Painted(look, ShapeType.Rectangle, rect.Size);

            var shape = box.Painted(look, closed: true).Get<Shape>().ShapeData;
            var (inner, outward) = (rect.Size * 0.5f - new Vector2(cornerRadius), Vector2.UnitX);
            for (var corner = 0; corner < 4; corner++, outward = outward.Perpendicular)
            {
                var onward = outward.Perpendicular;
                var center = inner * (outward + onward);
                var (toOnward, toOutward) = ((onward * cornerRadius).WithZ(0f), (outward * cornerRadius).WithZ(0f));
                shape.AddPolyPoint(center.WithZ(0f) + toOutward, ShapePointType.Bezier, Vector3.Zero, toOnward * CircleHandle);
                shape.AddPolyPoint(center.WithZ(0f) + toOnward, ShapePointType.Bezier, toOutward * CircleHandle, Vector3.Zero);
            }
            return box;
        }

        /// <summary>A line through points, or with a fill a polygon.</summary>
        public SceneObject Line(IEnumerable<Vector2> points, Look look, float z = 0f, bool smooth = false, bool? closed = null)
        {
            var line = parent.AddChild("Line", Vector2.Zero, z).Painted(look, closed: closed);
            var type = smooth ? ShapePointType.Smooth : ShapePointType.Corner;
            foreach (var point in points) line.Get<Shape>().ShapeData.AddPolyPoint(point.WithZ(0f), type);
            return line;
        }

        /// <summary>An open arrowhead, to show which way something can be moved.</summary>
        /// <param name="angle">Where it points, in degrees from the right.</param>
        public SceneObject Chevron(Vector2 at, float angle, Color color, float size = 0.12f, float z = -0.01f)
        {
            var chevron = parent.Line([new(-size / 2f, size), new(size / 2f, 0f), new(-size / 2f, -size)], Look.Line(color), z);
            (chevron.Transform.LocalPosition2, chevron.Transform.LocalAngle) = (at, angle);
            return chevron;
        }

        /// <summary>The mark of something done.</summary>
        public SceneObject Tick(Vector2 at, Color color, float size = 0.15f, float z = -0.01f)
        {
            var tick = parent.Line([new(-size, 0f), new(-size * 0.3f, -size * 0.7f), new(size, size * 0.7f)], Look.Line(color), z);
            tick.Transform.LocalPosition2 = at;
            return tick;
        }

        /// <summary>Text centred on a height; quiet unless it is given a colour.</summary>
        public SceneObject Label(
            string text, Vector2 at, HorizontalAlign align = HorizontalAlign.Center, Color? color = null, float size = TextSize,
            bool bold = false, float z = Depth.Labels) =>
            parent.AddChild("Label", at, z).With(new TextRenderer
            {
                Text = text,
                Color = color ?? Palette.SoftInk,
                Format = new() { Font = bold ? Font.Bold : Font.Regular, Size = size, Horizontal = align, Vertical = VerticalAlign.Middle },
            });
    }
}
