/*
 * Pins down the small JSON records that the game keeps on disk: their exact text, how missing,
 * damaged or oversized content loads, what each reset clears, and how refused writes and values
 * are handled. The tests set values through the shared assets exposed by ShellTest, then compare
 * files in the data folder or read the record again. Saving goes through a file queue, so a test
 * restarts, drains the queue or disposes the host before it relies on what a file holds. A record
 * planted by hand must be on disk before the game first reads it.
 */
using System.Text;
using Vintermoor.Testing.Files;

namespace Vintermoor.Game.Tests.App;

public sealed class SaveRecordTests : ShellTest
{
    [Fact]
    public void FilesHaveTheAgreedFormAndSurviveQuitting()
    {
        MessageItem message =
            new() { content = "Grüezi \"Vorsk\"", type = MessageItemType.Info, reaction = Reaction.Ok, senderId = -1 };
        // The default message is still written with all four fields, its content as an empty
        // string and not as null.
        Session.Set(new() { activeKnot = ToyA, messages = [message, default], variables = new() { calledVorsk = 2 } });
        // The float 0.1f has to appear as 0.1, its shortest form, and not as the widened
        // 0.10000000149011612.
        RunStats.Set(default(RunStatsData.Data) with { runTime = 0.1f, runSceneProgress = -1, isDebugRun = true });
        Stats.Set(default);
        Settings.Set(new() { exhibitionModeActive = true });
        Progress.Set(new() { finishCount = 3 });
        Restart();

        Assert.Equal(
            """{"activeKnot":"scene_a","messages":[{"content":"Grüezi \"Vorsk\"","type":1,"reaction":3,"senderId":-1},""" +
            """{"content":"","type":0,"reaction":0,"senderId":0}],"variables":{"calledVorsk":2},"isFinished":false}""",
            TextOf("session"));
        Assert.Equal(
            """{"runId":"","runSceneProgress":-1,"runTime":0.1,"runSessionCount":0,"isFinished":false,"isDebugRun":true}""",
            TextOf("run_stats"));
        Assert.Equal("""{"installed":false,"queuedEvents":[],"sessionCountTotal":0}""", TextOf("stats"));
        Assert.Equal("""{"notificationsInfoShown":false,"exhibitionModeActive":true}""", TextOf("settings"));
        Assert.Equal("""{"finishCount":3}""", TextOf("game"));
        Assert.Equal(message, Session.Get().messages[0]);
    }

    [Fact]
    public void RequestsTakeEffectInOrder()
    {
        // The sets follow each other with no frame run between them, so the reload has to yield
        // the newest value, 20, and not one still on its way to disk.
        for (var count = 1; count <= 20; count++) Progress.Set(new() { finishCount = count });
        Progress.Reload();
        Assert.Equal(20, Progress.Get().finishCount);

        // The write of 21 may still be pending when the clear arrives. The clear must win: the
        // value reads 0, and the folder holds the lock file alone, with neither the record nor a
        // temporary file left behind.
        Progress.Set(new() { finishCount = 21 });
        Progress.Clear();
        Assert.Equal(0, Progress.Get().finishCount);
        Assert.Equal([DataFolderLock.FileName], Directory.GetFiles(PersistentData.persistentUserDataPath).Select(Path.GetFileName));
    }

    [Fact]
    public void MissingKeysReadAsDefaultsAndUnknownOnesAreIgnored()
    {
        // The unknown key holds an array, so the reader has to skip a nested value and not just a
        // simple one. Absent strings and arrays come back empty, never null.
        FileQueue.WriteAtomically(DataFile("session"), """{"isFinished":true,"mood":[1]}"""u8);

        Assert.Equal((true, "", 0), (Session.Get().isFinished, Session.Get().activeKnot, Session.Get().messages.Length));
    }

    /// <summary>
    /// The cases cover no text, a wrong root, a cut-off file, a wrong type, half of a surrogate
    /// pair, a null array and plain binary. The cut-off record has a complete activeKnot before the
    /// break, so expecting an empty one proves that nothing half-read is kept.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("{\"activeKnot\":\"scene_a\",\"mess")]
    [InlineData("{\"activeKnot\":7}")]
    [InlineData("{\"activeKnot\":\"\\ud800\"}")]
    [InlineData("{\"messages\":null}")]
    [InlineData("\0\u00ff\u00fe\u0001")]
    public void ADamagedRecordIsSetAsideAndTheGameStarts(string damage)
    {
        // Latin-1 turns each character up to U+00FF into one byte, so the last case becomes 00 FF
        // FE 01. UTF-8 would spread ÿ over two bytes.
        var bytes = Encoding.Latin1.GetBytes(damage);
        FileQueue.WriteAtomically(DataFile("session"), bytes);
        Start();
        RunFrames(3);
        // The checks below look at the folder directly, so queued file work has to finish first.
        PersistentData.Files.Drain();

        Assert.Equal((UIState.Title, ""), (UIManager.CurrentState, Session.Get().activeKnot));
        Assert.Contains("session.damaged", Assert.Single(TakeLogged(Severity.Warning)));
        Assert.Equal(bytes, File.ReadAllBytes(DataFile("session.damaged")));
        Assert.False(File.Exists(DataFile("session")));
    }

    [Fact]
    public void AnUnwritableFolderIsLoggedAndPlayGoesOnFromMemory()
    {
        Start();
        // As a folder that lets no one write in it, which a privileged user running the tests could not be given.
        PersistentData.UseFiles(new FaultyFiles().Fail(FileStep.CreateFolder, "data", FileFailure.NoPermission, always: true));
        // The game has already started on working files, so only saves from here on meet the
        // failing folder, and the value has to live on in memory.
        Session.Set(new() { activeKnot = ToyB });
        RunFrames(3);
        Assert.Equal((UIState.Title, ToyB), (UIManager.CurrentState, Session.Get().activeKnot));

        AppStateManager.Current.ResetAll();
        RunFrames(3);
        Host.Dispose();
        var errors = TakeLogged(Severity.Error);
        // Assert.All passes on an empty list, so this line is what proves that the failure was
        // reported at all.
        Assert.NotEmpty(errors);
        Assert.All(errors, error => Assert.StartsWith("Could not save", error));
    }

    [Fact]
    public void ASessionResetKeepsTheSettingsAndAFullResetOnlyTheFinishCountInMemory()
    {
        Start();
        Settings.Set(new() { notificationsInfoShown = true });
        Progress.Set(new() { finishCount = 1 });
        Session.Set(new() { activeKnot = ToyA });
        AssetStore.Shared<ChatHistory>().activeMessages.Add(new() { content = "Hi" });
        (Dialog.lastSentScene, Dialog.calledVorsk) = (ToyA, 1);
        Load(ToyA);
        // Kept for comparison, because a session reset has to begin a new run with another id.
        var firstRun = RunStats.Get().runId;

        Click(new UIButtonStateResetSession());
        RunFrames();
        Assert.Equal((UIState.Title, false, ""), (UIManager.CurrentState, Switcher.isSceneLoaded, Session.Get().activeKnot));
        // The two dialog fields part ways here: the last sent scene is cleared, while calledVorsk
        // keeps its 1 through a session reset.
        Assert.Equal(("", 1), (Dialog.lastSentScene, Dialog.calledVorsk));
        Assert.Empty(AssetStore.Shared<ChatHistory>().activeMessages);
        Assert.NotEqual(firstRun, RunStats.Get().runId);
        Assert.True(Settings.Get().notificationsInfoShown);

        Load(ToyA);
        AppDebug.Current.isDebugging = true;
        Click(new UIButtonStateResetEverything());
        RunFrames();
        PersistentData.Files.Drain();
        Assert.Equal((UIState.Title, false, false), (UIManager.CurrentState, AppDebug.IsOn, Settings.Get().notificationsInfoShown));
        // A full reset removes the file but leaves the finish count in memory, so the record still
        // reads 1 although nothing is stored for it.
        Assert.Equal((1, false), (Progress.Get().finishCount, File.Exists(DataFile("game"))));
    }

    /// <summary>A record's value, however large, shows in a log line only by its start.</summary>
    [Theory]
    [InlineData("session", """{"activeKnot":"scene_ceiling","@":[}""")]
    [InlineData("run_stats", """{"runId":"@"}""")]
    [InlineData("run_stats", """{"runTime":1@}""")]
    [InlineData("stats", """{"queuedEvents":["@"]}""")]
    public void NoLogLineQuotesMoreThanTheStartOfAnOutsideValue(string id, string record)
    {
        Host.Dispose();
        // The 90,000 digits land in turn in a property name of a broken record, a valid string, a
        // number too large for a float, and an array entry.
        var text = record.Replace("@", new string('7', 90_000), StringComparison.Ordinal);
        FileQueue.WriteAtomically(Path.Combine(DefaultFacts.DataPath, "data", id), Encoding.UTF8.GetBytes(text));
        Start();
        AppLogger.GlobalLogLevel = AppLogger.LogLevel.Debug;
        RunFrames(3);
        Host.Dispose();

        var longest = Host.Logged.MaxBy(entry => entry.Message.Length)!.Message;
        // The failure text is cut to 200 characters as well, so a failing test does not print the
        // whole line.
        Assert.True(longest.Length < 1_000, $"A line of {longest.Length} characters: {longest[..Math.Min(200, longest.Length)]}");
    }

    [Fact]
    public void TheLargestCountStaysTheLargest()
    {
        Host.Dispose();
        var path = Path.Combine(DefaultFacts.DataPath, "data", "stats");
        // 2147483647 is int.MaxValue, where adding one unchecked would wrap to -2147483648. The
        // number has to survive a start and a quit unchanged.
        FileQueue.WriteAtomically(path, """{"installed":true,"sessionCountTotal":2147483647}"""u8);
        Start();
        RunFrames(3);
        Host.Dispose();

        Assert.EndsWith("\"sessionCountTotal\":2147483647}", File.ReadAllText(path));
    }

    [Fact]
    public void AValueWithNoFormOnDiskIsRefused_AndTheRecordGoesOnSaving()
    {
        Start();
        RunStats.Set(RunStats.Get() with { runTime = 1.5f });
        // JSON has no form for NaN, so this whole set is refused, including its valid progress of
        // 1. The record goes from 1.5 and its earlier progress straight to 1.5 and 2.
        RunStats.Set(RunStats.Get() with { runTime = float.NaN, runSceneProgress = 1 });
        Assert.StartsWith("Could not save 'run_stats', which keeps its last value", Assert.Single(TakeLogged(Severity.Error)));

        // Another field alone: the refused value must not have stayed in the record, to be refused with it.
        RunStats.Set(RunStats.Get() with { runSceneProgress = 2 });
        // Reloading shows that the later set reached the disk and not just memory.
        RunStats.Reload();
        Assert.Equal((1.5f, 2), (RunStats.Get().runTime, RunStats.Get().runSceneProgress));
    }

    /// <summary>
    /// Decoding the raw bytes keeps a byte order mark as a character, so one would fail the
    /// comparison, whereas File.ReadAllText would drop it.
    /// </summary>
    private static string TextOf(string id) => Encoding.UTF8.GetString(File.ReadAllBytes(DataFile(id)));
}
