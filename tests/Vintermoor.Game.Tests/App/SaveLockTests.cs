using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.Win32.SafeHandles;

namespace Vintermoor.Game.Tests.App;

/// <summary>Two copies of the game never both write the saves, whatever becomes of the lock file.</summary>
public sealed partial class SaveLockTests : ShellTest
{
    private string LockFile => Path.Combine(Records, DataFolderLock.FileName);

    private string FormerLockFile => Path.Combine(DefaultFacts.DataPath, DataFolderLock.FormerFileName);

    private string Records => Path.Combine(DefaultFacts.DataPath, "data");

    /// <summary>A lock that cannot be taken could not keep a second copy off either, so this one does not start.</summary>
    [Theory]
    [InlineData("a folder", @"'[^']*/data\.lock' is a folder")]
    [InlineData("a link into a missing folder", @"Could not find file '[^']*/data\.lock'")]
    [InlineData("a folder in the folder of the records", @"'[^']*/data/\.lock' is a folder")]
    [InlineData("a file in place of the folder of the records", "The file '[^']*/data' already exists")]
    [InlineData("a file that no one may change", @"it may not write '[^']*/data\.lock'")]
    [InlineData("a pipe in the folder of the records", @"'[^']*/data/\.lock' is not a regular file")]
    [InlineData("a link in the folder of the records to a file of the player's", @"'[^']*/data/\.lock' is not a regular file")]
    public void ALockThatCannotBeTakenKeepsTheGameFromStarting_AndWritesNothing(string what, string reason)
    {
        if ((what.Contains("link") || what.Contains("pipe")) && !OperatingSystem.IsLinux()) return;
        QuitOnAnEmptyFolder();
        var blocker = what.Contains("records") ? (what.StartsWith("a file") ? Records : LockFile) : FormerLockFile;
        var players = Path.Combine(DefaultFacts.DataPath, "notes.txt");
        if (blocker == LockFile) Directory.CreateDirectory(Records);
        if (what.Contains("pipe")) Assert.Equal(0, MakeFifo(blocker, Convert.ToInt32("600", 8)));
        else if (what.StartsWith("a file")) File.WriteAllText(blocker, "");
        else if (what.Contains("player's"))
        {
            File.WriteAllText(players, "kept");
            File.CreateSymbolicLink(blocker, players);
        }
        else if (what.Contains("link")) File.CreateSymbolicLink(blocker, Path.Combine(DefaultFacts.DataPath, "missing", "data.lock"));
        else Directory.CreateDirectory(blocker);
        if (what.Contains("no one may change") && !(OperatingSystem.IsLinux() && Unwritable.Make(blocker))) return;

        var refusal = Assert.Throws<DataFolderLockException>(() => Start());

        Assert.Matches($"^Vintermoor cannot lock its saves in [^(]*/data \\({reason}\\), so it quits rather than let another copy write them too\\.$", refusal.Message);
        if (blocker == LockFile) Assert.Equal([LockFile], Directory.GetFileSystemEntries(Records));
        else Assert.False(Directory.Exists(Records));
        if (File.Exists(players)) Assert.Equal("kept", File.ReadAllText(players));
        if (what.Contains("no one may change") && OperatingSystem.IsLinux()) Unwritable.Undo(blocker);
        if (Directory.Exists(blocker)) Directory.Delete(blocker);
        else File.Delete(blocker);
        Start();
        RunFrames();
    }

    /// <summary>
    /// A folder of the records that the game may not write would lose a whole run's play, so the game does not start there,
    /// whether a lock file was left in it or not; and says so the same way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFolderOfTheRecordsThatCannotBeWrittenKeepsTheGameFromStarting_WithOrWithoutItsLockFile(bool withLockFile)
    {
        if (!OperatingSystem.IsLinux()) return;
        Start();
        Progress.Set(new() { finishCount = 1 });
        Host.Dispose();
        if (!withLockFile) File.Delete(LockFile);
        var before = Directory.GetFiles(Records).Order().Select(File.ReadAllText).ToList();
        if (!Unwritable.Make(Records)) return;
        try
        {
            var refusal = Assert.Throws<DataFolderLockException>(() => Start());

            Assert.Matches("^Vintermoor cannot save in .*/data, which it may not write, so it quits rather than lose what is played\\.$", refusal.Message);
        }
        finally
        {
            Unwritable.Undo(Records);
        }
        Assert.Equal(before, Directory.GetFiles(Records).Order().Select(File.ReadAllText));
        Start();
        Assert.Equal(1, Progress.Get().finishCount);
    }

    /// <summary>
    /// Where the system's lock keeps no one off (within a FUSE mount, or on a file system that grants it to everyone), the
    /// holder named in the lock file does, while it runs: only a live copy of the same program, on this boot, and not this
    /// process. Any other record, or one that cannot be read, is written over, which a damaged one logs.
    /// </summary>
    [Theory]
    [InlineData("a live copy of the game", null)]
    [InlineData("a live copy of the game, of another boot", null)]
    [InlineData("a live copy of the game, whose number a later process has", null)]
    [InlineData("a live process of another program", null)]
    [InlineData("a copy of the game that has ended", null)]
    [InlineData("this process", null)]
    [InlineData("the holder's number out of range", "it holds a number out of range")]
    [InlineData("a record that goes on", "it holds more than 128 bytes")]
    [InlineData("something else", "it is not a record of the holder")]
    public void ALiveCopyOfTheGameNamedInTheLockFileKeepsASecondOff_AnyOtherHolderDoesNot(string holder, string? fault)
    {
        if (!OperatingSystem.IsLinux()) return;
        Start();
        Progress.Set(new() { finishCount = 1 });
        Host.Dispose();
        var boot = File.ReadAllText("/proc/sys/kernel/random/boot_id").Trim();
        using var other = holder.Contains("live") ? OtherProcess(holder.Contains("another program") ? "sleep" : OwnProgram()) : null;
        (int process, ulong started) = holder switch
        {
            "this process" => (Environment.ProcessId, StartOf(Environment.ProcessId)),
            "a copy of the game that has ended" => EndedProcess(),
            _ when other is not null => (other.Id, StartOf(other.Id) + (holder.Contains("later") ? 1ul : 0ul)),
            _ => (0, 0ul),
        };
        File.WriteAllText(LockFile, holder switch
        {
            "the holder's number out of range" => $"process 9999999999 started 1 boot {boot}\n",
            "a record that goes on" => $"process {Environment.ProcessId} started 1 boot {boot}\n{new string(' ', 100)}",
            "something else" => "held",
            _ => $"process {process} started {started} boot {(holder.Contains("another boot") ? Guid.NewGuid().ToString() : boot)}\n",
        });
        var before = File.ReadAllText(LockFile);

        if (holder == "a live copy of the game")
        {
            var refusal = Assert.Throws<DataFolderInUseException>(() => Start());
            Assert.StartsWith("Vintermoor is already running with the saves in ", refusal.Message);
            Assert.Equal(before, File.ReadAllText(LockFile));
            Assert.Equal("""{"finishCount":1}""", File.ReadAllText(Path.Combine(Records, "game")));

            // The refusal lasts as long as that copy runs, and no longer.
            other!.Kill();
            other.WaitForExit();
        }
        Start();

        Assert.StartsWith($"process {Environment.ProcessId} started ", ReadUnlocked(LockFile));
        Assert.Equal(1, Progress.Get().finishCount);
        var warnings = TakeLogged(Severity.Warning);
        if (fault is null) Assert.Empty(warnings);
        else Assert.Matches($"^The lock file .*data/.lock names no holder that can be read \\({fault}\\), so none is taken to be running", Assert.Single(warnings));
    }

    /// <summary>
    /// A copy that lets go of the saves and runs on, as the workbench does between games, is no longer named in the lock
    /// file, so that a copy started after it is not taken for a second one.
    /// </summary>
    [Fact]
    public void ACopyThatLetsGoOfTheSavesAndRunsOn_NamesItselfNoLongerInTheLockFile()
    {
        if (!OperatingSystem.IsLinux()) return;
        Start();
        Assert.StartsWith($"process {Environment.ProcessId} started ", ReadUnlocked(LockFile));

        Host.Dispose();

        Assert.Equal("", ReadUnlocked(LockFile));
    }

    /// <summary>
    /// The system's refusal of the lock means that another copy holds it only when it would have to wait; any other, such as
    /// a file system without locks, that none could be kept off, and the game does not start.
    /// </summary>
    [Theory]
    [InlineData(11, null)]
    [InlineData(37, "No locks available")]
    [InlineData(95, "Operation not supported")]
    public void OnlyALockThatWouldWaitMeansAnotherCopy_AnyOtherRefusalKeepsTheGameFromStarting(int error, string? reason)
    {
        if (!OperatingSystem.IsLinux()) return;
        QuitOnAnEmptyFolder();

        var refusal = Assert.ThrowsAny<DataFolderLockException>(() => DataFolderLock.Claim(DefaultFacts.DataPath, _ => error));

        if (reason is null) Assert.IsType<DataFolderInUseException>(refusal);
        else Assert.Matches($"^Vintermoor cannot lock its saves in .* \\({reason}: '.*data.lock'\\), so it quits", refusal.Message);
        Assert.False(Directory.Exists(Records));
        Start();
        RunFrames();
    }

    /// <summary>The game's own lock, as a copy takes it that the runtime leaves to lock its files itself, keeps another off.</summary>
    [Fact]
    public void TheSystemsLockTakenAloneKeepsASecondCopyOff()
    {
        if (!OperatingSystem.IsLinux()) return;
        Host.Dispose();
        Directory.CreateDirectory(Records);
        File.WriteAllText(LockFile, "");
        using var other = DiskFile.OpenToRead(LockFile);
        using var again = DiskFile.OpenToRead(LockFile);

        Assert.Equal((0, 11), (SystemFiles.LockAlone(other), SystemFiles.LockAlone(again)));
        Assert.Throws<DataFolderInUseException>(() => Start());
    }

    /// <summary>
    /// The lock belongs to the folder of the records, whichever path leads there; and it holds only while that path leads
    /// to the file that was locked.
    /// </summary>
    [Fact]
    public void TheLockIsTheFolderOfTheRecordsOwn_ByWhicheverPathTheGameReachesIt()
    {
        if (!OperatingSystem.IsLinux()) return;
        QuitOnAnEmptyFolder();
        var shared = Directory.CreateDirectory(Path.Combine(DefaultFacts.DataPath, "first home", "data")).FullName;
        Directory.CreateSymbolicLink(Records, shared);

        // Another copy that reaches the folder by its own name holds its lock.
        using (new FileStream(Path.Combine(shared, DataFolderLock.FileName), FileMode.Create, FileAccess.ReadWrite, FileShare.None))
            Assert.Throws<DataFolderInUseException>(() => Start());

        Start();
        Progress.Set(new() { finishCount = 1 });
        PersistentData.Files.Drain();
        Assert.Throws<IOException>(() =>
            new FileStream(Path.Combine(shared, DataFolderLock.FileName), FileMode.Open, FileAccess.ReadWrite, FileShare.None));

        // Once the link leads to another folder, that one's lock is not held.
        var other = Directory.CreateDirectory(Path.Combine(DefaultFacts.DataPath, "second home", "data")).FullName;
        Directory.Delete(Records);
        Directory.CreateSymbolicLink(Records, other);
        Progress.Set(new() { finishCount = 2 });
        PersistentData.Files.Drain();

        Assert.Empty(Directory.GetFileSystemEntries(other));
        Assert.Matches("^The lock on the saves, .*data/.lock, was removed or replaced", Assert.Single(TakeLogged(Severity.Error)));
        Assert.Equal("""{"finishCount":1}""", File.ReadAllText(Path.Combine(shared, "game")));
    }

    /// <summary>Once a file that was locked no longer has the lock's name, another copy could lock one of its own.</summary>
    [Theory]
    [InlineData("removed", "data/.lock")]
    [InlineData("removed", "data.lock")]
    [InlineData("removed, and locked anew by another copy", "data/.lock")]
    [InlineData("removed, and locked anew by another copy", "data.lock")]
    [InlineData("moved away with its folder, and another copy started in its place", "data.lock")]
    [InlineData("written over by another copy that reached it by another mount", "data/.lock")]
    public void ALockFileRemovedOrReplacedWhileTheGameRunsStopsItsSaving_ForTheRestOfTheRun(string what, string lockFile)
    {
        if (what.StartsWith("written") && !OperatingSystem.IsLinux()) return;
        Start();
        RunFrames();
        Progress.Set(new() { finishCount = 1 });
        PersistentData.Files.Drain();

        var away = DefaultFacts.DataPath + ".away";
        var path = Path.Combine(DefaultFacts.DataPath, lockFile);
        FileStream? other = null;
        if (what.StartsWith("moved"))
        {
            Directory.Move(DefaultFacts.DataPath, away);
            Directory.CreateDirectory(DefaultFacts.DataPath);
        }
        else if (what.StartsWith("written"))
        {
            // Where the system's lock is kept within each mount, the other copy took it too, and wrote itself in.
            using var over = new SafeFileHandle(OpenUnlocked(path, WriteOnly), ownsHandle: true);
            RandomAccess.Write(over, "process 1 started 1 boot 00000000-0000-0000-0000-000000000000\n"u8.ToArray(), 0);
        }
        else File.Delete(path);
        if (what.Contains("another copy") && !what.StartsWith("written")) other = new FileStream(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);

        // Nor is a record that reads as damaged set aside: it may be one that the other copy is writing.
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Records).FullName, "stats"), "{");
        var before = Files();

        foreach (var count in new[] { 2, 3 })
        {
            Progress.Set(new() { finishCount = count });
            Session.Set(new() { activeKnot = ToyB });
            Stats.Reload();
            _ = Stats.Get();
            PersistentData.Files.Drain();
            RunFrames();
        }

        Assert.Equal(before, Files());
        Assert.Matches(
            $"^The lock on the saves, .*{Regex.Escape(lockFile)}, was {(what.StartsWith("written") ? "taken over by another copy" : "removed or replaced")} .*nothing more is saved until the game starts again",
            Assert.Single(TakeLogged(Severity.Error)));
        Assert.Equal(3, Progress.Get().finishCount);
        other?.Dispose();
        if (Directory.Exists(away)) Directory.Delete(away, recursive: true);

        string Files() => string.Join('\n', new[] { DefaultFacts.DataPath, away }.Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            .Where(file => Path.GetFileName(file) is not (DataFolderLock.FileName or DataFolderLock.FormerFileName))
            .Order().Select(file => $"{file} {File.ReadAllText(file)}"));
    }

    // Without the runtime's own lock, which the game's holds off.
    private static string ReadUnlocked(string path)
    {
        using var file = DiskFile.OpenToRead(path);
        var content = new byte[4096];
        return Encoding.ASCII.GetString(content, 0, RandomAccess.Read(file, content, 0));
    }

    // The name of this process's program, as the system gives it.
    private static string OwnProgram()
    {
        var stat = File.ReadAllText("/proc/self/stat");
        return stat[(stat.IndexOf('(') + 1)..stat.LastIndexOf(')')];
    }

    private static ulong StartOf(int process)
    {
        var stat = File.ReadAllText($"/proc/{process}/stat");
        return ulong.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[19]);
    }

    // A process that waits, which the system names after the program as it was started: a link of that name leads to it.
    private Process OtherProcess(string program)
    {
        var link = Path.Combine(Directory.CreateDirectory(Path.Combine(DefaultFacts.DataPath, "bin")).FullName, program);
        if (!File.Exists(link)) File.CreateSymbolicLink(link, "/bin/sleep");
        var other = Process.Start(link, "60");
        Assert.Equal(program, File.ReadAllText($"/proc/{other.Id}/comm").TrimEnd('\n'));
        return other;
    }

    private static (int, ulong) EndedProcess()
    {
        using var ended = Process.Start("/bin/true");
        var started = StartOf(ended.Id);
        ended.WaitForExit();
        return (ended.Id, started);
    }

    /// <summary>Quits the game, which has made its folders and lock files as it started, and leaves the data folder empty.</summary>
    private void QuitOnAnEmptyFolder()
    {
        Host.Dispose();
        Directory.Delete(DefaultFacts.DataPath, recursive: true);
        Directory.CreateDirectory(DefaultFacts.DataPath);
    }

    /// <summary>
    /// Makes a file or folder that this process may not change: by its mode, or, for a user whom no mode keeps out, as
    /// immutable. False where neither can be done here.
    /// </summary>
    [SupportedOSPlatform("linux")]
    private static class Unwritable
    {
        public static bool Make(string path)
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            if (Access(path, 2) == 0) Run("chattr", "+i", path);
            return Access(path, 2) != 0;
        }

        public static void Undo(string path)
        {
            if (!Path.Exists(path)) return;
            if (Access(path, 2) != 0) Run("chattr", "-i", path);
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        private static void Run(string program, params string[] arguments)
        {
            try
            {
                using var run = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true });
                run!.WaitForExit();
            }
            catch (System.ComponentModel.Win32Exception)
            {
                // Without the tool, the mode alone decides.
            }
        }
    }

    private const int WriteOnly = 1;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenUnlocked(string path, int flags);

    [LibraryImport("libc", EntryPoint = "access", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Access(string path, int mode);

    [LibraryImport("libc", EntryPoint = "mkfifo", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MakeFifo(string path, int mode);
}
