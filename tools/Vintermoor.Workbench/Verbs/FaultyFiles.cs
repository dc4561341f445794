using Microsoft.Win32.SafeHandles;

namespace Vintermoor.Workbench.Verbs;

/// <summary>One step of reading or writing a file.</summary>
public enum FileStep { Inspect, Open, Read, Write, Sync, Close, Rename, SyncFolder }

/// <summary>How a step fails: as on a full disk, a failing disk or a refusal, or by reading less than there is.</summary>
public enum FileFailure { NoSpace, InputOutput, NoPermission, ShortRead }

/// <summary>
/// The machine's files, but the first time that a step is taken on one file it fails. A failed folder sync is the one that
/// follows the rename of that file.
/// </summary>
public sealed class FaultyFiles(FileStep step, FileFailure failure, string fileName) : IFileSystem
{
    private readonly Dictionary<SafeFileHandle, string> names = [];
    private readonly HashSet<SafeFileHandle> cutShort = [];
    private bool justRenamed;

    /// <summary>Whether the fault has happened.</summary>
    public bool HasStruck { get; private set; }

    public FileEntry? Inspect(string path)
    {
        Strike(FileStep.Inspect, path);
        return SystemFiles.Instance.Inspect(path);
    }

    public SafeFileHandle Open(string path, FileMode mode, FileAccess access)
    {
        Strike(FileStep.Open, path);
        var file = SystemFiles.Instance.Open(path, mode, access);
        names[file] = path;
        return file;
    }

    public int Read(SafeFileHandle file, Span<byte> into, long offset)
    {
        if (cutShort.Contains(file)) return 0;
        if (failure != FileFailure.ShortRead)
        {
            Strike(FileStep.Read, names[file]);
            return SystemFiles.Instance.Read(file, into, offset);
        }

        var read = SystemFiles.Instance.Read(file, into, offset);
        if (!IsDue(FileStep.Read, names[file]) || read < 2) return read;
        HasStruck = true;
        cutShort.Add(file);
        return read / 2;
    }

    public void Write(SafeFileHandle file, ReadOnlySpan<byte> data, long offset)
    {
        Strike(FileStep.Write, names[file]);
        SystemFiles.Instance.Write(file, data, offset);
    }

    public void Sync(SafeFileHandle file)
    {
        Strike(FileStep.Sync, names[file]);
        SystemFiles.Instance.Sync(file);
    }

    public void Close(SafeFileHandle file)
    {
        SystemFiles.Instance.Close(file);
        Strike(FileStep.Close, names[file]);
    }

    public void Rename(string path, string newPath, bool overwrite)
    {
        Strike(FileStep.Rename, path);
        SystemFiles.Instance.Rename(path, newPath, overwrite);
        justRenamed = Path.GetFileName(path) == fileName;
    }

    public void Delete(string path) => SystemFiles.Instance.Delete(path);

    public void CreateFolder(string path) => SystemFiles.Instance.CreateFolder(path);

    public void SyncFolder(string path)
    {
        if (justRenamed && step == FileStep.SyncFolder && !HasStruck) Throw(path);
        justRenamed = false;
        SystemFiles.Instance.SyncFolder(path);
    }

    private bool IsDue(FileStep taken, string path) => !HasStruck && taken == step && Path.GetFileName(path) == fileName;

    private void Strike(FileStep taken, string path)
    {
        if (IsDue(taken, path)) Throw(path);
    }

    private void Throw(string path)
    {
        HasStruck = true;
        throw failure switch
        {
            FileFailure.NoSpace => new IOException($"No space left on device : '{path}'", 28),
            FileFailure.NoPermission => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
            _ => new IOException($"Input/output error : '{path}'", 5),
        };
    }
}
