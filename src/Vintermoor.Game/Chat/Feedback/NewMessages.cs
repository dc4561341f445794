namespace Vintermoor.Game.Chat;

/// <summary>The names by which the chat's components steer its animations.</summary>
public static class ChatAnimation
{
    public const string PopTrigger = "pop";
    public const string VisibleFlag = "isVisible";
    public const string HiddenBubbleState = "bubble_notvisible";
}

/// <summary>Says for one frame that its message has just arrived. It runs after the components that read it.</summary>
public sealed class MessageItemNotification : RefreshingComponent
{
    public bool isNew;

    protected override void Refresh() => isNew = false;
}

/// <summary>Makes a message that has just arrived pop, with the sound of its kind.</summary>
[Requires<MessageItemComp>, Requires<MessageItemNotification>]
public sealed class MessageItemNotificationSound : RefreshingComponent
{
    public SoundDefinition? receivedTextSound;
    public SoundDefinition? sentSound;
    public SoundDefinition? receivedLinkSound;
    public SoundDefinition? infoSound;

    protected override void Refresh()
    {
        if (!Get<MessageItemNotification>().isNew) return;

        Owner.FindInChildren<AnimationController>()?.Fire(ChatAnimation.PopTrigger);
        var sound = Get<MessageItemComp>().message switch
        {
            { type: MessageItemType.SceneLink } => receivedLinkSound,
            { type: MessageItemType.Info } => infoSound,
            { isSelf: true } => sentSound,
            _ => receivedTextSound,
        };
        AudioSystem.PlayDetached(sound, Owner);
    }
}

/// <summary>Shows the typing bubble while the contact types.</summary>
public sealed class ShowTypingFeedback : Component
{
    public SceneObject visualObj = null!;

    /// <summary>The bubble's closing, which begins early enough to end as the message arrives.</summary>
    public AnimationClip popAnim = null!;
    public InkDialogPlayerState state = null!;

    protected override void OnEnable()
    {
        var animation = visualObj.Get<AnimationController>();
        animation.SetFlag(ChatAnimation.VisibleFlag, false);
        animation.Play(ChatAnimation.HiddenBubbleState);
    }

    protected override void OnUpdate()
    {
        var isVisible = state.fsm.currentState switch
        {
            InkDialogPlayer.State.TypingWithCut => true,
            InkDialogPlayer.State.Typing => state.activeDelay - state.fsm.stateTime > popAnim.Length,
            _ => false,
        };
        visualObj.Get<AnimationController>().SetFlag(ChatAnimation.VisibleFlag, isVisible);
    }
}
