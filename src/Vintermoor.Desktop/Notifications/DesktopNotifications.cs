namespace Vintermoor.Desktop.Notifications;

/// <summary>Holds notifications until their time comes. A desktop keeps no schedule, so they end with the game.</summary>
/// <remarks>Nor does it keep permissions: any program may notify. The player's yes is therefore stored with the saves.</remarks>
public sealed class DesktopNotifications(INotificationServer server) : INotificationService
{
    private const string ConsentId = "notifications_allowed";

    private readonly HashSet<string> channels = [];
    private readonly List<LocalNotification> scheduled = [];

    public bool IsAvailable => server.HasAnswered;

    public NotificationPermission Permission =>
        !IsAvailable ? NotificationPermission.Blocked
        : PersistentData.LoadString(ConsentId) is null ? NotificationPermission.NotRequested
        : NotificationPermission.Allowed;

    /// <summary>Always null: a notification can only be clicked while the game is running already.</summary>
    public int? OpenedBy => null;

    public bool HasChannel(string id) => channels.Contains(id);

    public void RegisterChannel(NotificationChannel channel) => channels.Add(channel.Id);

    /// <summary>Granted at once: it is called only after the player has agreed in the game.</summary>
    public void RequestPermission() => PersistentData.SaveString(ConsentId, "true");

    public void Schedule(LocalNotification notification) => scheduled.Add(notification);

    public void CancelScheduled() => scheduled.Clear();

    public void RemoveShown() => server.CloseAll();

    /// <summary>For the host to call while the game is in the background.</summary>
    public void ShowDue(DateTime now)
    {
        for (var index = 0; index < scheduled.Count; index++)
        {
            if (scheduled[index].FireTime > now) continue;
            if (Permission == NotificationPermission.Allowed) server.Show(scheduled[index]);
            scheduled.RemoveAt(index--);
        }
    }
}
