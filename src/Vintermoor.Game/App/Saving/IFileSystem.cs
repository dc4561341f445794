using Microsoft.Win32.SafeHandles;

namespace Vintermoor.Game.App;

/// <summary>
/// The file operations that saving and loading are made of, one method for each step, so that a test can make any one
/// of them fail. Every failure is an <see cref="IOException"/> or an <see cref="UnauthorizedAccessException"/>.
/// </summary>
public interface IFileSystem
{
    /// <summary>What is at the path itself, without following a link; null when nothing is.</summary>
    FileEntry? Inspect(string path);

    SafeFileHandle Open(string path, FileMode mode, FileAccess access);

    /// <summary>Returns how many bytes were read, 0 at the end; may be fewer than asked for.</summary>
    int Read(SafeFileHandle file, Span<byte> into, long offset);

    void Write(SafeFileHandle file, ReadOnlySpan<byte> data, long offset);

    /// <summary>Returns when what was written has reached the disk.</summary>
    void Sync(SafeFileHandle file);

    void Close(SafeFileHandle file);

    /// <summary>Gives an entry another name; unless told to overwrite, fails when the name is taken.</summary>
    void Rename(string path, string newPath, bool overwrite);

    /// <summary>Removes a file; a missing one is no error.</summary>
    void Delete(string path);

    void CreateFolder(string path);

    /// <summary>Returns when the folder's names have reached the disk, so that a rename in it outlasts a power cut.</summary>
    void SyncFolder(string path);
}
