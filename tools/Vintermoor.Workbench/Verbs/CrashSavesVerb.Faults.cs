using Vintermoor.Testing.Files;

namespace Vintermoor.Workbench.Verbs;

public sealed partial class CrashSavesVerb
{
    private const int OldRound = 1;
    private const int NewRound = 2;

    /// <summary>What a run saves of a record that it found absent: a file it did not read must not be replaced by it.</summary>
    private const int FreshRound = 3;

    private const string Folder = "data";

    /// <summary>What a crash while writing a draft might leave.</summary>
    private const string CrashDraft = "{\"messages\":[{\"con";

    /// <summary>
    /// The steps that reading, writing, setting aside and clearing a record take, and the file that each is taken on; none
    /// for a step on the folder, which strikes the first record to be saved. A draft left by an earlier crash is removed first.
    /// </summary>
    private static readonly (string Doing, FileStep Step, string? Suffix)[] Steps =
    [
        ("loading", FileStep.Inspect, ""), ("loading", FileStep.Open, ""), ("loading", FileStep.Read, ""),
        ("loading", FileStep.Close, ""),
        ("setting aside", FileStep.Inspect, ".damaged"), ("setting aside", FileStep.Rename, ""),
        ("saving", FileStep.CreateFolder, null), ("saving", FileStep.Inspect, ".tmp"), ("saving", FileStep.Delete, ".tmp"),
        ("saving", FileStep.Open, ".tmp"), ("saving", FileStep.Write, ".tmp"), ("saving", FileStep.Sync, ".tmp"),
        ("saving", FileStep.Close, ".tmp"), ("saving", FileStep.Rename, ".tmp"), ("saving", FileStep.SyncFolder, null),
        ("clearing", FileStep.Delete, ""),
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
            where place.Suffix is not null || id == ids[0]
            from failure in Enum.GetValues<FileFailure>()
            where (failure != FileFailure.ShortRead || place.Step == FileStep.Read) &&
                (failure != FileFailure.HalfWritten || place.Step == FileStep.Write)
            select (id, place, failure);
        foreach (var (id, (doing, step, suffix), failure) in faults)
        {
            var name = suffix is null ? Folder : id + suffix;
            var problems = RunWithFault(new FaultyFiles().Fail(step, name, failure), doing, id);
            var fault = $"{failure} at {step} of '{name}' while {doing}";
            foreach (var problem in problems) Console.Error.WriteLine($"{fault}: {problem}");
            (injected, lost) = (injected + 1, lost + problems.Count);
        }

        Console.WriteLine($"{injected} faults injected, {ids.Count} records each time: {lost} records lost");
        return lost == 0 ? 0 : 1;
    }

    /// <summary>
    /// Returns what went wrong; nothing when every record was left old, new (or fresh, when cleared), or set aside with a message.
    /// </summary>
    private static List<string> RunWithFault(FaultyFiles files, string doing, string id)
    {
        var (damaged, staleDraft) = (doing == "setting aside" ? id : null, doing == "saving" ? id + ".tmp" : null);
        using var data = new ScratchData();
        var folder = data.Facts.DataPath;
        using (StartGame(folder))
        {
            foreach (var record in Records()) record.Save(OldRound);
            PersistentData.Files.Drain();
        }

        var recordsFolder = Path.Combine(folder, Folder);
        Dictionary<string, byte[]> before;
        List<string> problems = [];
        List<string> logged = [];
        using (var host = StartGame(folder))
        {
            // Loaded once as the game starts, before the fault can strike, and then loaded again.
            var records = Records();
            if (damaged is not null) File.WriteAllText(Path.Combine(recordsFolder, damaged), "{");
            before = Directory.GetFiles(recordsFolder).Where(path => Path.GetFileName(path) != DataFolderLock.FileName)
                .ToDictionary(path => Path.GetFileName(path)!, File.ReadAllBytes);
            if (staleDraft is not null) File.WriteAllText(Path.Combine(recordsFolder, staleDraft), CrashDraft);
            PersistentData.UseFiles(files);
            foreach (var record in records) record.Reload();

            // As the game does: read, change, write; or start afresh.
            var rounds = records.ToDictionary(record => record.Id, record => record.Holds(OldRound) ? NewRound : FreshRound);
            foreach (var record in records)
            {
                if (doing == "clearing") record.Clear();
                else record.Save(rounds[record.Id]);
            }
            PersistentData.Files.Drain();
            host.RunFor(0.5);

            var forgotten = doing == "clearing"
                ? records.Where(record => !record.IsFresh() && !record.Holds(OldRound))
                : records.Where(record => !record.Holds(rounds[record.Id]));
            problems.AddRange(forgotten.Select(record => $"'{record.Id}' lost its value"));

            // The crash's draft may stay, as it was, until a save gets as far as removing it.
            var drafts = Directory.GetFiles(recordsFolder, "*.tmp*");
            if (drafts.Any(draft => Path.GetFileName(draft) != staleDraft || File.ReadAllText(draft) != CrashDraft))
                problems.Add("a draft was left behind");
            logged.AddRange(host.Logged.Select(entry => entry.Message));
        }
        if (!files.HasStruck) problems.Add("the fault never happened");

        using (var host = StartGame(folder))
        {
            var unsaved = Records().Where(record => !record.Holds(OldRound) && !record.Holds(NewRound));
            foreach (var record in unsaved.Where(record => doing != "clearing" || !record.IsFresh()))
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
