namespace Vintermoor.Game.App;

/// <summary>Fades its group in while one screen is shown, and out otherwise.</summary>
[Requires<UIGroup>]
public sealed class FadeInIfStateIsActive : Component
{
    private const float FaintestUsable = 0.001f;

    public UIState uiState;
    public SpringSettings springSettings = new(100f, 1f);
    public SpringState1D state;

    protected override void OnEnable() => SpringStateUtils.ResetAtPosition(ref state, 1f);

    protected override void OnFixedStep()
    {
        state.targetPos = UIManager.CurrentState == uiState ? 1f : 0f;
        SpringStateUtils.Step(ref state, springSettings, Time.Delta);
        if (state.position is > 1f or < 0f) state.velocity = 0f;
    }

    protected override void OnUpdate()
    {
        var group = Get<UIGroup>();
        group.Alpha = SpringStateUtils.Interpolate(state, InterpolationTime.lerp);
        group.Interactable = group.Alpha > FaintestUsable;
    }
}

/// <summary>Shows its group, and lets it be used, exactly while a condition holds.</summary>
[Requires<UIGroup>]
public abstract class ConditionalGroup : RefreshingComponent
{
    protected abstract bool IsShown { get; }

    protected sealed override void Refresh()
    {
        var group = Get<UIGroup>();
        group.Interactable = IsShown;
        group.Alpha = group.Interactable ? 1f : 0f;
    }
}

/// <summary>Shows its group once the player has looked at the loaded toy.</summary>
public sealed class UIEnableIfSceneLoaded : ConditionalGroup
{
    protected override bool IsShown => UIManager.Current.Get<LastVisibleSceneTracker>().hasSeenLoadedScene;
}

/// <summary>Switches on what belongs around the phone.</summary>
public sealed class UIBgActivator : Component
{
    public List<SceneObject> enabledIfPhoneIsCurrentlyVisible = [];
    public List<SceneObject> enabledIfVideosAreEnabled = [];

    protected override void OnUpdate()
    {
        foreach (var target in enabledIfPhoneIsCurrentlyVisible) target.Active = UIManager.showPhone;
        foreach (var target in enabledIfVideosAreEnabled) target.Active = UseVideoBackground.IsOn;
    }
}

/// <summary>Lets a screen that is hidden and shown again resume its animation where it was.</summary>
public sealed class KeepAnimatorState : Component
{
    protected override void OnWake() => Get<AnimationController>().KeepsState = true;
}

/// <summary>Lets pointers reach the toy only while it is shown.</summary>
public sealed class InputManagerActiveFromUI : RefreshingComponent
{
    protected override void Refresh() => Get<TouchInputManager>().enableInput = UIManager.CurrentState == UIState.Game;
}
