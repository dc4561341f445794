using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Microsoft.Win32.SafeHandles;

namespace Vintermoor.Game.App;

/// <summary>The machine's own files.</summary>
public sealed partial class SystemFiles : IFileSystem
{
    public static readonly SystemFiles Instance = new();

    private SystemFiles() { }

    public FileEntry? Inspect(string path) => DiskFile.Inspect(path);

    // A pipe put in place of a record after it was inspected would otherwise hold up the game until something wrote into it.
    public SafeFileHandle Open(string path, FileMode mode, FileAccess access)
    {
        if ((mode, access) is (FileMode.Open, FileAccess.Read)) return DiskFile.OpenToRead(path);
        try
        {
            return File.OpenHandle(path, mode, access, FileShare.None);
        }
        catch (IOException exception) when (InOurWords(exception) is { } worded)
        {
            throw worded;
        }
    }

    public int Read(SafeFileHandle file, Span<byte> into, long offset)
    {
        try
        {
            return RandomAccess.Read(file, into, offset);
        }
        catch (IOException exception) when (InOurWords(exception) is { } worded)
        {
            throw worded;
        }
    }

    public void Write(SafeFileHandle file, ReadOnlySpan<byte> data, long offset)
    {
        try
        {
            RandomAccess.Write(file, data, offset);
        }
        catch (IOException exception) when (InOurWords(exception) is { } worded)
        {
            throw worded;
        }
    }

    // The runtime's own flush on Linux and macOS does not report a failed fsync, after which a rename would go ahead.
    public void Sync(SafeFileHandle file)
    {
        if (OperatingSystem.IsWindows()) RandomAccess.FlushToDisk(file);
        else Unix.Sync(file);
    }

    public void Close(SafeFileHandle file) => file.Dispose();

    // The runtime's rename over a file on Linux and macOS names only the new name in what it reports, as though the
    // record were missing when the draft is; and from one file system to another it copies the file, which is not atomic.
    public void Rename(string path, string newPath, bool overwrite)
    {
        try
        {
            if (Directory.Exists(path) && !File.Exists(path)) Directory.Move(path, newPath);
            else if (overwrite && !OperatingSystem.IsWindows()) Unix.Rename(path, newPath);
            else File.Move(path, newPath, overwrite);
        }
        catch (IOException exception) when (InOurWords(exception) is { } worded)
        {
            throw worded;
        }
    }

    public void Delete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (DirectoryNotFoundException)
        {
        }
        catch (IOException exception) when (InOurWords(exception) is { } worded)
        {
            throw worded;
        }
    }

    public void CreateFolder(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (IOException exception) when (InOurWords(exception) is { } worded)
        {
            throw worded;
        }
    }

    // Windows keeps a folder's names in step with its files by itself and has no way to ask for it.
    public void SyncFolder(string path)
    {
        if (!OperatingSystem.IsWindows()) Unix.SyncFolder(path);
    }

    /// <summary>
    /// Whether this process may make and remove files in a folder, which saving a record does. Windows keeps who may in
    /// lists that only a try tells, and there this says yes.
    /// </summary>
    public static bool MayWrite(string folder) => OperatingSystem.IsWindows() || Unix.MayWrite(folder);

    /// <summary>
    /// Takes the system's lock on an open file for this process alone, without waiting. Returns 0, or the system's number
    /// for why not. On Windows the file's sharing, refused as it was opened, is the lock, and this does nothing.
    /// </summary>
    /// <remarks>
    /// On Linux and macOS the runtime takes such a lock itself as a file opens unshared, but goes on without it on any
    /// error but "would block", and not at all when told to leave files unlocked.
    /// </remarks>
    public static int LockAlone(SafeFileHandle file) => OperatingSystem.IsWindows() ? 0 : Unix.LockAlone(file);

    // On Linux and macOS the runtime words what the system refused as "REASON : 'PATH'", where every other message, the
    // game's own and the runtime's, has no space before the colon.
    private static IOException? InOurWords(IOException exception) =>
        exception.GetType() == typeof(IOException) && RuntimeWording().Match(exception.Message) is { Success: true } match
            ? new IOException($"{match.Groups[1].Value}: {match.Groups[2].Value}", exception.HResult)
            : null;

    [GeneratedRegex("^(.+) : ('.*')$", RegexOptions.Singleline)]
    private static partial Regex RuntimeWording();

    private static partial class Unix
    {
        // EINVAL: a file system that keeps no such record to sync.
        private const int CannotSync = 22;

        // The same on Linux and macOS.
        private const int Exclusive = 2;
        private const int NoWait = 4;
        private const int MayWriteAndSearch = 2 | 1;

        public static void Sync(SafeFileHandle file)
        {
            var isHeld = false;
            try
            {
                file.DangerousAddRef(ref isHeld);
                var result = FSync((int)file.DangerousGetHandle());
                if (result != 0 && Marshal.GetLastPInvokeError() is var error && error != CannotSync) throw Failure(error);
            }
            finally
            {
                if (isHeld) file.DangerousRelease();
            }
        }

        public static int LockAlone(SafeFileHandle file)
        {
            var isHeld = false;
            try
            {
                file.DangerousAddRef(ref isHeld);
                return FLock((int)file.DangerousGetHandle(), Exclusive | NoWait) == 0 ? 0 : Marshal.GetLastPInvokeError();
            }
            finally
            {
                if (isHeld) file.DangerousRelease();
            }
        }

        public static bool MayWrite(string folder) => Access(folder, MayWriteAndSearch) == 0;

        public static void Rename(string path, string newPath)
        {
            if (RenameFile(path, newPath) == 0) return;
            var error = Marshal.GetLastPInvokeError();
            var newName = Path.GetDirectoryName(newPath) == Path.GetDirectoryName(path) ? Path.GetFileName(newPath) : newPath;
            throw new IOException($"{Marshal.GetPInvokeErrorMessage(error)}, renaming '{path}' to '{newName}'", error);
        }

        public static void SyncFolder(string path)
        {
            var folder = OpenForReading(path, 0);
            if (folder < 0) throw Failure(Marshal.GetLastPInvokeError(), path);
            try
            {
                if (FSync(folder) != 0 && Marshal.GetLastPInvokeError() is var error && error != CannotSync)
                    throw Failure(error, path);
            }
            finally
            {
                _ = Close(folder);
            }
        }

        private static IOException Failure(int error, string? path = null) =>
            new(path is null ? Marshal.GetPInvokeErrorMessage(error) : $"{Marshal.GetPInvokeErrorMessage(error)}: '{path}'", error);

        [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int OpenForReading(string path, int flags);

        [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
        private static partial int FSync(int file);

        [LibraryImport("libc", EntryPoint = "rename", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int RenameFile(string path, string newPath);

        [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
        private static partial int FLock(int file, int operation);

        [LibraryImport("libc", EntryPoint = "access", StringMarshalling = StringMarshalling.Utf8)]
        private static partial int Access(string path, int mode);

        [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
        private static partial int Close(int file);
    }
}
