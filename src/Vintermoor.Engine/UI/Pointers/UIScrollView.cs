namespace Vintermoor.Engine.UI;

/// <summary>Moves a tall content rect up and down behind a viewport, by drag, flick and wheel, with elastic ends.</summary>
/// <remarks>
/// The content hangs from the viewport's top edge: anchors and pivot at the top. Clipping is a <see cref="UIMask"/>'s job.
/// </remarks>
[Requires<UIRect>]
public sealed class UIScrollView : Component, IUIPointerListener
{
    // Rates are per second.
    private const float GlideDecayRate = 2.5f;
    private const float WheelRate = 18f;
    private const float VelocityTrackingRate = 25f;
    private const float SpringBackSeconds = 0.1f;
    private const float RestSpeed = 2f;

    /// <summary>The furthest the content can be pulled past an end, as a share of the viewport's height.</summary>
    private const float MaxStretch = 0.4f;

    private float dragOrigin;
    private float lastOffset;
    private float wheelDistance;

    [field: Authored] public UIRect Content { get; set; } = null!;

    /// <summary>Canvas units per notch of the wheel.</summary>
    [field: Authored] public float WheelStep { get; set; } = 120f;

    /// <summary>The content's vertical position: 0 shows its top, <see cref="MaxOffset"/> its end.</summary>
    public float Offset
    {
        get => Content.Position.Y;
        set => Content.Position = Content.Position with { Y = value };
    }

    public float MaxOffset => Scalar.Max(0f, Content.Height - Viewport.Height);

    /// <summary>The change of <see cref="Offset"/> per second.</summary>
    public float Velocity { get; set; }

    public UIRect Viewport => Get<UIRect>();

    internal bool IsHeld { get; private set; }
    internal bool CanScroll => MaxOffset > 0f;

    /// <summary>Goes to an offset at once and stays there.</summary>
    public void JumpTo(float offset)
    {
        Offset = offset;
        Velocity = wheelDistance = 0f;
    }

    void IUIPointerListener.OnWheel(float notches)
    {
        if (IsHeld) return;

        Velocity = 0f;
        wheelDistance = Scalar.Clamp(Offset + wheelDistance - notches * WheelStep, 0f, MaxOffset) - Offset;
    }

    /// <summary>The height of a screen point in the viewport's units.</summary>
    internal float HeightOf(Vector2 screenPoint) => Viewport.ScreenToLocal(screenPoint).Y;

    internal void Hold()
    {
        IsHeld = true;
        Velocity = wheelDistance = 0f;
    }

    internal void BeginDrag(Vector2 screenPoint) => dragOrigin = Offset - HeightOf(screenPoint);

    internal void Drag(Vector2 screenPoint)
    {
        var wanted = dragOrigin + HeightOf(screenPoint);
        var inside = Scalar.Clamp(wanted, 0f, MaxOffset);
        var limit = Scalar.Max(1f, Viewport.Height * MaxStretch);
        Offset = inside + limit * MathF.Tanh((wanted - inside) * 0.5f / limit);
    }

    internal void LetGo() => IsHeld = false;

    protected override void OnDisable()
    {
        IsHeld = false;
        Velocity = wheelDistance = 0f;
    }

    protected override void OnLateUpdate()
    {
        var seconds = Time.RealDelta;
        if (seconds <= 0f) return;

        // Whoever moved the content this frame is steering, and has spent the velocity already.
        if (IsHeld)
        {
            Velocity = Scalar.Lerp(Velocity, (Offset - lastOffset) / seconds, 1f - MathF.Exp(-VelocityTrackingRate * seconds));
        }
        else if (wheelDistance != 0f) FollowWheel(seconds);
        else if (Offset == lastOffset) Glide(seconds);

        lastOffset = Offset;
    }

    private void FollowWheel(float seconds)
    {
        var step = MathF.Abs(wheelDistance) < 0.5f ? wheelDistance : wheelDistance * (1f - MathF.Exp(-WheelRate * seconds));
        wheelDistance -= step;
        Offset += step;
    }

    private void Glide(float seconds)
    {
        var inside = Scalar.Clamp(Offset, 0f, MaxOffset);
        var velocity = Velocity;
        if (inside != Offset)
        {
            Offset = Smoothing.SmoothDamp(Offset, inside, ref velocity, SpringBackSeconds, seconds);
            if (MathF.Abs(Offset - inside) < 0.5f && MathF.Abs(velocity) < 10f * RestSpeed) (Offset, velocity) = (inside, 0f);
        }
        else if (velocity != 0f)
        {
            velocity *= MathF.Exp(-GlideDecayRate * seconds);
            Offset += velocity * seconds;
        }

        Velocity = MathF.Abs(velocity) < RestSpeed ? 0f : velocity;
    }
}
