using Vintermoor.Content.Screens;

namespace Vintermoor.Content.Kit;

/// <summary>What every toy is set in: a camera framed on it, its heading, its preview picture, and its way back to the story.</summary>
public sealed class Stage
{
    // Shares of the window's height, and of its width, that the toy leaves free. A tall window's heading is lower.
    private const float HeadRoom = 0.17f;
    private const float TallHeadRoom = 0.2f;
    private const float FootRoom = 0.035f;
    private const float SideRoom = 0.035f;

    private const float PreviewAspect = 4f / 3f;
    private const float SecondsToEnjoyTheFinish = 1.7f;

    private readonly Rect area, tallArea;
    private readonly SceneObject rig = new("Stage");
    private readonly StageHeading heading;
    private readonly BoolValue isShown;

    internal Stage(string title, string hint, Rect area, Rect tallArea)
    {
        (this.area, this.tallArea) = (area, tallArea);
        isShown = rig.Wire(new UIStateActiveToBool { state = UIState.Game });
        heading = new StageHeading(rig, title, hint, isShown);
        IsTall = rig.Wire(new ScreenAspectToFloat()).AtMost(1f);
    }

    /// <summary>Whether the window is higher than wide, so that the toy is framed by its tall area.</summary>
    public BoolValue IsTall { get; }

    /// <summary>The parent of everything in the toy.</summary>
    public SceneObject Root { get; } = new("Toy");

    private static InkDialogPlayerState Dialog => AssetStore.Shared<InkDialogPlayerState>();

    /// <summary>Replaces the hint while a condition is true; of several, the one given last wins.</summary>
    public void Hint(string text, BoolValue when) => heading.AddHint(text, when);

    /// <summary>Shows a row of pips under the hint, filled up to a count.</summary>
    public void Progress(IntValue done, int total) => heading.AddPips(done, total);

    /// <summary>Shows a pip for each step, and returns whether all are done.</summary>
    public BoolValue Progress(params IReadOnlyList<BoolValue> steps)
    {
        var done = Root.CountOf(steps);
        Progress(done, steps.Count);
        return done.AtLeast(steps.Count);
    }

    /// <summary>Shows a bar under the hint, filled by a number in 0..1.</summary>
    public void Progress(FloatValue fraction) => heading.AddBar(fraction);

    /// <summary>Moves a part of the toy, such as a legend beside a chart, to another place in a tall window.</summary>
    public SceneObject Restacks(SceneObject part, Vector2 tallPosition)
    {
        var place = ByShape(part.Transform.LocalPosition2, tallPosition);
        return part.With(new Vector2ToPosition { vector2Obj = place.Owner, mode = Vector2ToPosition.Mode.Local });
    }

    /// <summary>True from the moment the story emits an event.</summary>
    public BoolValue Heard(string eventName) =>
        rig.Wire<BoolValue>(new ActiveEventToBool { dialogState = Dialog, eventName = eventName }).Latched();

    internal void FinishWhen(BoolValue goal)
    {
        rig.Add(new SceneChoice { debugInput = AssetStore.Shared<GameData>().FinishKey });
        var isFinished = rig.Any(goal, rig.Wire(new InputButtonToBool())).Latched();
        heading.AddFinish(isFinished);
        Celebrate(isFinished);
        FrameCamera();
        TakePreviews();

        var hook = rig.AddChild("Back to the story").With(
            new SetDialogChoiceIfExists { dialogState = Dialog },
            new UISetStateOnEnable { targetState = UIState.Chat });
        isFinished.HeldFor(SecondsToEnjoyTheFinish).Shows(hook);
    }

    private void Celebrate(BoolValue isFinished)
    {
        var confetti = rig.AddChild("Confetti", area.Center, Depth.Confetti);
        foreach (var color in new[] { Palette.Teal, Palette.Ochre, Palette.Coral, Palette.Plum, Palette.Sky })
        {
            confetti.AddChild("Dots").Add(new ParticleEmitter
            {
                StartColor = color,
                Burst = 16,
                Radius = 1f,
                Speed = (5f, 15f),
                Drag = 2.6f,
                Gravity = new Vector2(0f, -5f),
                Diameter = (0.14f, 0.3f),
                Lifetime = (0.9f, 1.5f),
            });
        }
        isFinished.Shows(confetti).Plays(AssetStore.Shared<Sounds>().Finish);
    }

    // The frame stays put from first to last, whatever the hint says, so that nothing moves under the hand.
    private void FrameCamera()
    {
        var (wide, tall) = (Padded(area, HeadRoom), Padded(tallArea, TallHeadRoom));
        var (center, size) = (ByShape(wide.Center, tall.Center), ByShape(wide.Size, tall.Size));
        var wanted = rig.Wire(new RectAroundPoint { center = center, size = size, useTransformPos = false });

        var windowSize = rig.Wire(new FloatsToVector2 { x = rig.Wire(new ScreenAspectToFloat()), y = 1f });
        var window = rig.Wire(new RectAroundPoint { size = windowSize });
        var view = rig.Wire(new FitCameraRect { frameRectObj = window, contentRectObj = wanted });

        // The camera fits its rect's height to the window's shorter side, so it is given the largest square in the view.
        var unit = rig.AddChild("Square").Add(new RectValue { value = Rect.Unit });
        var square = rig.Wire(new FitRect { frameRectObj = view, contentRectObj = unit });
        square.value = wide;
        rig.Add(new UseRectForCamera { sourceRect = square });
    }

    private Vector2Value ByShape(Vector2 wide, Vector2 tall) =>
        rig.Wire(new FloatsToVector2 { x = IsTall.Choose(wide.X, tall.X), y = IsTall.Choose(wide.Y, tall.Y) });

    // The toy's area with room around it for the heading and the edges of the window.
    private static Rect Padded(Rect toy, float headRoom)
    {
        var size = toy.Size / new Vector2(1f - 2f * SideRoom, 1f - headRoom - FootRoom);
        return Rect.FromCenter(toy.Center + new Vector2(0f, size.Y * (headRoom - FootRoom) / 2f), size);
    }

    // One picture once the toy has settled behind the chat, and another a moment after the player has left it; the shell
    // takes one as they leave. Each frames the toy as the window does, its restacked parts too.
    private void TakePreviews()
    {
        var (wide, tall) = (Pictured(area), Pictured(tallArea));
        var frame = rig.Wire(new RectAroundPoint
        {
            center = ByShape(wide.Center, tall.Center),
            size = ByShape(wide.Size, tall.Size),
            useTransformPos = false,
        });
        frame.value = wide;
        frame.Owner.Add(new PreviewRect());
        isShown.Not().HeldFor(0.3f).Shows(rig.AddChild("Capture").With(new CaptureMainCameraTrigger { onUpdate = false }));
    }

    private static Rect Pictured(Rect toy)
    {
        var height = MathF.Max(toy.Height, toy.Width / PreviewAspect) * 1.08f;
        return Rect.FromCenter(toy.Center, new Vector2(height * PreviewAspect, height));
    }
}
