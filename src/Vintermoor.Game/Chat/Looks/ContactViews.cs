namespace Vintermoor.Game.Chat;

/// <summary>Points its object at the contact who is writing now.</summary>
[Requires<TextMessageContactRef>]
public sealed class DialogPlayerToContact : RefreshingComponent
{
    public InkDialogPlayerState dialogState = null!;
    public TextMessageContactGroup contactGroup = null!;

    protected override void Refresh() => Get<TextMessageContactRef>().contact = contactGroup.ContactAt(dialogState.activeContactId);
}

/// <summary>Points its object at the sender of a message.</summary>
[Requires<TextMessageContactRef>]
public sealed class ContactRefFromMessage : RefreshingComponent
{
    public SceneObject messageObj = null!;
    public TextMessageContactGroup contactGroup = null!;

    protected override void Refresh() =>
        Get<TextMessageContactRef>().contact = contactGroup.ContactAt(messageObj.Get<MessageItemComp>().message.senderId);
}

/// <summary>Shows a contact's name, or a placeholder without one.</summary>
[Requires<TextMessageContactRef>, Requires<UILabel>]
public sealed class ContactNameToText : Component
{
    protected override void OnUpdate() => Get<UILabel>().Text = Get<TextMessageContactRef>().contact?.name ?? "Sender";
}

/// <summary>Shows a contact's name, and keeps the last one when there is none.</summary>
[Requires<TextMessageContactRef>, Requires<UILabel>]
public sealed class TextMessageContactToText : RefreshingComponent
{
    protected override void Refresh()
    {
        if (Get<TextMessageContactRef>().contact is { } contact) Get<UILabel>().Text = contact.name;
    }
}

/// <summary>Shows a contact's portrait, and keeps the last one when there is none.</summary>
[Requires<TextMessageContactRef>, Requires<UIImage>]
public sealed class TextMessageContactToImage : RefreshingComponent
{
    protected override void Refresh()
    {
        if (Get<TextMessageContactRef>().contact is { } contact) Get<UIImage>().Sprite = contact.image;
    }
}

/// <summary>Shows a contact view while it has a contact or the story is over, and pops it into an empty chat.</summary>
[Requires<TextMessageContactRef>, Requires<AnimationController>]
public sealed class TextMessageContactToAnimationVisible : RefreshingComponent
{
    public SessionSaveData session = null!;
    public ChatHistory history = null!;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (history.activeMessages.Count == 0) Get<AnimationController>().Fire(ChatAnimation.PopTrigger);
    }

    protected override void Refresh()
    {
        var isVisible = Get<TextMessageContactRef>().contact is not null || session.Get().isFinished;
        Get<AnimationController>().SetFlag(ChatAnimation.VisibleFlag, isVisible);
    }
}

/// <summary>Whether its object refers to a contact.</summary>
[Requires<TextMessageContactRef>]
public sealed class TextMessageContactExistsToBool : BoolNode
{
    protected override bool Evaluate() => Get<TextMessageContactRef>().contact is not null;
}
