using Microsoft.Win32.SafeHandles;

namespace Vintermoor.Game.Tests.App;

/// <summary>The machine's files, but a step on a file can be made to fail; and every step on a record is noted.</summary>
internal sealed class FailingFiles : IFileSystem
{
    private readonly Dictionary<SafeFileHandle, string> names = [];
    private readonly List<(string Step, string Name, bool Always)> faults = [];

    /// <summary>"step name", in the order of the steps taken.</summary>
    public List<string> Taken { get; } = [];

    /// <summary>Makes a step (a method's name) fail on a file (a name in the data folder), once or every time.</summary>
    public FailingFiles Fail(string step, string name, bool always = false)
    {
        faults.Add((step, name, always));
        return this;
    }

    public FileEntry? Inspect(string path) => Take(nameof(Inspect), path, () => SystemFiles.Instance.Inspect(path));

    public SafeFileHandle Open(string path, FileMode mode, FileAccess access) => Take(nameof(Open), path, () =>
    {
        var file = SystemFiles.Instance.Open(path, mode, access);
        names[file] = path;
        return file;
    });

    public int Read(SafeFileHandle file, Span<byte> into, long offset)
    {
        Take(nameof(Read), names[file], () => 0);
        return SystemFiles.Instance.Read(file, into, offset);
    }

    public void Write(SafeFileHandle file, ReadOnlySpan<byte> data, long offset)
    {
        Take(nameof(Write), names[file], () => 0);
        SystemFiles.Instance.Write(file, data, offset);
    }

    public void Sync(SafeFileHandle file) => Take(nameof(Sync), names[file], () => 0);

    public void Close(SafeFileHandle file)
    {
        file.Dispose();
        Take(nameof(Close), names[file], () => 0);
    }

    public void Rename(string path, string newPath, bool overwrite) =>
        Take(nameof(Rename), path, () => { SystemFiles.Instance.Rename(path, newPath, overwrite); return 0; });

    public void Delete(string path) => Take(nameof(Delete), path, () => { SystemFiles.Instance.Delete(path); return 0; });

    public void CreateFolder(string path) => SystemFiles.Instance.CreateFolder(path);

    public void SyncFolder(string path) => Take(nameof(SyncFolder), path, () => 0);

    private T Take<T>(string step, string path, Func<T> act)
    {
        var name = Path.GetFileName(path);
        Taken.Add($"{step} {name}");
        var index = faults.FindIndex(fault => fault.Step == step && fault.Name == name);
        if (index < 0) return act();

        if (!faults[index].Always) faults.RemoveAt(index);
        throw new IOException($"Input/output error: '{path}'", 5);
    }
}
