namespace Vintermoor.Game.App;

/// <summary>The store behind the save records.</summary>
public static class PersistentData
{
    private const int LoggedLength = 100;

    private static readonly AppLogger Logger = new("PersistentData");

    public static IDataBackend backend { get; private set; } = null!;

    public static string persistentUserDataPath => Path.Combine(AppInfo.Facts.DataPath, DataFolderLock.RecordsFolder);

    /// <summary>
    /// Every change below the data folder goes through this one queue, so none overtakes another, and only while this copy
    /// of the game still holds the lock on the saves.
    /// </summary>
    public static FileQueue Files { get; } = new(DataFolderLock.StillHolds);

    /// <exception cref="DataFolderLockException">Another copy of the game is using the saves, or they cannot be locked.</exception>
    [StartupHook]
    public static void Init()
    {
        DataFolderLock.Claim(AppInfo.Facts.DataPath);
        AppInfo.Ended += Files.Drain;
        AppInfo.Ended += DataFolderLock.Release;
        UseFiles(SystemFiles.Instance);
        Logger.Log($"Using backend: {backend.GetType().Name}");
    }

    /// <summary>Goes on with the records' files reached through other operations; for a tool that makes them fail.</summary>
    public static void UseFiles(IFileSystem files)
    {
        Files.Drain();
        backend = new FileDataBackend(persistentUserDataPath, Files, files);
    }

    public static void SaveString(string id, string data)
    {
        Logger.Log($"Save '{id}' ({AppLogger.Quote(data, LoggedLength)})", AppLogger.LogLevel.Verbose);
        backend.Save(id, data);
    }

    public static string? LoadString(string id)
    {
        Logger.Log($"Load '{id}' ", AppLogger.LogLevel.Verbose);
        return backend.Load(id);
    }

    public static void Delete(string id)
    {
        Logger.Log($"Delete '{id}' ", AppLogger.LogLevel.Verbose);
        backend.Delete(id);
    }

    public static void Flush()
    {
        Logger.Log("Flush", AppLogger.LogLevel.Verbose);
        backend.Flush();
    }

    /// <summary>Deletes the whole data folder, previews included.</summary>
    public static void Clear()
    {
        Logger.Log("Clear");
        backend.Clear();
    }
}
