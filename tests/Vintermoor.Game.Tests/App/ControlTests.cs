/*
 * Feeds mouse input to UI and world buttons and checks their state and click counts, and checks
 * that a text animation loops. Input set through DeviceInput is seen only by the frames run after
 * it, so each step sets the input, runs frames and then reads.
 */
namespace Vintermoor.Game.Tests.App;

public sealed class ControlTests : GameTest
{
    [Fact]
    public void EveryHandlerSeesAClickOnceAndAHeldButtonReadsAsPressed()
    {
        var (first, second, held) = (new Counter(), new Counter(), new UIButtonPressed_EventSystemToBoolean());
        // One counter stands before the click source and one after it, so a click must reach both
        // whatever the order of the components. It counts on release, not on press.
        Build(() => new SceneObject("UI").With(new LogicSystem(), new Canvas()).AddChild("Button")
            .With(UIRect.Fill(), first, new UIButtonFromUIEvent(), second, held));
        DeviceInput.MoveMouse(Screen.Size / 2);
        DeviceInput.SetMouseButton(true);
        RunFrames(3);
        Assert.Equal((true, 0), (held.Output.isTrue, first.Clicks));

        DeviceInput.SetMouseButton(false);
        RunFrames(3);
        Assert.Equal((false, 1, 1), (held.Output.isTrue, first.Clicks, second.Clicks));
    }

    [Fact]
    public void AWorldButtonStaysPressedWhenThePointerSlipsOff()
    {
        var button = new WorldButton();
        Build(() =>
        {
            new SceneObject("Camera").With(new Camera(), new TouchInputManager()).Transform.LocalPosition = new Vector3(0, 0, -10);
            new SceneObject("Button").With(new CircleCollider(), button);
        });
        DeviceInput.MoveMouse(Screen.Size / 2);
        RunFrames(3);
        Assert.Equal((false, true), (button.isPressed, button.isOver));

        DeviceInput.SetMouseButton(true);
        // Press and move are both set before the next frame, so the press must still count for the
        // centre, although the pointer ends up near a corner.
        DeviceInput.MoveMouse(Vector2.One);
        RunFrames(3);
        Assert.Equal((true, false), (button.isPressed, button.isOver));

        DeviceInput.SetMouseButton(false);
        RunFrames(3);
        Assert.False(button.isPressed);
    }

    /// <summary>
    /// At 0.5 seconds a text, 1.1 seconds is step 2, "c", and 2.1 seconds is step 4, which wraps
    /// round to "b".
    /// </summary>
    [Theory]
    [InlineData(0.4, "a")]
    [InlineData(1.1, "c")]
    [InlineData(2.1, "b")]
    public void ATextAnimationLoops(double seconds, string expected)
    {
        var label = new SceneObject("Dots").With(new UILabel(), new TextAnimation { texts = ["a", "b", "c"], secondsPerFrame = 0.5f });
        RunFor(seconds);

        Assert.Equal(expected, label.Get<UILabel>().Text);
    }

    private sealed class Counter : ClickHandler
    {
        public int Clicks { get; private set; }

        protected override void OnClick() => Clicks++;
    }
}
