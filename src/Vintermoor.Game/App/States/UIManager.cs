namespace Vintermoor.Game.App;

/// <summary>The screens of the game.</summary>
public enum UIState { NotInitialized, Game, Chat, Debug, Loading, Title, Connecting, EndCredits, Info, ChatLog, NotificationAuth }

/// <summary>Names the state in which its object is shown.</summary>
public sealed class UIStateComp : Component
{
    public UIState state;
}

/// <summary>Decides which screen is shown.</summary>
public sealed class UIManager : SingleComponent<UIManager>
{
    public SettingsData settings = null!;
    public FSM<UIState> fsm;

    /// <summary>The screens, each with a <see cref="UIStateComp"/>.</summary>
    public List<SceneObject> stateObjects = [];

    /// <summary>Closed on every change of state.</summary>
    public List<SceneObject> dialogs = [];
    public SceneObject mainCameraCapturer = null!;

    /// <summary>The next toy to load gets its preview taken instead of being opened.</summary>
    public bool nextLoadStaysInChat;

    private bool wasLoading;

    /// <summary>The state of the run's manager; NotInitialized while there is none.</summary>
    public static UIState CurrentState => instance?.fsm.currentState ?? UIState.NotInitialized;

    /// <summary>Whether the phone is drawn as a phone, in front of its surroundings.</summary>
    public static bool showPhone => UseVideoBackground.IsOn && CurrentState is not (UIState.Game or UIState.EndCredits);

    /// <summary>Takes effect in the manager's next update; of several requests the last one counts.</summary>
    public void RequestState(UIState state) => fsm.SetTarget(state);

    protected override void OnWake()
    {
        base.OnWake();
        foreach (var screen in stateObjects) screen.Active = false;
    }

    protected override void OnUpdate()
    {
        var switcher = SceneSwitcher.Current;
        var isLoading = switcher.state == SceneSwitcher.State.Loading;

        if (fsm.currentState == UIState.NotInitialized) RequestState(FirstState(switcher));
        else if (wasLoading && !isLoading && fsm.currentState is UIState.Chat or UIState.Title or UIState.ChatLog) EndLoad(switcher);

        if (fsm.UpdateAndChange(out var left, out var entered))
        {
            // The toy's picture is taken as the player leaves it, so that its card shows it as they left it from the first frame.
            if (left == UIState.Game && switcher.isSceneLoaded) mainCameraCapturer.Get<MainCameraCapturer>().updateRequested = true;
            Show(entered);
        }
        wasLoading = isLoading;
    }

    private UIState FirstState(SceneSwitcher switcher)
    {
        if (NotificationManager.instance is { } notifications)
        {
            if (notifications.GetLastRespondedNotification() is not null && fsm.prevState == UIState.NotInitialized)
                return UIState.Chat;
            if (notifications.AreNotificationsSupported() && !settings.Get().notificationsInfoShown) return UIState.NotificationAuth;
        }
        return switcher.isSceneLoaded && !switcher.isSceneUnloadingOrUnloadRequested ? UIState.Game : UIState.Title;
    }

    private void EndLoad(SceneSwitcher switcher)
    {
        if (switcher.loadedSceneName is null && !switcher.lastLoadFailed) return;

        var staysInChat = nextLoadStaysInChat;
        nextLoadStaysInChat = false;
        if (switcher.lastLoadFailed) return;

        if (staysInChat) mainCameraCapturer.Get<MainCameraCapturer>().updateRequested = true;
        else RequestState(UIState.Game);
    }

    private void Show(UIState state)
    {
        foreach (var dialog in dialogs) dialog.Active = false;
        foreach (var screen in stateObjects)
        {
            if (screen.TryGet<UIStateComp>(out var tag)) screen.Active = tag.state == state;
        }
    }
}
