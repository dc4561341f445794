namespace Vintermoor.Game.App;

/// <summary>
/// Keeps a second copy of the game off the saves that a first one is using. The lock is the system's own, on a file beside
/// the data folder (which a full reset deletes), so it ends with the process however that ends and is never left stale.
/// </summary>
public static class DataFolderLock
{
    public const string FileName = "data.lock";

    private static FileStream? held;
    private static string? heldFolder;

    /// <summary>Takes the lock on the saves below a folder, unless this process holds it already.</summary>
    /// <exception cref="DataFolderInUseException">Another process holds it.</exception>
    public static void Claim(string folder)
    {
        if (held is not null && heldFolder == folder) return;
        Release();
        try
        {
            Directory.CreateDirectory(folder);
            held = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            heldFolder = folder;
        }
        catch (IOException exception) when (IsHeldElsewhere(exception))
        {
            throw new DataFolderInUseException(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Then nothing can be saved either, which the saves report for themselves; play goes on from memory.
            Log.Warning($"Could not lock the saves in {folder}: {exception.Message}");
        }
    }

    public static void Release()
    {
        held?.Dispose();
        (held, heldFolder) = (null, null);
    }

    // Linux and macOS report the lock as "would block", Windows as a sharing or lock violation.
    private static bool IsHeldElsewhere(IOException exception) =>
        exception.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);
}

/// <summary>Another copy of the game is running on the same saves.</summary>
public sealed class DataFolderInUseException(string folder) : IOException(
    $"Vintermoor is already running with the saves in {folder}, so this second copy quits rather than overwrite them.");
