namespace Vintermoor.Content.Kit;

/// <summary>The title, the hint and the progress above a toy.</summary>
internal sealed class StageHeading
{
    private const float PipSize = 12f;
    private const float PipSpacing = 19f;
    private const float ProgressTop = 101f;
    private const float HintSize = 20f;
    private const float HintInset = 24f;

    // Canvas units across a window of the reference shape. The canvas fits that shape in the window, so it is never narrower.
    private const float NarrowestCanvas = 640f;

    private static readonly Sprite TickIcon = VectorSprite.Stroked("M6 12.5l4 4 8-9", 2.6f);

    private readonly SceneObject canvas;
    private readonly SceneObject hints;
    private readonly BoolGroupToInt currentHint = new();

    public StageHeading(SceneObject rig, string title, string hint, BoolValue isShown)
    {
        var scaler = new CanvasScaler { ReferenceResolution = new(NarrowestCanvas, 720f), Match = ScaleMatch.Fit };
        var window = new SceneObject("Heading", rig) { Layer = Layers.UI }.With(new Canvas { SortOrder = -1 }, scaler);
        isShown.Shows(window);

        // A tall window has room to spare above the toy but none beside the back button, so the hint moves down past that.
        var drop = rig.Wire(new ScreenAspectToFloat()).Remap(0.95f, 0.45f, 0f, -130f);
        canvas = window.AddChild("Lines").With(UIRect.Fill(), new LocalPositionFromFloat { floatSource = drop });

        canvas.AddChild("Title").With(UIRect.TopBand(40f, distance: 22f, sideInset: 96f), Text(title, Font.Bold, 30f, Palette.Ink));
        hints = canvas.AddChild("Hints").With(
            UIRect.TopBand(28f, distance: 63f, sideInset: HintInset),
            new IntToActivateChildWithId { intValue = rig.Wire<IntValue>(currentHint) });
        AddHint(hint, when: rig.AddChild("Always").Add(new BoolValue { isTrue = true }));
    }

    // A hint is one line. One too long for the band in the narrowest canvas is set a little smaller, to keep to its margins
    // in any window.
    public void AddHint(string text, BoolValue when)
    {
        var label = AddLine(when).Add(Text(text, Font.Regular, HintSize, Palette.SoftInk));
        var (room, needed) = (NarrowestCanvas - 2f * HintInset, label.PreferredSize.X);
        if (needed > room) label.Format = label.Format with { Size = HintSize * room / needed };
    }

    public void AddFinish(BoolValue isFinished)
    {
        var badge = AddLine(isFinished).AddChild("Done").With(
            UIRect.At(Anchor.Center, Vector2.Zero, new(112f, 28f)),
            new UIImage { Color = Palette.DeepTeal, Corners = Corners.Round, BlocksPointer = false });
        badge.AddChild("Tick")
            .With(UIRect.At(Anchor.Center, new(-28f, 0f), new(24f)), new UIImage { Sprite = TickIcon, BlocksPointer = false });
        badge.AddChild("Label").With(UIRect.Fill(new Insets(24f, 0f, 0f, 0f)), Text("Done", Font.Bold, 19f, Color.White));
    }

    public void AddPips(IntValue done, int total)
    {
        var (empty, filled) = (Row("Pips", 0f), Row("Pips done", 0f).With(new IntToActiveChildCount { intValueObj = done }));
        for (var index = 0; index < total; index++)
        {
            var at = new Vector2((index - (total - 1) / 2f) * PipSpacing, 0f);
            empty.AddChild("Pip").With(UIRect.At(Anchor.Center, at, new(PipSize)), Pill(Palette.Rule, outline: 2f));
            filled.AddChild("Pip", active: false).With(UIRect.At(Anchor.Center, at, new(PipSize)), Pill(Palette.Teal), Pop());
        }
    }

    public void AddBar(FloatValue fraction)
    {
        var bar = Row("Progress", 180f).With(Pill(Palette.Rule.Wash(0.6f)));
        bar.AddChild("Fill")
            .With(UIRect.Fill(), Pill(Palette.Teal), new FloatToUIFill { floatObj = fraction.Sprung(settings: Wiring.Smooth) });
    }

    private static UILabel Text(string text, Font font, float size, Color color) => new()
    {
        Text = text,
        Color = color,
        Format = new() { Font = font, Size = size, Horizontal = HorizontalAlign.Center, Vertical = VerticalAlign.Middle, Wrap = false },
    };

    private static UIImage Pill(Color color, float outline = 0f) =>
        new() { Color = color, Corners = Corners.Round, Outline = outline, BlocksPointer = false };

    private static PopDelayed Pop() => new() { springSettings = Wiring.Bouncy };

    private SceneObject Row(string name, float width) =>
        canvas.AddChild(name).With(UIRect.At(Anchor.Top, new(0f, -ProgressTop), new(width, 9f)));

    // A new line is whole and legible in its first frame; it only swells a little and settles, so that the change is seen.
    private SceneObject AddLine(BoolValue when)
    {
        currentHint.boolValues.Add(when);
        return hints.AddChild("Hint", active: false).With(UIRect.Fill(), new PopDelayed { from = 1.15f, springSettings = Wiring.Bouncy });
    }
}
