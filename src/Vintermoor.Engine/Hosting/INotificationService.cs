namespace Vintermoor.Engine.Hosting;

/// <summary>Where the player stands on being sent notifications.</summary>
public enum NotificationPermission { NotRequested, Pending, Allowed, Denied, DeniedForGood, Blocked }

/// <summary>A kind of notification, which the player can manage as one in the system's settings.</summary>
/// <param name="Importance">From 1 (silent) over 3 (usual) to 5 (urgent).</param>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);

/// <summary>A message that the system shows at a local date and time.</summary>
public sealed record LocalNotification(string ChannelId, string Title, string Text, DateTime FireTime)
{
    public string SmallIcon { get; init; } = "";
    public string LargeIcon { get; init; } = "";
    public bool IsRemovedByTap { get; init; }
}

/// <summary>The system's notifications, as far as a host offers them. No member waits for the system.</summary>
public interface INotificationService
{
    /// <summary>False until the system's service has answered, and for good where there is none.</summary>
    bool IsAvailable { get; }

    NotificationPermission Permission { get; }

    /// <summary>The number of the notification whose tap started the application.</summary>
    int? OpenedBy { get; }

    bool HasChannel(string id);

    void RegisterChannel(NotificationChannel channel);

    /// <summary>The answer arrives in <see cref="Permission"/>.</summary>
    void RequestPermission();

    void Schedule(LocalNotification notification);

    void CancelScheduled();

    void RemoveShown();
}
