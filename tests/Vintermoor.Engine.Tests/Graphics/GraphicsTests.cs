/*
 * Checks cameras, captures, meshes, PNG files, particles and debug lines by what they compute or
 * keep, not by what is drawn. The tests call the graphics types directly and run frames only where
 * something needs time, such as a readback or the age of a particle.
 */
namespace Vintermoor.Engine.Tests.Graphics;

public sealed class GraphicsTests : GameTest
{
    [Fact]
    public void ScreenAndWorldConvertThroughATurnedCameraInAViewport()
    {
        var camera = new SceneObject("Camera").Add(new Camera { OrthographicSize = 3.6f, Viewport = new Rect(0.5f, 0f, 0.5f, 1f) });
        camera.Transform.Position = new Vector3(10f, 0f, -10f);
        camera.Transform.Angle = 90f;
        // The viewport is the right half of 1280 x 720, centred on (960, 360), and 720 pixels show
        // 7.2 units, so one unit is 100 pixels. Turned by 90 degrees, the camera has world up on
        // its right: the point 1 above it lands at 960 + 100.
        var (pixel, point) = (new Vector2(1060f, 360f), new Vector3(10f, 1f, 0f));

        Assert.InRange(Vector3.Distance(point, camera.ScreenToWorld(pixel, distance: 10f)), 0f, 1e-4f);
        Assert.InRange(Vector2.Distance(pixel, camera.WorldToScreen(point)), 0f, 1e-2f);
    }

    [Fact]
    public void TheMainCameraIsTheLatestThatMayBe()
    {
        var fallback = new SceneObject("Fallback").Add<Camera>();
        var toy = new SceneObject("Toy").Add<Camera>();
        // The newest camera of all, but it is passed over because IsMain is false.
        new SceneObject("UI").Add(new Camera { IsMain = false });
        Assert.Same(toy, Camera.Main);

        toy.Enabled = false;
        Assert.Same(fallback, Camera.Main);
    }

    [Fact]
    public void WithoutARendererACaptureStillGivesAPicture()
    {
        var target = new RenderTexture(4, 2);
        new SceneObject("Camera").Add(new Camera { Target = target, Background = Color.Red }).Render();
        var readback = target.RequestPixels();
        // A request made before the release still gets its pixels; one made after it fails.
        target.Release();
        var late = target.RequestPixels();
        RunFrames();

        Assert.Equal(Color.Red, readback.Result![3, 0]);
        Assert.True(late.Failed);
    }

    [Fact]
    public void AMeshThatReachesPastItsStreamsIsRefusedByName()
    {
        var mesh = new Mesh { Name = "Torn" };
        var draw = new DrawCall(mesh, Material.Default, Matrix4x4.Identity);
        mesh.SetPositions(new Vector3[3]);
        // Index 3 is one past the three positions. The mesh accepts it, and only Submit compares
        // the streams.
        mesh.SetIndices([0, 1, 3]);
        Assert.Contains("Torn", Assert.Throws<InvalidOperationException>(() => Drawing.Submit(draw)).Message);

        mesh.SetIndices([0, 1, 2]);
        // One colour for three vertices is too short a stream, though the indices are now right.
        mesh.SetColors([Color.Red]);
        Assert.Throws<InvalidOperationException>(() => Drawing.Submit(draw));
    }

    [Fact]
    public void PngKeepsEveryByteDropsAlphaOnRequestAndRefusesDamage()
    {
        var bitmap = Bitmap.Paint(9, 5, uv => new Color(uv.X, uv.Y, 0.3f, uv.X));
        var file = Png.Encode(bitmap);
        Assert.Equal(bitmap.Bytes, Png.TryDecode(file)!.Bytes);

        // The colour type follows 8 bytes of signature, 8 of chunk header, 4 each of width and
        // height and 1 of bit depth: 25. Type 2 has no alpha.
        const int colorTypeOffset = 25, rgb = 2;
        Assert.Equal(rgb, Png.Encode(bitmap, withAlpha: false)[colorTypeOffset]);
        Assert.All([[], file[..(file.Length / 2)], "not a picture"u8.ToArray()], (byte[] bytes) => Assert.Null(Png.TryDecode(bytes)));
    }

    [Fact]
    public void ParticlesComeAtTheirRateAndDieOfAge()
    {
        var emitter = new SceneObject("Sparks").Add(new ParticleEmitter { Burst = 5, Rate = 10f, Lifetime = (1f, 1f) });
        RunFor(0.56);
        // A burst of 5 and 0.56 s at 10 a second, 5 whole particles, make 10; none has reached its
        // age of 1 s.
        Assert.Equal(10, emitter.Count);

        emitter.Rate = 0f;
        RunFor(1.1);
        Assert.Equal(0, emitter.Count);
    }

    [Theory]
    [InlineData(true, 2, 1)]
    [InlineData(false, 0, 0)]
    public void DebugLinesLastTheirDurationAndOnlyInTheEditor(bool isEditor, int atOnce, int later)
    {
        Restart(DefaultFacts with { IsEditor = isEditor });
        DebugLines.Line(Vector3.Zero, Vector3.One, Color.Red);
        DebugLines.Line(Vector3.Zero, Vector3.One, Color.Red, duration: 1f);
        Assert.Equal(atOnce, DebugLines.Current.Length);

        RunFor(0.5);
        // The line without a duration is gone, while the one that lasts 1 s remains.
        Assert.Equal(later, DebugLines.Current.Length);
    }
}
