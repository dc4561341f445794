/*
 * Checks how canvases, safe-zone paddings and the phone's frame adapt to a screen's size, density
 * and notch. Each test starts with OnHandheld, which restarts the game on a handheld host with the
 * given metrics and builds a canvas. Anything else a test needs must be created after that call,
 * because it belongs to the restarted game.
 */
namespace Vintermoor.Game.Tests.App;

public sealed class AdaptationTests : GameTest
{
    /// <summary>
    /// At this density the rows fit the height divided by itself limited to 1200 and 1536: 1400
    /// lies between them and gives 1.
    /// </summary>
    [Theory]
    [InlineData(2000, 2000f / 1536f)]
    [InlineData(1400, 1f)]
    [InlineData(1000, 1000f / 1200f)]
    public void ACanvasFollowsTheDensityWithinLimits(int height, float scale)
    {
        var canvas = OnHandheld(new ScreenMetrics(500, height) { Dpi = 263f });
        canvas.Owner.Add<UICanvasScaleOutputMultiplierFromScreenSize>();
        Assert.Equal(scale, canvas.ScaleFactor, 1e-5f);
    }

    /// <summary>
    /// At scale 2 a notch of 150 pixels is 75 units: the stack adds 8 to get 83 and the zone adds
    /// 10 to get 85. For 88 pixels the stack would need only 52, so its minimum of 60 holds.
    /// </summary>
    [Theory]
    [InlineData(1080, 88, 60f, -54f)]
    [InlineData(1080, 150, 83f, -85f)]
    [InlineData(2000, 150, 60f, -20f)] // Wide enough for the phone frame, which has no notch.
    public void PaddingsClearANotch(int width, int notch, float stackPadding, float zoneTop)
    {
        var canvas = OnHandheld(new ScreenMetrics(width, 2340) { Dpi = 420f, SafeArea = new Rect(0f, 0f, width, 2340 - notch) });
        canvas.ScaleFactor = 2f;
        var stack = canvas.Owner.AddChild("stack").With(UIRect.Fill(), new VerticalLayoutGroupSafeZone());
        var zone = canvas.Owner.AddChild("zone").With(
            UIRect.Fill(new Insets(7f)),
            new UISafeZone { minPadding = new Insets(20f), additionalPaddingToSafeZone = new Insets(10f), applyLeft = false });
        RunFrames();

        Assert.Equal(stackPadding, stack.Get<UIStackLayout>().Padding.Top);
        // The left side is not applied and keeps its inset of 7; the bottom and right are raised
        // to the minimum of 20.
        Assert.Equal(new Vector2(7f, 20f), zone.Get<UIRect>().OffsetMin);
        Assert.Equal(new Vector2(-20f, zoneTop), zone.Get<UIRect>().OffsetMax);
    }

    [Fact]
    public void ThePhoneShrinksIntoItsFrame_AndFillsAScreenThatIsAPhoneItself()
    {
        var canvas = OnHandheld(new ScreenMetrics(1536, 2048) { Dpi = 264f });
        var phone = canvas.Owner.AddChild("phone")
            .With(UIRect.Fill(), new UIMaxAspect { maxAspect = 0.5f }, new PhoneDisplayScaleCalculator()).Get<UIRect>();
        RunFrames(2);
        // Half of the height of 2048 is 1024, which is then shrunk by 0.675.
        Assert.Equal(1024f * 0.675f, phone.WorldBounds.Width, 0.01f);

        // Here 1080 / 2340 is about 0.46, below the maximum aspect of 0.5, so nothing is cut off.
        // The screen changes without a restart, so the layout must follow by itself.
        Screen.Set(new ScreenMetrics(1080, 2340));
        RunFrames(2);
        Assert.Equal(new Rect(0f, 0f, 1080f, 2340f), phone.WorldBounds);
    }

    [Fact]
    public void ALargerPhoneFitsMore_AndAnInnerCanvasShrinksWithIt()
    {
        OnHandheld(new ScreenMetrics(2000, 1000) { Dpi = 100f });
        var phone = new SceneObject("phone").With(
            new UIRect { ExtraSize = new(300f, 600f) }, new PhoneDisplayScale { scale = 0.5f, Enabled = false });
        var sizes = new CanvasScalerResolutionSettings
        {
            startPhysicalHeightPortrait = new PhysicalSize { pixels = 5f, dpi = 1f },
            endPhysicalHeightPortrait = new PhysicalSize { pixels = 9f, dpi = 1f },
        };
        var outer = new SceneObject("outer").With(new CanvasScalerResolution { settings = sizes, phoneObject = phone });
        var inner = new SceneObject("inner").With(
            new CanvasScalerSettingsIfVideoBackgroundActive { baseCanvas = outer, scaledPhoneObject = phone });
        RunFrames();

        Assert.Equal(1320f, outer.Get<CanvasScaler>().ReferenceResolution.Y);
        // The inner canvas divides by the phone's scale: 1320 / 0.5 = 2640. A larger reference
        // makes its content smaller.
        Assert.Equal(2640f, inner.Get<CanvasScaler>().ReferenceResolution.Y);
    }

    private Canvas OnHandheld(ScreenMetrics screen)
    {
        RestartOn(new HeadlessHost(DefaultFacts with { Device = DeviceKind.Handheld }) { InitialScreen = screen });
        return Build(() => new SceneObject("canvas").With(new DpiManager(), new UseVideoBackground()).Add<Canvas>());
    }
}
