using Microsoft.Win32.SafeHandles;

namespace Vintermoor.Game.App;

/// <summary>Changes files in the background, one change at a time and in the order asked for. Called on the main thread.</summary>
/// <param name="mayChange">Asked before each change; a change that it refuses is dropped, and must say why itself.</param>
public sealed class FileQueue(Func<bool>? mayChange = null)
{
    private const string DraftSuffix = ".tmp";

    /// <summary>How many names a draft tries before the save fails.</summary>
    private const int DraftNames = 8;

    private Task last = Task.CompletedTask;

    /// <inheritdoc cref="WriteAtomically(IFileSystem, string, ReadOnlySpan{byte})"/>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> content) =>
        WriteAtomically(SystemFiles.Instance, path, content);

    /// <summary>
    /// Replaces a file so that a crash or a power cut at any moment leaves either the old content or the new. A write that
    /// fails leaves the old file and no draft, and throws. Once the new file has its name, a failure to make that name
    /// last is logged and not thrown: the file is saved.
    /// </summary>
    public static void WriteAtomically(IFileSystem files, string path, ReadOnlySpan<byte> content)
    {
        var folder = Path.GetDirectoryName(path)!;
        files.CreateFolder(folder);
        string? draft = null;
        SafeFileHandle? file = null;
        try
        {
            draft = FreeDraftName(files, path);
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
            if (draft is not null) RemoveDraft(files, draft);
            throw;
        }
        SyncFolder(files, folder, path);
    }

    /// <summary>Queues a change. One that fails is logged and holds up no other.</summary>
    /// <param name="purpose">Completes the sentence "Could not …".</param>
    public void Enqueue(string purpose, Action change) => last = last.ContinueWith(
        _ =>
        {
            if (mayChange?.Invoke() != false) Run(purpose, change);
        },
        TaskScheduler.Default);

    /// <summary>
    /// Makes a change at once, on the calling thread, after every change queued so far, and throws what it throws. Returns
    /// false, having made none, when it is refused.
    /// </summary>
    public bool MakeNow(Action change)
    {
        Drain();
        if (mayChange?.Invoke() == false) return false;
        change();
        return true;
    }

    public void DeleteFolder(string path) => Enqueue($"delete {path}", () =>
    {
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
    });

    /// <summary>Returns when every change queued so far has been made.</summary>
    public void Drain() => last.Wait();

    /// <summary>
    /// The first of the draft's names (NAME.tmp, then NAME.tmp.1 and on) that is free or can be freed, so that something
    /// that will not go from one name, such as a folder, holds up no save. Whatever has the name goes unopened: a link
    /// could lead anywhere, a pipe would never let go.
    /// </summary>
    private static string FreeDraftName(IFileSystem files, string path)
    {
        for (var number = 0; ; number++)
        {
            var draft = number == 0 ? path + DraftSuffix : $"{path}{DraftSuffix}.{number}";
            try
            {
                if (files.Inspect(draft) is not null) files.Delete(draft);
                return draft;
            }
            catch (Exception exception) when (number < DraftNames - 1 && exception is IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    private static void SyncFolder(IFileSystem files, string folder, string path)
    {
        try
        {
            files.SyncFolder(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning(
                $"The file {path} is saved, but the system could not confirm that it has reached the disk " +
                $"({exception.Message}): a power cut now could bring back the one before.");
        }
    }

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
