namespace Vintermoor.Game.Tests.App;

/// <summary>Two copies of the game never both write the saves, whatever becomes of the lock file.</summary>
public sealed class SaveLockTests : ShellTest
{
    private string LockFile => Path.Combine(DefaultFacts.DataPath, DataFolderLock.FileName);

    private string Records => Path.Combine(DefaultFacts.DataPath, "data");

    /// <summary>A lock that cannot be taken could not keep a second copy off either, so this one does not start.</summary>
    [Theory]
    [InlineData("a folder")]
    [InlineData("a link into a missing folder")]
    public void ALockThatCannotBeTakenKeepsTheGameFromStarting_AndWritesNothing(string what)
    {
        if (what.Contains("link") && !OperatingSystem.IsLinux()) return;
        Host.Dispose();
        File.Delete(LockFile);
        if (what == "a folder") Directory.CreateDirectory(LockFile);
        else File.CreateSymbolicLink(LockFile, Path.Combine(DefaultFacts.DataPath, "missing", "data.lock"));

        var refusal = Assert.Throws<DataFolderLockException>(() => Start());

        Assert.Matches("^Vintermoor cannot lock its saves in .*, so it quits rather than let another copy write them too", refusal.Message);
        Assert.False(Directory.Exists(Records));
        if (what == "a folder") Directory.Delete(LockFile);
        else File.Delete(LockFile);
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
        Host.Dispose();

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
        File.WriteAllText(LockFile, "");
        using var other = DiskFile.OpenToRead(LockFile);
        using var again = DiskFile.OpenToRead(LockFile);

        Assert.Equal((0, 11), (SystemFiles.LockAlone(other), SystemFiles.LockAlone(again)));
        Assert.Throws<DataFolderInUseException>(() => Start());
    }

    /// <summary>Once the file that was locked no longer has the lock's name, another copy could lock one of its own.</summary>
    [Theory]
    [InlineData("removed")]
    [InlineData("removed, and locked anew by another copy")]
    [InlineData("moved away with its folder, and another copy started in its place")]
    public void ALockFileRemovedOrReplacedWhileTheGameRunsStopsItsSaving_ForTheRestOfTheRun(string what)
    {
        Start();
        RunFrames();
        Progress.Set(new() { finishCount = 1 });
        PersistentData.Files.Drain();

        var away = DefaultFacts.DataPath + ".away";
        FileStream? other = null;
        if (what.StartsWith("moved"))
        {
            Directory.Move(DefaultFacts.DataPath, away);
            Directory.CreateDirectory(DefaultFacts.DataPath);
        }
        else File.Delete(LockFile);
        if (what.Contains("another copy")) other = new FileStream(LockFile, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);
        var before = Files();

        foreach (var count in new[] { 2, 3 })
        {
            Progress.Set(new() { finishCount = count });
            Session.Set(new() { activeKnot = ToyB });
            PersistentData.Files.Drain();
            RunFrames();
        }

        Assert.Equal(before, Files());
        Assert.Matches(
            "^The lock on the saves, .*data.lock, was removed or replaced .*nothing more is saved until the game starts again",
            Assert.Single(TakeLogged(Severity.Error)));
        Assert.Equal(3, Progress.Get().finishCount);
        other?.Dispose();
        if (Directory.Exists(away)) Directory.Delete(away, recursive: true);

        string Files() => string.Join('\n', new[] { DefaultFacts.DataPath, away }.Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            .Where(file => Path.GetFileName(file) != DataFolderLock.FileName)
            .Order().Select(file => $"{file} {File.ReadAllText(file)}"));
    }
}
