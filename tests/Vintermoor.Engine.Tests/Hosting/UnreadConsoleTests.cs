using System.Collections.Concurrent;
using System.Diagnostics;
using System.IO.Pipes;
using System.Text.RegularExpressions;
using System.Threading;

namespace Vintermoor.Engine.Tests.Hosting;

/// <summary>The log's console on a pipe that nobody reads, as a launcher that captures the output and never drains it.</summary>
public sealed partial class UnreadConsoleTests : IDisposable
{
    private readonly AnonymousPipeServerStream pipe = new(PipeDirection.Out);
    private readonly AnonymousPipeClientStream reader;
    private readonly StreamWriter console;

    public UnreadConsoleTests()
    {
        reader = new AnonymousPipeClientStream(PipeDirection.In, pipe.ClientSafePipeHandle);
        console = new StreamWriter(pipe) { AutoFlush = true };
    }

    public void Dispose()
    {
        // A write still waiting for the pipe fails once nothing can read it, and so do the lines queued after it.
        reader.Dispose();
        Log.FinishConsole(TimeSpan.FromSeconds(10));
        try
        {
            console.Dispose();
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public async Task Lines_that_the_pipe_cannot_take_are_dropped_at_once_and_counted_where_they_were_once_it_is_read()
    {
        const int lines = 3 * Log.ConsoleLines;
        // Three times what the queue holds, and far more than the pipe does.
        var logging = Task.Run(() =>
        {
            for (var line = 0; line < lines; line++) Log.WriteLine(console, $"early {line} {new string('.', 100)}");
        });
        await logging.WaitAsync(TimeSpan.FromSeconds(10));

        var received = new ConcurrentQueue<string>();
        var read = Task.Run(() =>
        {
            using var stream = new StreamReader(reader);
            while (stream.ReadLine() is { } line) received.Enqueue(line);
        });
        // Lines go on coming as the pipe is read again; the first of them that finds room in the queue tells of the drop.
        var later = 0;
        var watch = Stopwatch.StartNew();
        while (!received.Any(line => line.StartsWith("later ", StringComparison.Ordinal)) && watch.Elapsed.TotalSeconds < 10)
        {
            Log.WriteLine(console, $"later {later++}");
            Thread.Sleep(1);
        }

        Assert.Equal(0, Log.FinishConsole(TimeSpan.FromSeconds(10)));
        console.Dispose();
        await read.WaitAsync(TimeSpan.FromSeconds(10));

        // Where lines are missing, a sentence says how many, and every other line is in its place.
        var expected = Enumerable.Range(0, lines).Select(line => $"early {line} {new string('.', 100)}")
            .Concat(Enumerable.Range(0, later).Select(line => $"later {line}")).ToList();
        var (next, notices) = (0, 0);
        foreach (var line in received)
        {
            if (Dropped().Match(line) is { Success: true } dropped)
            {
                next += int.Parse(dropped.Groups[1].Value);
                notices++;
            }
            else
            {
                Assert.Equal(expected[next++], line);
            }
        }

        Assert.Equal(expected.Count, next);
        Assert.InRange(notices, 1, 10);
    }

    [Fact]
    public async Task As_the_process_ends_a_pipe_that_nobody_reads_is_given_only_the_time_allowed()
    {
        var watch = Stopwatch.StartNew();
        var untold = await Task.Run(() =>
        {
            for (var line = 0; line < Log.ConsoleLines; line++) Log.WriteLine(console, new string('.', 200));
            watch.Restart();
            return Log.FinishConsole(TimeSpan.FromSeconds(0.3));
        }).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.InRange(watch.Elapsed, TimeSpan.FromSeconds(0.3), TimeSpan.FromSeconds(3));
        Assert.InRange(untold, Log.ConsoleLines - 65536 / 200, Log.ConsoleLines);
    }

    [GeneratedRegex("^([0-9]+) lines? of the log went unwritten here, as nothing read the console in time.$")]
    private static partial Regex Dropped();
}
