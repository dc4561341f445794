/*
 * Checks conversions between canvas, world and content space by placing simple rectangles and
 * comparing the results with known coordinates.
 */
namespace Vintermoor.Foundation.Tests.Core;

public sealed class ScreenMappingTests : GameTest
{
    [Theory]
    [InlineData(CanvasMode.Overlay, 2, 10)]
    [InlineData(CanvasMode.Camera, 2, 10)]
    [InlineData(CanvasMode.World, 0, 50)]
    public void TheTopOfACanvasIsFoundInTheWorld(CanvasMode mode, float x, float y)
    {
        // The world camera shows 4 by 10 units from the origin, so its top centre is (2, 10). The
        // interface camera has another size, which must not affect that result. A world canvas
        // gives the element's own place.
        CameraUtils.ApplyCameraRect(new SceneObject("world").Add<Camera>(), new Rect(0, 0, 4, 10));
        var uiCamera = new SceneObject("ui").Add(new Camera { IsMain = false, OrthographicSize = 40f });
        var canvas = new SceneObject("canvas").With(new Canvas { Mode = mode, Camera = uiCamera });
        var element = canvas.AddChild("element").Add(UIRect.TopBand(height: 10f));
        RunFrames();

        Near.Equal(new Vector2(x, y), RectTransformUtils.UIElementToWorldPos(element), 1e-3f);
    }

    [Fact]
    public void ScrollingMovesTheVisibleRangeDownTheContent()
    {
        var viewport = new SceneObject("viewport").Add(UIRect.At(Anchor.Center, new(7, 7), new(100f)));
        viewport.Transform.LocalScale = new(2f);
        var content = viewport.Owner.AddChild("content").Add(UIRect.TopBand(height: 500f));
        // The viewport's scale and offset must cancel out, as the range is in the content's units,
        // with 0 at its top.
        Assert.Equal((-100f, 0f), RectTransformUtils.GetVisibleYRangeLocal(viewport, content));

        content.Position = new(0, 30);
        // Moving the content up by 30 brings the part 30 units further down into view.
        Assert.Equal((-130f, -30f), RectTransformUtils.GetVisibleYRangeLocal(viewport, content));
    }
}
