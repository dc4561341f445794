/*
 * Draws a captioned grid of shapes that together try out the shape renderer. Build starts the
 * count of cells afresh, places the camera and runs four groups in turn. Each group asks Cell for
 * the next free place, which comes with its own materials, and hangs one or more shapes in it with
 * Add. Places follow from the order of the calls alone, so a new cell moves all those after it.
 */
using Vintermoor.Content.Kit;

namespace Vintermoor.Workbench.Samples;

/// <summary>Every kind of shape, corner, stroke width and fill on one page.</summary>
public sealed class ShapeGallery : SampleScene
{
    private const int Columns = 6;
    private const float OutlineWidth = 0.004f;

    private static readonly Vector2 CellSize = new(2.85f, 2.4f);
    private static readonly Vector2[] Zigzag =
        [new(-1.1f, -0.5f), new(-0.6f, 0.3f), new(0f, -0.4f), new(0.15f, 0.5f), new(0.4f, -0.4f), new(1.1f, -0.4f)];

    /// <summary>
    /// Cells handed out so far, which is also the index of the next one. Build sets it back to 0,
    /// or a second build would carry on below the first.
    /// </summary>
    private int cells;

    public override string Name => "shapes";

    /// <summary>Expands every stroke on the CPU, which must give the same picture.</summary>
    public bool UsesCpuStrokes { get; init; }

    public override void Build()
    {
        cells = 0;
        new SceneObject("Camera").Add(new Camera { Background = Palette.Paper }).Transform.Position = new Vector3(0f, 0f, -10f);
        Outlines();
        Corners();
        Widths();
        Fills();
    }

    private void Outlines()
    {
        // Add returns the shape's object, so only the shape is tilted and the caption stays level.
        Add(Cell("Rectangle"), Plain(ShapeType.Rectangle, new Vector2(2f, 1.3f), Palette.Teal)).Transform.LocalAngle = 6f;
        Add(Cell("Circle"), Plain(ShapeType.Circle, new Vector2(1.6f), Palette.Ochre));
        Add(Cell("Smooth points"), Polygon(Star(5, 0.85f, 0.55f), Palette.Plum, type: ShapePointType.Smooth));

        // Two points are enough for a heart. Their handles mirror each other in x and come in
        // opposite order, so that each side of the curve runs between handles on that side: (1.7,
        // 1.2) with (0.5, 0.9) on the right.
        var heart = Polygon([], Palette.Coral);
        heart.AddPolyPoint(new Vector3(0f, -0.8f, 0f), ShapePointType.Bezier, new(-1.7f, 1.2f, 0f), new(1.7f, 1.2f, 0f));
        heart.AddPolyPoint(new Vector3(0f, 0.4f, 0f), ShapePointType.Bezier, new(0.5f, 0.9f, 0f), new(-0.5f, 0.9f, 0f));
        Add(Cell("Bezier points"), heart);

        Vector2[] wave = [new(-1.1f, -0.6f), new(-0.6f, 0.3f), new(0f, -0.1f), new(0.6f, 0.7f), new(1.1f, -0.6f)];
        Add(Cell("Open, filled"), Polygon(wave, Palette.Sky, closed: false, ShapePointType.Smooth));

        // Starts without points, because the components supply them: a circle is turned into
        // points, then into polygon points, then written to the shape.
        Add(Cell("Rewritten every frame"), Polygon([], Palette.Moss)).With(
            new Points2D(),
            new CircleToPoints2D { radius = 0.75f, resolution = 12 },
            new Points2DToPolyPoints { smooth = true },
            new PolyPointShapeDataToShape(),
            new ShapeRandomness { amount = 0.3f, frequency = 1.2f, offsetSpeed = new Vector2(0.5f, 0f) },
            new ShapeOffset { amount = new Vector2(-0.15f) });
    }

    private void Corners()
    {
        // Two cells for each corner type, so a new enum value pushes the later groups along by two
        // places.
        foreach (var corner in Enum.GetValues<StrokeCornerType>())
        {
            var line = Polygon(Zigzag, Color.Clear, closed: false);
            (line.isFillEnabled, line.strokeCornerType, line.strokeWidth) = (false, corner, 0.016f);
            Add(Cell($"{corner}, open"), line);

            // With a translucent stroke, any place that is painted twice would show up darker.
            var star = Polygon(Star(5, 0.8f, 0.26f), Palette.Ochre);
            (star.strokeCornerType, star.strokeWidth, star.strokeColor) = (corner, 0.009f, Palette.Ink.WithAlpha(0.6f));
            // The tips are about 29 degrees wide, which makes a full miter about 1 / sin(14.5°) =
            // 4 times the stroke's width, well over this limit. The inner corners, at about 1.3,
            // stay under it.
            star.strokeMiterLimit = 2f;
            Add(Cell($"{corner}, closed"), star);
        }
    }

    private void Widths()
    {
        Stretched("4 pixels", StrokeRenderType.ScreenSpacePixels, 4f);
        Stretched("1% of the screen", StrokeRenderType.ScreenSpaceRelativeToScreenHeight, 0.01f);
        Stretched("Shape space", StrokeRenderType.ShapeSpace, 0.08f);
        Stretched("Facing the camera", StrokeRenderType.ShapeSpaceFacingCamera, 0.08f);

        var target = Plain(ShapeType.Circle, new Vector2(1.6f), Palette.Teal.Wash());
        target.strokeTextureTiling = 20f;
        // The dashes need a stroke material of their own, which goes to the cell because its
        // renderer holds the materials.
        Add(Cell("Dashed", stroke: ShapeMaterials.DashedStroke()), target);

        // The second and third points coincide, so the segment between them has no length and no
        // direction from which to work out a corner.
        Vector2[] corners = [new(-1f, -0.5f), new(0f, -0.5f), new(0f, -0.5f), new(1f, -0.5f), new(1f, 0.6f)];
        var doubled = Polygon(corners, Color.Clear, closed: false);
        (doubled.isFillEnabled, doubled.strokeCornerType, doubled.strokeWidth) = (false, StrokeCornerType.ExtendOrMiter, 0.01f);
        Add(Cell("Repeated point"), doubled);
    }

    /// <summary>
    /// Scales a circle unevenly, by 2.1 and 1.2, to show whether the scale reaches the stroke's
    /// width. The unit of width depends on the render type: 4 is in pixels, 0.01 a share of the
    /// screen's height.
    /// </summary>
    private void Stretched(string caption, StrokeRenderType renderType, float width)
    {
        var circle = Plain(ShapeType.Circle, Vector2.One, Palette.Sky.Wash());
        (circle.strokeRenderType, circle.strokeWidth, circle.subdivisionMinDist) = (renderType, width, 0.02f);
        Add(Cell(caption), circle).Transform.LocalScale = new Vector3(2.1f, 1.2f, 1f);
    }

    private void Fills()
    {
        // Diagonal stripes: u + v = 0.25 gives teal and 0.75 paper. The sum differs by exactly 1
        // between opposite edges, so the repeated texture shows no seam.
        var stripes = Bitmap.Paint(64, 64, uv => (uv.X + uv.Y) % 1f < 0.5f ? Palette.Teal : Palette.Paper);
        // With equal radii the star of three tips is a regular hexagon.
        var striped = Polygon(Star(3, 0.9f, 0.9f), Color.White);
        (striped.fillTextureMode, striped.fillTextureTiling) = (FillTextureMode.Absolute, new Vector2(1.6f));
        Add(Cell("Textured", ShapeMaterials.TexturedFill(new BitmapTexture(stripes) { Repeats = true })), striped);

        Add(Cell("Glowing", ShapeMaterials.GlowFill()), Plain(ShapeType.Rectangle, new Vector2(2.1f, 1.5f), Palette.Plum))
            .Add(new ShapeGlow { color = Palette.Ochre, position = new Vector2(0.5f, 0.2f), scale = new Vector2(2.2f) });

        // Both circles go in one cell. Their radius is 0.7 and their centres are 0.8 apart, so
        // they overlap by 0.6 in the middle.
        var venn = Cell("Translucent");
        Add(venn, Plain(ShapeType.Circle, new Vector2(1.4f), Palette.Coral.WithAlpha(0.6f)), new Vector2(-0.4f, 0f));
        Add(venn, Plain(ShapeType.Circle, new Vector2(1.4f), Palette.Sky.WithAlpha(0.6f)), new Vector2(0.4f, 0f));

        // Each point lies two sevenths of a turn past the last, so the outline visits 0, 2, 4, 6,
        // 1, 3, 5 and crosses itself before it closes.
        Add(Cell("Self-crossing"), Polygon(Enumerable.Range(0, 7).Select(i => OnCircle(i * 2f / 7f, 0.9f)), Palette.Coral));

        // One turn on the small circle while the large one makes two turns the other way gives
        // three lobes, reaching from 0.3 to 0.9 from the centre. Point 18 would repeat point 0, so
        // the range stops before it.
        var knot = Enumerable.Range(0, 18).Select(i => OnCircle(i / 18f, 0.3f) + OnCircle(-i / 9f, 0.6f));
        Add(Cell("Crossing curves"), Polygon(knot, Palette.Moss, type: ShapePointType.Smooth));

        var window = Cell(
            "Stencilled", ShapeMaterials.Fill().WithStencil(Stencil.Inside), ShapeMaterials.Stroke().WithStencil(Stencil.Inside));
        var mask = Add(window, Plain(ShapeType.Circle, new Vector2(1.6f), Color.White));
        // The mask has its own renderer, since the cell's materials draw only inside the stencil
        // that this one lays down.
        mask.Add(new ShapeRenderer { fillMaterial = ShapeMaterials.StencilMask() }).Transform.LocalPosition = Vector3.UnitZ;
        Add(window, Plain(ShapeType.Rectangle, new Vector2(2f), Palette.Ochre));
        // Two more corners below the zigzag close it into a solid piece of ground.
        Add(window, Polygon([.. Zigzag, new(1.1f, -1f), new(-1.1f, -1f)], Palette.Teal));
    }

    private SceneObject Cell(string caption, Material? fill = null, Material? stroke = null)
    {
        var (row, column) = Math.DivRem(cells++, Columns);
        var cell = new SceneObject(caption);
        // Subtracting 2.5 centres the six columns, at x from -7.125 to 7.125. Index 7 is row 1,
        // column 1, and lands at (-4.275, 1.368).
        cell.Transform.Position2 = new Vector2(column - 2.5f, 1.57f - row) * CellSize;

        stroke ??= ShapeMaterials.Stroke();
        // Changes the material that was passed in, not a copy, so a caller should hand over one
        // that no other cell uses.
        stroke.Shader = UsesCpuStrokes ? Shader.Flat : stroke.Shader;
        cell.Add(new ShapeRenderer { fillMaterial = fill ?? ShapeMaterials.Fill(), strokeMaterial = stroke });
        var format = new TextFormat { Size = 0.2f, Horizontal = HorizontalAlign.Center, Wrap = false };
        cell.AddChild("Caption", new Vector2(0f, -1.05f))
            .Add(new TextRenderer { Text = caption, Color = Palette.SoftInk, Format = format });
        return cell;
    }

    private static SceneObject Add(SceneObject cell, ShapeData data, Vector2 position = default) =>
        cell.AddChild("Shape", position).With(new Shape { ShapeData = data });

    private static ShapeData Plain(ShapeType type, Vector2 size, Color fill) =>
        new() { shapeType = type, shapeSize = size, fillColor = fill, strokeColor = Palette.Ink, strokeWidth = OutlineWidth };

    /// <summary>
    /// The points may be a lazy sequence, as they are read once, here. They may also be empty, for
    /// a shape whose points are added later.
    /// </summary>
    private static ShapeData Polygon(
        IEnumerable<Vector2> points, Color fill, bool closed = true, ShapePointType type = ShapePointType.Corner)
    {
        var polygon = Plain(ShapeType.Polygon, Vector2.One, fill);
        (polygon.isPolygonStrokeClosed, polygon.strokeCornerType) = (closed, StrokeCornerType.ExtendOrMiter);
        ShapePolyPointUtils.SetPoints(polygon, [.. points.Select(point => new PolyPoint(point, type))]);
        return polygon;
    }

    /// <summary>
    /// Outer and inner points take turns, beginning with a tip at the top. Five tips make ten
    /// points, 36 degrees apart.
    /// </summary>
    private static IEnumerable<Vector2> Star(int tips, float outer, float inner) =>
        Enumerable.Range(0, tips * 2).Select(i => OnCircle(i * 0.5f / tips, i % 2 == 0 ? outer : inner));

    private static Vector2 OnCircle(float turns, float radius) => MathUtils.Rotate(Vector2.UnitY * radius, turns * 360f);
}
