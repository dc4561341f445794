using System.Text.RegularExpressions;

namespace Vintermoor.Game.Tests.App;

/// <summary>Two copies of the game never both write the saves, whatever becomes of the lock file.</summary>
public sealed class SaveLockTests : ShellTest
{
    private string LockFile => Path.Combine(Records, DataFolderLock.FileName);

    private string FormerLockFile => Path.Combine(DefaultFacts.DataPath, DataFolderLock.FormerFileName);

    private string Records => Path.Combine(DefaultFacts.DataPath, "data");

    /// <summary>A lock that cannot be taken could not keep a second copy off either, so this one does not start.</summary>
    [Theory]
    [InlineData("a folder")]
    [InlineData("a link into a missing folder")]
    [InlineData("a folder in the folder of the records")]
    [InlineData("a file in place of the folder of the records")]
    public void ALockThatCannotBeTakenKeepsTheGameFromStarting_AndWritesNothing(string what)
    {
        if (what.Contains("link") && !OperatingSystem.IsLinux()) return;
        QuitOnAnEmptyFolder();
        var blocker = what.Contains("records") ? (what.StartsWith("a file") ? Records : LockFile) : FormerLockFile;
        if (what.StartsWith("a file")) File.WriteAllText(blocker, "");
        else if (what.Contains("link")) File.CreateSymbolicLink(blocker, Path.Combine(DefaultFacts.DataPath, "missing", "data.lock"));
        else Directory.CreateDirectory(blocker);

        var refusal = Assert.Throws<DataFolderLockException>(() => Start());

        Assert.Matches("^Vintermoor cannot lock its saves in .*, so it quits rather than let another copy write them too", refusal.Message);
        if (blocker == LockFile) Assert.Equal([LockFile], Directory.GetFileSystemEntries(Records));
        else Assert.False(Directory.Exists(Records));
        if (Directory.Exists(blocker)) Directory.Delete(blocker);
        else File.Delete(blocker);
        Start();
        RunFrames();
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
    public void ALockFileRemovedOrReplacedWhileTheGameRunsStopsItsSaving_ForTheRestOfTheRun(string what, string lockFile)
    {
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
        else File.Delete(path);
        if (what.Contains("another copy")) other = new FileStream(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);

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
            $"^The lock on the saves, .*{Regex.Escape(lockFile)}, was removed or replaced .*nothing more is saved until the game starts again",
            Assert.Single(TakeLogged(Severity.Error)));
        Assert.Equal(3, Progress.Get().finishCount);
        other?.Dispose();
        if (Directory.Exists(away)) Directory.Delete(away, recursive: true);

        string Files() => string.Join('\n', new[] { DefaultFacts.DataPath, away }.Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            .Where(file => Path.GetFileName(file) is not (DataFolderLock.FileName or DataFolderLock.FormerFileName))
            .Order().Select(file => $"{file} {File.ReadAllText(file)}"));
    }

    /// <summary>Quits the game, which has made its folders and lock files as it started, and leaves the data folder empty.</summary>
    private void QuitOnAnEmptyFolder()
    {
        Host.Dispose();
        Directory.Delete(DefaultFacts.DataPath, recursive: true);
        Directory.CreateDirectory(DefaultFacts.DataPath);
    }
}
