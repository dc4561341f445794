/*
 * Follows the story's notificationsSilenced flag in two independent ways: one component copies it
 * to an animation flag at each refresh, the other compares it with the value it saw last and plays
 * a sound when it turns on.
 */
namespace Vintermoor.Game.Chat;

/// <summary>Shows an indicator while the story has silenced the phone.</summary>
public sealed class NotificationsSilencedFeedback : RefreshingComponent
{
    public SceneObject visualObj = null!;
    public InkDialogPlayerState state = null!;

    protected override void Refresh() =>
        visualObj.Get<AnimationController>().SetFlag(ChatAnimation.VisibleFlag, state.notificationsSilenced);
}

/// <summary>Sounds when the story silences the phone.</summary>
public sealed class NotificationsSilencedSound : Component
{
    public InkDialogPlayerState state = null!;
    public SoundDefinition? sliencedSound;
    public bool isSilenced;

    /// <summary>
    /// Starts from the current value, so enabling this on a phone that is already silenced makes no
    /// sound.
    /// </summary>
    protected override void OnEnable() => isSilenced = state.notificationsSilenced;

    protected override void OnUpdate()
    {
        if (state.notificationsSilenced && !isSilenced) AudioSystem.Play(sliencedSound, Owner);
        isSilenced = state.notificationsSilenced;
    }
}
