/*
 * Checks which object a pointer hits and what presses, drags, flicks and the wheel do to buttons
 * and scroll views. Input goes through DeviceInput in screen pixels and takes effect when frames
 * run; Drag plays a whole mouse gesture this way. The screen is 800 by 600 with two pixels to a
 * canvas unit, so a drag of 120 pixels is 60 units. Buttons made by AddButton all add to the same
 * click count.
 */
namespace Vintermoor.Engine.Tests.UI;

public sealed class UIPointerTests : UITest
{
    private static readonly Vector2 Middle = new(400f, 300f);

    private int clicks;

    [Fact]
    public void AClickNeedsPressAndReleaseOnAButtonThatIsSwitchedOn()
    {
        var button = AddButton(Root, new UIRect());
        var listener = button.Owner.Add(new PressListener());
        Drag(Middle, Middle);
        Assert.Equal(1, clicks);

        Drag(Middle, Vector2.Zero);
        Drag(Vector2.Zero, Middle);
        // The first two gestures began on the button and give a down and an up each, even where
        // the release was elsewhere. The third began outside and gives neither.
        Assert.Equal((2, 2), (listener.Downs, listener.Ups));

        DeviceInput.PressFinger(7, Middle);
        DeviceInput.ReleaseFinger(7, cancelled: true);
        RunFrames(3);
        Root.Add(new UIGroup { Interactable = false });
        Drag(Middle, Middle);
        Assert.Null(UIInput.ButtonAt(Middle));
        Assert.Equal(1, clicks);

        Root.Get<UIGroup>().Interactable = true;
        // The finger comes and goes before any frame runs, and the tap must still count.
        DeviceInput.PressFinger(8, Middle);
        DeviceInput.ReleaseFinger(8);
        RunFrames(3);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void AListenerThatThrowsCostsNeitherTheOthersTheirCallsNorTheButtonItsClick()
    {
        var listener = AddButton(Root, new UIRect()).Owner.With(new FaultyListener()).Add(new PressListener());

        Drag(Middle, Middle);

        Assert.Equal((1, 1, 1), (listener.Downs, listener.Ups, clicks));
        // One error comes from the down call and one from the up call.
        Assert.Equal(2, TakeLogged(Severity.Error).Count);
    }

    [Fact]
    public void OnlyWhatCanBeSeenIsInThePointersWay()
    {
        var button = AddButton(Root, UIRect.Fill());
        var group = Add(Root, new UIRect(), new UIGroup(), new UIMask { CornerRadius = 50f }).Get<UIGroup>();
        // The cover reaches far beyond its group, so that only the mask limits where it can be
        // hit.
        var cover = Add(group.Owner, UIRect.Fill(new Insets(-500f)), new UIImage()).Owner;

        Assert.Same(cover, UIInput.ObjectAt(Middle + new Vector2(90f, 0f)));
        // The point is 45 units right and 45 up, about 64 from the centre, which is outside the
        // rounded corner of 50. The point before it, 45 to the right, is inside.
        Assert.Same(button, UIInput.ButtonAt(Middle + new Vector2(90f)));
        group.Alpha = 0f;
        Assert.Same(button, UIInput.ButtonAt(Middle));
        (group.Alpha, group.BlocksPointer) = (1f, false);
        Assert.Same(button, UIInput.ButtonAt(Middle));

        var other = new SceneObject("Other").With(new Canvas { SortOrder = -1 }, new UIImage());
        Assert.Same(button, UIInput.ButtonAt(Middle));
        other.Get<Canvas>().SortOrder = 1;
        Assert.Same(other, UIInput.ObjectAt(Middle));
    }

    [Fact]
    public void AFlickScrollsOnAndCancelsTheClickButAWobbleDoesNot()
    {
        var view = AddScrollView();
        // Eight pixels are too few to start a scroll, so this is still a click.
        Drag(Middle, Middle + new Vector2(0f, 8f));
        Assert.Equal((1, 0f), (clicks, view.Offset));

        Drag(Middle, Middle + new Vector2(0f, 120f));
        var atRelease = view.Offset;
        // The range lies around the 60 units dragged, leaving room for the distance that goes by
        // before scrolling begins.
        Assert.InRange(atRelease, 40f, 80f);
        RunUntil(() => view.Velocity == 0f);
        Assert.True(view.Offset > atRelease + 50f);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheEndsGiveToADragAndStopTheWheel()
    {
        var view = AddScrollView();
        Drag(Middle, Middle - new Vector2(0f, 280f));
        // The drag goes 140 units past the start, but the content follows only part of the way and
        // then springs back to 0.
        Assert.InRange(view.Offset, -100f, -20f);
        RunFor(1.5);
        Assert.Equal((0f, 0f), (view.Offset, view.Velocity));

        DeviceInput.TurnWheel(-2f);
        RunFor(1);
        Near.Equal(2f * view.WheelStep, view.Offset, 0.01f);
        DeviceInput.TurnWheel(-100f);
        RunFor(1);
        // Content of 1000 units in a view of 300 can scroll by 700 at most, however far the wheel
        // turns.
        Near.Equal(700f, view.Offset, 0.01f);
    }

    [Fact]
    public void ContentThatIsSteeredIsNotMovedByItsVelocityAsWell()
    {
        // An offset set from outside wins for that frame; adding the velocity to it would move the
        // content twice.
        var view = AddScrollView();
        (view.Offset, view.Velocity) = (100f, 500f);
        RunFrames();
        Assert.Equal(100f, view.Offset);
    }

    private UIButton AddButton(SceneObject parent, UIRect rect)
    {
        var button = Add(parent, rect, new UIButton()).Get<UIButton>();
        button.Clicked += () => clicks++;
        return button;
    }

    private UIScrollView AddScrollView()
    {
        var viewport = Add(Root, UIRect.Fill(), new UIMask()).Owner;
        // The content is itself a button, so a test can tell from the clicks whether a gesture
        // counted as a press or a scroll.
        return viewport.Add(new UIScrollView { Content = AddButton(viewport, UIRect.TopBand(1000f)).Get<UIRect>() });
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        DeviceInput.MoveMouse(from);
        DeviceInput.SetMouseButton(true);
        RunFrames();
        // The movement is spread over six frames and the release follows at once, so a scroll view
        // still has speed when let go. With equal ends it is simply a long press.
        for (var step = 1; step <= 6; step++)
        {
            DeviceInput.MoveMouse(Vector2.Lerp(from, to, step / 6f));
            RunFrames();
        }

        DeviceInput.SetMouseButton(false);
        RunFrames();
    }

    private sealed class PressListener : Component, IUIPointerListener
    {
        public int Downs, Ups;

        public void OnPointerDown(UIPointer pointer) => Downs++;

        public void OnPointerUp(UIPointer pointer) => Ups++;
    }

    private sealed class FaultyListener : Component, IUIPointerListener
    {
        public void OnPointerDown(UIPointer pointer) => throw new InvalidOperationException();

        public void OnPointerUp(UIPointer pointer) => throw new InvalidOperationException();
    }
}
