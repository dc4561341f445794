using System.Runtime.InteropServices;

namespace Vintermoor.Testing;

/// <summary>
/// A named pipe where a file is looked for. Until it is disposed, it is opened now and then as if to write into it, so that
/// code which waits on it to open is let go after a while and the test can fail, not hang.
/// </summary>
public sealed partial class NamedPipe : IDisposable
{
    private readonly System.Threading.CancellationTokenSource done = new();

    public NamedPipe(string path)
    {
        if (mkfifo(path, 0b110_000_000) != 0) throw new IOException($"mkfifo: error {Marshal.GetLastPInvokeError()}");
        _ = Task.Run(async () =>
        {
            while (!done.IsCancellationRequested)
            {
                await Task.Delay(TimeSpan.FromSeconds(2));
                try
                {
                    // Opening a pipe to read and write never waits, and lets go whoever waits to read it.
                    File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite).Dispose();
                }
                catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
                {
                }
            }
        });
    }

    public void Dispose() => done.Cancel();

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int mkfifo(string path, int mode);
}
