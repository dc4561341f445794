using SkiaSharp;

namespace Vintermoor.Generators.Videos;

/// <summary>Flat shapes on one frame (pixels, y down, colours as 0xRRGGBB), and motion that repeats with the loop.</summary>
/// <param name="phase">How far through the loop the frame is, 0 to 1.</param>
internal sealed class Painter(SKBitmap bitmap, float phase) : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    private readonly SKCanvas canvas = new(bitmap);
    private readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    // The same sequence on every frame, so scattered things keep their places.
    private readonly Random random = new(7);

    public float Between(float min, float max) => min + (max - min) * random.NextSingle();

    /// <summary>Runs from 0 to 1 a whole number of times per loop.</summary>
    public float Cycle(int times = 1, float offset = 0f) => (phase * times + offset) % 1f;

    /// <summary>Swings between -1 and 1 a whole number of times per loop.</summary>
    public float Sway(int times = 1, float offset = 0f) => MathF.Sin(MathF.Tau * Cycle(times, offset));

    /// <summary>An opacity that hides the jump of a <see cref="Cycle"/> from 1 back to 0.</summary>
    public static float FadeAtEnds(float cycle) => Math.Min(1f, 5f * Math.Min(cycle, 1f - cycle));

    public void Sky(uint top, uint bottom, float horizon)
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(0, horizon), [Colour(top), Colour(bottom)], SKShaderTileMode.Clamp);
        using var gradient = new SKPaint { Shader = shader };
        canvas.DrawPaint(gradient);
    }

    public void Box(uint colour, float x, float y, float width, float height, float radius = 0f, float alpha = 1f) =>
        canvas.DrawRoundRect(x, y, width, height, radius, radius, Fill(colour, alpha));

    public void Disc(uint colour, float x, float y, float radius, float alpha = 1f) =>
        canvas.DrawCircle(x, y, radius, Fill(colour, alpha));

    public void Oval(uint colour, float x, float y, float radiusX, float radiusY, float alpha = 1f) =>
        canvas.DrawOval(x, y, radiusX, radiusY, Fill(colour, alpha));

    public void Polygon(uint colour, SKPoint[] points, float alpha = 1f) => Draw(points, close: true, Fill(colour, alpha));

    public void Line(uint colour, float width, SKPoint[] points, float alpha = 1f)
    {
        Fill(colour, alpha).Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        Draw(points, close: false, paint);
    }

    /// <summary>Fills everything below a skyline given as y for each x.</summary>
    public void Ground(uint colour, Func<float, float> skyline) =>
        Polygon(colour, [.. Trace(Width / 4, t => new(t * Width, skyline(t * Width))), new(Width, Height), new(0, Height)]);

    public static SKPoint[] Trace(int segments, Func<float, SKPoint> pointAt) =>
        [.. Enumerable.Range(0, segments + 1).Select(i => pointAt((float)i / segments))];

    /// <summary>Draws around a new origin, turned clockwise by some degrees.</summary>
    public void At(float x, float y, float degrees, float scale, Action draw)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        draw();
        canvas.Restore();
    }

    public void Within(float x, float y, float width, float height, Action draw)
    {
        canvas.Save();
        canvas.ClipRect(SKRect.Create(x, y, width, height));
        draw();
        canvas.Restore();
    }

    public void Dispose()
    {
        paint.Dispose();
        canvas.Dispose();
    }

    private static SKColor Colour(uint rgb, float alpha = 1f) => new SKColor(rgb).WithAlpha((byte)(255f * alpha));

    private SKPaint Fill(uint colour, float alpha)
    {
        paint.Color = Colour(colour, alpha);
        paint.Style = SKPaintStyle.Fill;
        return paint;
    }

    private void Draw(SKPoint[] points, bool close, SKPaint with)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points, close);
        using var path = builder.Detach();
        canvas.DrawPath(path, with);
    }
}
