/*
 * Sends notifications to the Linux desktop and notes clicks on them. The constructor starts
 * Connect in the background, and Show and CloseAll append to one chain of tasks that begins with
 * it, so calls made early wait for the connection. Run skips a call unless Connect has set
 * hasAnswered, which is why the calls themselves do not check the bus. Clicks arrive from the bus
 * off the main thread, find their notification in the shown dictionary and leave a flag for
 * TakeClick to collect.
 */
using System.Collections.Concurrent;
using System.Threading;
using Tmds.DBus.Protocol;

namespace Vintermoor.Desktop.Notifications;

/// <summary>The freedesktop.org notification service on the session bus. Calls are made in order, off the main thread.</summary>
public sealed class DBusNotificationServer : INotificationServer, IDisposable
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";
    private const int NeverExpires = 0;

    private static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan QuitTimeout = TimeSpan.FromSeconds(0.2);

    private readonly string appName;
    private readonly ConcurrentDictionary<uint, LocalNotification> shown = [];
    private DBusConnection? bus;
    /// <summary>
    /// The end of the chain. Enqueue reads and replaces it without a lock, so callers must keep to
    /// one thread.
    /// </summary>
    private Task last;
    private volatile bool hasAnswered;
    private bool readsMarkup;
    private bool wasClicked;

    public DBusNotificationServer(string appName)
    {
        this.appName = appName;
        last = OperatingSystem.IsLinux() ? Task.Run(Connect) : Task.CompletedTask;
    }

    public bool HasAnswered => hasAnswered;

    /// <summary>True once for a click on one of our notifications.</summary>
    public bool TakeClick() => Interlocked.Exchange(ref wasClicked, false);

    public void Show(LocalNotification notification) => Enqueue(async () =>
    {
        var id = await bus!.CallMethodAsync(NotifyCall(notification), static (reply, _) => reply.GetBodyReader().ReadUInt32());
        shown[id] = notification;
    });

    public void CloseAll() => Enqueue(() =>
    {
        // Runs in its turn, so it also reaches notifications whose Show was queued earlier. Keys
        // is a snapshot, which lets Close remove entries meanwhile.
        foreach (var id in shown.Keys) Close(id);
        return Task.CompletedTask;
    });

    /// <summary>Takes down what is still shown, since a click on it would lead nowhere.</summary>
    public void Dispose()
    {
        if (!shown.IsEmpty)
        {
            CloseAll();
            Enqueue(() => bus!.CallMethodAsync(CapabilitiesCall())); // Its answer tells that the calls before it have left.
            last.Wait(QuitTimeout);
        }
        // Calls still waiting in the chain are now skipped by Run, rather than started on a
        // disposed bus.
        hasAnswered = false;
        bus?.Dispose();
    }

    private async Task Connect()
    {
        try
        {
            if (DBusAddress.Session is not { } address) return;
            bus = new DBusConnection(address);
            await bus.ConnectAsync();
            var capabilities = await bus.CallMethodAsync(
                CapabilitiesCall(), static (reply, _) => reply.GetBodyReader().ReadArrayOfString());
            readsMarkup = capabilities.Contains("body-markup");

            await bus.WatchSignalAsync(Service, ObjectPath, Service, "ActionInvoked",
                static (signal, _) => signal.GetBodyReader().ReadUInt32(),
                (Notification<uint> click) => TakeAction(click), ObserverFlags.None, emitOnCapturedContext: false, state: null);
            // Set last: the volatile write publishes bus and readsMarkup to a thread that sees it
            // true, and by now clicks are watched for.
            hasAnswered = true;
        }
        catch (Exception exception)
        {
            Log.Info($"Reminders are off, as no notification service answers: {exception.Message}");
        }
    }

    private void TakeAction(Notification<uint> click)
    {
        // The signal also tells of clicks on other programs' notifications, whose ids are not in
        // here.
        if (!click.HasValue || !shown.TryGetValue(click.Value, out var notification)) return;
        Volatile.Write(ref wasClicked, true);
        if (notification.IsRemovedByTap) Close(click.Value);
    }

    /// <summary>
    /// Unwrap makes the chain wait for the end of the call; without it the next would start once
    /// this one had merely begun.
    /// </summary>
    private void Enqueue(Func<Task> call) => last = last.ContinueWith(_ => Run(call), TaskScheduler.Default).Unwrap();

    private async Task Run(Func<Task> call)
    {
        try
        {
            // After the timeout the chain moves on, though the call itself is not cancelled.
            if (hasAnswered) await call().WaitAsync(AnswerTimeout);
        }
        catch (Exception exception)
        {
            Log.Warning($"The notification service failed: {exception.Message}");
        }
    }

    // No reply is asked for: it would be an error whenever the player has dismissed the notification first.
    private void Close(uint id)
    {
        shown.TryRemove(id, out _);
        using var writer = bus!.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "CloseNotification", "u", MessageFlags.NoReplyExpected);
        writer.WriteUInt32(id);
        bus.TrySendMessage(writer.CreateMessage());
    }

    private MessageBuffer CapabilitiesCall()
    {
        using var writer = bus!.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "GetCapabilities");
        return writer.CreateMessage();
    }

    private MessageBuffer NotifyCall(LocalNotification notification)
    {
        // The ampersand goes first, as a later pass would escape those that the other two
        // replacements bring in.
        var text = readsMarkup ? notification.Text.Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;") : notification.Text;
        string[] actions = ["default", "Open"];

        using var writer = bus!.GetMessageWriter();
        // The signature must match the writes below in type and order: s for the program, u for
        // the replaced id, three s for icon, title and text, then actions, hints and expiry.
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "Notify", "susssasa{sv}i");
        writer.WriteString(appName);
        writer.WriteUInt32(0); // Replaces no earlier notification.
        writer.WriteString("mail-unread"); // A notification's own icon names mean nothing to a desktop's icon theme.
        writer.WriteString(notification.Title);
        writer.WriteString(text);
        writer.WriteArray(actions);
        writer.WriteDictionary(new Dictionary<string, VariantValue>());
        writer.WriteInt32(NeverExpires);
        return writer.CreateMessage();
    }
}
