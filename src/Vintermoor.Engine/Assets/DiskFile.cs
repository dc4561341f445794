using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Vintermoor.Engine.Assets;

/// <summary>What kind of thing a name stands for.</summary>
public enum FileKind { Regular, Folder, Link, Other }

/// <summary>A name's kind and, for a regular file, its length in bytes.</summary>
public readonly record struct FileEntry(FileKind Kind, long Length);

/// <summary>Which file a name or an open handle leads to: its device and its number on that device.</summary>
public readonly record struct FileIdentity(ulong Device, ulong Number);

/// <summary>
/// The questions about a file that .NET cannot answer by itself: what kind of thing a name is, which file it is, and how
/// to open it for reading without waiting, as opening a named pipe waits for something to write into it.
/// </summary>
public static partial class DiskFile
{
    private const int NotPermitted = 1;
    private const int NoSuchEntry = 2;
    private const int NoAccess = 13;
    private const int LinuxNoWait = 0x800;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacNoWait = 0x4;
    private const int MacCloseOnExec = 0x1000000;
    private const int FromHere = 1;

    /// <summary>What is at the path; null when nothing is. A link is reported as one unless it is followed.</summary>
    /// <exception cref="IOException">The system could not say.</exception>
    public static FileEntry? Inspect(string path, bool followLinks = false)
    {
        if (OperatingSystem.IsLinux()) return Linux.Inspect(path, followLinks);

        var file = new FileInfo(path);
        if (!followLinks && file.LinkTarget is not null) return new(FileKind.Link, 0);
        if (!file.Exists) return Directory.Exists(path) ? new(FileKind.Folder, 0) : null;
        return OperatingSystem.IsWindows() || IsSeekable(path) ? new(FileKind.Regular, file.Length) : new(FileKind.Other, 0);
    }

    /// <summary>
    /// Which file a path leads to, following links; null when nothing has the name, or the system cannot say. Elsewhere
    /// than on Linux, macOS and Windows every file reads as the same one.
    /// </summary>
    public static FileIdentity? IdentityOf(string path)
    {
        if (OperatingSystem.IsLinux()) return Linux.IdentityOf(path);
        if (OperatingSystem.IsMacOS()) return Mac.IdentityOf(path);
        if (OperatingSystem.IsWindows()) return Windows.IdentityOf(path);
        return File.Exists(path) ? default(FileIdentity) : null;
    }

    /// <summary>Which file an open handle leads to; elsewhere than on Linux, macOS and Windows, always the same one.</summary>
    /// <exception cref="IOException">The system cannot say.</exception>
    public static FileIdentity IdentityOf(SafeFileHandle file)
    {
        if (OperatingSystem.IsWindows())
            return Windows.IdentityOf(file) ?? throw new IOException(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return default;
        var isHeld = false;
        try
        {
            file.DangerousAddRef(ref isHeld);
            var handle = (int)file.DangerousGetHandle();
            return (OperatingSystem.IsLinux() ? Linux.IdentityOf(handle) : Mac.IdentityOf(handle))
                ?? throw new IOException(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
        }
        finally
        {
            if (isHeld) file.DangerousRelease();
        }
    }

    /// <summary>
    /// Opens a file for reading. On Linux and macOS a named pipe opens at once, and reading it ends at once or fails, so
    /// that a pipe found where a file should be never holds up the game.
    /// </summary>
    public static SafeFileHandle OpenToRead(string path)
    {
        if (OperatingSystem.IsWindows()) return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);

        var flags = OperatingSystem.IsMacOS() ? MacNoWait | MacCloseOnExec : LinuxNoWait | LinuxCloseOnExec;
        var file = Unix.Open(path, flags);
        if (file >= 0) return new SafeFileHandle(file, ownsHandle: true);

        var error = Marshal.GetLastPInvokeError();
        throw error switch
        {
            NoSuchEntry => new FileNotFoundException($"Could not find file '{path}'.", path),
            NoAccess or NotPermitted => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
            _ => new IOException($"{Marshal.GetPInvokeErrorMessage(error)}: '{path}'", error),
        };
    }

    // Outside Linux a named pipe or a socket reads as a regular file of length 0, but cannot be sought in; a device can,
    // and every reader of the game's files stops at a size.
    private static bool IsSeekable(string path)
    {
        try
        {
            using var file = OpenToRead(path);
            return Unix.Seek(file, 0, FromHere) >= 0;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Whoever reads it next will meet the same refusal, and say so.
            return true;
        }
    }

    private static partial class Unix
    {
        [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        public static partial int Open(string path, int flags);

        [LibraryImport("libc", EntryPoint = "lseek", SetLastError = true)]
        public static partial long Seek(SafeFileHandle file, long offset, int whence);
    }

    private static partial class Linux
    {
        private const int CurrentFolder = -100;
        private const int DoNotFollowLinks = 0x100;
        private const int ByHandle = 0x1000;
        private const uint WantTypeAndSize = 0x1 | 0x200;
        private const uint WantNumber = 0x100;
        private const int TypeBits = 0xF000;
        private const int NotAFolder = 20;

        // The kernel's statx record has the same layout on every architecture: the mode at byte 28, the number at 32, the
        // size at 40, and the device's major and minor numbers at 136 and 140.
        private const int RecordLength = 256;
        private const int ModeOffset = 28;
        private const int NumberOffset = 32;
        private const int SizeOffset = 40;
        private const int DeviceMajorOffset = 136;
        private const int DeviceMinorOffset = 140;

        public static FileEntry? Inspect(string path, bool followLinks)
        {
            var record = new byte[RecordLength];
            if (StatX(CurrentFolder, path, followLinks ? 0 : DoNotFollowLinks, WantTypeAndSize, record) != 0)
            {
                var error = Marshal.GetLastPInvokeError();
                return error is NoSuchEntry or NotAFolder
                    ? null
                    : throw new IOException($"{Marshal.GetPInvokeErrorMessage(error)}: '{path}'", error);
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

        public static FileIdentity? IdentityOf(string path) => IdentityOf(CurrentFolder, path, 0);

        public static FileIdentity? IdentityOf(int file) => IdentityOf(file, "", ByHandle);

        private static FileIdentity? IdentityOf(int folder, string path, int flags)
        {
            var record = new byte[RecordLength];
            if (StatX(folder, path, flags, WantNumber, record) != 0) return null;
            var major = BitConverter.ToUInt32(record, DeviceMajorOffset);
            var minor = BitConverter.ToUInt32(record, DeviceMinorOffset);
            return new((ulong)major << 32 | minor, BitConverter.ToUInt64(record, NumberOffset));
        }

        [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int StatX(int folder, string path, int flags, uint mask, [Out] byte[] record);
    }

    private static partial class Mac
    {
        // On arm64 macOS the stat record starts with the device, 4 bytes, and has the number at byte 8.
        private const int RecordLength = 256;
        private const int NumberOffset = 8;

        public static FileIdentity? IdentityOf(string path)
        {
            var record = new byte[RecordLength];
            return Stat(path, record) == 0 ? FromRecord(record) : null;
        }

        public static FileIdentity? IdentityOf(int file)
        {
            var record = new byte[RecordLength];
            return FStat(file, record) == 0 ? FromRecord(record) : null;
        }

        private static FileIdentity FromRecord(byte[] record) =>
            new(BitConverter.ToUInt32(record, 0), BitConverter.ToUInt64(record, NumberOffset));

        [LibraryImport("libc", EntryPoint = "stat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int Stat(string path, [Out] byte[] record);

        [LibraryImport("libc", EntryPoint = "fstat", SetLastError = true)]
        private static partial int FStat(int file, [Out] byte[] record);
    }

    private static partial class Windows
    {
        private const uint ShareAll = 0x1 | 0x2 | 0x4;
        private const uint OpenExisting = 3;
        // Without it a folder cannot be opened.
        private const uint BackupSemantics = 0x02000000;

        // The record that the system fills in: the volume's serial number at byte 28, and the file's index on that volume
        // in two halves, the high one at 44 and the low one at 48.
        private const int RecordLength = 52;
        private const int SerialOffset = 28;
        private const int IndexHighOffset = 44;
        private const int IndexLowOffset = 48;

        // Asking for no access at all, and sharing everything, the file opens even while another holds it unshared, as the
        // game holds its lock files.
        public static FileIdentity? IdentityOf(string path)
        {
            using var file = CreateFile(path, 0, ShareAll, 0, OpenExisting, BackupSemantics, 0);
            return file.IsInvalid ? null : IdentityOf(file);
        }

        public static FileIdentity? IdentityOf(SafeFileHandle file)
        {
            var record = new byte[RecordLength];
            if (!GetFileInformationByHandle(file, record)) return null;
            var index = (ulong)BitConverter.ToUInt32(record, IndexHighOffset) << 32 | BitConverter.ToUInt32(record, IndexLowOffset);
            return new(BitConverter.ToUInt32(record, SerialOffset), index);
        }

        [LibraryImport("kernel32.dll", EntryPoint = "CreateFileW", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
        private static partial SafeFileHandle CreateFile(string path, uint access, uint share, nint security, uint mode, uint flags, nint template);

        [LibraryImport("kernel32.dll", SetLastError = true)]
        [return: MarshalAs(UnmanagedType.Bool)]
        private static partial bool GetFileInformationByHandle(SafeFileHandle file, [Out] byte[] record);
    }
}
