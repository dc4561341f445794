using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Vintermoor.Game.App;

/// <summary>
/// Keeps a second copy of the game off the saves that a first one is using. The lock is the system's own, on a file beside
/// the data folder (which a full reset deletes), so it ends with the process however that ends and is never left stale.
/// A copy that cannot take it does not start, and one whose lock file is removed or replaced while it runs saves no more.
/// </summary>
public static partial class DataFolderLock
{
    public const string FileName = "data.lock";

    private static readonly System.Threading.Lock Gate = new();
    private static FileStream? held;
    private static string? heldFolder;
    private static bool isLost;

    /// <summary>Takes the lock on the saves below a folder, unless this process holds it already.</summary>
    /// <exception cref="DataFolderInUseException">Another process holds it.</exception>
    /// <exception cref="DataFolderLockException">It cannot be taken for another reason, so no copy could be kept off.</exception>
    public static void Claim(string folder)
    {
        lock (Gate)
        {
            if (held is not null && heldFolder == folder) return;
            Release();
            try
            {
                Directory.CreateDirectory(folder);
                held = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                // A system that cannot tell which file is locked could not tell later that it is still the one at that name.
                _ = FileIdentity.Of(held.SafeFileHandle);
                (heldFolder, isLost) = (folder, false);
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
                if (FileIdentity.Of(path) is { } found && found == FileIdentity.Of(held.SafeFileHandle)) return true;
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

    // Linux and macOS report the lock as "would block", Windows as a sharing or lock violation.
    private static bool IsHeldElsewhere(IOException exception) =>
        exception.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    /// <summary>
    /// Which file a name or a handle leads to: its device and number. Windows lets no one remove or move a file that is open
    /// without sharing its deletion, nor the folders above it, so there every file reads as the same one.
    /// </summary>
    private readonly partial record struct FileIdentity(ulong Device, ulong Number)
    {
        // The kernel's statx record: the number at byte 32, the device's major and minor at 136 and 140.
        private const int RecordLength = 256;
        private const int CurrentFolder = -100;
        private const int ByHandle = 0x1000;
        private const uint WantNumber = 0x100;

        // On arm64 macOS the stat record starts with the device, 4 bytes, and has the number at byte 8.
        private const int MacRecordLength = 256;

        /// <summary>Null when nothing has the name.</summary>
        public static FileIdentity? Of(string path)
        {
            var record = new byte[RecordLength];
            if (OperatingSystem.IsLinux()) return StatX(CurrentFolder, path, 0, WantNumber, record) == 0 ? FromStatX(record) : null;
            if (OperatingSystem.IsMacOS()) return Stat(path, record) == 0 ? FromMacStat(record) : null;
            return File.Exists(path) ? default(FileIdentity) : null;
        }

        /// <exception cref="IOException">The system cannot say.</exception>
        public static FileIdentity Of(SafeFileHandle file)
        {
            if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return default;
            var record = new byte[Math.Max(RecordLength, MacRecordLength)];
            var isHeld = false;
            try
            {
                file.DangerousAddRef(ref isHeld);
                var handle = (int)file.DangerousGetHandle();
                var result = OperatingSystem.IsLinux() ? StatX(handle, "", ByHandle, WantNumber, record) : FStat(handle, record);
                if (result != 0) throw new IOException(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
                return OperatingSystem.IsLinux() ? FromStatX(record) : FromMacStat(record);
            }
            finally
            {
                if (isHeld) file.DangerousRelease();
            }
        }

        private static FileIdentity FromStatX(byte[] record) => new(
            (ulong)BitConverter.ToUInt32(record, 136) << 32 | BitConverter.ToUInt32(record, 140), BitConverter.ToUInt64(record, 32));

        private static FileIdentity FromMacStat(byte[] record) => new(BitConverter.ToUInt32(record, 0), BitConverter.ToUInt64(record, 8));

        [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int StatX(int folder, string path, int flags, uint mask, [Out] byte[] record);

        [LibraryImport("libc", EntryPoint = "stat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int Stat(string path, [Out] byte[] record);

        [LibraryImport("libc", EntryPoint = "fstat", SetLastError = true)]
        private static partial int FStat(int file, [Out] byte[] record);
    }
}

/// <summary>The saves cannot be locked, so this copy does not start: it could not keep another off them.</summary>
public class DataFolderLockException(string message, Exception? inner = null) : IOException(message, inner);

/// <summary>Another copy of the game is running on the same saves.</summary>
public sealed class DataFolderInUseException(string folder) : DataFolderLockException(
    $"Vintermoor is already running with the saves in {folder}, so this second copy quits rather than overwrite them.");
