using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Vintermoor.Game.App;

/// <summary>The machine's own files.</summary>
public sealed partial class SystemFiles : IFileSystem
{
    public static readonly SystemFiles Instance = new();

    private SystemFiles() { }

    public FileEntry? Inspect(string path) => OperatingSystem.IsLinux() ? Unix.Inspect(path) : InspectPortably(path);

    public SafeFileHandle Open(string path, FileMode mode, FileAccess access) =>
        File.OpenHandle(path, mode, access, access == FileAccess.Read ? FileShare.Read : FileShare.None);

    public int Read(SafeFileHandle file, Span<byte> into, long offset) => RandomAccess.Read(file, into, offset);

    public void Write(SafeFileHandle file, ReadOnlySpan<byte> data, long offset) => RandomAccess.Write(file, data, offset);

    // The runtime's own flush on Linux and macOS does not report a failed fsync, after which a rename would go ahead.
    public void Sync(SafeFileHandle file)
    {
        if (OperatingSystem.IsWindows()) RandomAccess.FlushToDisk(file);
        else Unix.Sync(file);
    }

    public void Close(SafeFileHandle file) => file.Dispose();

    public void Rename(string path, string newPath, bool overwrite)
    {
        if (Directory.Exists(path) && !File.Exists(path)) Directory.Move(path, newPath);
        else File.Move(path, newPath, overwrite);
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
    }

    public void CreateFolder(string path) => Directory.CreateDirectory(path);

    // Windows keeps a folder's names in step with its files by itself and has no way to ask for it.
    public void SyncFolder(string path)
    {
        if (!OperatingSystem.IsWindows()) Unix.SyncFolder(path);
    }

    // Outside Linux a named pipe or a device reads as a regular file of length 0; the size cap still bounds the read.
    private static FileEntry? InspectPortably(string path)
    {
        var file = new FileInfo(path);
        if (file.LinkTarget is not null) return new(FileKind.Link, 0);
        if (file.Exists) return new(FileKind.Regular, file.Length);
        return Directory.Exists(path) ? new(FileKind.Folder, 0) : null;
    }

    private static partial class Unix
    {
        private const int CurrentFolder = -100;
        private const int DoNotFollowLinks = 0x100;
        private const uint WantTypeAndSize = 0x1 | 0x200;
        private const int TypeBits = 0xF000;
        private const int NoSuchEntry = 2;
        private const int NotAFolder = 20;
        // EINVAL: a file system that keeps no such record to sync.
        private const int CannotSync = 22;

        // The kernel's statx record has the same layout on every architecture: the mode at byte 28, the size at 40.
        private const int RecordLength = 256;
        private const int ModeOffset = 28;
        private const int SizeOffset = 40;

        public static FileEntry? Inspect(string path)
        {
            var record = new byte[RecordLength];
            if (StatX(CurrentFolder, path, DoNotFollowLinks, WantTypeAndSize, record) != 0)
            {
                var error = Marshal.GetLastPInvokeError();
                return error is NoSuchEntry or NotAFolder ? null : throw Failure(error, path);
            }

            var size = BitConverter.ToInt64(record, SizeOffset);
            return (BitConverter.ToUInt16(record, ModeOffset) & TypeBits) switch
            {
                0x8000 => new FileEntry(FileKind.Regular, size),
                0x4000 => new FileEntry(FileKind.Folder, 0),
                0xA000 => new FileEntry(FileKind.Link, 0),
                _ => new FileEntry(FileKind.Other, 0),
            };
        }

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

        [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int StatX(int folder, string path, int flags, uint mask, [Out] byte[] record);

        [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int OpenForReading(string path, int flags);

        [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
        private static partial int FSync(int file);

        [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
        private static partial int Close(int file);
    }
}
