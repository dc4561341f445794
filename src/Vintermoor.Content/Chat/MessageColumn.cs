/*
 * Builds the scrolling list of messages for both the live chat and the archive, which differ by
 * one flag. A masked view holds a content column, and that stacks the note about earlier days, the
 * message rows and the typing bubble, the first and last in the live chat alone.
 * MessageListDisplay fills the rows from the shared history, using the template from MessageEntry.
 * Scrolling and typing feedback are left to components that watch the history and the dialog
 * state.
 */
using Vintermoor.Content.Kit;
using Vintermoor.Content.Screens;
using Hue = Vintermoor.Game.Chat.ColorFromTheme.Type;

namespace Vintermoor.Content.Chat;

/// <summary>The scrolling column of messages, which in the live chat ends with the typing bubble.</summary>
internal static class MessageColumn
{
    /// <summary>
    /// Used between the column's parts and between the messages, so the typing bubble keeps the
    /// same distance as a next message would.
    /// </summary>
    private const float Spacing = 14f;

    /// <summary>
    /// Returns the view and not the content, so that the caller can add its own layout component to
    /// the outer object.
    /// </summary>
    public static SceneObject Build(SceneObject parent, UIRect rect, bool isLive)
    {
        var history = AssetStore.Shared<GameData>().ChatHistory;
        var view = parent.Area("Scroll", rect).With(new UIMask());
        // The height of 0 is a start; the stacking sets it from the children. The bottom padding
        // is 60 in the archive, which has no typing slot to end on.
        var content = view.Area("Content", UIRect.TopBand(0f))
            .Stacking(new Padding(20f, isLive ? 10f : 60f, 0f, 0f), Spacing)
            .With(new UICustomLayoutItemRefreshAgainLate());

        // The column places its children in the order they are added, so this call, the list and
        // the typing bubble must keep their order.
        if (isLive) AddEarlierNote(content, history);
        content.Area("Messages", UIRect.TopBand(0f)).Stacking(spacing: Spacing).Add(new MessageListDisplay
        {
            prefab = MessageEntry.CreateTemplate(isLive),
            chatHistory = history,
            showArchive = !isLive,
            viewport = rect,
            visibilityPadding = 400f,
        });
        if (isLive) AddTypingBubble(content);

        var dialog = AssetStore.Shared<GameData>().DialogState;
        // The archive passes no dialog state and always cuts straight to the end.
        view.With(
            new UIScrollView { Content = content.Get<UIRect>() },
            new ScrollToEnd(),
            new EnableScrollToEndOnNewMessage
            {
                chatHistory = history,
                alwaysHardCut = !isLive,
                dialogState = isLive ? dialog : null,
            },
            new DisableScrollToEndOnPointerDown());
        // Left off the archive, so that scrolling there reports nothing to the live dialog.
        return isLive ? view.With(new ReportEndInSight { state = dialog }) : view;
    }

    /// <summary>Above a chat that has been cleared, a line that says where the earlier days went.</summary>
    private static void AddEarlierNote(SceneObject content, ChatHistory history)
    {
        var note = content.Area("Earlier", UIRect.TopBand(44f, sideInset: ChatWidgets.Margin)).With(new UICustomLayoutItem());
        note.Label("Earlier days are under the box, top right", UIRect.Fill(), Widgets.Centered(23f, Font.Medium))
            .Themed(Hue.MessageInfoText);
        // Wired on the content, since a component on the note would go off together with it.
        content.Wire(new ChatHistoryClearedToBool { chatHistory = history }).Shows(note);
    }

    // Its room is always kept, so that the column does not jump, and a new message lands where it was.
    private static void AddTypingBubble(SceneObject content)
    {
        // Both the child's name and the path by which the animation tracks below find it, so the
        // two can't drift apart.
        const string path = "Bubble";
        var slot = content.Area("Typing", UIRect.TopBand(68f, sideInset: ChatWidgets.Margin)).With(new UICustomLayoutItem());
        var place = UIRect.At(Anchor.BottomLeft, Vector2.Zero, new(124f, 68f));
        var bubble = slot.Panel(path, place, Hue.MessageBubble, MessageEntry.ReceivedCorners)
            .With(new PlaySoundIfScaledUp { sound = AssetStore.Shared<Sounds>().Typing });
        bubble.Active = false;

        for (var index = 0; index < 3; index++)
        {
            // The dots start at 0.05, 0.19 and 0.33 seconds and hop for 0.4, so the last one lands
            // at 0.73. That must stay below the closing key at 1, which gives the three loops one
            // length and keeps them in step.
            var start = 0.05f + 0.14f * index;
            var hop = new KeyframeCurve(new(start, -2f), new(start + 0.2f, 8f), new(start + 0.4f, -2f), new(1f, -2f));
            bubble.Panel("Dot", UIRect.At(Anchor.Center, new(25f * (index - 1), 0f), new(15f)), Hue.MessageInfoText, Corners.Round)
                .Add(ChatWidgets.Looping(new AnimationTrack(AnimatedProperty.Y, hop)));
        }

        // Played in "open" and in "closing": the bubble is inactive by default and has to stay on
        // while it shrinks.
        var active = ChatWidgets.Holding(ChatWidgets.IsActive, 1f, path);
        var closing = new AnimationClip(new(AnimatedProperty.Scale, KeyframeCurve.EaseInOut(0f, 1f, 0.15f, 0f), path), active);
        // The way round is hidden, open, closing, and back to hidden when the closing clip ends.
        // The same clip goes to ShowTypingFeedback as popAnim, so both use one length.
        var graph = new AnimationGraph()
            .State(ChatAnimation.HiddenBubbleState)
            .State("open", new AnimationClip(ChatWidgets.Swell(from: 0f, path), active))
            .State("closing", closing)
            .OnFlag(ChatAnimation.VisibleFlag, true, from: null, to: "open")
            .OnFlag(ChatAnimation.VisibleFlag, false, from: "open", to: "closing")
            .OnEnd("closing", ChatAnimation.HiddenBubbleState);
        slot.With(
            new AnimationController { Graph = graph },
            new ShowTypingFeedback { visualObj = slot, popAnim = closing, state = AssetStore.Shared<GameData>().DialogState });
    }
}
