using System.Collections.Concurrent;

namespace Vintermoor.Engine.Hosting;

/// <summary>
/// Runs a game without a window, on a clock that moves only when told to. Inject input through <see cref="DeviceInput"/>.
/// </summary>
public sealed class HeadlessHost(AppFacts facts) : IHost, IDisposable
{
    private static readonly DateTime StartOfTime = new(2030, 3, 4, 9, 41, 0, DateTimeKind.Local);

    private GameLoop? loop;
    private double elapsed;

    public AppFacts Facts { get; } = facts;

    public DateTime Now => StartOfTime.AddSeconds(elapsed);

    /// <summary>Seconds from one frame to the next.</summary>
    public double FrameTime { get; set; } = 1.0 / 60.0;

    /// <summary>The screen at the start of a run; later, call <see cref="Screen.Set"/>.</summary>
    public ScreenMetrics InitialScreen { get; init; } = new(1280, 720);

    public IAudioDevice Audio { get; init; } = SilentAudioDevice.Instance;

    public INotificationService? Notifications { get; init; }

    public bool IsOnline { get; set; } = true;

    public bool IsRealTime => false;

    public ConcurrentQueue<LogEntry> Logged { get; } = [];

    public List<string> OpenedUrls { get; } = [];

    public GameLoop Loop => loop ?? throw new InvalidOperationException("No game has been started.");

    /// <summary>Starts a game afresh, quitting the one before.</summary>
    public HeadlessHost Start(GameSetup setup)
    {
        Dispose();
        Screen.Set(InitialScreen);
        loop = new GameLoop(setup, this);
        return this;
    }

    public void Frame() => Frame(FrameTime);

    public void Frame(double seconds)
    {
        elapsed += seconds;
        Loop.Frame(seconds);
    }

    public void RunFor(double seconds)
    {
        for (var frames = Math.Ceiling(seconds / FrameTime - 1e-4); frames > 0; frames--) Frame();
    }

    /// <summary>Runs frames until a condition holds; false if it still doesn't after so much game time.</summary>
    public bool RunUntil(Func<bool> condition, double timeout)
    {
        for (var deadline = elapsed + timeout; !condition(); Frame())
        {
            if (elapsed >= deadline) return false;
        }
        return true;
    }

    /// <summary>Quits the game; the host can start another.</summary>
    public void Dispose()
    {
        loop?.Dispose();
        loop = null;
    }

    void IHost.Write(LogEntry entry) => Logged.Enqueue(entry);

    void IHost.OpenUrl(string url) => OpenedUrls.Add(url);
}
