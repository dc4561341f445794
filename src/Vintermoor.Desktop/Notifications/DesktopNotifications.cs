namespace Vintermoor.Desktop.Notifications;

/// <summary>Holds notifications until their time comes. A desktop keeps no schedule, so they end with the game.</summary>
public sealed class DesktopNotifications(INotificationServer server) : INotificationService
{
    private readonly HashSet<string> channels = [];
    private readonly List<LocalNotification> scheduled = [];

    public bool IsAvailable => server.HasAnswered;

    public NotificationPermission Permission { get; private set; }

    /// <summary>Always null: a notification can only be clicked while the game is running already.</summary>
    public int? OpenedBy => null;

    public bool HasChannel(string id) => channels.Contains(id);

    public void RegisterChannel(NotificationChannel channel) => channels.Add(channel.Id);

    /// <summary>Desktops do not ask; any program may notify.</summary>
    public void RequestPermission() => Permission = IsAvailable ? NotificationPermission.Allowed : NotificationPermission.Blocked;

    public void Schedule(LocalNotification notification) => scheduled.Add(notification);

    public void CancelScheduled() => scheduled.Clear();

    public void RemoveShown() => server.CloseAll();

    /// <summary>For the host to call while the game is in the background.</summary>
    public void ShowDue(DateTime now)
    {
        for (var index = 0; index < scheduled.Count; index++)
        {
            if (scheduled[index].FireTime > now) continue;
            server.Show(scheduled[index]);
            scheduled.RemoveAt(index--);
        }
    }
}
