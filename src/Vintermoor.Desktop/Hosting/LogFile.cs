using System.Text;

namespace Vintermoor.Desktop.Hosting;

/// <summary>
/// The log as a file, for systems where the game is opened from the desktop with no console to read it on: <c>log.txt</c>
/// in the data folder, with the run before it kept as <c>log.old.txt</c>.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string Name = "log.txt";
    public const string OldName = "log.old.txt";

    /// <summary>Bytes; a run that logs more than this is spinning on a fault, and its first lines tell the most.</summary>
    public const int Limit = 1 << 20;

    private readonly StreamWriter writer;
    // Background saves log from their own threads.
    private readonly System.Threading.Lock gate = new();
    private long written;
    private bool isFull;

    private LogFile(StreamWriter writer) => this.writer = writer;

    /// <summary>Starts this run's log; null, said on the console, if the folder cannot be written, for the game can do without.</summary>
    public static LogFile? Start(string folder)
    {
        var path = Path.Combine(folder, Name);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path)) File.Move(path, Path.Combine(folder, OldName), overwrite: true);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read | FileShare.Delete);
            // Flushed line by line, so that the lines before a crash are all there.
            return new LogFile(new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true });
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.WriteLine(Console.Error, $"The log cannot be written to {path}: {exception.Message}");
            return null;
        }
    }

    public void WriteLine(string line)
    {
        var size = Encoding.UTF8.GetByteCount(line) + Environment.NewLine.Length;
        lock (gate)
        {
            if (!isFull) Append(line, size);
        }
    }

    /// <summary>Closes the file; lines that background work logs after this are dropped.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            isFull = true;
            writer.Dispose();
        }
    }

    private void Append(string line, int size)
    {
        try
        {
            if (written + size > Limit)
            {
                isFull = true;
                writer.WriteLine($"The log stops here, at its limit of {Limit / 1024} KB.");
                return;
            }

            writer.WriteLine(line);
            written += size;
        }
        catch (IOException)
        {
            // A full disk: the log is the least of what then fails, and it must not take the game down with it.
            isFull = true;
        }
    }
}
