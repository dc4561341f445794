using System.Threading;

namespace Vintermoor.Engine.Hosting;

/// <summary>
/// Lines for the standard streams, written in order by a thread of their own. Whoever logs only queues them, so that a
/// console that takes its lines slowly or not at all, as a pipe that a launcher captures and never reads, holds up no one.
/// A line that finds the queue full is dropped, as are those after it until the queue is half empty, and the next one
/// that gets through is preceded by how many were.
/// </summary>
internal sealed class ConsoleQueue(int capacity)
{
    private readonly Entry[] ring = new Entry[capacity];
    // Guards all below, and is waited on by the writer for lines and by those who wait for it to finish them.
    private readonly object gate = new();
    private int first;
    private int count;
    // The lines in the queue or being written, and those dropped that they tell of.
    private int waiting;
    // Dropped since the last line that got through, and the stream of the last of them.
    private int dropped;
    private TextWriter? droppedFrom;
    private Thread? writer;

    /// <summary>Queues a line; false when it is dropped, the queue being full or not yet half empty again.</summary>
    public bool Add(TextWriter console, string line)
    {
        lock (gate)
        {
            // Once full, it takes lines again only when half empty, so that a console that takes them slowly is told of
            // a few long gaps rather than of one line missing here and there.
            if (count == ring.Length || (dropped > 0 && count > ring.Length / 2))
            {
                dropped++;
                droppedFrom = console;
                return false;
            }

            Enqueue(new Entry(console, line, dropped));
            return true;
        }
    }

    /// <summary>
    /// Waits, at most as long as given, for the lines still queued to be written, having queued a last word on those
    /// dropped since the last that got through; returns how many of them all the console did not take in that time.
    /// </summary>
    public int Finish(TimeSpan patience)
    {
        var deadline = DateTime.UtcNow + patience;
        lock (gate)
        {
            while (true)
            {
                if (dropped > 0 && count <= ring.Length / 2) Enqueue(new Entry(droppedFrom!, null, dropped));
                var left = deadline - DateTime.UtcNow;
                if (waiting == 0 || left <= TimeSpan.Zero) return waiting + dropped;
                Monitor.Wait(gate, left);
            }
        }
    }

    /// <summary>The sentence that stands where lines were dropped.</summary>
    public static string Dropped(int lines) =>
        $"{lines} {(lines == 1 ? "line" : "lines")} of the log went unwritten here, as nothing read the console in time.";

    private void Enqueue(Entry entry)
    {
        ring[(first + count) % ring.Length] = entry;
        count++;
        waiting += entry.Lines;
        (dropped, droppedFrom) = (0, null);
        if (writer is null)
        {
            writer = new Thread(Write) { IsBackground = true, Name = "Log to the console" };
            writer.Start();
        }

        Monitor.PulseAll(gate);
    }

    private void Write()
    {
        var entry = default(Entry);
        while (true)
        {
            lock (gate)
            {
                waiting -= entry.Lines;
                if (waiting == 0) Monitor.PulseAll(gate);
                while (count == 0) Monitor.Wait(gate);

                entry = ring[first];
                ring[first] = default;
                first = (first + 1) % ring.Length;
                count--;
            }

            if (entry.DroppedBefore > 0) Log.WriteNow(entry.Console, Dropped(entry.DroppedBefore));
            if (entry.Line is not null) Log.WriteNow(entry.Console, entry.Line);
        }
    }

    private readonly record struct Entry(TextWriter Console, string? Line, int DroppedBefore)
    {
        public int Lines => (Line is null ? 0 : 1) + DroppedBefore;
    }
}
