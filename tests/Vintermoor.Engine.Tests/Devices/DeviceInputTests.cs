/*
 * Feeds raw mouse, key and touch events to DeviceInput and checks what Mouse, Keyboard,
 * Touchscreen and Screen report after the next frames. Events wait in between, so a test can send
 * several before it runs a frame. StepWatcher records the pointer at each fixed step, where short
 * clicks are easily lost.
 */
namespace Vintermoor.Engine.Tests.Devices;

public sealed class DeviceInputTests : GameTest
{
    [Fact]
    public void Clicks_shorter_than_a_step_are_each_seen_by_a_step_where_they_happened()
    {
        var watcher = new SceneObject("watcher").Add<StepWatcher>();
        foreach (var x in new[] { 10f, 20f })
        {
            DeviceInput.MoveMouse(new Vector2(x, 0f));
            DeviceInput.SetMouseButton(true);
            DeviceInput.SetMouseButton(false);
        }

        // Five frames go to one step of 0.02 s and 0.08 s holds four steps, one for each of the
        // four button changes. Changes must therefore outlast frames without a step.
        Host.FrameTime = 0.004;
        RunFor(0.08);
        Assert.Equal([(true, 10f), (false, 10f), (true, 20f), (false, 20f)], watcher.seen);
    }

    [Fact]
    public void Fingers_keep_their_index_and_a_freed_one_is_reused()
    {
        DeviceInput.PressFinger(700, Vector2.Zero);
        DeviceInput.PressFinger(300, Vector2.One);
        DeviceInput.ReleaseFinger(700);
        // The release has to run its course before finger 700's index 0 is free for 900.
        RunFrames(3);
        DeviceInput.PressFinger(900, Vector2.UnitX);
        RunFrames();

        // The older finger stays first, so the list is not sorted by index.
        Assert.Equal(
            [(1, Vector2.One), (0, Vector2.UnitX)], Touchscreen.Fingers.ToArray().Select(finger => (finger.Index, finger.Position)));
    }

    [Fact]
    public void Losing_focus_lets_go_of_everything()
    {
        DeviceInput.SetMouseButton(true);
        DeviceInput.SetKey(Key.Space, true);
        DeviceInput.PressFinger(1, Vector2.Zero);
        RunFrames();
        // No frame has seen this finger when focus goes, so a waiting press must be dropped as
        // well.
        DeviceInput.PressFinger(2, Vector2.Zero);

        Host.Loop.SetFocus(false);
        RunFrames(2);
        Assert.True(Mouse.Pointer is { IsDown: false, WasCancelled: true });
        Assert.False(Keyboard.IsDown(Key.Space));
        Assert.True(Touchscreen.Fingers.IsEmpty);
    }

    [Fact]
    public void What_is_typed_comes_in_order_for_one_frame_and_losing_focus_takes_back_a_press_but_keeps_it()
    {
        DeviceInput.Type("ab");
        DeviceInput.SetKey(Key.A, true);
        DeviceInput.Type("a\b");
        Host.Loop.SetFocus(false);
        RunFrames();
        // The backspace arrives as a character and does not delete the one before it. The key
        // press is withdrawn before a frame has seen it.
        Assert.Equal(("aba\b", false), (Keyboard.Typed.ToString(), Keyboard.IsDown(Key.A)));

        RunFrames();
        Assert.Equal("", Keyboard.Typed.ToString());
    }

    [Fact]
    public void A_window_of_no_size_keeps_the_last_size()
    {
        Screen.Set(new ScreenMetrics(0, 0));
        Assert.Equal(new Vector2(1280f, 720f), Screen.Size);
    }

    [Theory]
    [InlineData(float.NaN, 100f)]
    [InlineData(100f, float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity, 100f)]
    [InlineData(1e30f, 100f)]
    [InlineData(100f, -12_000f)]
    public void A_pointer_position_that_is_not_a_number_or_far_off_the_screen_is_dropped(float x, float y)
    {
        var (good, bad) = (new Vector2(100f, 200f), new Vector2(x, y));
        DeviceInput.MoveMouse(good);
        DeviceInput.PressFinger(1, good);
        RunFrames();

        DeviceInput.MoveMouse(bad);
        DeviceInput.MoveFinger(1, bad);
        // A press at a bad position is dropped whole, so the good move after it finds no finger 2
        // and must not create one.
        DeviceInput.PressFinger(2, bad);
        DeviceInput.MoveFinger(2, good);
        RunFrames();

        // A dropped move leaves no trace in the delta either.
        Assert.Equal((good, Vector2.Zero), (Mouse.Pointer.Position, Mouse.Pointer.Delta));
        Assert.Equal(good, Assert.Single(Touchscreen.Fingers.ToArray()).Position);

        // Off the window, but on a display beside it.
        DeviceInput.MoveMouse(new Vector2(-3000f, 9000f));
        RunFrames();
        Assert.Equal(new Vector2(-3000f, 9000f), Mouse.Pointer.Position);
    }

    private sealed class StepWatcher : Component
    {
        public readonly List<(bool, float)> seen = [];

        protected override void OnFixedStep() => seen.Add((Mouse.Pointer.IsDown, Mouse.Pointer.Position.X));
    }
}
