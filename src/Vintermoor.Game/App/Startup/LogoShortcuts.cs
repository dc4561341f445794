namespace Vintermoor.Game.App;

/// <summary>Hurries the logo pages along while a key is held.</summary>
[Requires<AutoPageChange>]
public sealed class AutoPageChangeDebug : Component
{
    private const float HurriedStayTime = 0.2f;

    public ScriptableInput? debugKey;
    public float stayTime;
    public float fadeTime;

    protected override void OnFirstFrame()
    {
        var pages = Get<AutoPageChange>();
        (stayTime, fadeTime) = (pages.stayTime, pages.fadeTime);
    }

    protected override void OnUpdate()
    {
        var pages = Get<AutoPageChange>();
        (pages.stayTime, pages.fadeTime) = debugKey?.IsPressed() == true ? (HurriedStayTime, 0f) : (stayTime, fadeTime);
    }
}

/// <summary>Skips the logos for a player who came in through the reminder.</summary>
[Requires<AutoPageChange>]
public sealed class SkipLogosIfNotificationWasPressed : Component
{
    protected override void OnFirstFrame() => StartRoutine(Check());

    private IEnumerable<Wait> Check()
    {
        while (!NotificationManager.Current.IsLastRespondedNotificationReady()) yield return Wait.NextFrame;
        if (NotificationManager.Current.GetLastRespondedNotification() is not { } identifier) yield break;

        Log.Info($"App was started by pressing the notification {identifier}, skip logos");
        Get<AutoPageChange>().Skip();
    }
}

/// <summary>Skips the logos when the development host starts with more than the start-up scene.</summary>
[Requires<AutoPageChange>]
public sealed class SkipLogosInEditor : Component
{
    protected override void OnWake()
    {
        if (AppInfo.IsEditor && World.Scenes.Count > 1) Get<AutoPageChange>().Skip();
    }
}
