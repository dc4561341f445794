namespace Vintermoor.Workbench.Verbs;

public sealed partial class CrashSavesVerb
{
    private const int OldRound = 1;
    private const int NewRound = 2;

    /// <summary>What a run saves of a record that it found absent: a file it did not read must not be replaced by it.</summary>
    private const int FreshRound = 3;

    /// <summary>The steps that reading, writing and setting aside a record take, and the file that each is taken on.</summary>
    private static readonly (string Doing, FileStep Step, string Suffix)[] Steps =
    [
        ("loading", FileStep.Inspect, ""), ("loading", FileStep.Open, ""), ("loading", FileStep.Read, ""),
        ("loading", FileStep.Close, ""),
        ("setting aside", FileStep.Inspect, ".damaged"), ("setting aside", FileStep.Rename, ""),
        ("saving", FileStep.Open, ".tmp"), ("saving", FileStep.Write, ".tmp"), ("saving", FileStep.Sync, ".tmp"),
        ("saving", FileStep.Close, ".tmp"), ("saving", FileStep.Rename, ".tmp"), ("saving", FileStep.SyncFolder, ".tmp"),
    ];

    /// <summary>
    /// For each record, each step and each way for it to fail: saves every record, then in a second run loads and saves them
    /// again with that one fault, and in a third checks what the files hold.
    /// </summary>
    private static int FailEachStep()
    {
        var (injected, lost) = (0, 0);
        List<string> ids;
        using (var scratch = new ScratchData())
        using (StartGame(scratch.Facts.DataPath)) ids = [.. Records().Select(record => record.Id)];
        var faults =
            from id in ids
            from place in Steps
            from failure in Enum.GetValues<FileFailure>()
            where failure != FileFailure.ShortRead || place.Step == FileStep.Read
            select (id, place, failure);
        foreach (var (id, (doing, step, suffix), failure) in faults)
        {
            var damaged = doing == "setting aside" ? id : null;
            var problems = RunWithFault(new FaultyFiles(step, failure, id + suffix), damaged);
            var fault = $"{failure} at {step} of '{id}{suffix}' while {doing}";
            foreach (var problem in problems) Console.Error.WriteLine($"{fault}: {problem}");
            (injected, lost) = (injected + 1, lost + problems.Count);
        }

        Console.WriteLine($"{injected} faults injected, {ids.Count} records each time: {lost} records lost");
        return lost == 0 ? 0 : 1;
    }

    /// <summary>Returns what went wrong; nothing when every record was left old, new, or set aside with a message.</summary>
    private static List<string> RunWithFault(FaultyFiles files, string? damaged)
    {
        using var data = new ScratchData();
        var folder = data.Facts.DataPath;
        using (StartGame(folder))
        {
            foreach (var record in Records()) record.Save(OldRound);
            PersistentData.Files.Drain();
        }

        var recordsFolder = Path.Combine(folder, "data");
        Dictionary<string, byte[]> before;
        List<string> problems = [];
        List<string> logged = [];
        using (var host = StartGame(folder))
        {
            // Loaded once as the game starts, before the fault can strike, and then loaded again.
            var records = Records();
            if (damaged is not null) File.WriteAllText(Path.Combine(recordsFolder, damaged), "{");
            before = Directory.GetFiles(recordsFolder).ToDictionary(path => Path.GetFileName(path)!, File.ReadAllBytes);
            PersistentData.UseFiles(files);
            foreach (var record in records) record.Reload();

            // As the game does: read, change, write.
            var rounds = records.ToDictionary(record => record.Id, record => record.Holds(OldRound) ? NewRound : FreshRound);
            foreach (var record in records) record.Save(rounds[record.Id]);
            PersistentData.Files.Drain();
            host.RunFor(0.5);

            var forgotten = records.Where(record => !record.Holds(rounds[record.Id]));
            problems.AddRange(forgotten.Select(record => $"'{record.Id}' lost its value"));
            if (Directory.GetFiles(recordsFolder, "*.tmp").Length > 0) problems.Add("a draft was left behind");
            logged.AddRange(host.Logged.Select(entry => entry.Message));
        }
        if (!files.HasStruck) problems.Add("the fault never happened");

        using (var host = StartGame(folder))
        {
            foreach (var record in Records().Where(record => !record.Holds(OldRound) && !record.Holds(NewRound)))
            {
                logged.AddRange(host.Logged.Select(entry => entry.Message));
                if (!WasSetAside(record, before[record.Id], recordsFolder, logged)) problems.Add($"'{record.Id}' is lost");
            }
        }
        return problems;
    }

    /// <summary>Whether a record started afresh because its old file is kept by another name, as a logged line says.</summary>
    private static bool WasSetAside(Stamped record, byte[] old, string folder, List<string> logged) =>
        (record.IsFresh() || record.Holds(FreshRound)) && Directory.GetFiles(folder, record.Id + ".damaged*").Any(aside =>
            File.ReadAllBytes(aside).SequenceEqual(old) &&
            logged.Any(line => line.Contains($"'{record.Id}'") && line.Contains($"kept as '{Path.GetFileName(aside)}'")));
}
