using System.Text;

namespace Vintermoor.Game.App;

/// <summary>Keeps each text in a file named by its id, and never replaces a file that it could not read.</summary>
public sealed class FileDataBackend(string basePath, FileQueue queue, IFileSystem files) : IDataBackend
{
    /// <summary>The longest file that is read, in bytes: many times the longest play-through's chat.</summary>
    public const long MaxFileLength = 16 << 20;

    private const string AsideSuffix = ".damaged";

    private static readonly AppLogger Logger = new("PersistentData");

    /// <summary>Ids whose file could neither be read nor set aside; touched on the main thread only.</summary>
    private readonly HashSet<string> leftAlone = [];

    public string basePath { get; } = basePath;

    public string GetPath(string id) => Path.Combine(basePath, id);

    public void Save(string id, string data)
    {
        if (leftAlone.Contains(id))
        {
            Logger.Log($"Not saving '{id}', whose file could not be read");
            return;
        }
        var bytes = Encoding.UTF8.GetBytes(data);
        queue.Enqueue($"save {GetPath(id)}", () => FileQueue.WriteAtomically(files, GetPath(id), bytes));
    }

    public string? Load(string id)
    {
        queue.Drain();
        var path = GetPath(id);
        try
        {
            return files.Inspect(path) switch
            {
                null => null,
                { Kind: not FileKind.Regular } entry => Refuse(id, $"is not a regular file but {Describe(entry.Kind)}"),
                { Length: > MaxFileLength } => Refuse(id, $"is larger than {MaxFileLength >> 20} MB"),
                { Length: var length } => ReadText(id, path, length),
            };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A read that fails may well succeed next time, so the file keeps its name, and nothing is written over it.
            return LeaveAlone(id, $"cannot be read ({exception.Message})");
        }
    }

    public void Delete(string id)
    {
        if (leftAlone.Contains(id)) return;
        queue.Enqueue($"delete {GetPath(id)}", () => files.Delete(GetPath(id)));
    }

    /// <summary>Nothing to do: every write reaches the disk by itself, and the queue is drained on quitting.</summary>
    public void Flush() { }

    /// <summary>
    /// Deletes all that the folder holds, also the files that could not be read: the player has asked for everything to go.
    /// The lock stays, with which this copy keeps others off the folder.
    /// </summary>
    public void Clear()
    {
        leftAlone.Clear();
        queue.Enqueue($"delete the records in {basePath}", () =>
        {
            if (!Directory.Exists(basePath)) return;
            foreach (var path in Directory.GetFileSystemEntries(basePath))
            {
                if (Path.GetFileName(path) == DataFolderLock.FileName) continue;
                if (files.Inspect(path) is { Kind: FileKind.Folder }) Directory.Delete(path, recursive: true);
                else files.Delete(path);
            }
        });
    }

    public void SetAside(string id, string reason)
    {
        queue.Drain();
        try
        {
            var aside = FreeAsideName(id);
            // Refused, the file may well be another copy's; this one saves nothing more in this run, and says why.
            if (!queue.MakeNow(() => files.Rename(GetPath(id), GetPath(aside), overwrite: false))) return;
            Log.Warning($"The record '{id}' {reason}; it is kept as '{aside}' and starts afresh.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            LeaveAlone(id, $"{reason} and cannot be set aside ({exception.Message})");
        }
    }

    private static string Describe(FileKind kind) => kind switch
    {
        FileKind.Folder => "a folder",
        FileKind.Link => "a link",
        _ => "a device, pipe or socket",
    };

    private string? LeaveAlone(string id, string reason)
    {
        leftAlone.Add(id);
        Log.Error($"The record '{id}' {reason}; it is left as it is, and not saved until the game starts again.");
        return null;
    }

    private string? Refuse(string id, string reason)
    {
        SetAside(id, reason);
        return null;
    }

    private string FreeAsideName(string id)
    {
        for (var number = 0; ; number++)
        {
            var name = number == 0 ? id + AsideSuffix : $"{id}{AsideSuffix}.{number}";
            if (files.Inspect(GetPath(name)) is null) return name;
        }
    }

    /// <exception cref="IOException">The file did not hold as many bytes as it said, or changed while it was read.</exception>
    private string ReadText(string id, string path, long length)
    {
        var bytes = new byte[length + 1];
        var file = files.Open(path, FileMode.Open, FileAccess.Read);
        var count = 0;
        try
        {
            for (int read; count < bytes.Length && (read = files.Read(file, bytes.AsSpan(count), count)) > 0;) count += read;
        }
        catch
        {
            file.Dispose();
            throw;
        }
        files.Close(file);
        if (count != length) throw new IOException($"{count} bytes came of its {length}");
        leftAlone.Remove(id);

        // As a plain text read would: a byte-order mark says how it is encoded, and a stray byte becomes a replacement character.
        using var reader = new StreamReader(new MemoryStream(bytes, 0, count), Encoding.UTF8, true);
        return reader.ReadToEnd();
    }
}
