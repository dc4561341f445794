/*
 * Covers the way from launch to the main scene: preload gates, the loader that waits for them, the
 * cover that fades out, and the logo pages that play in turn. Each test builds a small scene of
 * its own rather than the full shell, then runs game time forward and checks state at chosen
 * moments. The short timeouts are part of the checks, since they show that a step comes promptly
 * and not just eventually.
 */
namespace Vintermoor.Game.Tests.App;

public sealed class StartupTests : GameTest
{
    [Fact]
    public void TheMainSceneWaitsForEveryActiveGate_AndThenTheCoverFadesAway()
    {
        // Filled in by the scene builder, so they are null until Restart has built the startup
        // scene.
        SceneObject stuck = null!, cover = null!;
        var startup = SceneDefinition.From("startup", () =>
        {
            var gates = new SceneObject("gates").With(new PreloadStateFromChildren());
            gates.AddChild("delay").Add(new ArtificialPreloadDelay { delay = 0.2f });
            // No asset is registered under this key. The main scene still loads in the end, so a
            // missing asset must not hold its gate shut.
            gates.AddChild("missing asset").Add(new VideoMappingPreloader { asset = "nothing" });
            gates.AddChild("no gate");
            stuck = gates.AddChild("stuck").With(new PreloadState());
            var loader = new SceneObject("loader").With(new StartupLoader { mainSceneName = "main", preloader = gates });
            cover = new SceneObject("cover");
            cover.Add(new FadeOutIfPreloaded { startupLoader = loader, destroyTargetWhenDone = cover });
        });
        Restart(scenes: [startup, SceneDefinition.From("main", () => { })]);
        // One second is well past the 0.2 second delay, so the stuck gate is the only one left to
        // hold the loader back.
        RunFor(1);
        Assert.Null(World.FindScene("main"));
        Assert.Equal(1f, cover.Get<UIGroup>().Alpha);

        // The gate never reports that it is loaded. Making it inactive takes it out of the count,
        // which is enough to let the loader go on.
        stuck.Active = false;
        RunUntil(() => World.FindAll<StartupLoader>()[0].isDone, timeout: 0.1);
        Assert.NotNull(World.FindScene("main"));
        RunFrames(5);
        // The fade follows a sine curve and not a straight line: 1 - sin(0.1π) is about 0.691 at
        // this point.
        Assert.Equal(1f - MathF.Sin(0.1f * MathF.PI), cover.Get<UIGroup>().Alpha, 1e-4f);
        RunFor(0.44);
        Assert.False(cover.Exists());
    }

    [Fact]
    public void VideosThatAreUnknownOrFailAreLeftOut_AndTheGateStillOpens()
    {
        AppLogger.GlobalLogLevel = AppLogger.LogLevel.Debug;
        AssetStore.Register("rain", () => VideoClip.Load("videos/rain.webp"));
        AssetStore.Register("lost", () => VideoClip.Load("videos/lost.webp"));
        // The first key is unregistered, "lost" is registered but fails to load, and "rain" is
        // listed twice yet must end up as a single entry. The warnings come in list order.
        var gate = new SceneObject("gate").Add(new VideoClipPreloader { videoKeys = ["unknown", "rain", "lost", "rain"] });

        RunUntil(() => gate.Get<PreloadState>().isLoaded, timeout: 0.2);

        Assert.Equal(["rain"], gate.loadedClips.Keys);
        Assert.Contains("lost.webp", Assert.Single(TakeLogged(Severity.Error)));
        Assert.Collection(
            TakeLogged(Severity.Warning),
            warning => Assert.EndsWith("Key not found in any catalog: unknown", warning),
            warning => Assert.EndsWith("Failed to load item for key: lost", warning));
    }

    [Fact]
    public void APreloaderHoldsItsAssetOnlyWhileEnabled()
    {
        AssetStore.Register("mapping", () => new AtmoVideoMapping());
        var gate = new SceneObject("gate").Add(new VideoMappingPreloader { asset = "mapping" });
        RunUntil(() => gate.Get<PreloadState>().isLoaded, timeout: 0.1);
        var loaded = gate.loadedAsset;
        Assert.NotNull(loaded);

        gate.Enabled = false;
        // Loading again yields a new instance only if the disabled preloader has let go of the old
        // one.
        Assert.NotSame(loaded, AssetStore.Load<AtmoVideoMapping>("mapping"));
    }

    /// <summary>
    /// The totals fit two seconds per page and half a second per fade: 4.0 without fades, 5.5 with
    /// three, and 6.0 when the last page fades out too.
    /// </summary>
    [Theory]
    [InlineData(true, true, 5.5)]
    [InlineData(true, false, 6.0)]
    [InlineData(false, true, 4.0)]
    public void PagesPlayInTurn(bool fade, bool keepLast, double seconds)
    {
        var pages = Pages(new AutoPageChange { keepLastPage = keepLast }, fade);
        RunFor(1);
        Assert.Equal([true, false], Shown(pages));
        RunFor(2.5);
        Assert.Equal([false, true], Shown(pages));

        RunUntil(() => pages.fsm.currentState == AutoPageChange.State.Done);
        // Time.Now includes the 3.5 seconds already run, so the expected values count from the
        // start of the test.
        Assert.InRange(Time.Now, seconds, seconds + 0.3);
        Assert.Equal([false, keepLast], Shown(pages));
    }

    [Fact]
    public void TheHurryKeyAlsoEndsAFadeThatHasBegun()
    {
        new SceneObject("keys").Add<ButtonInputManager>();
        var pages = Pages(new AutoPageChange(), fade: true);
        pages.Owner.Add(new AutoPageChangeDebug { debugKey = new ScriptableInput { key = Key.Space } });
        // At 0.2 seconds the first page is still fading in, so the key arrives in the middle of a
        // fade.
        RunFor(0.2);

        DeviceInput.SetKey(Key.Space, true);
        // The 0.7 second limit is far below the 5.5 or more that a full run with fades takes, so
        // waiting out the pages would fail.
        RunUntil(() => pages.fsm.currentState == AutoPageChange.State.Done, timeout: 0.7);
    }

    private static bool[] Shown(AutoPageChange pages) => [.. pages.Owner.Children.ToArray().Select(page => page.Active)];

    private AutoPageChange Pages(AutoPageChange sequencer, bool fade) => Build(() =>
    {
        var logos = new SceneObject("logos");
        for (var i = 0; i < 2; i++) logos.AddChild("page").With(fade ? [new UIGroup()] : []);
        // The sequencer is added last, when its pages already exist as children.
        return logos.Add(sequencer);
    });
}
