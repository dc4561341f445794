/*
 * Passes the game's notification calls to the host's service. With a null service, scheduling and
 * cancelling only write to the log. NotificationManager creates the instance when it wakes and
 * calls Init at once, so the channel that ScheduleNotification names is registered first. A
 * permission request returns a task, which a routine on the runner completes.
 */
using System.Globalization;

namespace Vintermoor.Game.App;

/// <summary>Notifies through the host's service, which has Android's channels and permissions on every system.</summary>
/// <param name="service">Null on a host that has no notifications.</param>
/// <param name="runner">Runs the routine that watches a permission request.</param>
public sealed class NotificationManagerAndroid(INotificationService? service, Component runner) : INotificationManager
{
    private static readonly AppLogger Logger = new("Notifications");
    private static readonly NotificationChannel Channel =
        new("default_channel", "Default Channel", "Generic notifications", Importance: 3);

    public bool AreNotificationsSupported() => service is { IsAvailable: true };

    public void Init()
    {
        Logger.Log("Using Android notifications.");
        // With a null service the comparison is null == false, which is false, so nothing is
        // registered; a channel that exists is left alone.
        if (service?.HasChannel(Channel.Id) == false) service.RegisterChannel(Channel);
        Logger.Log("Android notification channel ready.");
    }

    public Task<PermissionResult> RequestAuthorization()
    {
        Logger.Log("Requesting authorization.");
        // Must come before the routine starts, which takes any status other than Pending as the
        // answer.
        service?.RequestPermission();
        var answer = new TaskCompletionSource<PermissionResult>();
        // NotificationAuthButton polls the task and ignores clicks until it completes, so the
        // runner has to keep running this routine.
        runner.StartRoutine(WatchRequest(answer));
        return answer.Task;
    }

    public void ScheduleNotification(NotificationData data)
    {
        Logger.Log($"Scheduling notification {data.identifier} {data.fireTime}");
        service?.Schedule(new LocalNotification(Channel.Id, data.title, data.body, data.fireTime)
        {
            SmallIcon = "default_icon_small",
            LargeIcon = "default_icon_large",
            IsRemovedByTap = true,
        });
    }

    public void CancelAllScheduledNotifications()
    {
        Logger.Log("Cancel all previously SCHEDULED notifications (if any)");
        service?.CancelScheduled();
    }

    public void CancelAllNotifications()
    {
        Logger.Log("Cancel all previously DELIVERED notifications (if any)");
        service?.RemoveShown();
    }

    /// <summary>
    /// Null without a service or an opening notification; the invariant culture keeps
    /// CultureManager's formats out of the number.
    /// </summary>
    public string? GetLastRespondedNotification() => service?.OpenedBy?.ToString(CultureInfo.InvariantCulture);

    public bool IsLastRespondedNotificationReady() => true;

    /// <summary>
    /// Checks once a frame. A null service is not Pending, so the loop ends at once and the switch
    /// falls through to Dismissed, like any status it does not list.
    /// </summary>
    private IEnumerable<Wait> WatchRequest(TaskCompletionSource<PermissionResult> answer)
    {
        while (service?.Permission == NotificationPermission.Pending) yield return Wait.NextFrame;

        answer.SetResult(service?.Permission switch
        {
            NotificationPermission.Allowed => PermissionResult.Granted,
            NotificationPermission.Denied or NotificationPermission.DeniedForGood or NotificationPermission.Blocked =>
                PermissionResult.Denied,
            _ => PermissionResult.Dismissed,
        });
    }
}
