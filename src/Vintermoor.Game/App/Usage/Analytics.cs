using System.Reflection;
using System.Text.Json.Nodes;

namespace Vintermoor.Game.App;

/// <summary>Posts usage events to a collector one at a time, and keeps those it could not deliver for the next run.</summary>
public sealed class Analytics : SingleComponent<Analytics>
{
    private const int MostStoredEvents = 32;
    private const float RetrySeconds = 10f;

    private static readonly AppLogger Logger = new("Analytics");

    /// <summary>The build's <c>AnalyticsUrl</c> property. While it is empty, events go nowhere.</summary>
    public string eventApiUrl = typeof(Analytics).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .FirstOrDefault(setting => setting.Key == "AnalyticsUrl")?.Value ?? "";

    public string domain = "vintermoor-game";
    public StatsData stats = null!;
    public float cooldownAfterError;
    public bool simulateOnlyInEditor = true;

    private EventCollector? collector;

    /// <summary>Bodies that the collector has not accepted yet, oldest first.</summary>
    public Queue<string> eventQueue { get; } = [];

    public Task? activeTask { get; private set; }

    private bool IsSimulated => simulateOnlyInEditor && AppInfo.IsEditor;

    private bool GoesNowhere => IsSimulated || eventApiUrl.Length == 0;

    public void SendEvent(string name, string url, JsonObject? props = null)
    {
        props ??= [];
        props["version"] = AppInfo.Facts.Version;
        props["platform"] = AppInfo.Facts.Platform.ToString();
        props["os"] = EventCollector.SystemText(AppInfo.Facts);

        var body = new JsonObject { ["name"] = name, ["url"] = url, ["domain"] = domain, ["props"] = props }.ToJsonString();
        eventQueue.Enqueue(body);
        Logger.Log($"Queued event {AppLogger.Quote(body)}");
    }

    /// <summary>Completes when the collector has answered, and fails if the body should be tried again.</summary>
    public Task Submit(string body) => GoesNowhere
        ? Task.CompletedTask
        : (collector ??= new EventCollector(AppInfo.Facts, Logger)).Post(eventApiUrl, body);

    public void LoadFromDisk()
    {
        var record = stats.Get();
        var taken = record.queuedEvents.Take(MostStoredEvents).ToList();
        taken.ForEach(eventQueue.Enqueue);
        Logger.Log($"{taken.Count} events loaded from disk");
        stats.Set(record with { queuedEvents = [] });
    }

    /// <summary>Keeps the oldest events. One that is on its way just now may thus arrive twice.</summary>
    public void SaveToDisk()
    {
        var record = stats.Get();
        // One longer than a record may hold would have the whole record set aside when it is next read.
        var kept = eventQueue.Where(body => body.Length <= StatsData.MaxEventLength).Take(MostStoredEvents);
        record.queuedEvents = record.queuedEvents.AddRange(kept);
        eventQueue.Clear();
        activeTask = null;
        stats.Set(record);
        Logger.Log($"{record.queuedEvents.Length} events saved to disk");
    }

    protected override void OnFirstFrame()
    {
        if (IsSimulated) Logger.LogWarning("Events are only simulated, not submitted to the server");
        LoadFromDisk();
    }

    protected override void OnLateUpdate()
    {
        cooldownAfterError = Scalar.Max(0f, cooldownAfterError - Time.Delta);
        if (activeTask is { IsCompleted: false }) return;
        if (activeTask is not null) Conclude(activeTask);

        if (cooldownAfterError <= 0f && eventQueue.Count > 0 && AppInfo.Host.IsOnline) activeTask = Submit(eventQueue.Peek());
    }

    protected override void OnQuit() => SaveToDisk();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        collector?.Dispose();
    }

    private void Conclude(Task submission)
    {
        activeTask = null;
        if (submission.IsCompletedSuccessfully)
        {
            var body = eventQueue.Dequeue();
            var quoted = AppLogger.Quote(body);
            Logger.Log(GoesNowhere ? $"Dropped event without sending it: {quoted}" : $"Successfully submitted event {quoted}");
            return;
        }

        Logger.Log($"Failed submitting event {AppLogger.Quote(eventQueue.Peek())}, trying again.");
        Logger.LogWarning(submission.Exception?.InnerException?.Message ?? "The request was cancelled.");
        cooldownAfterError = RetrySeconds;
    }
}
