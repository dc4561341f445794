using System.Text;
using System.Text.RegularExpressions;

namespace Vintermoor.Game.App;

/// <summary>
/// Who holds the lock on the saves, as the holder writes it into the lock file: its process, when that process started, and
/// what tells this boot of the machine apart from every other. The system's lock alone does not always keep a second copy
/// off: a FUSE mount keeps it within itself, and some file systems grant it to everyone. So a copy that took the system's
/// lock reads the record too, and a live copy of the game named there, which is not itself, holds the saves.
/// </summary>
/// <remarks>
/// Only Linux tells here whether a process lives and which program it is. A record that names a process that has ended, one
/// of an earlier boot (which a machine across a network share looks like, too), or one that cannot be read, never keeps the
/// game from starting.
/// </remarks>
internal static partial class LockHolder
{
    /// <summary>The longest record read; a record is far shorter, and anything longer is not one.</summary>
    public const int LongestRecord = 128;

    private const string Processes = "/proc";
    private const string BootFile = "/proc/sys/kernel/random/boot_id";

    private static readonly Lazy<byte[]?> OwnRecord = new(() => Describe(Environment.ProcessId) is { } self
        ? Encoding.ASCII.GetBytes($"process {Environment.ProcessId} started {self.Started} boot {self.Boot}\n")
        : null);

    /// <summary>This process's record, or null where the system cannot say whether the holder lives.</summary>
    public static ReadOnlySpan<byte> Mine => OwnRecord.Value;

    /// <summary>Whether this process can write a record at all.</summary>
    public static bool CanTell => OwnRecord.Value is not null;

    /// <summary>
    /// What a record found in the lock file says: whether it names a live copy of the game other than this one, or why it
    /// is no record at all. An empty file names no one and is no fault.
    /// </summary>
    public static (bool IsAnotherCopy, string? Fault) Read(ReadOnlySpan<byte> content)
    {
        if (content.IsEmpty) return (false, null);
        if (content.Length > LongestRecord) return (false, $"it holds more than {LongestRecord} bytes");
        var text = Encoding.ASCII.GetString(content);
        if (Record().Match(text) is not { Success: true } match) return (false, "it is not a record of the holder");
        if (!int.TryParse(match.Groups[1].Value, out var process) || !ulong.TryParse(match.Groups[2].Value, out var started))
            return (false, "it holds a number out of range");
        if (content.SequenceEqual(Mine)) return (false, null);
        return (Describe(process) is { } named && named.Started == started && named.Boot == match.Groups[3].Value
            && named.Program == Describe(Environment.ProcessId)?.Program, null);
    }

    private readonly record struct Process(string Program, ulong Started, string Boot);

    // The process's program and the time it started, in clock ticks since this boot; null when it has ended, is a zombie
    // that has let its files go, or the system cannot say.
    private static Process? Describe(int process)
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var stat = File.ReadAllText(Path.Combine(Processes, process.ToString(), "stat"));
            var boot = File.ReadAllText(BootFile).Trim();
            // "PID (PROGRAM) STATE PPID ...": the program's name may hold spaces and brackets, so it ends at the last one,
            // and the start time is the 20th field after it.
            var (open, close) = (stat.IndexOf('('), stat.LastIndexOf(')'));
            if (open < 0 || close < open) return null;
            var fields = stat[(close + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 20 || fields[0] is "Z" or "X" || !ulong.TryParse(fields[19], out var started)) return null;
            return new(stat[(open + 1)..close], started, boot);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    [GeneratedRegex(@"\Aprocess ([1-9][0-9]{0,9}) started ([0-9]{1,20}) boot ([0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12})\n\z")]
    private static partial Regex Record();
}
