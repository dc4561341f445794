namespace Vintermoor.Game.App;

/// <summary>Changes files in the background, one change at a time and in the order asked for. Called on the main thread.</summary>
public sealed class FileQueue
{
    private Task last = Task.CompletedTask;

    /// <summary>Replaces a file so that a crash at any moment leaves either the old content or the new.</summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var draft = path + ".tmp";
        using (var file = File.OpenHandle(draft, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            RandomAccess.Write(file, content, fileOffset: 0);
            RandomAccess.FlushToDisk(file);
        }
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Queues a change. One that fails is logged and holds up no other.</summary>
    /// <param name="purpose">Completes the sentence "Could not …".</param>
    public void Enqueue(string purpose, Action change) => last = last.ContinueWith(_ => Run(purpose, change), TaskScheduler.Default);

    public void DeleteFolder(string path) => Enqueue($"delete {path}", () =>
    {
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
    });

    /// <summary>Returns when every change queued so far has been made.</summary>
    public void Drain() => last.Wait();

    private static void Run(string purpose, Action change)
    {
        try
        {
            change();
        }
        catch (Exception exception)
        {
            Log.Error($"Could not {purpose}: {exception.Message}");
        }
    }
}
