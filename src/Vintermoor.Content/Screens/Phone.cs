using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Screens;

/// <summary>The phone in the middle of the window: it slides in over the atmosphere, drifts as if held, and buzzes.</summary>
public sealed class Phone
{
    public const float StatusBarHeight = 76f;
    public const float HeaderHeight = 96f;

    /// <summary>Its screen, in canvas units. The width is fixed; a very narrow window makes it taller.</summary>
    public static readonly Vector2 Size = new(600f, 1200f);

    private const float Bezel = 20f;
    private const float GlassRadius = 68f;

    private static readonly Color Casing = Color.FromHex(0x141B23);

    public Phone(SceneObject window, Atmospheres atmospheres)
    {
        var backdrop = window.Backdrop(atmospheres);
        var body = Drifting(Sliding(window, atmospheres))
            .Area("Display", UIRect.Fill())
            .With(new PhoneDisplayScale { scale = 0.9f }, new UIMaxAspect { maxAspect = Size.X / Size.Y });

        var frame = body.Area("Frame", UIRect.Fill(new Insets(-Bezel)));
        frame.Shadow(UIRect.Fill(new Insets(10f, -14f, 24f, -16f)), GlassRadius + Bezel);
        frame.Panel("Volume key", UIRect.At(Anchor.TopLeft, new(-5f, -250f), new(12f, 150f)), Casing, 5f);
        frame.Panel("Power key", UIRect.At(Anchor.TopRight, new(5f, -300f), new(12f, 110f)), Casing, 5f);
        frame.Panel("Edge", UIRect.Fill(), Palette.NightBubble, GlassRadius + Bezel);
        frame.Panel("Casing", UIRect.Fill(new Insets(3f)), Casing, GlassRadius + Bezel - 3f);

        Glass = body.Panel("Glass", UIRect.Fill(), Color.Clear)
            .With(new UIMask { CornerRadius = GlassRadius }, new MaskIfPhoneVisible());
        var lens = body.Panel("Lens", UIRect.At(Anchor.Top, new(0f, -22f), new(132f, 34f)), Casing, Corners.Round);

        window.Add(new UIBgActivator { enabledIfPhoneIsCurrentlyVisible = [backdrop, frame, lens] });
    }

    /// <summary>What is left of a page below its header.</summary>
    public static UIRect BelowHeader => UIRect.Fill(new Insets(0f, 0f, StatusBarHeight + HeaderHeight, 0f));

    /// <summary>The parent of the phone's screens.</summary>
    public SceneObject Glass { get; }

    /// <summary>Adds the clock and the battery along the top of a screen.</summary>
    /// <param name="paint">Called for each object with a graphic, to colour it otherwise than in ink.</param>
    public static SceneObject AddStatusBar(SceneObject screen, Action<SceneObject>? paint = null)
    {
        var bar = screen.Area("Status bar", UIRect.TopBand(StatusBarHeight));
        var clock = bar.Label("", UIRect.At(Anchor.Left, new(56f, 0f), new(160f, 40f)), Widgets.Flush(25f, Font.SemiBold));
        var battery = bar.Panel("Battery", UIRect.At(Anchor.Right, new(-58f, 0f), new(44f, 22f)), Palette.Ink, 7f);
        battery.Get<UIImage>().Outline = 2.5f;

        List<SceneObject> parts =
        [
            clock.With(new ClockText()),
            battery,
            battery.Panel("Charge", UIRect.Fill(new Insets(5f, 13f, 5f, 5f)), Palette.Ink, 3f),
            battery.Panel("Terminal", UIRect.At(Anchor.Right, new(5f, 0f), new(3f, 8f)), Palette.Ink, Corners.Round),
        ];
        for (var i = 0; i < 3; i++)
        {
            var place = UIRect.At(Anchor.BottomRight, new(-140f + 10f * i, 28f), new(6f, 9f + 6f * i));
            parts.Add(bar.Panel("Signal", place, Palette.Ink, 2f));
        }

        if (paint is not null) parts.ForEach(paint);
        return bar;
    }

    /// <summary>Adds a heading with a way back to the title; returns the rect that is left below it.</summary>
    public static UIRect AddHeader(SceneObject page, string heading)
    {
        var header = page.Area("Header", UIRect.TopBand(HeaderHeight, StatusBarHeight));
        header.RoundButton("Back", Icons.Back, UIRect.At(Anchor.Left, new(20f, 4f), new(68f)), Palette.Paper, Palette.Ink)
            .LeadsTo(UIState.Title);
        header.Label(heading, UIRect.Fill(new Insets(100f, 100f, 0f, 8f)), Widgets.Centered(34f, Font.Bold));
        header.Hairline();
        return BelowHeader;
    }

    private static UIRect Column() => new() { AnchorMin = Anchor.Bottom, AnchorMax = Anchor.Top, ExtraSize = new(Size.X, 0f) };

    private static SceneObject Sliding(SceneObject window, Atmospheres atmospheres)
    {
        var slide = window.Area("Phone", UIRect.Fill());
        return slide.With(
            new PhysicsBody1Component(),
            new Acceleration1(),
            new Position1(),
            new PhysicsTargetSpring1 { settings = new SpringSettings(70f, 0.8f) },
            new ApplyPhysicsPositionToPosition1(),
            new Position1AsTranslation { positionSource = slide, localAxis = Vector3.UnitY },
            new SetSpringIfVisible { startPos = -2000f, atmo = atmospheres.Current, sound = AssetStore.Shared<Sounds>().Open });
    }

    // Slight, since text has to be read and buttons hit while it moves.
    private static SceneObject Drifting(SceneObject parent) => parent.Area("Drift", Column()).With(
        new HapticsAndNoise
        {
            translationAmplitude = 5f,
            translationFrequency = 0.2f,
            hapticAmplitude = 5f,
            hapticFrequency = 14f,
            curve = KeyframeCurve.EaseInOut(0f, 1f, 0.3f, 0f),
            mouseMovementInputMultiplier = 16f,
        },
        new HapticsAndNoiseIfPhoneVisible());
}
