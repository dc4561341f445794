using Microsoft.Win32.SafeHandles;

namespace Vintermoor.Game.App;

/// <summary>Changes files in the background, one change at a time and in the order asked for. Called on the main thread.</summary>
/// <param name="mayChange">Asked before each change; a change that it refuses is dropped, and must say why itself.</param>
public sealed class FileQueue(Func<bool>? mayChange = null)
{
    private Task last = Task.CompletedTask;

    /// <inheritdoc cref="WriteAtomically(IFileSystem, string, ReadOnlySpan{byte})"/>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> content) =>
        WriteAtomically(SystemFiles.Instance, path, content);

    /// <summary>
    /// Replaces a file so that a crash or a power cut at any moment leaves either the old content or the new. A write that
    /// fails leaves the old file and no draft, and throws.
    /// </summary>
    public static void WriteAtomically(IFileSystem files, string path, ReadOnlySpan<byte> content)
    {
        var folder = Path.GetDirectoryName(path)!;
        files.CreateFolder(folder);
        var draft = path + ".tmp";
        SafeFileHandle? file = null;
        try
        {
            // Whatever has the draft's name goes first, unopened: a link could lead anywhere, a pipe would never let go.
            files.Delete(draft);
            file = files.Open(draft, FileMode.CreateNew, FileAccess.Write);
            files.Write(file, content, offset: 0);
            files.Sync(file);
            files.Close(file);
            files.Rename(draft, path, overwrite: true);
        }
        catch
        {
            // A close that reports a late failure has still let the file go; releasing it again does nothing.
            file?.Dispose();
            RemoveDraft(files, draft);
            throw;
        }
        files.SyncFolder(folder);
    }

    /// <summary>Queues a change. One that fails is logged and holds up no other.</summary>
    /// <param name="purpose">Completes the sentence "Could not …".</param>
    public void Enqueue(string purpose, Action change) => last = last.ContinueWith(
        _ =>
        {
            if (mayChange?.Invoke() != false) Run(purpose, change);
        },
        TaskScheduler.Default);

    public void DeleteFolder(string path) => Enqueue($"delete {path}", () =>
    {
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
    });

    /// <summary>Returns when every change queued so far has been made.</summary>
    public void Drain() => last.Wait();

    private static void RemoveDraft(IFileSystem files, string draft)
    {
        try
        {
            files.Delete(draft);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not remove the draft {draft}: {exception.Message}");
        }
    }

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
