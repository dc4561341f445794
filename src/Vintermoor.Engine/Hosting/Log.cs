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
    private static int errorCount;

    /// <summary>Errors and exceptions logged in this run.</summary>
    public static int ErrorCount => errorCount;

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

    internal static void Reset() => errorCount = 0;

    private static void Write(LogEntry entry)
    {
        if (AppInfo.HostOrNull is { } host) host.Write(entry);
        else Console.Error.WriteLine(entry);
    }
}
