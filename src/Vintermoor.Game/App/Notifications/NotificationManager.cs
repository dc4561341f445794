namespace Vintermoor.Game.App;

/// <summary>How a request for the permission to notify ended.</summary>
public enum PermissionResult { Granted, Denied, Dismissed }

/// <summary>A notification to show at a local date and time.</summary>
public record struct NotificationData(string title, string body, string identifier, DateTime fireTime);

/// <summary>Notifications as the game uses them.</summary>
public interface INotificationManager
{
    bool AreNotificationsSupported();

    void Init();

    Task<PermissionResult> RequestAuthorization();

    void ScheduleNotification(NotificationData data);

    void CancelAllScheduledNotifications();

    /// <summary>Removes those that are being shown.</summary>
    void CancelAllNotifications();

    /// <summary>The number of the notification whose tap started the game, or null.</summary>
    string? GetLastRespondedNotification();

    bool IsLastRespondedNotificationReady();
}

/// <summary>Provides the run's <see cref="INotificationManager"/>.</summary>
public sealed class NotificationManager : Component
{
    public static INotificationManager? instance { get; private set; }

    /// <summary>The instance, for callers that cannot do without it.</summary>
    public static INotificationManager Current =>
        instance ?? throw new InvalidOperationException("No loaded scene has a NotificationManager.");

    protected override void OnWake()
    {
        instance = new NotificationManagerAndroid(AppInfo.Host.Notifications, this);
        instance.Init();
    }

    protected override void OnDestroy() => instance = null;
}
