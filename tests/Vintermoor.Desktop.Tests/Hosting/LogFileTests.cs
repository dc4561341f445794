/*
 * Runs LogFile against a temporary folder that is deleted after each test, and reads back what is
 * left on disk: which runs survive several starts, and where a run that writes too much is cut
 * off.
 */
using Vintermoor.Desktop.Hosting;

namespace Vintermoor.Desktop.Tests.Hosting;

public sealed class LogFileTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vintermoor-log-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void The_last_two_runs_are_kept_and_the_folder_is_made_if_need_be()
    {
        var inside = Path.Combine(folder.FullName, "Vintermoor");
        foreach (var run in new[] { "first", "second", "third" })
        {
            // Disposed at the end of each pass, so that a run's file is closed before the next
            // start sets it aside.
            using var log = LogFile.Start(inside)!;
            log.WriteLine($"{run} run");
        }

        Assert.Equal(["third run"], File.ReadAllLines(Path.Combine(inside, LogFile.Name)));
        Assert.Equal(["second run"], File.ReadAllLines(Path.Combine(inside, LogFile.OldName)));
        Assert.Equal(2, Directory.GetFiles(inside).Length);
    }

    [Fact]
    public void A_run_that_logs_without_end_stops_at_the_limit_and_says_so()
    {
        var line = new string('x', 999);
        using (var log = LogFile.Start(folder.FullName)!)
        {
            // Each line takes 999 characters and its line ending, so this writes about twice the
            // limit.
            for (var count = 0; count < 2 * LogFile.Limit / line.Length; count++) log.WriteLine(line);
        }

        var file = new FileInfo(Path.Combine(folder.FullName, LogFile.Name));
        // The lower bound allows for stopping up to two lines early, the upper one for the closing
        // notice.
        Assert.InRange(file.Length, LogFile.Limit - 2 * line.Length, LogFile.Limit + 100);
        Assert.StartsWith("The log stops here", File.ReadLines(file.FullName).Last());
    }
}
