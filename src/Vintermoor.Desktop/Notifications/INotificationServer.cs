namespace Vintermoor.Desktop.Notifications;

/// <summary>The part of the desktop that puts notifications on the screen. No member waits for it.</summary>
public interface INotificationServer
{
    bool HasAnswered { get; }

    void Show(LocalNotification notification);

    /// <summary>Takes down everything that was shown.</summary>
    void CloseAll();
}
