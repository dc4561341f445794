/*
 * Checks that rectangles stay tied to their anchors when the screen, the parent, an edge or the
 * transform changes, and when they are cloned or moved. The canvas starts at 400 by 300 units for
 * a screen of 800 by 600 pixels, with y pointing up. Expected rectangles are given as left,
 * bottom, width and height.
 */
namespace Vintermoor.Engine.Tests.UI;

public sealed class UIRectTests : UITest
{
    [Fact]
    public void RectsFollowTheirAnchorsWhenTheScreenOrAnEdgeChanges()
    {
        // The insets are left, right, top and bottom: 400 - 10 - 20 = 370 wide and 300 - 30 - 40 =
        // 230 high.
        var panel = Add(Root, UIRect.Fill(new Insets(10f, 20f, 30f, 40f)));
        var badge = Add(panel.Owner, UIRect.At(Anchor.TopRight, new Vector2(-5f), new Vector2(20f)));
        AssertCovers(new Rect(10f, 40f, 370f, 230f), panel);
        AssertCovers(new Rect(355f, 245f, 20f, 20f), badge);

        Screen.Set(new ScreenMetrics(1000, 600));
        RunFrames();
        // The canvas is now 500 units wide, so the panel ends at 480 and the badge begins at 480 -
        // 5 - 20.
        AssertCovers(new Rect(455f, 245f, 20f, 20f), badge);

        panel.OffsetMax = Vector2.Zero;
        AssertCovers(new Rect(10f, 40f, 490f, 260f), panel);
        panel.Width = 90f;
        // A new width keeps the centre: 10 + 490 / 2 = 255, less 45, is 210.
        AssertCovers(new Rect(210f, 40f, 90f, 260f), panel);
        AssertCovers(new Rect(275f, 275f, 20f, 20f), badge);
    }

    [Fact]
    public void AMoveOfTheTransformOutlastsAResizeOfTheParent()
    {
        var list = Add(Root, UIRect.At(Anchor.BottomLeft, Vector2.Zero, new Vector2(100f)));
        var row = Add(list.Owner, UIRect.TopBand(10f));

        row.Transform.LocalPosition2 = new Vector2(50f, 70f);
        list.Height = 200f;

        // Moving the transform is turned into an offset from the anchor, 70 - 100 = -30. In the
        // taller list the top edge is then at 200 - 30 = 170.
        Assert.Equal(new Vector2(0f, -30f), row.Position);
        AssertCovers(new Rect(0f, 160f, 100f, 10f), row);
    }

    [Fact]
    public void ClonedAndMovedRectsAnchorToTheirNewParent()
    {
        var template = SceneObject.CreateTemplate("Row").With(UIRect.TopBand(10f, distance: 5f), new UILabel { Text = "Geese" });
        var panel = Add(Root, UIRect.At(Anchor.BottomLeft, Vector2.Zero, new Vector2(100f)));

        var row = template.Clone(Root).Get<UIRect>();
        AssertCovers(new Rect(0f, 285f, 400f, 10f), row);
        Assert.Equal("Geese", row.Get<UILabel>().Text);
        AssertCovers(new Rect(0f, 85f, 100f, 10f), row.Owner.Clone(panel.Owner).Get<UIRect>());

        // Without keeping the world placement, the anchor settings are kept and applied to the new
        // parent, just as for the clone.
        row.Owner.SetParent(panel.Owner, keepWorldPlacement: false);
        RunFrames();
        AssertCovers(new Rect(0f, 85f, 100f, 10f), row);
    }

    [Fact]
    public void ACameraCanvasCoversItsCamerasViewAndIsHitThroughIt()
    {
        var camera = new SceneObject("Camera").Add(new Camera { OrthographicSize = 3f, Viewport = new Rect(0.5f, 0f, 0.5f, 1f) });
        camera.Transform.Position = new Vector3(10f, 0f, -10f);
        Root.Get<Canvas>().Mode = CanvasMode.Camera;
        var corner = Add(Root, UIRect.At(Anchor.TopRight, Vector2.Zero, new Vector2(50f)), new UIImage());
        RunFrames();

        // The right half of the screen is 400 by 600 pixels, so a half height of 3 gives a half
        // width of 2: the corner is at x = 10 + 2, one unit in front of the camera.
        Near.Equal(new Vector3(12f, 3f, -9f), corner.WorldPoint(Anchor.TopRight));
        // The image is 50 units or 100 pixels wide and begins at pixel 700, so 710 hits it and 690
        // does not.
        Assert.Same(corner.Owner, UIInput.ObjectAt(new Vector2(710f, 510f)));
        Assert.Null(UIInput.ObjectAt(new Vector2(690f, 510f)));
    }
}
