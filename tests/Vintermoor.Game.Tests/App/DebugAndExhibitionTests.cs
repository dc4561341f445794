/*
 * Drives a started shell with simulated fingers, mouse moves and elapsed time, and checks the
 * timers behind developer mode and exhibition mode. The constructor starts the game and runs
 * frames first, so a test adds its components to a running shell. Time passes only through the
 * frames a test runs, so the waits sit just before and just after the moment a timer should fire.
 */
namespace Vintermoor.Game.Tests.App;

public sealed class DebugAndExhibitionTests : ShellTest
{
    public DebugAndExhibitionTests()
    {
        Start();
        RunFrames();
    }

    [Fact]
    public void TheDeveloperModeNeedsAnUnbrokenHoldOutsideAToyAndTimesOutWhenUnused()
    {
        var shortcut = AssetStore.Enable(new ScriptableInput());
        Shell.With(new EnableUnlockDebugIfNotPlaying(), new AppDebugResetIfNoDebugInput { debugResetTimeoutSeconds = 1 },
            new AppDebugToScriptableInputActive { targets = [shortcut] });
        for (var finger = 0; finger < 5; finger++) DeviceInput.PressFinger(finger, Vector2.One);
        // The fingers stay down for 6.8 seconds in all, but the three seconds in a toy break the
        // hold into two stretches of 1.9. The 0.2 seconds after the assertion bring the last
        // stretch to 2.1, which is enough.
        RunFor(1.9);
        Show(UIState.Game);
        RunFor(3);
        Show(UIState.Chat);
        RunFor(1.9);
        Assert.False(AppDebug.IsOn || shortcut.isEnabled);

        RunFor(0.2);
        DeviceInput.ReleaseAll();
        var keeper = Shell.Add(new KeepDebugActive());
        // Three seconds without input outlast the one-second timeout, so only the keeper can be
        // holding the mode on.
        RunFor(3);
        Assert.True(AppDebug.IsOn && shortcut.isEnabled);

        keeper.Enabled = false;
        RunFor(1.1);
        Assert.False(AppDebug.IsOn);
    }

    [Fact]
    public void AnIdleExhibitionCountsDownAndStartsOver()
    {
        var overlay = Shell.AddChild("Overlay").With(new UIAutoresetText());
        Shell.Add(new ShowResetOverlay { target = overlay });
        Session.Set(new() { activeKnot = ToyA });
        Show(UIState.Chat);
        RunFor(181);
        Assert.Equal((false, UIState.Chat), (overlay.Active, UIManager.CurrentState));

        AppDebug.Current.isDebugging = true;
        Click(new UIButtonStateToggleExhibitionMode { settings = Settings });
        // The same idle time did nothing before the mode was switched on. Now the overlay is still
        // hidden after 169.5 seconds, counts down at 179.5 and has started the game over by 180.5.
        RunFor(169.5);
        Assert.False(AppDebug.IsOn || overlay.Active);

        RunFor(10);
        Assert.Equal((true, "Resetting in 1.0..."), (overlay.Active, overlay.Get<UILabel>().Text));

        RunFor(1);
        Assert.Equal((false, UIState.Title, ""), (overlay.Active, UIManager.CurrentState, Session.Get().activeKnot));
    }

    [Fact]
    public void AMoveBetweenTwoStepsAndARestingFingerBothCountAsAVisitor()
    {
        Settings.Set(new() { exhibitionModeActive = true });
        RunFor(5);
        DeviceInput.MoveMouse(new Vector2(9, 9));
        // The move arrives in a frame of only 5 ms, and the next frame must still see it.
        Host.Frame(0.005);
        Host.Frame(0.015);
        Assert.Equal(0f, ExhibitionModeReset.Current.currentIdleTime);

        RunFor(5);
        Assert.Equal(5f, ExhibitionModeReset.Current.currentIdleTime, 0.01f);

        DeviceInput.PressFinger(1, Vector2.One);
        // The finger is pressed once and never moves, so contact alone has to hold the idle time
        // at zero.
        RunFor(5);
        Assert.Equal(0f, ExhibitionModeReset.Current.currentIdleTime);
    }
}
