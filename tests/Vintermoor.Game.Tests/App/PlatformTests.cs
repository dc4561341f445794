/*
 * Checks how the platform components turn facts about the host, such as screen size, density,
 * device kind and system, into layout, orientation, quitting and number format. The facts are
 * fixed before the components are added, and the results are read from shared state such as
 * UIManager, Screen and AppInfo, or from the component itself.
 */
namespace Vintermoor.Game.Tests.App;

public sealed class PlatformTests : GameTest
{
    /// <summary>
    /// At 420 dpi, 1080 by 2340 is about 2.6 by 5.6 inches: too narrow for the frame and too small
    /// to turn. On its side it is wide enough for the frame but still too low to turn. The third is
    /// about 11.4 by 8.7 inches and gets both. A density of 0 gives no size in inches, and such a
    /// screen is treated like a large one.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 420f, false, false, ScreenOrientation.Portrait)]
    [InlineData(2340, 1080, 420f, true, false, ScreenOrientation.Portrait)]
    [InlineData(3000, 2300, 264f, true, true, ScreenOrientation.LandscapeLeft)]
    [InlineData(800, 1800, 0f, true, true, ScreenOrientation.Portrait)]
    public void AHandheldAdaptsToItsSizeInInches(
        int width, int height, float dpi, bool framed, bool mayTurn, ScreenOrientation orientation)
    {
        var facts = DefaultFacts with { Device = DeviceKind.Handheld, Platform = HostPlatform.IPhone };
        RestartOn(new HeadlessHost(facts) { InitialScreen = new(width, height) { Dpi = dpi } });
        Build(() => new SceneObject("Platform").With(
            new UseVideoBackground(), new OrientationManager { minHeightForLandscapeMode = new() },
            new DpiManager(), new Framerate()));
        RunFrames();

        Assert.Equal((framed, mayTurn, orientation), (UIManager.showPhone, Screen.MayTurnToLandscape, Screen.Orientation));
        Assert.Equal(120, AppInfo.TargetFrameRate);
    }

    [Theory]
    [InlineData(HostPlatform.Linux, false, AppPlatform.Linux, true)]
    [InlineData(HostPlatform.Switch, false, AppPlatform.Switch, false)]
    [InlineData(HostPlatform.Linux, true, AppPlatform.Android, false)]
    public void OnlyTheDevelopmentHostPretendsAndOnlyDesktopsQuit(HostPlatform host, bool isEditor, AppPlatform expected, bool canQuit)
    {
        Restart(DefaultFacts with { Platform = host, IsEditor = isEditor });
        // The manual platform is set in all three cases but counts only where the host is an
        // editor.
        var manager = new SceneObject("Platform").Add(new PlatformManager { manualEditorPlatform = AppPlatform.Android });

        Assert.Equal((expected, canQuit), (manager.currentPlatform, manager.isQuittablePlatform));
    }

    [Fact]
    public void NumbersAreSwissSoThatACommaIsNoThousandsSeparator()
    {
        new SceneObject("Platform").Add(new CultureManager());

        Assert.Equal((1.5f, "1’234.5"), (float.Parse("1.5"), $"{1234.5:N1}"));
        // Under the invariant culture the comma would pass as a group separator and "1,5" would
        // read as 15.
        Assert.False(float.TryParse("1,5", out _));
    }
}
