/*
 * Drives `DesktopNotifications` with times passed in by hand, so nothing waits on a clock, and
 * reads the outcome from a `RecordingServer` that lists the texts now on show. Scheduling alone
 * shows nothing: a text appears when `ShowDue` is called at or after its time, and only if
 * permission was given.
 */
using Vintermoor.Desktop.Notifications;

namespace Vintermoor.Desktop.Tests.Notifications;

public sealed class DesktopNotificationsTests : GameTest
{
    [Fact]
    public void ANotificationIsShownOnceWhenDueUnlessCancelled()
    {
        var (server, noon) = (new RecordingServer(), new DateTime(2030, 1, 1, 12, 0, 0));
        var service = new DesktopNotifications(server);
        service.RequestPermission();
        service.Schedule(new("channel", "Vorsk", "later", noon.AddHours(1)));
        service.Schedule(new("channel", "Vorsk", "first", noon));
        service.Schedule(new("channel", "Vorsk", "second", noon));

        service.ShowDue(noon.AddSeconds(-1));
        Assert.Empty(server.Shown);

        // The second call, a second later, would list both texts twice if shown ones stayed
        // scheduled.
        service.ShowDue(noon);
        service.ShowDue(noon.AddSeconds(1));
        Assert.Equal(["first", "second"], server.Shown);

        // Cancelling drops "later", due at 13:00, before the call a day on could show it; the two
        // texts already listed go only through the server's `CloseAll`.
        service.CancelScheduled();
        service.RemoveShown();
        service.ShowDue(noon.AddDays(1));
        Assert.Empty(server.Shown);
    }

    [Fact]
    public void OnlyAPlayerWhoAgreedIsReminded_AlsoAfterARestart_UntilEverythingIsReset()
    {
        Assert.False(IsReminded());

        new DesktopNotifications(new RecordingServer()).RequestPermission();
        Restart();
        Assert.True(IsReminded());

        PersistentData.Clear();
        Assert.False(IsReminded());

        static bool IsReminded()
        {
            // A new service each time, so consent can reach it only through what was stored. The
            // earliest due time and the latest present leave consent as the only thing that
            // decides.
            var server = new RecordingServer();
            var service = new DesktopNotifications(server);
            service.Schedule(new("channel", "Vorsk", "Well?", DateTime.MinValue));
            service.ShowDue(DateTime.MaxValue);
            return server.Shown.Count > 0;
        }
    }

    private sealed class RecordingServer : INotificationServer
    {
        public List<string> Shown { get; } = [];

        public bool HasAnswered => true;

        public void Show(LocalNotification notification) => Shown.Add(notification.Text);

        public void CloseAll() => Shown.Clear();
    }
}
