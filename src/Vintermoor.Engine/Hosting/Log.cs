using System.Threading;

namespace Vintermoor.Engine.Hosting;

/// <summary>How bad a logged event is.</summary>
public enum Severity { Info, Warning, Error }

/// <summary>One line of the log.</summary>
public readonly record struct LogEntry(Severity Severity, string Message)
{
    public override string ToString() => Severity == Severity.Info ? Message : $"{Severity}: {Message}";
}

/// <summary>The platform log. Safe to use from any thread.</summary>
public static class Log
{
    /// <summary>Lines that may wait for a console that is slow to take them: a few seconds' worth of a busy log.</summary>
    internal const int ConsoleLines = 1000;

    // Outlives the games of the process, as its standard streams do.
    private static readonly ConsoleQueue ToConsole = new(ConsoleLines);
    private static int errorCount;
    private static int droppedCount;

    /// <summary>Errors and exceptions logged in this run.</summary>
    public static int ErrorCount => errorCount;

    /// <summary>Lines of this run that could not be written, as to a full disk or a closed pipe, or not in time.</summary>
    public static int DroppedCount => droppedCount;

    /// <summary>
    /// Where a host also sends the lines logged while no game runs on it, as before its window has opened, besides standard
    /// error; a writer that fails is to drop the line.
    /// </summary>
    public static Action<string>? Unhosted { get; set; }

    public static void Info(string message) => Write(new LogEntry(Severity.Info, message));

    public static void Warning(string message) => Write(new LogEntry(Severity.Warning, message));

    public static void Error(string message)
    {
        Interlocked.Increment(ref errorCount);
        Write(new LogEntry(Severity.Error, message));
    }

    /// <summary>Logs an exception as an error, naming what was running.</summary>
    public static void Exception(Exception exception, object? source = null) =>
        Error(source is null ? exception.ToString() : $"In {source}: {exception}");

    /// <summary>
    /// Writes a line to a standard stream, in the order of all such lines, but later and from another thread: whoever
    /// logs never waits for a console that reads slowly or not at all. A line is dropped when it cannot be written, or
    /// when too many wait to be, and the console is told how many were once it takes lines again.
    /// </summary>
    public static void WriteLine(TextWriter console, string line)
    {
        if (!ToConsole.Add(console, line)) Interlocked.Increment(ref droppedCount);
    }

    /// <summary>
    /// Gives the console at most as long as given to take the lines still waiting for it, as a process ends; returns how
    /// many it did not take, which no one has been told of.
    /// </summary>
    public static int FinishConsole(TimeSpan patience) => ToConsole.Finish(patience);

    internal static void WriteNow(TextWriter console, string line)
    {
        try
        {
            console.WriteLine(line);
        }
        catch (Exception exception) when (IsWriteFailure(exception))
        {
            Interlocked.Increment(ref droppedCount);
        }
    }

    internal static void Reset() => errorCount = droppedCount = 0;

    private static void Write(LogEntry entry)
    {
        if (AppInfo.HostOrNull is not { } host)
        {
            WriteLine(Console.Error, entry.ToString());
            Unhosted?.Invoke(entry.ToString());
            return;
        }

        try
        {
            host.Write(entry);
        }
        catch (Exception exception) when (IsWriteFailure(exception))
        {
            Interlocked.Increment(ref droppedCount);
        }
    }

    // Nothing is left to tell of a log that fails, and a game must not stop or stall for its log.
    private static bool IsWriteFailure(Exception exception) => exception is IOException or ObjectDisposedException;
}
