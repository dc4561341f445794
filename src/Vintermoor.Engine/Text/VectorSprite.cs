using SkiaSharp;

namespace Vintermoor.Engine.Text;

/// <summary>Makes one-colour icons that a <see cref="UIImage"/> draws sharp at any size, the way glyphs are drawn.</summary>
/// <remarks>Paths are SVG path data on a grid of 24 by 24, y down. Making one takes milliseconds, so keep the sprite.</remarks>
public static class VectorSprite
{
    private const float Grid = 24f;
    private const int Texels = 144;
    private const int CurveSteps = 12;

    /// <summary>The distance, in texels, at which the field is cut off. The UI shader has the same number.</summary>
    private const int Spread = 10;

    public static Sprite Filled(string pathData)
    {
        using var path = Parse(pathData);
        return Render(path);
    }

    /// <summary>The path drawn with a round pen, whose width is in grid units.</summary>
    public static Sprite Stroked(string pathData, float width = 2f)
    {
        using var path = Parse(pathData);
        using var pen = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width * Texels / Grid,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        using var outline = pen.GetFillPath(path);
        return Render(outline);
    }

    private static SKPath Parse(string pathData)
    {
        var path = SKPath.ParseSvgPathData(pathData) ?? throw new FormatException($"\"{pathData}\" is not SVG path data.");
        path.Transform(SKMatrix.CreateScaleTranslation(Texels / Grid, Texels / Grid, 0f, -Texels));
        return path;
    }

    private static Sprite Render(SKPath path)
    {
        var edges = PathOutline.Flatten(path, CurveSteps);
        if (edges.Count == 0)
            throw new FormatException("The icon's path covers nothing.");

        var field = new DistanceField(edges, Spread);
        var texture = new GreyTexture(Texels, Texels) { Name = "Icon", HasMipmaps = false };
        var (left, bottom) = ((int)field.Origin.X, (int)field.Origin.Y);
        var row = new byte[field.Width];
        for (var y = Math.Max(0, bottom); y < Math.Min(Texels, bottom + field.Height); y++)
        {
            field.WriteRow(y - bottom, row);
            var target = texture.Edit(0, y, Texels);
            for (var x = Math.Max(0, left); x < Math.Min(Texels, left + field.Width); x++)
                target[x] = row[x - left];
        }
        return new Sprite(texture);
    }
}
