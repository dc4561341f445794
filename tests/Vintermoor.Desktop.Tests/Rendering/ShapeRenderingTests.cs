/*
 * Renders vector shapes offscreen and checks strokes, fills, glow, masks and uploads by their
 * pixels and by the renderer's counters. Strokes can be made by the shader or on the CPU, and both
 * ways must give nearly the same picture. Tests add a camera and shapes, run frames so that the
 * shapes are built, and only then capture. Unless a test sets another size, the helper's squares
 * are measured on a screen with ten pixels to the unit.
 */
using Vintermoor.Desktop.Rendering;
using Vintermoor.Workbench.Samples;

namespace Vintermoor.Desktop.Tests.Rendering;

/// <summary>Checks the pixels that vector shapes give.</summary>
public sealed class ShapeRenderingTests : GameTest
{
    private readonly OffscreenRenderer gpu = new();

    public override void Dispose()
    {
        gpu.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    public void ShaderAndCpuStrokesDrawTheSameGallery(int width, int height)
    {
        var (shader, cpu) = (Gallery(cpuStrokes: false), Gallery(cpuStrokes: true));

        // Rounding may tip one of an edge pixel's four samples, which is a quarter of the contrast.
        var differences = shader.Zip(cpu, (a, b) => Math.Abs(a - b)).Where(difference => difference > 2).ToList();
        // At most one byte in 5000 may differ by more than 2, and none by more than 64, a quarter
        // of 255. DefaultIfEmpty lets Max give 0 when nothing differs.
        Assert.InRange(differences.Count, 0, shader.Length / 5000);
        Assert.InRange(differences.DefaultIfEmpty().Max(), 0, 64);

        byte[] Gallery(bool cpuStrokes)
        {
            Restart(scenes: new ShapeGallery { UsesCpuStrokes = cpuStrokes });
            Screen.Set(new ScreenMetrics(width, height));
            RunFrames(2);
            return gpu.Capture().Bytes;
        }
    }

    [Fact]
    public void FillsGlowAreMaskedAndLieUnderTheirStrokes()
    {
        Screen.Set(new ScreenMetrics(200, 100));
        new SceneObject("Camera").Add(new Camera { Background = Color.White });
        // Six units wide around pixel 50, the square has its right edge at 80. The stroke is black
        // from 78 to 81, the blue fill still shows at 77, and the red glow covers the fill in the
        // middle.
        Square(-5f, 0f, 6f, ShapeMaterials.GlowFill(), ShapeMaterials.Stroke())
            .Add(new ShapeGlow { color = Color.Red, scale = new Vector2(4f) });
        Square(5f, 0f, 6f, ShapeMaterials.Fill().WithStencil(Stencil.Inside, 2));
        // The mask is made after the fill but lies one unit deeper, since it must be in the
        // stencil before the fill is tested against it. It lets through columns 140 to 159 of a
        // fill that spans 120 to 179, so pixel 170 stays white.
        Square(5f, 1f, 2f, ShapeMaterials.StencilMask(2));
        RunFrames();

        var picture = gpu.Capture();
        Near.Equal(Color.Red, picture[50, 50], 0.02f);
        Assert.Equal([Color.Blue, Color.Black, Color.Black, Color.White], new[] { 77, 78, 81, 82 }.Select(x => picture[x, 50]));
        Assert.Equal((Color.Blue, Color.White), (picture[150, 50], picture[170, 50]));
    }

    /// <summary>Two points that differ only in depth meet on the screen, where the corner after them has no way in.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PointsThatMeetOnTheScreenThrowNoSpike(bool cpuStroke)
    {
        Screen.Set(new ScreenMetrics(200, 100));
        new SceneObject("Camera").Add(new Camera { Background = Color.White });
        var line = new ShapeData { shapeType = ShapeType.Polygon, isFillEnabled = false, strokeWidth = 0.02f };
        // The middle segment has no length on the screen and so no direction there; a mitre worked
        // out from it could shoot far off.
        line.strokeCornerType = StrokeCornerType.ExtendOrMiter;
        foreach (var point in (ReadOnlySpan<Vector3>)[new(3f, 3f, 0f), new(5f, 3f, 0f), new(5f, 3f, 2f), new(7f, 3.4f, 0f)])
        {
            line.AddPolyPoint(point);
        }

        var stroke = cpuStroke ? ShapeMaterials.CpuStroke() : ShapeMaterials.Stroke();
        new SceneObject("Line").With(new ShapeRenderer { strokeMaterial = stroke }, new Shape { ShapeData = line });
        RunFrames();

        // Ten pixels to the unit, from (0, 0) at the centre: the line runs from (130, 80) to (170, 84).
        var picture = gpu.Capture();
        var inked = Enumerable.Range(0, 200 * 100).Select(i => (X: i % 200, Y: i / 200))
            .Where(pixel => picture[pixel.X, pixel.Y] != Color.White);
        // Assert.All passes on an empty sequence, so a line that was not drawn at all has to be
        // caught here.
        Assert.NotEmpty(inked);
        // The box leaves three pixels around the line's ends for the stroke's width and soft
        // edges.
        Assert.All(inked, pixel => Assert.True(pixel is { X: >= 127 and <= 173, Y: >= 77 and <= 87 }, $"Ink at {pixel}."));
    }

    [Fact]
    public void AMovingShapeIsUploadedOnceAndFreedWithItsRenderer()
    {
        new SceneObject("Camera").Add<Camera>();
        var square = Square(0f, 0f, 1f, ShapeMaterials.Fill(), ShapeMaterials.Stroke());
        for (var frame = 0; frame < 3; frame++)
        {
            // Only the transform changes, so the mesh of the first frame must serve all three, for
            // fill and stroke together.
            square.Transform.LocalAngle += 10f;
            RunFrames();
            gpu.Capture();
        }

        Assert.Equal((1, 1), (gpu.Gl.Uploads, gpu.Gl.LiveAssets));
        square.DestroyNow();
        // No frame runs in between: destroying the object must free its mesh at once.
        Assert.Equal(0, gpu.Gl.LiveAssets);
    }

    /// <summary>
    /// The second coordinate is depth, not height; each square is centred on the screen's middle
    /// row.
    /// </summary>
    private static SceneObject Square(float x, float z, float size, Material fill, Material? stroke = null)
    {
        var square = new SceneObject("Square").With(
            new ShapeRenderer { fillMaterial = fill, strokeMaterial = stroke },
            new Shape { ShapeData = new ShapeData { shapeSize = new Vector2(size), fillColor = Color.Blue, strokeWidth = 0.04f } });
        square.Transform.Position = new Vector3(x, 0f, z);
        return square;
    }
}
