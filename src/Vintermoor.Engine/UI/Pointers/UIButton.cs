namespace Vintermoor.Engine.UI;

/// <summary>Makes its whole rect clickable. It and everything below it light up under the mouse and give way when pressed.</summary>
/// <remarks>The feedback is applied while drawing, so it never fights with whatever else sets colours or scales.</remarks>
[Requires<UIRect>]
public sealed class UIButton : Component
{
    private const float FeedbackSeconds = 0.08f;
    private const float DisabledAlpha = 0.4f;

    private float hover;
    private float press;

    public event Action? Clicked;

    [field: Authored] public bool Interactable { get; set; } = true;

    /// <summary>The size while held down; 1 for none.</summary>
    [field: Authored] public float PressedScale { get; set; } = 0.95f;

    /// <summary>How far colours move towards white (dark ones) or black (light ones) under the mouse; twice that when held.</summary>
    [field: Authored] public float HoverStrength { get; set; } = 0.08f;

    /// <summary>Whether a click would count: the button is live and neither it nor a group above it is switched off.</summary>
    public bool AcceptsClicks => IsActiveAndEnabled && Interactable && UIGroup.AllowsInteraction(Owner);

    /// <summary>Does what a click on the button does.</summary>
    public void Click()
    {
        if (AcceptsClicks) Clicked?.Invoke();
    }

    internal void ApplyFeedback(ref CanvasPen pen)
    {
        if (!Interactable) pen.Alpha *= DisabledAlpha;
        pen.Highlight = HoverStrength * Scalar.Max(hover, 2f * press);
        if (press > 0f)
        {
            pen.Squeeze = Matrix4x4.CreateScale(Scalar.Lerp(1f, PressedScale, press), Get<UIRect>().WorldPoint(Anchor.Center));
        }
    }

    protected override void OnDisable() => hover = press = 0f;

    protected override void OnUpdate()
    {
        var (hovered, held) = UIInput.AttentionOn(this);
        var step = Time.RealDelta / FeedbackSeconds;
        hover = Scalar.MoveTowards(hover, hovered ? 1f : 0f, step);
        press = Scalar.MoveTowards(press, held ? 1f : 0f, step);
    }
}
