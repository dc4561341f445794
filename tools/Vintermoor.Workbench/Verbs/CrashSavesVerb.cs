/*
 * Tests saving by running this same program as a victim that does nothing but save, and killing
 * it. Run starts the victim through KillWhileSaving, then opens the same folder in a game of its
 * own and compares each record with the last round that the victim reported. The option --victim
 * turns the process into that victim, in SaveUntilKilled, and --faults goes to FailEachStep
 * instead. Records reads shared stores, so it is called while a game from StartGame is running.
 */
using System.Diagnostics;

namespace Vintermoor.Workbench.Verbs;

/// <summary>Shows that a crash while saving never costs a record, by killing a process that does nothing but save.</summary>
public sealed partial class CrashSavesVerb : Verb
{
    /// <summary>
    /// An exclusive bound: the victim lives for 0 to 39 milliseconds after its first report.
    /// </summary>
    private const int LongestLifeMilliseconds = 40;

    /// <summary>
    /// The first word becomes Verb.Name, and KillWhileSaving passes the same word to the victim, so
    /// the two must change together. It also passes --victim and --round.
    /// </summary>
    public override string Usage => "crash-saves [--kills N] [--seed N] [--faults] [--victim FOLDER] [--round N]";

    public override string Purpose =>
        "Kills a saving process at random moments (10 times), or with --faults fails each step of saving and loading in turn; " +
        "every record must be left old or new, or set aside.";

    public override int Run(Arguments arguments)
    {
        if (arguments.Option("--victim") is { } folder) return SaveUntilKilled(folder, arguments.Integer("--round") ?? 1);
        if (arguments.Has("--faults")) return FailEachStep();

        using var data = new ScratchData();
        var (kills, random) = (arguments.Integer("--kills") ?? 10, new Random(arguments.Seed));
        var (round, failures, interrupted) = (0, 0, 0);
        for (var kill = 1; kill <= kills; kill++)
        {
            // If the last victim reported round 7, the files may hold 7 or 8. Starting the next
            // one at 9 keeps those leftovers from passing as its work.
            round = KillWhileSaving(data.Facts.DataPath, round + 2, random.Next(LongestLifeMilliseconds));

            using var host = StartGame(data.Facts.DataPath);
            if (Directory.EnumerateFiles(PersistentData.persistentUserDataPath, "*.tmp").Any()) interrupted++;
            // The victim may have been saving the next round when it was killed, so a record may
            // be one ahead of the report, and not all need be of the same round.
            foreach (var record in Records().Where(record => !record.Holds(round) && !record.Holds(round + 1)))
            {
                Console.Error.WriteLine($"After kill {kill}, '{record.Id}' is of neither round {round} nor the next.");
                failures++;
            }
        }
        Console.WriteLine($"{kills} kills, {interrupted} in the middle of a file: {failures} records lost or torn");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>Returns the last round that the victim reported as wholly saved.</summary>
    private static int KillWhileSaving(string folder, int firstRound, int milliseconds)
    {
        string[] words = ["crash-saves", "--victim", folder, "--round", $"{firstRound}"];
        var program = Environment.ProcessPath!;
        // Run through the dotnet host, the process path is the host's, which needs the assembly as
        // its first argument.
        if (Path.GetFileNameWithoutExtension(program) == "dotnet") words = [typeof(Verb).Assembly.Location, .. words];

        using var victim = Process.Start(new ProcessStartInfo(program, words) { RedirectStandardOutput = true })!;
        // Waiting for a line leaves the start-up time out of the delay and makes sure that one
        // whole round is on disk before the kill.
        var first = victim.StandardOutput.ReadLine() ?? throw new IOException("The saving process ended before it had saved.");
        System.Threading.Thread.Sleep(milliseconds);
        victim.Kill();
        victim.WaitForExit();
        // The pipe keeps what was printed before the kill. After a first line of 2, a rest of 3
        // and 4 gives 4; with no rest the first line counts.
        var rest = victim.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return int.Parse(rest.LastOrDefault(first));
    }

    private static int SaveUntilKilled(string folder, int round)
    {
        using var host = StartGame(folder);

        // The limit ends a victim whose killer has died first.
        for (var life = Stopwatch.StartNew(); life.Elapsed.TotalSeconds < 10 && Log.ErrorCount == 0; round++)
        {
            foreach (var record in Records()) record.Save(round);
            // The round is printed only after the queue has drained, since the killer takes the
            // number as proof that every record of it was saved.
            PersistentData.Files.Drain();
            Console.WriteLine(round);
        }
        // A victim that gets here ran out of time or logged an error, so this is not a success.
        return 1;
    }

    private static HeadlessHost StartGame(string folder) => new HeadlessHost(new AppFacts { DataPath = folder })
        .Start(new GameSetup(typeof(PersistentData).Assembly, [SceneDefinition.From("empty", () => { })]));

    private static Stamped[] Records() =>
    [
        Stamp(AssetStore.Shared<GameSaveData>(), round => new() { finishCount = round }),
        Stamp(AssetStore.Shared<RunStatsData>(), round => new() { runId = $"run {round}", runTime = round / 3f }),
        Stamp(AssetStore.Shared<SettingsData>(),
            round => new() { notificationsInfoShown = round % 3 != 0, exhibitionModeActive = round % 2 == 0 }),
        Stamp(AssetStore.Shared<StatsData>(), round => new() { sessionCountTotal = round }),
        Stamp(AssetStore.Shared<SessionSaveData>(), LongSession,
            (a, b) => a.activeKnot == b.activeKnot && a.messages.SequenceEqual(b.messages)),
    ];

    /// <summary>
    /// The length goes from 500 to 1100 messages with the round, so that successive files differ in
    /// size: round 8 has 600.
    /// </summary>
    private static SessionSaveData.Data LongSession(int round) => new()
    {
        activeKnot = $"scene_{round}",
        messages = [.. Enumerable.Range(0, 500 + round % 7 * 100)
            .Select(line => new MessageItem { content = $"Line {line} of {round}" })],
    };

    /// <summary>
    /// Holds builds the round's content again and compares it with the record as it is at that
    /// moment, so contentOf must give equal content each time for the same round. A type that holds
    /// a collection needs its own areEqual, because the default may compare collections by
    /// reference.
    /// </summary>
    private static Stamped Stamp<T>(SaveData<T> record, Func<int, T> contentOf, Func<T, T, bool>? areEqual = null) where T : struct
    {
        var equal = areEqual ?? EqualityComparer<T>.Default.Equals;
        return new(record.id, round => record.Set(contentOf(round)), round => equal(record.Get(), contentOf(round)),
            () => equal(record.Get(), new T()), record.Reload, record.Clear);
    }

    /// <summary>A record whose content follows from the number of the round that saved it.</summary>
    /// <param name="IsFresh">Whether it holds what a record holds when there is no file.</param>
    private sealed record Stamped(string Id, Action<int> Save, Predicate<int> Holds, Func<bool> IsFresh, Action Reload, Action Clear);
}
