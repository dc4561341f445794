namespace Vintermoor.Game.Chat;

/// <summary>Keeps a scroll view at the end of its content.</summary>
[Requires<UIScrollView>]
public sealed class ScrollToEnd : RefreshingComponent
{
    /// <summary>
    /// Seconds that a glide to the end takes. No longer than a message takes to pop in, so that a card is still by the time
    /// it looks settled, and a click aimed at it lands where it was aimed.
    /// </summary>
    public const float GlideSeconds = 0.3f;

    /// <summary>
    /// Seconds after a pointer last moved or pressed during which a card under it may be about to be clicked, and holds
    /// still. Longer than a person takes to click a card that they have just come to rest on; short enough that a hand left
    /// resting on the chat never keeps the newest lines out of sight.
    /// </summary>
    public const float AimSeconds = 1f;

    /// <summary>
    /// The longest that a card holds still once the end has moved, however the pointer keeps stirring on it: time enough to
    /// aim and click, and never so long that the newest line stays out of sight for more than a moment.
    /// </summary>
    public const float HoldSeconds = 2f;

    public Mode mode;

    private float glideFrom, glideTo = float.NaN, glideTime;
    private UIButton? aimedAt;
    private double heldSince;

    /// <summary>Whether the view glides or jumps.</summary>
    public enum Mode { Smooth, Hard }

    protected override void OnEnable()
    {
        (glideTo, aimedAt) = (float.NaN, null);
        base.OnEnable();
    }

    protected override void Refresh()
    {
        var view = Get<UIScrollView>();
        if (mode == Mode.Hard)
        {
            view.JumpTo(view.MaxOffset);
            (glideTo, glideTime) = (view.MaxOffset, GlideSeconds);
            return;
        }

        // The end that moves starts a new glide from wherever the view is, so the glide always ends on time.
        if (view.MaxOffset != glideTo)
        {
            (glideFrom, glideTo, glideTime) = (view.Offset, view.MaxOffset, 0f);

            // A hold that is on already keeps its start, so that lines coming one after another do not stretch it.
            var wasHolding = aimedAt is not null;
            aimedAt = view.Offset != view.MaxOffset ? ButtonUnderPointer() : null;
            if (!wasHolding) heldSince = Time.RealNow;
        }

        // A card that a pointer was on, and had just been handled, as the end moved may be about to be clicked: it stays put
        // until the pointer leaves it or has rested for a moment, and for no longer than the hold lasts. One that only slides
        // in under a pointer does not hold the glide.
        if (aimedAt is not null && ButtonUnderPointer() == aimedAt && Time.RealNow - heldSince < HoldSeconds)
        {
            (glideFrom, glideTime) = (view.Offset, 0f);
            return;
        }
        aimedAt = null;
        glideTime = Scalar.Min(glideTime + Time.RealDelta, GlideSeconds);
        var rest = 1f - glideTime / GlideSeconds;
        view.Offset = Scalar.Lerp(glideFrom, glideTo, 1f - rest * rest * rest);
        view.Velocity = 0f;
    }

    /// <summary>
    /// The button in this view under the mouse, when it was the last to move, or under a finger that is down; in either case
    /// only while that pointer was moved or pressed a moment ago.
    /// </summary>
    private UIButton? ButtonUnderPointer()
    {
        var mouse = Mouse.Pointer;
        var isMouseLast = Mouse.IsPresent && DeviceInput.LastPointer == mouse;
        if (isMouseLast && IsAiming(mouse) && InView(UIInput.ButtonAt(mouse.Position)) is { } pointed) return pointed;
        foreach (var finger in Touchscreen.Fingers)
        {
            if (finger.IsDown && IsAiming(finger) && InView(UIInput.ButtonAt(finger.Position)) is { } touched) return touched;
        }
        return null;
    }

    private static bool IsAiming(PointerState pointer) => Time.RealNow - pointer.ActiveAt < AimSeconds;

    private UIButton? InView(UIButton? button) => button?.Owner.FindInParents<ScrollToEnd>() == this ? button : null;
}

/// <summary>Lets the player scroll back, by hand or by wheel, without being pulled to the end.</summary>
public sealed class DisableScrollToEndOnPointerDown : Component, IUIPointerListener
{
    // How far the view may move under a press that is still taken for a click.
    private const float ClickSlack = 2f;

    private float offsetAtPress = float.NaN;
    private bool wasFollowing;

    public void OnPointerDown(UIPointer pointer)
    {
        offsetAtPress = Owner.FindInParents<UIScrollView>()?.Offset ?? float.NaN;
        wasFollowing = Owner.FindInParents<ScrollToEnd>()?.Enabled == true;
        Follow(false);
    }

    // A click is not scrolling, and leaves the chat as it found it. Had a click on a card stopped a glide to the end for
    // good, the chat would wait halfway until the next message, with the newest line out of sight; had a click on an old
    // message, or a tap that stops a fling, set the chat following, the player would lose the place they scrolled back to.
    public void OnPointerUp(UIPointer pointer)
    {
        var view = Owner.FindInParents<UIScrollView>();
        if (wasFollowing && view is not null && MathF.Abs(view.Offset - offsetAtPress) <= ClickSlack) Follow(true);
        (offsetAtPress, wasFollowing) = (float.NaN, false);
    }

    public void OnWheel(float notches) => Follow(false);

    private void Follow(bool isOn) => Owner.FindInParents<ScrollToEnd>()?.Enabled = isOn;
}

/// <summary>Glides to a new message or to new answers, and jumps to the end of a history that was replaced.</summary>
[Requires<ScrollToEnd>]
public sealed class EnableScrollToEndOnNewMessage : RefreshingComponent
{
    public ChatHistory chatHistory = null!;
    public int messageCount;
    public bool alwaysHardCut;
    public int activeChatHashId = -1;

    /// <summary>The live chat's dialog, whose answers are offered under the messages; none for the archive.</summary>
    public InkDialogPlayerState? dialogState;

    private float viewportHeight;
    private bool wasOffering;

    protected override void Refresh()
    {
        var scroller = Get<ScrollToEnd>();
        scroller.mode = alwaysHardCut || activeChatHashId != chatHistory.hashId ? ScrollToEnd.Mode.Hard : ScrollToEnd.Mode.Smooth;

        // Answers reply to the newest line, which has to be in sight when they are offered, even to a player who had
        // scrolled back; and a column of them or the keyboard would otherwise cover it.
        var (height, isOffering) = (Get<UIScrollView>().Viewport.Height, dialogState?.IsOfferingAnswers == true);
        var isNewOffer = isOffering && !wasOffering;
        if (messageCount != chatHistory.activeMessages.Count || height < viewportHeight || isNewOffer) scroller.Enabled = true;
        (messageCount, activeChatHashId, viewportHeight) = (chatHistory.activeMessages.Count, chatHistory.hashId, height);
        wasOffering = isOffering;
    }
}

/// <summary>Tells the story whether the end of the live chat is on show, so that a page is cleared only once it has been read.</summary>
[Requires<UIScrollView>]
public sealed class ReportEndInSight : Component
{
    // Below a pixel the glide has arrived.
    private const float Tolerance = 1f;

    public InkDialogPlayerState state = null!;

    protected override void OnUpdate()
    {
        var view = Get<UIScrollView>();
        state.isEndOutOfSight = view.MaxOffset - view.Offset > Tolerance;
    }

    protected override void OnDisable() => state.isEndOutOfSight = false;
}
