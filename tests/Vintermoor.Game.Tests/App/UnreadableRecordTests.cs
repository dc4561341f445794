/*
 * Puts failing, odd and damaged files under the game's saved records and checks what is left on
 * disk, in memory and in the log. A test usually plants a file, starts the game, hands
 * PersistentData a FaultyFiles that fails chosen steps, and then changes or reloads a record.
 * Saves go through a queue, so Drain has to come before a look at the disk. Plant disposes the
 * running host, so Start must follow it before records are used again. TakeLogged is read with
 * Assert.Single throughout, so one surplus log line of that severity fails a test.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;
using Vintermoor.Testing.Files;

namespace Vintermoor.Game.Tests.App;

/// <summary>Records that cannot be read, or should not be: none is lost, overwritten unread, or holds up the game.</summary>
public sealed partial class UnreadableRecordTests : ShellTest
{
    /// <summary>
    /// The text is compared whole after a test, so it tells an untouched file from one the game has
    /// written anew.
    /// </summary>
    private const string Saved =
        """{"activeKnot":"scene_a","messages":[{"content":"Hi","type":0,"reaction":0,"senderId":0}],"variables":""" +
        """{"calledVorsk":0},"isFinished":false}""";

    /// <summary>A read that fails keeps the file where it is, for the next start to try again; a link that cannot be moved stays too.</summary>
    [Theory]
    [InlineData(FileStep.Open, false)]
    [InlineData(FileStep.Read, false)]
    [InlineData(FileStep.Inspect, false)]
    [InlineData(FileStep.Read, true)]
    [InlineData(null, true)]
    public void ARecordThatCannotBeReadIsLeftAsItIs_NeverOverwritten(FileStep? failingStep, bool always)
    {
        Plant("session", Saved);
        Start();
        var files = new FaultyFiles();
        if (failingStep is { } step) files.Fail(step, "session", always: always);
        // With renames of the session failing throughout, the record cannot be set aside as
        // session.damaged, which leaves the game no choice but to keep its hands off the file.
        files.Fail(FileStep.Rename, "session", always: true);
        if (failingStep is null)
        {
            // The link leads to the real content, so reading through it at the end still gives
            // Saved, unless a save has replaced the link or written through it.
            File.Move(DataFile("session"), DataFile("elsewhere"));
            File.CreateSymbolicLink(DataFile("session"), DataFile("elsewhere"));
        }
        // The faults go in only after Start, so the Reload below is where this test provokes them.
        PersistentData.UseFiles(files);

        Session.Reload();
        Assert.Equal("", Session.Get().activeKnot);
        // The change has to live in memory only. The frames and the Drain give a save that was
        // queued by mistake time to reach the disk before the file is checked.
        Session.Set(new() { activeKnot = ToyB });
        RunFrames(3);
        PersistentData.Files.Drain();

        Assert.Equal(Saved, File.ReadAllText(DataFile("session")));
        Assert.False(File.Exists(DataFile("session.damaged")));
        // One error covers both the failed read and the saves held back because of it. The pattern
        // has two openings because a link is refused for what it is, while the other rows fail in
        // a file step.
        var error = Assert.Single(TakeLogged(Severity.Error));
        Assert.Matches("^The record 'session' (cannot be read|is not a regular file) .*not saved until the game starts", error);
        Assert.Equal(ToyB, Session.Get().activeKnot);
    }

    /// <summary>
    /// Each row breaks one step of writing the draft game.tmp, among them a write that stops
    /// halfway. The old record can survive all of them because the draft takes its name only
    /// through the rename.
    /// </summary>
    [Theory]
    [InlineData(FileStep.Open, FileFailure.InputOutput)]
    [InlineData(FileStep.Write, FileFailure.InputOutput)]
    [InlineData(FileStep.Write, FileFailure.HalfWritten)]
    [InlineData(FileStep.Sync, FileFailure.InputOutput)]
    [InlineData(FileStep.Close, FileFailure.InputOutput)]
    [InlineData(FileStep.Rename, FileFailure.InputOutput)]
    public void AWriteThatFailsAtAnyStepKeepsTheOldRecordAndLeavesNoDraft(FileStep failingStep, FileFailure failure)
    {
        Start();
        Progress.Set(new() { finishCount = 1 });
        // Draining here puts count 1 on disk while the files still work, so there is an old record
        // to keep.
        PersistentData.Files.Drain();
        PersistentData.UseFiles(new FaultyFiles().Fail(failingStep, "game.tmp", failure));

        Progress.Set(new() { finishCount = 2 });
        PersistentData.Files.Drain();

        Assert.Equal("""{"finishCount":1}""", File.ReadAllText(DataFile("game")));
        // The pattern game* would match game.tmp as well, so a single name proves that the draft
        // is gone.
        Assert.Equal(["game"], Directory.GetFiles(PersistentData.persistentUserDataPath, "game*").Select(Path.GetFileName));
        Assert.StartsWith("Could not save", Assert.Single(TakeLogged(Severity.Error)));
        // The fault was not set to repeat, so a later save may go through. No Drain comes before
        // Reload, so the newest value must come back even if its write is still queued.
        Progress.Set(new() { finishCount = 3 });
        Progress.Reload();
        Assert.Equal(3, Progress.Get().finishCount);
    }

    /// <summary>Something at the draft's name that will not go, such as a folder or an immutable file, holds up no save.</summary>
    [Theory]
    [InlineData("a folder")]
    [InlineData("a file that cannot be removed")]
    public void ADraftsNameThatCannotBeFreedIsPassedOver_AndNoDraftIsLeft(string what)
    {
        Start();
        var files = new FaultyFiles();
        // Nothing has been saved yet, so the folder may not exist; the call does nothing if it
        // does.
        Directory.CreateDirectory(PersistentData.persistentUserDataPath);
        if (what == "a folder")
        {
            // The inner folder keeps game.tmp from being empty, and a plain, non-recursive removal
            // fails on a folder with something in it.
            Directory.CreateDirectory(Path.Combine(DataFile("game.tmp"), "inside"));
        }
        else
        {
            File.WriteAllText(DataFile("game.tmp"), "left by a crash");
            files.Fail(FileStep.Delete, "game.tmp", always: true);
        }
        PersistentData.UseFiles(files);

        // The second save shows that getting round the obstacle once leaves nothing behind that
        // blocks the next attempt.
        foreach (var count in (int[])[1, 2])
        {
            Progress.Set(new() { finishCount = count });
            PersistentData.Files.Drain();
            Assert.Equal($$"""{"finishCount":{{count}}}""", File.ReadAllText(DataFile("game")));
        }
        var names = Directory.GetFileSystemEntries(PersistentData.persistentUserDataPath, "game*").Select(Path.GetFileName);
        // The game.tmp listed here is the obstacle itself. A draft left under another name
        // beginning with game would make a third entry.
        Assert.Equal(["game", "game.tmp"], names.Order());
    }

    /// <summary>Once the new file has its name, a folder that cannot be synced leaves it saved, and the log says what is at stake.</summary>
    [Fact]
    public void AFolderSyncThatFailsAfterTheRenameStillCountsAsSaved()
    {
        Start();
        // The fault is matched on the name of the folder that holds the records, because this step
        // is taken on the folder and not on the game file.
        PersistentData.UseFiles(new FaultyFiles().Fail(FileStep.SyncFolder, "data"));

        Progress.Set(new() { finishCount = 4 });
        PersistentData.Files.Drain();

        Assert.Equal("""{"finishCount":4}""", File.ReadAllText(DataFile("game")));
        Assert.Matches(
            "^The file .*game is saved, but the system could not confirm that it has reached the disk .*Input/output error.*: " +
            "a power cut now could bring back the one before\\.$",
            Assert.Single(TakeLogged(Severity.Warning)));
    }

    /// <summary>
    /// Opening the draft's name for writing would follow the link and overwrite the file it leads
    /// to. That file holds Saved, so finding it unchanged while the session has the new knot shows
    /// that the link itself was removed.
    /// </summary>
    [Fact]
    public void WhatHasTheDraftsNameIsRemovedUnopened()
    {
        if (!OperatingSystem.IsLinux()) return;
        Plant("elsewhere", Saved);
        Start();
        File.CreateSymbolicLink(DataFile("session.tmp"), DataFile("elsewhere"));

        Session.Set(new() { activeKnot = ToyB });
        PersistentData.Files.Drain();

        Assert.Equal(Saved, File.ReadAllText(DataFile("elsewhere")));
        Assert.Contains(ToyB, File.ReadAllText(DataFile("session")));
    }

    /// <summary>
    /// FaultyFiles also lists the steps it takes, and without faults it shows the plain order.
    /// Syncing the draft before the rename keeps a power cut from leaving the record's name on
    /// content that never reached the disk; syncing the folder afterwards makes the rename itself
    /// last. No Delete is listed, since nothing had the draft's name.
    /// </summary>
    [Fact]
    public void ANewRecordIsSyncedBeforeItIsNamed_AndTheFolderAfter()
    {
        Start();
        var files = new FaultyFiles();
        PersistentData.UseFiles(files);

        Progress.Set(new() { finishCount = 1 });
        PersistentData.Files.Drain();

        Assert.Equal(
            [
                "CreateFolder data", "Inspect game.tmp", "Open game.tmp", "Write game.tmp", "Sync game.tmp", "Close game.tmp", "Rename game.tmp",
                "SyncFolder data",
            ],
            files.Taken);
    }

    /// <summary>
    /// An ignored result from fsync would pass lost data off as saved, so Sync has to throw. The
    /// handle does not own its number, so disposing it closes nothing.
    /// </summary>
    [Fact]
    public void AFailedSyncIsReported()
    {
        if (OperatingSystem.IsWindows()) return;

        // A handle that names no open file makes fsync fail for certain.
        using var nothing = new SafeFileHandle(1_000_000, ownsHandle: false);
        Assert.Throws<IOException>(() => SystemFiles.Instance.Sync(nothing));
    }

    /// <summary>A step that fails says so in the system's words and names what it was taken on, as the log's other lines do.</summary>
    [Theory]
    [InlineData("opening", "Too many levels of symbolic links: '{0}/loop'")]
    [InlineData("renaming", "Is a directory, renaming '{0}/stats.tmp' to 'stats'")]
    public void AFailedStepNamesWhatItWasTakenOn(string step, string message)
    {
        if (!OperatingSystem.IsLinux()) return;
        var folder = Directory.CreateDirectory(Path.Combine(DefaultFacts.DataPath, "elsewhere")).FullName;
        // The link points at itself, so following it never reaches a file and the open fails with
        // the system's error for too many links.
        File.CreateSymbolicLink(Path.Combine(folder, "loop"), Path.Combine(folder, "loop"));
        File.WriteAllText(Path.Combine(folder, "stats.tmp"), "{}");
        // A folder already has the target's name, and a file cannot be renamed over a folder even
        // when overwriting is allowed.
        Directory.CreateDirectory(Path.Combine(folder, "stats", "inside"));

        var failure = Assert.Throws<IOException>(() =>
        {
            if (step == "opening") SystemFiles.Instance.Open(Path.Combine(folder, "loop"), FileMode.OpenOrCreate, FileAccess.Write);
            else SystemFiles.Instance.Rename(Path.Combine(folder, "stats.tmp"), Path.Combine(folder, "stats"), overwrite: true);
        });

        // The placeholder takes the full folder path. The rename message gives the source in full
        // but the target by its last part only.
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, message, folder), failure.Message);
    }

    /// <summary>
    /// The three texts fail in different ways: an unfinished object, an array, and a bare number
    /// that is valid JSON but no record. Each round plants the next one under the same name and
    /// starts the game again, so each set-aside has to find a name not yet taken.
    /// </summary>
    [Fact]
    public void EveryDamagedCopyIsKeptUnderItsOwnName()
    {
        string[] damages = ["{", "[]", "7"];
        foreach (var damage in damages)
        {
            Plant("stats", damage);
            Start();
            RunFrames();
            Assert.StartsWith("The record 'stats' is damaged", Assert.Single(TakeLogged(Severity.Warning)));
        }

        // The first copy has no number and the later ones count from 1, so this order matches the
        // order of the damages.
        string[] asides = ["stats.damaged", "stats.damaged.1", "stats.damaged.2"];
        Assert.Equal(damages, asides.Select(name => File.ReadAllText(DataFile(name))));
    }

    /// <summary>
    /// Both numbers lie beyond the largest float, about 3.4e38, and .NET parses such text to
    /// infinity without an error. The range therefore needs a check of its own, which this test
    /// expects to end in a set-aside record.
    /// </summary>
    [Theory]
    [InlineData("1e39")]
    [InlineData("-3.5e38")]
    public void ANumberThatWouldReadAsInfiniteSetsTheRecordAside_SoItCanBeSavedAgain(string number)
    {
        Plant("run_stats", $$"""{"runId":"r","runTime":{{number}}}""");
        Start();
        RunFrames(3);

        var warning = Assert.Single(TakeLogged(Severity.Warning));
        Assert.Matches($"^The record 'run_stats' is damaged \\(The number {number} is out of range.*as 'run_stats.damaged'", warning);
        // With the bad file out of the way the record can be saved and read back. A float holds
        // 2.5 exactly, so no tolerance is needed.
        RunStats.Set(RunStats.Get() with { runTime = 2.5f });
        RunStats.Reload();
        Assert.Equal(2.5f, RunStats.Get().runTime);
    }

    /// <summary>Also a copy of an earlier release, which locks only the file beside the folder of the records.</summary>
    [Theory]
    [InlineData("data/" + DataFolderLock.FileName)]
    [InlineData(DataFolderLock.FormerFileName)]
    public void ASecondCopyOnTheSameSavesIsTurnedAway_AndTheLockEndsWithTheFirst(string lockName)
    {
        var lockFile = Path.Combine(DefaultFacts.DataPath, lockName);
        Start();
        // Opening with FileShare.None fails as long as the running game holds the file, which is
        // how the test sees the lock from outside.
        Assert.Throws<IOException>(() => new FileStream(lockFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None));

        Host.Dispose();
        // That this open succeeds proves the lock ended with the host. While the stream is held it
        // plays the other copy, so Start must refuse.
        using (new FileStream(lockFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            var refusal = Assert.Throws<DataFolderInUseException>(() => Start());
            Assert.StartsWith("Vintermoor is already running with the saves in ", refusal.Message);
        }
        // With the stream closed, Start works again, so the refused attempt has left no lock of
        // its own.
        Start();
        RunFrames();
    }

    /// <summary>
    /// Reading a fifo without a writer would block and /dev/zero never ends, so these rows would
    /// hang if the game read before it looked at the kind of file. A link to a record would read
    /// well, and only the empty knot shows that it was not followed.
    /// </summary>
    [Theory]
    [InlineData("fifo")]
    [InlineData("link to /dev/zero")]
    [InlineData("link to a record")]
    [InlineData("folder")]
    public void ARecordThatIsNotARegularFileIsSetAsideUnread(string kind)
    {
        if (!OperatingSystem.IsLinux()) return;
        var (path, elsewhere) = (DataFile("session"), DataFile("elsewhere"));
        Plant("elsewhere", Saved);
        if (kind == "fifo") MakeFifo(path);
        else if (kind == "folder") Directory.CreateDirectory(path);
        else File.CreateSymbolicLink(path, kind == "link to a record" ? elsewhere : "/dev/zero");
        Start();
        RunFrames(3);

        Assert.Equal((UIState.Title, ""), (UIManager.CurrentState, Session.Get().activeKnot));
        var warning = Assert.Single(TakeLogged(Severity.Warning));
        Assert.Matches("^The record 'session' is not a regular file but a [a-z, ]+; it is kept as 'session.damaged'", warning);
        // Path.Exists is used because one row is a folder, for which File.Exists is false.
        Assert.False(Path.Exists(path));
        Assert.True(Path.Exists(DataFile("session.damaged")));
    }

    /// <summary>
    /// The limits cover the file as a whole and single fields within it. Apart from the scene name,
    /// each text goes over its limit by exactly one, so a limit that is off by one shows up.
    /// </summary>
    [Theory]
    [InlineData("session", "a file of 16 MB and a byte", "is larger than 16 MB")]
    [InlineData("session", "a message too long", "holds a message of 501 characters, more than 500")]
    [InlineData("session", "too many messages", "holds 2001 messages, more than 2000")]
    [InlineData("session", "a scene name too long", "holds a scene name of 3145728 characters, more than 100")]
    [InlineData("run_stats", "a run id too long", "holds a run id of 101 characters, more than 100")]
    [InlineData("stats", "a queued event too long", "holds a queued event of 4001 characters, more than 4000")]
    public void ARecordOrAMessageTooLargeIsSetAside(string id, string what, string reason)
    {
        var message = """{"content":"Hi","type":0,"reaction":0,"senderId":0}""";
        // The text ends inside an open string value, so the spaces that PadRight adds become part
        // of that value and the JSON stays valid.
        const string Opening = """{"activeKnot":"scene_a","padding":" """;
        // The first text is padded to one below the limit and then gets two closing characters,
        // which makes the limit plus one. In the scene name, the prefix scene_ has 6 characters,
        // so 3 * 1,048,576 - 6 more give the 3145728 in the message. The queued events start with
        // a short one, so the check has to go past the first entry.
        var text = what switch
        {
            "a file of 16 MB and a byte" => Opening.PadRight((int)FileDataBackend.MaxFileLength - 1) + "\"}",
            "a message too long" => $$"""{"messages":[{"content":"{{new string('x', 501)}}"}]}""",
            "too many messages" => $$"""{"messages":[{{string.Join(',', Enumerable.Repeat(message, 2_001))}}]}""",
            "a scene name too long" => $$"""{"activeKnot":"scene_{{new string('x', (3 << 20) - 6)}}"}""",
            "a run id too long" => $$"""{"runId":"{{new string('r', 101)}}"}""",
            _ => $$"""{"queuedEvents":["{}","{{new string('e', 4001)}}"]}""",
        };
        Plant(id, text);
        Start();
        RunFrames(3);

        Assert.Equal((UIState.Title, ""), (UIManager.CurrentState, Session.Get().activeKnot));
        var warning = Assert.Single(TakeLogged(Severity.Warning));
        Assert.Equal($"The record '{id}' {reason}; it is kept as '{id}.damaged' and starts afresh.", warning);
        // The texts are plain ASCII, one byte per character, so equal lengths mean that the copy
        // was kept in full.
        Assert.Equal(text.Length, new FileInfo(DataFile($"{id}.damaged")).Length);
    }

    /// <summary>Quits the game, which saves some records as it does, and then writes a file.</summary>
    private void Plant(string id, string text)
    {
        // Disposing comes first so that a save made while quitting cannot replace the planted
        // text.
        Host.Dispose();
        FileQueue.WriteAtomically(Path.Combine(DefaultFacts.DataPath, "data", id), Encoding.UTF8.GetBytes(text));
    }

    /// <summary>
    /// The mode is octal 600, reading and writing for the owner only. A result other than zero
    /// means failure, and the error number is available because the import sets SetLastError.
    /// </summary>
    private static void MakeFifo(string path)
    {
        if (mkfifo(path, 0b110_000_000) != 0) throw new IOException($"mkfifo: error {Marshal.GetLastPInvokeError()}");
    }

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int mkfifo(string path, int mode);
}
