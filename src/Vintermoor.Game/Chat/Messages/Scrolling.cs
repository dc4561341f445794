namespace Vintermoor.Game.Chat;

/// <summary>Keeps a scroll view at the end of its content.</summary>
[Requires<UIScrollView>]
public sealed class ScrollToEnd : RefreshingComponent
{
    private const float SmoothSeconds = 0.4f;

    public Mode mode;

    /// <summary>Whether the view glides or jumps.</summary>
    public enum Mode { Smooth, Hard }

    protected override void Refresh()
    {
        var view = Get<UIScrollView>();
        if (mode == Mode.Hard)
        {
            view.JumpTo(view.MaxOffset);
            return;
        }

        var velocity = view.Velocity;
        view.Offset = Smoothing.SmoothDamp(view.Offset, view.MaxOffset, ref velocity, SmoothSeconds, Time.RealDelta);
        view.Velocity = velocity;
    }
}

/// <summary>Lets the player scroll back, by hand or by wheel, without being pulled to the end.</summary>
public sealed class DisableScrollToEndOnPointerDown : Component, IUIPointerListener
{
    public void OnPointerDown(UIPointer pointer) => LetGo();

    public void OnWheel(float notches) => LetGo();

    private void LetGo() => Owner.FindInParents<ScrollToEnd>()?.Enabled = false;
}

/// <summary>Glides to a new message, and jumps to the end of a history that was replaced.</summary>
[Requires<ScrollToEnd>]
public sealed class EnableScrollToEndOnNewMessage : RefreshingComponent
{
    public ChatHistory chatHistory = null!;
    public int messageCount;
    public bool alwaysHardCut;
    public int activeChatHashId = -1;

    private float viewportHeight;

    protected override void Refresh()
    {
        var scroller = Get<ScrollToEnd>();
        scroller.mode = alwaysHardCut || activeChatHashId != chatHistory.hashId ? ScrollToEnd.Mode.Hard : ScrollToEnd.Mode.Smooth;

        // A column of answers or the keyboard would otherwise cover the very message they answer.
        var height = Get<UIScrollView>().Viewport.Height;
        if (messageCount != chatHistory.activeMessages.Count || height < viewportHeight) scroller.Enabled = true;
        (messageCount, activeChatHashId, viewportHeight) = (chatHistory.activeMessages.Count, chatHistory.hashId, height);
    }
}
