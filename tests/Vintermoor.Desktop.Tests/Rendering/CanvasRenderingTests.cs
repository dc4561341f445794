/*
 * Lays out a small canvas in each test, renders it off screen and compares single pixels with the
 * expected brightness; the list test counts draw calls instead. Pixel (0, 0) is the bottom left
 * corner, so a higher Y is further up.
 */
using Vintermoor.Desktop.Rendering;

namespace Vintermoor.Desktop.Tests.Rendering;

/// <summary>Checks the UI's pixels on a black screen of 100 x 100.</summary>
public sealed class CanvasRenderingTests : GameTest
{
    private readonly OffscreenRenderer gpu = new();
    private readonly SceneObject root;

    public CanvasRenderingTests()
    {
        Screen.Set(new ScreenMetrics(100, 100));
        root = new SceneObject("Canvas").With(new Canvas());
    }

    public override void Dispose()
    {
        gpu.Dispose();
        base.Dispose();
    }

    [Fact]
    public void MasksAndGroupsReachEverythingBelowThemAndNothingAfter()
    {
        // The mask covers 10 to 90 on both axes, and its child reaches far beyond it. With a
        // radius of 30 the corner's arc is centred on (40, 40): (14, 14) lies about 36 away and is
        // cut off, (22, 22) about 25 away and stays. "After" is a sibling, so it keeps full
        // brightness.
        var mask = root.AddChild("Mask")
            .With(UIRect.Fill(new Insets(10f)), new UIMask { CornerRadius = 30f }, new UIGroup { Alpha = 0.5f });
        mask.AddChild("Inner").With(UIRect.Fill(new Insets(-50f)), new UIImage());
        root.AddChild("After").With(UIRect.BottomBand(5f), new UIImage());

        AssertBrightness((50, 10, 0.5f), (50, 9, 0f), (14, 14, 0f), (22, 22, 0.5f), (50, 4, 1f));
    }

    [Fact]
    public void ARingIsHollowAndFillsClockwiseFromTheTop()
    {
        // The ring lies between 40 and 50 pixels from the centre. Half a turn clockwise from the
        // top fills the right side, so (95, 50) is lit and (5, 50) is not.
        root.Add(new UIImage { Corners = Corners.Round, Outline = 10f, FillAmount = 0.5f, FillDirection = FillDirection.Clockwise });

        AssertBrightness((95, 50, 1f), (85, 50, 0f), (95, 95, 0f), (5, 50, 0f));
    }

    [Fact]
    public void AnIconKeepsASharpEdgeAndItsWayUp()
    {
        // Path data counts Y downwards, so this square belongs in the top left quarter; drawn
        // upside down it would light (48, 48) instead of (48, 51).
        root.Add(new UIImage { Sprite = VectorSprite.Filled("M0 0H12V12H0Z") });

        AssertBrightness((48, 51, 1f), (51, 51, 0f), (48, 48, 0f), (5, 95, 1f));
    }

    [Fact]
    public void AnIdleListOfAThousandRowsDrawsOnlyThoseInViewAndAllocatesNothing()
    {
        var viewport = root.AddChild("Viewport").With(UIRect.Fill(new Insets(20f)), new UIMask());
        var list = viewport.AddChild("List").With(UIRect.TopBand(0f), new UIStackLayout(), new UISizeFitter { FitsHeight = true });
        for (var i = 0; i < 1000; i++) list.AddChild("Row").With(new UILabel { Text = $"{i}" }, new UIButton());
        viewport.Add(new UIScrollView { Content = list.Get<UIRect>() }).JumpTo(5000f);
        // Puts the pointer over the rows, so that the idle frames include a button under the
        // mouse.
        DeviceInput.MoveMouse(new Vector2(50f));
        var counter = new DrawCounter();
        Drawing.Renderer = counter;

        // This comes before the count is read, as it runs the frames that are counted.
        Assert.Equal(0, BytesAllocatedByFrames());
        Assert.InRange(counter.Draws, 4, 5);
        Drawing.Renderer = gpu.Gl;
    }

    private void AssertBrightness(params (int X, int Y, float Red)[] pixels)
    {
        RunFrames();
        var picture = gpu.Capture();
        // The tolerance covers rounding to 8 bits, where one half becomes 127 or 128 of 255.
        Assert.All(pixels, pixel => Assert.Equal(pixel.Red, picture[pixel.X, pixel.Y].R, 0.02f));
    }

    private sealed class DrawCounter : IRenderer
    {
        public int Draws { get; private set; }
        public bool ShowsEveryFrame => true;

        /// <summary>
        /// Starting again at each screen leaves the count of the last frame alone, not a running
        /// total.
        /// </summary>
        public void BeginScreen(int width, int height) => Draws = 0;

        public void Render(in RenderPass pass, ReadOnlySpan<DrawCall> draws, ReadOnlySpan<Matrix4x4> instances) =>
            Draws += draws.Length;

        public void EndScreen() { }

        public Func<Bitmap> BeginRead(RenderTexture texture) => throw new NotSupportedException();

        public void Free(GraphicsAsset asset) { }
    }
}
