namespace Vintermoor.Game.Chat;

/// <summary>Holds the story while the player cannot follow it, and lets it load scenes only while the chat is shown.</summary>
public sealed class InkDialogPauseManager : Component
{
    private const float SkipSpeed = 1000f;

    public List<UIState> unpausedStates = [];

    /// <summary>Carries the <see cref="NotificationDisplay"/>, whose message holds the story until it is dismissed.</summary>
    public SceneObject notificationDisplay = null!;

    /// <summary>Seconds from entering the unpaused states until the story goes on.</summary>
    public float activationDelay = 2f;
    public InkDialogPlayerState dialogState = null!;
    public ScriptableInput? skipInput;
    public bool chatOnceVisible;
    public float timeSinceActive;

    protected override void OnUpdate()
    {
        var screen = UIManager.CurrentState;
        chatOnceVisible |= screen == UIState.Chat;

        var speed = skipInput?.IsPressed() == true ? SkipSpeed : 1f;
        timeSinceActive = chatOnceVisible && unpausedStates.Contains(screen) ? timeSinceActive + Time.Delta * speed : 0f;

        var showsBanner = notificationDisplay.Get<NotificationDisplay>().msgObj.ActiveInHierarchy;
        dialogState.isSceneLoadAllowed = screen == UIState.Chat;
        dialogState.isPaused = timeSinceActive < activationDelay || showsBanner;
    }
}
