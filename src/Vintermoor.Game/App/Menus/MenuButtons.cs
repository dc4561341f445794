namespace Vintermoor.Game.App;

/// <summary>Throws the play-through away and starts the story at the toy that its object stands for.</summary>
[Requires<SceneDataRef>]
public sealed class SetSceneOnClick : ClickHandler
{
    protected override void OnClick()
    {
        var name = (Get<SceneDataRef>().sceneData ?? throw new InvalidOperationException($"{Owner} stands for no scene.")).Name;
        Log.Info("Clear and start at scene knot " + name);
        AppStateManager.Current.ResetSession();
        AppStateManager.Current.dialogState.startKnotOverride = name;
        UIManager.Current.RequestState(UIState.Chat);
    }
}

/// <summary>Shows an object that is hidden, and hides one that is shown.</summary>
public sealed class ToggleObjectOnClick : ClickHandler
{
    public SceneObject target = null!;

    protected override void OnClick() => target.Active = !target.Active;
}

/// <summary>Sets a bool value; it never clears it.</summary>
public sealed class SetBoolValueOnClick : ClickHandler
{
    public SceneObject target = null!;

    protected override void OnClick() => target.Get<BoolValue>().isTrue = true;
}

/// <summary>Plays a sound that carries on when the click makes the button disappear.</summary>
public sealed class UIButtonSound : ClickHandler
{
    public SoundDefinition? soundDefinition;

    protected override void OnClick() => AudioSystem.PlayDetached(soundDefinition, Owner);
}

/// <summary>Shows the quit button only where programs are expected to have one.</summary>
public sealed class QuitButtonActivator : Component
{
    public SceneObject quitButtonObj = null!;

    protected override void OnUpdate() => quitButtonObj.Active = PlatformManager.Current.isQuittablePlatform;
}

/// <summary>Ends the game a moment after its click, so that the click is heard. The development host stays open.</summary>
[Requires<UIButtonState>]
public sealed class UIQuitButton : Component
{
    private static readonly AppLogger Logger = new("Quit");

    public float delay = 0.3f;
    public bool triggered;

    protected override void OnUpdate()
    {
        if (Get<UIButtonState>().isClicked)
        {
            Logger.Log("Quit");
            triggered = true;
        }

        if (!triggered) return;
        delay -= Time.Delta;
        if (delay <= 0f && !AppInfo.IsEditor) AppInfo.Quit();
    }
}
