/*
 * Runs the shell on a host with a fake notification service and checks the first screen, the
 * permission request and the reminder left behind when the game is paused. The fake keeps the
 * permission, the number of requests and the scheduled notifications in memory, where a test can
 * set or read them. StartWithService must come before anything that needs the service, because it
 * replaces the host.
 */
namespace Vintermoor.Game.Tests.App;

public sealed class NotificationTests : ShellTest
{
    private readonly FakeService service = new();

    /// <summary>
    /// A notification that opened the game leads straight to the chat. Otherwise the permission
    /// screen comes only if the service is available and the player has not seen it yet.
    /// </summary>
    [Theory]
    [InlineData(true, false, 7, UIState.Chat)]
    [InlineData(true, false, null, UIState.NotificationAuth)]
    [InlineData(true, true, null, UIState.Title)]
    [InlineData(false, false, null, UIState.Title)]
    public void TheFirstScreenFollowsTheNotifications(bool isAvailable, bool wasAsked, int? openedBy, UIState expected)
    {
        Settings.Set(new() { notificationsInfoShown = wasAsked });
        (service.IsAvailable, service.OpenedBy) = (isAvailable, openedBy);
        StartWithService();

        Assert.Equal(expected, UIManager.CurrentState);
    }

    [Fact]
    public void AgreeingAsksTheSystemOnceAndGoesOnWhateverItAnswers()
    {
        StartWithService();
        var agree = new NotificationAuthButton { settings = Settings };
        Click(agree);
        // The first click left the permission pending, so the second must not ask again, and the
        // screen waits for the answer.
        Click(agree);
        Assert.Equal((1, UIState.NotificationAuth), (service.Requests, UIManager.CurrentState));

        // A refusal leads on to the title just as consent would, and the screen is remembered as
        // shown.
        service.Permission = NotificationPermission.Denied;
        RunFrames(3);
        Assert.Equal((UIState.Title, true), (UIManager.CurrentState, Settings.Get().notificationsInfoShown));
    }

    [Fact]
    public void LeavingInTheMiddleOfTheFirstPlayThroughSchedulesOneReminder()
    {
        StartWithService();
        Assert.Null(LeaveAgain());

        Session.Set(new() { activeKnot = ToyA });
        // The test button brings the reminder forward to ten seconds; the next one is due after a
        // day again.
        Click(new UIButtonStateTestNotification());
        Assert.Equal(("Vorsk", "About A", Host.Now.AddSeconds(10)), LeaveAgain());

        Session.Set(new() { activeKnot = ToyB });
        Assert.Equal(("Vorsk", "Hello?", Host.Now.AddDays(1)), LeaveAgain());

        // A finished play-through ends the reminders, and the one scheduled before must be gone
        // too.
        Progress.Set(new() { finishCount = 1 });
        Assert.Null(LeaveAgain());
    }

    private void StartWithService()
    {
        Start(new HeadlessHost(DefaultFacts) { Notifications = service });
        RunFrames();
    }

    private (string, string, DateTime)? LeaveAgain()
    {
        // Resuming first makes the pause a real change on repeated calls. SingleOrDefault throws
        // if two reminders are scheduled, so an older one that was not cancelled fails the test.
        Host.Loop.SetPaused(false);
        Host.Loop.SetPaused(true);
        return service.Scheduled.SingleOrDefault() is { } reminder ? (reminder.Title, reminder.Text, reminder.FireTime) : null;
    }

    private sealed class FakeService : INotificationService
    {
        private readonly HashSet<string> channels = [];

        public bool IsAvailable { get; set; } = true;
        public NotificationPermission Permission { get; set; }
        public int? OpenedBy { get; set; }
        public int Requests { get; private set; }
        public List<LocalNotification> Scheduled { get; } = [];

        public bool HasChannel(string id) => channels.Contains(id);

        public void RegisterChannel(NotificationChannel channel) => channels.Add(channel.Id);

        /// <summary>
        /// Only moves to pending, as a system prompt would; the test gives the answer later by
        /// setting Permission.
        /// </summary>
        public void RequestPermission() => (Permission, Requests) = (NotificationPermission.Pending, Requests + 1);

        public void Schedule(LocalNotification notification)
        {
            // A notification for an unregistered channel is dropped, so a test that finds a
            // reminder also proves that its channel was registered first.
            if (HasChannel(notification.ChannelId)) Scheduled.Add(notification);
        }

        public void CancelScheduled() => Scheduled.Clear();

        public void RemoveShown() { }
    }
}
