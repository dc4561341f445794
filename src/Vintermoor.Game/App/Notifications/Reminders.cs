namespace Vintermoor.Game.App;

/// <summary>What the reminder says, by the scene at which the player left.</summary>
public sealed class NotificationText : DataAsset
{
    public List<TextItem> items = [];

    /// <summary>For scenes without a text of their own; there must be at least one.</summary>
    public List<string> fallbacks = [];

    public string GetText(string scene)
    {
        foreach (var item in items)
        {
            if (item.scene == scene) return item.message;
        }
        return fallbacks[Rng.Range(0, fallbacks.Count)];
    }

    /// <summary>The reminder for one scene.</summary>
    public record struct TextItem(string scene, string message);
}

/// <summary>Has Vorsk write a day after the player leaves in the middle of a first play-through.</summary>
public sealed class DailyNotification : Component
{
    /// <summary>Makes the next reminder come after seconds instead.</summary>
    public static bool testNotification;

    public GameSaveData saveData = null!;
    public SessionSaveData session = null!;
    public NotificationText notificationText = null!;

    protected override void OnPauseChanged(bool isPaused)
    {
        var knot = session.Get().activeKnot;
        if (!isPaused || string.IsNullOrEmpty(knot) || saveData.Get().finishCount >= 1) return;

        var fireTime = AppInfo.Host.Now + (testNotification ? TimeSpan.FromSeconds(10) : TimeSpan.FromDays(1));
        var body = notificationText.GetText(knot);
        NotificationManager.Current.ScheduleNotification(new("Vorsk", body, "reminder_notification", fireTime));
        testNotification = false;
    }

    [StartupHook]
    private static void Reset() => testNotification = false;
}

/// <summary>Withdraws every reminder while the player is here.</summary>
public sealed class ClearDailyNotification : Component
{
    protected override void OnFirstFrame() => CancelAll();

    protected override void OnPauseChanged(bool isPaused)
    {
        if (!isPaused) CancelAll();
    }

    private static void CancelAll()
    {
        NotificationManager.Current.CancelAllScheduledNotifications();
        NotificationManager.Current.CancelAllNotifications();
    }
}
