namespace Vintermoor.Game.Chat;

/// <summary>Shows the newest text as a banner, if it arrived since this was enabled. The player's own texts show too.</summary>
public sealed class NotificationDisplay : Component
{
    /// <summary>Carries a <see cref="MessageItemComp"/> and a <see cref="MessageItemNotification"/>.</summary>
    public SceneObject msgObj = null!;
    public ChatHistory chatHistory = null!;
    public int messageSeenCount;
    public MessageItem prevMsg;

    /// <summary>Hides the banner until the next message.</summary>
    public bool requestClear;

    protected override void OnEnable()
    {
        (prevMsg, messageSeenCount, requestClear) = (default, chatHistory.activeMessages.Count, false);
        msgObj.Active = false;
    }

    protected override void OnUpdate()
    {
        var messages = chatHistory.activeMessages;
        var candidate = messages.Count > messageSeenCount && messages[^1].type == MessageItemType.Text ? messages[^1] : default;
        if (candidate != prevMsg) Show(candidate);
        if (requestClear) msgObj.Active = requestClear = false;
        prevMsg = candidate;
    }

    private void Show(MessageItem message)
    {
        // The banner's label reads its text when it is enabled.
        msgObj.Active = false;
        if (string.IsNullOrEmpty(message.content)) return;

        msgObj.Get<MessageItemComp>().message = message;
        msgObj.Get<MessageItemNotification>().isNew = true;
        msgObj.Active = true;
    }
}

/// <summary>Hides the banner when enabled.</summary>
public sealed class DismissNotifications : Component
{
    protected override void OnEnable() => World.FindAll<NotificationDisplay>().FirstOrDefault()?.requestClear = true;
}

/// <summary>Hides the banner that its button lies in.</summary>
public sealed class DismissNotificationButton : ClickHandler
{
    protected override void OnClick() => Owner.FindInParents<NotificationDisplay>()!.requestClear = true;
}
