namespace Vintermoor.Engine.Hosting;

/// <summary>The running application as components see it.</summary>
public static class AppInfo
{
    private static IHost? host;

    /// <summary>Raised last of all when a run ends, after the scenes are gone. Subscribe in a start-up hook.</summary>
    public static event Action? Ended;

    public static IHost Host => host ?? throw new InvalidOperationException("No game is running.");

    public static AppFacts Facts => Host.Facts;

    /// <inheritdoc cref="AppFacts.IsEditor"/>
    public static bool IsEditor { get; private set; }

    public static bool HasFocus { get; internal set; }

    /// <summary>The application is in the background (on the desktop: minimised).</summary>
    public static bool IsPaused { get; internal set; }

    public static bool IsQuitRequested { get; private set; }

    /// <summary>What the process should end with; not 0 after a run that could not go on.</summary>
    public static int ExitCode { get; private set; }

    /// <summary>Why a run that could not go on ended, in one sentence, for a host to show where a player sees it.</summary>
    public static string? QuitReason { get; private set; }

    /// <summary>The most frames a second that the host should run; null leaves it to the display.</summary>
    public static int? TargetFrameRate { get; set; }

    internal static IHost? HostOrNull => host;

    /// <summary>Asks the host to end the run after this frame.</summary>
    /// <param name="reason">Why it cannot go on, when it ends in failure.</param>
    public static void Quit(int exitCode = 0, string? reason = null) =>
        (IsQuitRequested, ExitCode, QuitReason) = (true, exitCode, reason);

    /// <summary>Polls background work. A host that is not real-time waits for it instead, so that its runs repeat exactly.</summary>
    public static bool HasFinished(Task work)
    {
        if (!Host.IsRealTime) Task.WaitAny(work);
        return work.IsCompleted;
    }

    internal static void Begin(IHost newHost)
    {
        (host, TargetFrameRate, ExitCode, QuitReason) = (newHost, null, 0, null);
        (IsEditor, HasFocus, IsPaused, IsQuitRequested) = (newHost.Facts.IsEditor, true, false, false);
    }

    internal static void End()
    {
        var subscribers = Ended;
        Ended = null;
        foreach (var subscriber in Delegate.EnumerateInvocationList(subscribers)) Guard.Run(subscriber, static call => call());
        host = null;
        IsEditor = false;
    }
}
