using Microsoft.Win32.SafeHandles;

namespace Vintermoor.Testing.Files;

/// <summary>One step of reading or writing files: a method of <see cref="IFileSystem"/>.</summary>
public enum FileStep { Inspect, Open, Read, Write, Sync, Close, Rename, Delete, CreateFolder, SyncFolder }

/// <summary>
/// How a step fails: as on a full disk, a failing disk or a refusal; by reading less than there is; or by writing half of
/// what it was given before the disk is full.
/// </summary>
public enum FileFailure { NoSpace, InputOutput, NoPermission, ShortRead, HalfWritten }

/// <summary>
/// The machine's files, but chosen steps fail on chosen names, once or every time; and every step taken is noted. A name is
/// that of the file the step is taken on, or of the folder for a step on a folder.
/// </summary>
public sealed class FaultyFiles : IFileSystem
{
    private readonly Dictionary<SafeFileHandle, string> names = [];
    private readonly HashSet<SafeFileHandle> cutShort = [];
    private readonly List<Fault> faults = [];

    /// <summary>"Step name", in the order of the steps taken.</summary>
    public List<string> Taken { get; } = [];

    /// <summary>Whether a fault has happened.</summary>
    public bool HasStruck { get; private set; }

    /// <summary>Makes a step fail on a name, the first time that it is taken there or every time.</summary>
    public FaultyFiles Fail(FileStep step, string name, FileFailure failure = FileFailure.InputOutput, bool always = false)
    {
        faults.Add(new(step, name, failure, always));
        return this;
    }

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
        var fault = Due(FileStep.Read, names[file]);
        if (fault is not { Failure: FileFailure.ShortRead }) Strike(fault, names[file]);

        var read = SystemFiles.Instance.Read(file, into, offset);
        if (fault is null || read < 2) return read;
        Spend(fault);
        cutShort.Add(file);
        return read / 2;
    }

    public void Write(SafeFileHandle file, ReadOnlySpan<byte> data, long offset)
    {
        var fault = Due(FileStep.Write, names[file]);
        if (fault is { Failure: FileFailure.HalfWritten })
        {
            SystemFiles.Instance.Write(file, data[..(data.Length / 2)], offset);
            Spend(fault);
            throw Failure(FileFailure.NoSpace, names[file]);
        }

        Strike(fault, names[file]);
        SystemFiles.Instance.Write(file, data, offset);
    }

    public void Sync(SafeFileHandle file)
    {
        Strike(FileStep.Sync, names[file]);
        SystemFiles.Instance.Sync(file);
    }

    // As a close that reports a late failure: the file is let go all the same.
    public void Close(SafeFileHandle file)
    {
        SystemFiles.Instance.Close(file);
        Strike(FileStep.Close, names[file]);
    }

    public void Rename(string path, string newPath, bool overwrite)
    {
        Strike(FileStep.Rename, path);
        SystemFiles.Instance.Rename(path, newPath, overwrite);
    }

    public void Delete(string path)
    {
        Strike(FileStep.Delete, path);
        SystemFiles.Instance.Delete(path);
    }

    public void CreateFolder(string path)
    {
        Strike(FileStep.CreateFolder, path);
        SystemFiles.Instance.CreateFolder(path);
    }

    public void SyncFolder(string path)
    {
        Strike(FileStep.SyncFolder, path);
        SystemFiles.Instance.SyncFolder(path);
    }

    /// <summary>Notes a step, and finds the fault that is to strike it.</summary>
    private Fault? Due(FileStep step, string path)
    {
        var name = Path.GetFileName(Path.TrimEndingDirectorySeparator(path));
        Taken.Add($"{step} {name}");
        return faults.Find(fault => fault.Step == step && fault.Name == name);
    }

    private void Strike(FileStep step, string path) => Strike(Due(step, path), path);

    private void Strike(Fault? fault, string path)
    {
        if (fault is null) return;
        Spend(fault);
        throw Failure(fault.Failure, path);
    }

    private void Spend(Fault fault)
    {
        HasStruck = true;
        if (!fault.Always) faults.Remove(fault);
    }

    private static Exception Failure(FileFailure failure, string path) => failure switch
    {
        FileFailure.NoSpace => new IOException($"No space left on device: '{path}'", 28),
        FileFailure.NoPermission => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
        _ => new IOException($"Input/output error: '{path}'", 5),
    };

    private sealed class Fault(FileStep step, string name, FileFailure failure, bool always)
    {
        public FileStep Step => step;
        public string Name => name;
        public FileFailure Failure => failure;
        public bool Always => always;
    }
}
