using PlatformLog = Vintermoor.Engine.Hosting.Log;

namespace Vintermoor.Foundation.Core;

/// <summary>Writes one category's lines to the platform log, as far as the process-wide level lets them through.</summary>
public sealed class AppLogger(string? prefix)
{
    /// <summary>The most characters of a value from outside the game that a log line quotes.</summary>
    public const int MostQuoted = 120;

    private const string Ellipsis = "...";

    public static LogLevel GlobalLogLevel = StartLevel;

    /// <summary>The colour of this category's lines in the development host.</summary>
    public Color color = Color.White;
    public string? prefix = prefix;

    /// <summary>How much is written; each level includes those before it.</summary>
    public enum LogLevel { None = 1, Info, Debug, Verbose }

    private static LogLevel StartLevel => AppInfo.IsEditor ? LogLevel.Debug : LogLevel.Info;

    [StartupHook]
    public static void Init() => GlobalLogLevel = StartLevel;

    /// <summary>Whether a line of this level is written; ask first where building its text is too dear.</summary>
    /// <remarks>Verbose lines never are, even at the global level of that name.</remarks>
    public static bool Passes(LogLevel level = LogLevel.Debug) =>
        level is LogLevel.Info or LogLevel.Debug && GlobalLogLevel >= level;

    /// <summary>Cuts a longer text to exactly <paramref name="maxLength"/> characters, the last three of them dots.</summary>
    public static string TruncateString(string data, int maxLength) =>
        data.Length <= maxLength ? data : data[..(maxLength - Ellipsis.Length)] + Ellipsis;

    /// <summary>
    /// A value from outside the game (a record, a server's answer, the command line) as a log line may hold it: on one
    /// line, and cut to its start, with its whole length, when it is longer than <paramref name="most"/> characters.
    /// </summary>
    public static string Quote(string? value, int most = MostQuoted)
    {
        if (value is null) return "";
        var length = Math.Min(value.Length, most);
        if (length < value.Length && length > 0 && char.IsHighSurrogate(value[length - 1])) length--;
        var line = string.Create(length, value, static (letters, text) =>
        {
            for (var index = 0; index < letters.Length; index++) letters[index] = char.IsControl(text[index]) ? ' ' : text[index];
        });
        return length == value.Length ? line : $"{line}{Ellipsis} ({value.Length} characters)";
    }

    public void Log(object str, LogLevel level = LogLevel.Debug)
    {
        if (Passes(level)) PlatformLog.Info(GetPrefixed(str));
    }

    public void LogWarning(object str, LogLevel level = LogLevel.Debug)
    {
        if (Passes(level)) PlatformLog.Warning(GetPrefixed(str));
    }

    /// <summary>Filtered like any other line: at the default level, a release build shows it only with <c>--debug</c>.</summary>
    public void LogError(object str, LogLevel level = LogLevel.Debug)
    {
        if (Passes(level)) PlatformLog.Error(GetPrefixed(str));
    }

    public string GetPrefixed(object obj)
    {
        var text = string.IsNullOrEmpty(prefix) ? $"{obj}" : $"[{prefix}] {obj}";
        return AppInfo.IsEditor ? text.Colored(color) : $"{DateTime.Now:H:mm:ss} – {text}";
    }
}

/// <summary>Markup for log lines.</summary>
public static class StringLogExtensions
{
    public static string Colored(this string message, Color color) =>
        $"<color=#{ToByte(color.R):X2}{ToByte(color.G):X2}{ToByte(color.B):X2}{ToByte(color.A):X2}>{message}</color>";

    private static int ToByte(float channel) => Scalar.RoundToInt(Scalar.Clamp01(channel) * 255f);
}
