using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Vintermoor.Game.App;

/// <summary>
/// Keeps a second copy of the game off the saves that a first one is using. The lock is the system's own, on a file beside
/// the data folder (which a full reset deletes), so it ends with the process however that ends and is never left stale.
/// A copy that cannot take it does not start, and one whose lock file is removed or replaced while it runs saves no more.
/// </summary>
public static class DataFolderLock
{
    public const string FileName = "data.lock";

    private static readonly System.Threading.Lock Gate = new();
    private static SafeFileHandle? held;
    private static string? heldFolder;
    private static bool isLost;

    /// <summary>Takes the lock on the saves below a folder, unless this process holds it already.</summary>
    /// <param name="lockAlone">
    /// Takes the system's lock on the open lock file, returning 0 or the system's number for why not:
    /// <see cref="SystemFiles.LockAlone"/> unless a test gives a refusal of its own.
    /// </param>
    /// <exception cref="DataFolderInUseException">Another process holds it.</exception>
    /// <exception cref="DataFolderLockException">It cannot be taken for another reason, so no copy could be kept off.</exception>
    public static void Claim(string folder, Func<SafeFileHandle, int>? lockAlone = null)
    {
        lock (Gate)
        {
            if (held is not null && heldFolder == folder) return;
            Release();
            var path = Path.Combine(folder, FileName);
            try
            {
                Directory.CreateDirectory(folder);
                held = SystemFiles.Instance.Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite);
                if ((lockAlone ?? SystemFiles.LockAlone)(held) is var error && error == WouldBlock) throw new DataFolderInUseException(folder);
                if (error != 0) throw new IOException($"{Marshal.GetPInvokeErrorMessage(error)}: '{path}'", error);

                // A system that cannot tell which file is locked could not tell later that it is still the one at that name.
                _ = DiskFile.IdentityOf(held);
                (heldFolder, isLost) = (folder, false);
            }
            catch (DataFolderLockException)
            {
                Release();
                throw;
            }
            catch (IOException exception) when (IsHeldElsewhere(exception))
            {
                Release();
                throw new DataFolderInUseException(folder);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Saving without it could have two copies write the same records, each undoing what the other saved.
                Release();
                throw new DataFolderLockException(
                    $"Vintermoor cannot lock its saves in {folder} ({exception.Message}), so it quits rather than let another copy write them too.",
                    exception);
            }
        }
    }

    /// <summary>
    /// Whether this process may change the saves: it holds the lock, and the file of that name is still the one it locked. A
    /// lock file that was removed, or a folder moved away, would let another copy take a lock of its own; from the first
    /// time that is seen, which is logged, nothing more is changed in this run. Safe to call from any thread.
    /// </summary>
    public static bool StillHolds()
    {
        lock (Gate)
        {
            if (held is null || isLost) return false;
            var path = Path.Combine(heldFolder!, FileName);
            try
            {
                if (DiskFile.IdentityOf(path) is { } found && found == DiskFile.IdentityOf(held)) return true;
            }
            catch (IOException)
            {
                // Then it cannot be told either way, which is as bad.
            }

            isLost = true;
            Log.Error(
                $"The lock on the saves, {path}, was removed or replaced while the game ran, so another copy may be using them; nothing more is saved until the game starts again.");
            return false;
        }
    }

    public static void Release()
    {
        lock (Gate)
        {
            held?.Dispose();
            (held, heldFolder, isLost) = (null, null, false);
        }
    }

    // The system's number for "would block", the one refusal that means another process holds the lock.
    private static int WouldBlock => OperatingSystem.IsMacOS() ? 35 : 11;

    // The runtime's own lock, as a file opens, reports that as a "would block", and Windows as a sharing or lock violation.
    private static bool IsHeldElsewhere(IOException exception) =>
        exception.HResult == WouldBlock || exception.HResult is unchecked((int)0x80070020) or unchecked((int)0x80070021);
}

/// <summary>The saves cannot be locked, so this copy does not start: it could not keep another off them.</summary>
public class DataFolderLockException(string message, Exception? inner = null) : IOException(message, inner);

/// <summary>Another copy of the game is running on the same saves.</summary>
public sealed class DataFolderInUseException(string folder) : DataFolderLockException(
    $"Vintermoor is already running with the saves in {folder}, so this second copy quits rather than overwrite them.");
