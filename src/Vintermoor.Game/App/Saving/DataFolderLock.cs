using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Vintermoor.Game.App;

/// <summary>
/// Keeps a second copy of the game off the saves that a first one is using. The lock is the system's own, on a file in the
/// folder of the records, so that every path to that folder (a link, a second mount) leads to the one lock; and it ends
/// with the process however that ends, so it is never left stale. The holder writes itself into that file too, for the
/// mounts and file systems whose lock keeps no one off, and a record of a holder that has ended counts for nothing. A copy
/// that cannot take the lock does not start, and one whose lock file is removed, replaced or taken over while it runs saves
/// no more.
/// </summary>
public static class DataFolderLock
{
    /// <summary>The folder of the records, below the game's own.</summary>
    public const string RecordsFolder = "data";

    /// <summary>The lock file, in the folder of the records.</summary>
    public const string FileName = ".lock";

    /// <summary>
    /// The lock file of earlier releases, beside the folder of the records. It is taken too, first, so that a copy of such a
    /// release, which knows only this one, and this copy never both run on the same saves.
    /// </summary>
    public const string FormerFileName = "data.lock";

    private static readonly System.Threading.Lock Gate = new();
    private static readonly List<HeldFile> Held = [];
    private static string? heldFolder;
    private static bool isLost;

    // The lock file into which this process wrote itself as the holder, where it can.
    private static HeldFile? record;

    /// <summary>Takes the lock on the saves below a folder, unless this process holds it already.</summary>
    /// <param name="lockAlone">
    /// Takes the system's lock on an open lock file, returning 0 or the system's number for why not:
    /// <see cref="SystemFiles.LockAlone"/> unless a test gives a refusal of its own.
    /// </param>
    /// <exception cref="DataFolderInUseException">Another process holds it.</exception>
    /// <exception cref="DataFolderLockException">It cannot be taken for another reason, so no copy could be kept off.</exception>
    public static void Claim(string folder, Func<SafeFileHandle, int>? lockAlone = null)
    {
        lock (Gate)
        {
            if (heldFolder == folder) return;
            Release();
            var records = Path.Combine(folder, RecordsFolder);
            try
            {
                // The former first, so that a copy that cannot take it has not even made the folder of the records.
                SystemFiles.Instance.CreateFolder(folder);
                Take(Path.Combine(folder, FormerFileName), lockAlone ?? SystemFiles.LockAlone, records);
                SystemFiles.Instance.CreateFolder(records);
                MayWrite(records);
                var file = Take(Path.Combine(records, FileName), lockAlone ?? SystemFiles.LockAlone, records);
                if (LockHolder.CanTell) Hold(Path.Combine(records, FileName), file, records);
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
                throw new DataFolderInUseException(records);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Saving without it could have two copies write the same records, each undoing what the other saved.
                Release();
                throw new DataFolderLockException(
                    $"Vintermoor cannot lock its saves in {records} ({exception.Message.TrimEnd('.')}), so it quits rather than let another copy write them too.",
                    exception);
            }
        }
    }

    /// <summary>
    /// Whether this process may change the saves: it holds the lock, each file that it locked still has its name, by the path
    /// that the game takes to it, and the lock file still names this process as its holder. A lock file that was removed,
    /// or a folder moved away or a link led elsewhere, would let another copy take a lock of its own, and a record rewritten
    /// means that another has; from the first time that is seen, which is logged, nothing more is changed in this run. Safe
    /// to call from any thread.
    /// </summary>
    public static bool StillHolds()
    {
        lock (Gate)
        {
            if (heldFolder is null || isLost) return false;
            foreach (var (path, file) in Held)
            {
                try
                {
                    if (DiskFile.IdentityOf(path) is { } found && found == DiskFile.IdentityOf(file)) continue;
                }
                catch (IOException)
                {
                    // Then it cannot be told either way, which is as bad.
                }

                return Lost($"The lock on the saves, {path}, was removed or replaced while the game ran");
            }
            if (record is { } held)
            {
                try
                {
                    if (ReadRecord(held.File).SequenceEqual(LockHolder.Mine)) return true;
                }
                catch (IOException)
                {
                    // As above.
                }

                return Lost($"The lock on the saves, {held.Path}, was taken over by another copy while the game ran");
            }
            return true;
        }
    }

    public static void Release()
    {
        lock (Gate)
        {
            if (record is { } held) Withdraw(held);
            foreach (var (_, file) in Held) file.Dispose();
            Held.Clear();
            (heldFolder, isLost, record) = (null, false, null);
        }
    }

    // A process that lets go of the lock and runs on, as the workbench does between games, would otherwise still be named
    // in the lock file as a live holder, and keep every later copy off until it ended. A record that is another's is left.
    private static void Withdraw(HeldFile held)
    {
        try
        {
            if (ReadRecord(held.File).SequenceEqual(LockHolder.Mine)) RandomAccess.SetLength(held.File, 0);
        }
        catch (IOException exception)
        {
            Log.Warning(
                $"The lock file {held.Path} still names this copy of the game ({exception.Message.TrimEnd('.')}), which keeps others off the saves until it ends.");
        }
    }

    private static bool Lost(string what)
    {
        isLost = true;
        Log.Error($"{what}, so another copy may be using them; nothing more is saved until the game starts again.");
        return false;
    }

    /// <exception cref="DataFolderInUseException">Another process holds it.</exception>
    /// <exception cref="IOException">The file cannot be opened or locked.</exception>
    private static SafeFileHandle Take(string path, Func<SafeFileHandle, int> lockAlone, string records)
    {
        SafeFileHandle file;
        try
        {
            file = SystemFiles.Instance.Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite);
        }
        catch (UnauthorizedAccessException exception)
        {
            // The runtime words a folder, a file that no one may change and one that this user may not write all alike.
            throw new IOException(
                DiskFile.Inspect(path, followLinks: true) is { Kind: FileKind.Folder } ? $"'{path}' is a folder" : $"it may not write '{path}'",
                exception);
        }
        Held.Add(new(path, file));
        var error = lockAlone(file);
        if (error == WouldBlock) throw new DataFolderInUseException(records);
        if (error != 0) throw new IOException($"{Marshal.GetPInvokeErrorMessage(error)}: '{path}'", error);

        // A system that cannot tell which file is locked could not tell later that it is still the one at that name.
        _ = DiskFile.IdentityOf(file);
        return file;
    }

    /// <summary>
    /// Reads who holds the lock, which this process now holds by the system's account, and writes itself in. Where the
    /// system's lock keeps no one off, within a FUSE mount or on a file system that grants it to all, a live copy of the
    /// game named there still does; one that has ended, or a record that is no record, never does.
    /// </summary>
    /// <exception cref="DataFolderInUseException">Another copy holds it.</exception>
    /// <exception cref="IOException">The record cannot be read or written.</exception>
    private static void Hold(string path, SafeFileHandle file, string records)
    {
        // A pipe would hold up the game until something wrote into it, and a link would have it write over another file.
        if (DiskFile.Inspect(path) is not { Kind: FileKind.Regular })
            throw new IOException($"'{path}' is not a regular file");
        var (isAnotherCopy, fault) = LockHolder.Read(ReadRecord(file));
        if (isAnotherCopy) throw new DataFolderInUseException(records);
        if (fault is not null) Log.Warning($"The lock file {path} names no holder that can be read ({fault}), so none is taken to be running.");
        SystemFiles.Instance.Write(file, LockHolder.Mine, offset: 0);
        RandomAccess.SetLength(file, LockHolder.Mine.Length);
        record = new(path, file);
    }

    // At most one byte more than the longest record, so that a longer one is told from it.
    private static ReadOnlySpan<byte> ReadRecord(SafeFileHandle file)
    {
        var content = new byte[LockHolder.LongestRecord + 1];
        var length = 0;
        while (length < content.Length && SystemFiles.Instance.Read(file, content.AsSpan(length), length) is > 0 and var read)
            length += read;
        return content.AsSpan(0, length);
    }

    /// <summary>
    /// A copy that could not save would lose a whole run's play, which a player would not expect; so it does not start,
    /// whether the lock file is there already or not.
    /// </summary>
    private static void MayWrite(string records)
    {
        if (!SystemFiles.MayWrite(records))
            throw new DataFolderLockException(
                $"Vintermoor cannot save in {records}, which it may not write, so it quits rather than lose what is played.");
    }

    // The system's number for "would block", the one refusal that means another process holds the lock.
    private static int WouldBlock => OperatingSystem.IsMacOS() ? 35 : 11;

    // The runtime's own lock, as a file opens, reports that as a "would block", and Windows as a sharing or lock violation.
    private static bool IsHeldElsewhere(IOException exception) =>
        exception.HResult == WouldBlock || exception.HResult is unchecked((int)0x80070020) or unchecked((int)0x80070021);

    private readonly record struct HeldFile(string Path, SafeFileHandle File);
}

/// <summary>
/// The saves cannot be locked, so this copy does not start: it could not keep another off them; or they cannot be written.
/// </summary>
public class DataFolderLockException(string message, Exception? inner = null) : IOException(message, inner);

/// <summary>Another copy of the game is running on the same saves.</summary>
public sealed class DataFolderInUseException(string folder) : DataFolderLockException(
    $"Vintermoor is already running with the saves in {folder}, so this second copy quits rather than overwrite them.");
