using System.Text;

namespace Vintermoor.Game.App;

/// <summary>Keeps each text in a file named by its id.</summary>
public sealed class FileDataBackend(string basePath, FileQueue queue) : IDataBackend
{
    public string basePath { get; } = basePath;

    public string GetPath(string id) => Path.Combine(basePath, id);

    public void Save(string id, string data) =>
        queue.Enqueue($"save {GetPath(id)}", () => FileQueue.WriteAtomically(GetPath(id), Encoding.UTF8.GetBytes(data)));

    public string? Load(string id)
    {
        queue.Drain();
        var path = GetPath(id);
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read {path}: {exception.Message}");
            return null;
        }
    }

    public void Delete(string id) => queue.Enqueue($"delete {GetPath(id)}", () =>
    {
        if (File.Exists(GetPath(id))) File.Delete(GetPath(id));
    });

    /// <summary>Nothing to do: every write reaches the disk by itself, and the queue is drained on quitting.</summary>
    public void Flush() { }

    public void Clear() => queue.DeleteFolder(basePath);

    public void Rename(string id, string newId) =>
        queue.Enqueue($"rename {GetPath(id)}", () => File.Move(GetPath(id), GetPath(newId), overwrite: true));
}
