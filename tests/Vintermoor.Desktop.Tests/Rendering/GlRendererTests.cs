/*
 * Draws through the renderer into an offscreen picture and compares single pixels with the colours
 * they must have. A test queues draws with Drawing.Submit or places components in the scene, then
 * calls Capture; queued draws stay for further captures until frames are run. A world point (x, y)
 * lands on pixel (100 + 10x, 50 + 10y), with row 0 at the bottom. Some tests also read the
 * counters of gpu.Gl or the bytes that frames allocate.
 */
using Vintermoor.Desktop.Rendering;

namespace Vintermoor.Desktop.Tests.Rendering;

/// <summary>Checks real pixels, on a screen of 200 x 100 with ten pixels to the unit and the origin in the middle.</summary>
public sealed class GlRendererTests : GameTest
{
    private static readonly Color Paper = Color.FromHex(0xF5F0E6), Teal = Color.FromHex(0x2A9D8F);

    private readonly OffscreenRenderer gpu = new();
    private readonly Camera camera;

    /// <summary>
    /// xUnit builds a new instance for each test, so none sees the renderer, camera or queued draws
    /// of another.
    /// </summary>
    public GlRendererTests()
    {
        Screen.Set(new ScreenMetrics(200, 100));
        camera = new SceneObject("Camera").Add(new Camera { Background = Paper });
    }

    public override void Dispose()
    {
        gpu.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ColoursAreExactBlendAsTheyAreAndHaveSmoothEdges()
    {
        // Each square is 20 pixels wide, so this one covers columns 40 to 59 and is read at its
        // centre, pixel (50, 50).
        Drawing.Submit(Square(-5f, 0f, Teal));
        Drawing.Submit(Square(0f, 0f, Color.Black));
        Drawing.Submit(Square(0f, 0f, Color.White.WithAlpha(0.5f)));
        // Shifted by half a pixel, its left edge falls at 140.5. Column 140 is thus half covered,
        // and black over half of it leaves half of Paper's red.
        Drawing.Submit(Square(5.05f, 0f, Color.Black));

        var picture = gpu.Capture();
        Assert.Equal(Paper, picture[0, 0]);
        Assert.Equal(Teal, picture[50, 50]);
        Assert.Equal(0.5f, picture[100, 50].R, 0.01f);
        Assert.Equal(Paper.R / 2f, picture[140, 50].R, 0.02f);
    }

    [Fact]
    public void NearerDrawsCoverFartherOnesAndEqualsKeepTheirOrder()
    {
        // Submitted first, yet it must win over the forty blue squares that follow, by the
        // smallest of depths.
        Drawing.Submit(Square(-5f, 0f, Color.Red) with { Depth = -0.00001f });
        for (var i = 0; i < 40; i++)
        {
            Drawing.Submit(Square(-5f, 0f, Color.Blue));
            // Of forty draws at equal depth only the last is green, so a sort that does not keep
            // ties in order is likely to bring up blue.
            Drawing.Submit(Square(0f, 0f, i == 39 ? Color.Green : Color.Blue));
        }
        // Order outranks Depth: this square is farther away and submitted earlier, but its higher
        // Order puts it on top.
        Drawing.Submit(Square(5f, 0f, Teal) with { Depth = 9f, Order = 1 });
        Drawing.Submit(Square(5f, 0f, Color.Blue));

        var picture = gpu.Capture();
        Assert.Equal([Color.Red, Color.Green, Teal], new[] { picture[50, 50], picture[100, 50], picture[150, 50] });
    }

    [Fact]
    public void CamerasKeepToTheirViewportAndMaskAndTheOverlayToItsClip()
    {
        camera.CullingMask = ~Layers.MaskOf(Layers.UI);
        // The viewport is in shares of the screen: columns 150 to 199 and rows 50 to 99, centred
        // on pixel (175, 75). This camera keeps its default mask, so it shows the red UI square
        // that the main camera leaves out.
        new SceneObject("Inset").Add(new Camera { Viewport = new Rect(0.75f, 0.5f, 0.25f, 0.5f), Background = Teal });
        Drawing.Submit(Square(0f, 0f, Color.Red) with { Layer = Layers.UI });
        // The quad is far larger than the screen, so only the clip bounds it. Clip is in pixels:
        // 10 to 29 are inside both ways, while column 30 and row 9 are already outside.
        Drawing.Submit(new DrawCall(Meshes.Quad, Material.Default, Matrix4x4.CreateScale(999f))
        {
            IsOverlay = true,
            Clip = new Rect(10f, 10f, 20f, 20f),
        });

        var picture = gpu.Capture();
        Assert.Equal([Paper, Paper, Teal, Color.Red],
            new[] { picture[100, 50], picture[150, 49], picture[150, 50], picture[175, 75] });
        Assert.Equal([Color.White, Color.White, Paper, Paper],
            new[] { picture[10, 10], picture[29, 29], picture[30, 29], picture[10, 9] });
    }

    [Fact]
    public void TheStencilMasksDrawsAndStartsEachFrameEmpty()
    {
        var reference = new PropertyBlock();
        reference.SetInt("_StencilRef", 3);
        // The mask covers columns 90 to 109 and marks the stencil without showing a colour; the
        // content covers 100 to 119. Only their overlap may be teal, which the pixels at 95, 105
        // and 115 check.
        var mask = Square(0f, 0f, Color.Red) with { Material = new(Shader.Flat) { Stencil = Stencil.Mark, Blend = BlendMode.Hidden } };
        var content = Square(1f, 0f, Teal) with { Material = new(Shader.Flat) { Stencil = Stencil.Inside }, Overrides = reference };

        Drawing.Submit(mask with { Overrides = reference });
        Drawing.Submit(content);
        var picture = gpu.Capture();
        Assert.Equal([Paper, Teal, Paper], new[] { picture[95, 50], picture[105, 50], picture[115, 50] });

        // Running a frame drops the queued mask. The content alone must then find no mark left
        // over from the earlier capture.
        RunFrames();
        Drawing.Submit(content);
        Assert.Equal(Paper, gpu.Capture()[105, 50]);
    }

    [Fact]
    public void OverridesAndInstancesBelongToTheirDrawAlone()
    {
        var red = new PropertyBlock();
        red.SetColor(ShaderProperty.Color, Color.Red);
        // The instance matrices take the place of the draw's own matrix, so nothing appears at the
        // origin, pixel 100. The same block then serves a single draw, and the last square,
        // without overrides, must stay white.
        Drawing.SubmitInstanced(Square(0f, 0f, Color.White) with { Overrides = red }, [At(-8f, 0f), At(-5f, 0f)]);
        Drawing.Submit(Square(5f, 0f, Color.White) with { Overrides = red });
        Drawing.Submit(Square(8f, 0f, Color.White));

        var picture = gpu.Capture();
        Assert.Equal([Color.Red, Color.Red, Paper, Color.Red, Color.White],
            new[] { 20, 50, 100, 150, 180 }.Select(x => picture[x, 50]));
    }

    [Fact]
    public void SpritesStandUprightHaveNoDarkFringeAndFollowTheirBitmap()
    {
        camera.Background = Color.White;
        // At 0.25 pixels to the unit each bitmap pixel is 4 units, or 40 screen pixels, wide. The
        // sprite spans columns 60 to 139 and rows 10 to 89, with red in the upper left quarter
        // only.
        var bitmap = Bitmap.Paint(2, 2, uv => uv is { X: < 0.5f, Y: > 0.5f } ? Color.Red : Color.Clear);
        var texture = new BitmapTexture(bitmap);
        new SceneObject("Sprite").Add(new SpriteRenderer { Sprite = new Sprite(texture) { PixelsPerUnit = 0.25f } });

        var picture = gpu.Capture();
        Assert.Equal([Color.Red, Color.White], new[] { picture[65, 85], picture[65, 15] });
        // Column 100 is the border between red and clear. Red and the white behind it both have a
        // full red channel, so any dip here would be a dark fringe.
        Assert.Equal(1f, picture[100, 85].R, 0.01f);

        bitmap.Fill(Teal);
        texture.Show(bitmap);
        Assert.Equal(Teal, gpu.Capture()[65, 15]);
    }

    [Fact]
    public void APackedPictureIsShownRowForRow()
    {
        // Red grows with the column and green with the row, so a flipped or shifted picture
        // disagrees along the diagonal.
        var bitmap = Bitmap.Paint(100, 100, uv => new Color(uv.X, uv.Y, 0f, 1f));
        var texture = new PackedTexture(bitmap);
        texture.Pack();
        // Overlay draws are placed in pixels: a size of 100 around (50, 50) covers pixels 0 to 99
        // both ways, one for each bitmap pixel.
        Drawing.Submit(new DrawCall(Meshes.Quad, Material.Default, At(50f, 50f, size: 100f)) { IsOverlay = true, Texture = texture });

        var picture = gpu.Capture();
        Assert.All(Enumerable.Range(0, 100), i => Assert.Equal(bitmap[i, i], picture[i, i]));
    }

    [Fact]
    public void ARenderTextureIsReadAsItWasWhenAskedAndCanBeShown()
    {
        var target = new RenderTexture(100, 100);
        var shown = new DrawCall(Meshes.Quad, Material.Default, At(50f, 50f, size: 100f)) { IsOverlay = true, Texture = target };
        // Nothing has been rendered into the target yet, so showing it must leave the background
        // as it was.
        Drawing.Submit(shown);
        Assert.Equal(Paper, gpu.Capture()[50, 80]);

        camera.Target = target;
        // The target is 100 pixels high like the screen, so the scale stays at ten pixels to the
        // unit and (0, 3) lands on pixel (50, 80).
        Drawing.Submit(Square(0f, 3f, Teal));
        camera.Render();
        // Asked for between the two renders, so the result must hold the teal square even though
        // red covers it before the result is read.
        var readback = target.RequestPixels();
        Drawing.Submit(Square(0f, 3f, Color.Red));
        camera.Render();
        camera.Target = null;
        Assert.Equal(Color.Red, target.ReadPixels()[50, 80]);
        Assert.Equal(Color.Red, gpu.Capture()[50, 80]);

        Assert.False(readback.IsDone);
        RunFrames();
        // Row 20 mirrors row 80, so finding Paper there shows that the rows are not upside down.
        Assert.Equal([Teal, Paper], new[] { readback.Result![50, 80], readback.Result[50, 20] });
    }

    [Fact]
    public void AMeshIsUploadedOnlyWhenChangedAndFreedWhenReleasedOrForgotten()
    {
        Mesh kept = new(), forgotten = new();
        kept.AddQuad(Rect.Unit, Rect.Unit, Teal);
        forgotten.AddQuad(Rect.Unit, Rect.Unit, Teal);
        new SceneObject("Kept").Add(new MeshRenderer { Mesh = kept });
        Drawing.Submit(new DrawCall(forgotten, Material.Default, Matrix4x4.Identity));
        gpu.Capture();
        var (live, uploads) = (gpu.Gl.LiveAssets, gpu.Gl.Uploads);

        gpu.Gl.ShowsEveryFrame = true;
        // The forgotten mesh is drawn no more and must be freed in these frames, which lowers the
        // count by one. The kept one is still drawn and must not be uploaded again.
        RunFrames(700);
        Assert.Equal((live - 1, uploads), (gpu.Gl.LiveAssets, gpu.Gl.Uploads));

        // The red quad lies exactly over the teal one in the same mesh, so it shows only if the
        // changed mesh is uploaded afresh.
        kept.AddQuad(Rect.Unit, Rect.Unit, Color.Red);
        Assert.Equal(Color.Red, gpu.Capture()[105, 55]);
        kept.Release();
        Assert.Equal(Paper, gpu.Capture()[105, 55]);
        Assert.Equal(live - 2, gpu.Gl.LiveAssets);
    }

    /// <summary>
    /// The first case has no file; its name loses the space but keeps the slash as a folder. The
    /// second file exists and must fail through a keyword that bears the name of GLSL's entry
    /// function. Both errors come up in Capture, not in Submit.
    /// </summary>
    [Theory]
    [InlineData("No Such/Shader", "UNUSED", "Shaders/NoSuch/Shader.glsl")]
    [InlineData("Flat", "main", "Shaders/Flat.glsl")]
    public void AShaderThatFailsNamesItsFile(string shader, string keyword, string file)
    {
        var material = new Material(shader);
        material.SetKeyword(keyword, true);
        Drawing.Submit(new DrawCall(Meshes.Quad, material, Matrix4x4.Identity));

        Assert.Contains(file, Assert.Throws<GraphicsException>(gpu.Capture).Message);
    }

    [Fact]
    public void TextLaysDownTheSameShareOfInkAtEverySize()
    {
        // Half the height is 200 units on a screen of 400 pixels, so one unit is one pixel and
        // Size is in pixels.
        Screen.Set(new ScreenMetrics(800, 400));
        (camera.OrthographicSize, camera.Background) = (200f, Color.White);
        var label = new SceneObject("Label").Add(new TextRenderer { Text = "gå&4" });

        float InkPerEm(float size)
        {
            label.Format = label.Format with { Size = size };
            // A pixel turned from white to black adds 3 x 255, so the sum over 3 x 255 is the
            // inked area in pixels. Dividing by the square of the size makes sizes comparable.
            return gpu.Capture().Bytes.Sum(channel => 255L - channel) / (3f * 255f * size * size);
        }

        var large = InkPerEm(200f);
        Assert.InRange(large, 0.5f, 0.9f);
        Assert.All([10f, 16f, 40f], size => Assert.Equal(large, InkPerEm(size), 0.04f));
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        gpu.Gl.ShowsEveryFrame = true;
        // At 100 a second and 0.2 seconds of life about twenty particles are alive, with births
        // and deaths going on throughout the measurement.
        new SceneObject("Sparks").Add(new ParticleEmitter { Rate = 100f, Lifetime = (0.2f, 0.2f) });
        new SceneObject("Counter").With(new TextRenderer(), new Counter());
        new SceneObject("Disc").Add(new MeshRenderer { Mesh = Meshes.Disc });

        Assert.Equal(0, BytesAllocatedByFrames());
    }

    /// <summary>
    /// Vectors multiply from the left here, so the scale applies first and leaves the translation
    /// unscaled.
    /// </summary>
    private static Matrix4x4 At(float x, float y, float size = 2f) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(x, y, 0f);

    private static DrawCall Square(float x, float y, Color color) => new(Meshes.Quad, Material.Default, At(x, y)) { Tint = color };

    private sealed class Counter : Component
    {
        /// <summary>
        /// Shows the last digit of the frame count, 3 in frame 123, so that the text changes in
        /// every frame.
        /// </summary>
        protected override void OnUpdate() => Get<TextRenderer>().SetText([(char)('0' + Time.FrameCount % 10)]);
    }
}
