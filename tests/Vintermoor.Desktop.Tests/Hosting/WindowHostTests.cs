/*
 * Runs `WindowHost.Run` inside the test process and judges it by its exit code and by the log file
 * it leaves behind. xUnit builds a new instance for each test, so each gets its own temporary
 * folder, which `Facts` hands to the host as its data path. The constructor forces SDL's drivers
 * before any run, and `Dispose` lifts that again, as hints hold for the whole process. The log is
 * read only once `Run` has returned.
 */
using System.IO.Pipes;
using System.Runtime.InteropServices;
using SDL;
using Vintermoor.Desktop.Hosting;
using static SDL.SDL3;

namespace Vintermoor.Desktop.Tests.Hosting;

/// <summary>The program as Windows runs it, which keeps its log in a file: on a window that shows nothing, with no sound.</summary>
public sealed class WindowHostTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vintermoor-host-");

    public WindowHostTests()
    {
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen"u8, SDL_HintPriority.SDL_HINT_OVERRIDE);
        // No driver has this name, so sound cannot open; the warning about audio output that the
        // first test looks for comes from that.
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "no such driver"u8, SDL_HintPriority.SDL_HINT_OVERRIDE);
    }

    private AppFacts Facts => DesktopFacts.For([]) with
    {
        DataPath = folder.FullName,
        AssetsPath = Repository.Assets,
        Platform = HostPlatform.Windows,
    };

    private string LogPath => Path.Combine(folder.FullName, LogFile.Name);

    public void Dispose()
    {
        SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
        folder.Delete(recursive: true);
    }

    [Fact]
    public void What_is_logged_before_the_game_runs_is_in_the_log_file_too()
    {
        var setup = new GameSetup(GetType().Assembly, [SceneDefinition.From("quits", () => AppInfo.Quit())]);

        Assert.Equal(0, WindowHost.Run(setup, Facts));

        var lines = File.ReadAllLines(LogPath);
        Assert.StartsWith("Vintermoor ", lines[0]);
        Assert.Contains(lines, line => line.StartsWith("Warning: No audio output (", StringComparison.Ordinal));
    }

    /// <summary>As when a launcher captures the output and never reads it: the game is not held up, nor is its file.</summary>
    [Fact]
    public async Task A_console_that_nobody_reads_holds_up_neither_the_game_nor_its_log_file()
    {
        // Both ends live in this process and nothing reads from `reader`, so once the pipe's
        // buffer is full a write to it blocks. `AutoFlush` sends each line straight to the pipe
        // instead of keeping it in the writer.
        using var pipe = new AnonymousPipeServerStream(PipeDirection.Out);
        using var reader = new AnonymousPipeClientStream(PipeDirection.In, pipe.ClientSafePipeHandle);
        var console = new StreamWriter(pipe) { AutoFlush = true };
        var (output, error) = (Console.Out, Console.Error);
        Console.SetOut(console);
        Console.SetError(console);
        const int lines = 5000;
        var setup = new GameSetup(GetType().Assembly, [SceneDefinition.From("talks", () =>
        {
            // Some 60 characters a line, so about 300,000 in all.
            for (var line = 0; line < lines; line++) Log.Info($"Line {line} of the story, at some length so that the pipe fills.");
            AppInfo.Quit();
        })]);
        try
        {
            // Run on another thread so that the wait can time out: a host stuck on the pipe fails
            // the test after a minute instead of hanging it.
            Assert.Equal(0, await Task.Run(() => WindowHost.Run(setup, Facts)).WaitAsync(TimeSpan.FromSeconds(60)));
        }
        finally
        {
            Console.SetOut(output);
            Console.SetError(error);
            // Lets go of a write that waits for the pipe.
            reader.Dispose();
        }

        var logged = File.ReadAllLines(LogPath);
        // The file must hold all 5000 lines, however few the console took. How many the pipe
        // accepted varies, so the closing line is matched with any number.
        Assert.Equal(lines, logged.Count(line => line.StartsWith("Line ", StringComparison.Ordinal)));
        Assert.Matches("^[0-9]+ lines of the log did not reach the console, as nothing read it in time.$", logged[^1]);
    }

    [Fact]
    public void A_second_copy_leaves_the_running_copys_log_where_it_is()
    {
        File.WriteAllText(LogPath, "The running copy's log\n");
        var records = Directory.CreateDirectory(Path.Combine(folder.FullName, DataFolderLock.RecordsFolder));
        // `FileShare.None` makes any other attempt to open the lock file fail for as long as this
        // stream is open, which spans the whole run below.
        using (new FileStream(Path.Combine(records.FullName, DataFolderLock.FileName), FileMode.Create, FileAccess.ReadWrite, FileShare.None))
            Assert.Equal(1, WindowHost.Run(new GameSetup(GetType().Assembly, []), Facts));

        Assert.Equal("The running copy's log\n", File.ReadAllText(LogPath));
        Assert.False(File.Exists(Path.Combine(folder.FullName, LogFile.OldName)));
    }

    [Fact]
    public void A_library_that_does_not_load_is_named_in_one_sentence_and_the_game_ends_in_failure()
    {
        // Only SDL3 fails to load; any other library asked for goes to the usual loader.
        var missing = new NativeLibraries(folder.FullName, (name, caller) => name == "SDL3"
            ? throw new DllNotFoundException("Unable to load DLL 'SDL3' or one of its dependencies: Module not found. (0x8007007E)")
            : NativeLibrary.Load(name, caller, null));

        Assert.Equal(1, WindowHost.Run(new GameSetup(GetType().Assembly, []), Facts, missing));

        var lines = File.ReadAllLines(LogPath);
        Assert.StartsWith("Vintermoor ", lines[0]);
        // `Assert.Single` allows just one line after the heading, so a stack trace or the loader's
        // own message in the log would fail here.
        Assert.Equal($"Vintermoor cannot start: its library SDL3.dll is missing from {folder.FullName}.", Assert.Single(lines[1..]));
    }
}
