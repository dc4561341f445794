namespace Vintermoor.Game.App;

/// <summary>One answer to the question whether the game may send notifications; either leads on to the title.</summary>
public sealed class NotificationAuthButton : ClickHandler
{
    public SettingsData settings = null!;
    public Mode mode;

    private Task<PermissionResult>? activeTask;

    /// <summary>The answer that the button gives.</summary>
    public enum Mode { Agree, Disagree }

    protected override void OnUpdate()
    {
        if (activeTask is null) base.OnUpdate();
        else if (activeTask.IsCompleted) Continue();
    }

    protected override void OnClick()
    {
        if (mode == Mode.Agree) activeTask = NotificationManager.Current.RequestAuthorization();
        else Continue();
    }

    private void Continue()
    {
        activeTask = null;
        settings.Set(settings.Get() with { notificationsInfoShown = true });
        UIManager.Current.RequestState(UIState.Title);
    }
}

/// <summary>A debug button that makes the next reminder come after seconds.</summary>
public sealed class UIButtonStateTestNotification : ClickHandler
{
    protected override void OnClick()
    {
        if (DailyNotification.testNotification) return;
        DailyNotification.testNotification = true;
        Log.Info("Notification test activated");
    }
}
