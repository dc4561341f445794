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

    [Fact]
    public void A_second_copy_leaves_the_running_copys_log_where_it_is()
    {
        File.WriteAllText(LogPath, "The running copy's log\n");
        var records = Directory.CreateDirectory(Path.Combine(folder.FullName, DataFolderLock.RecordsFolder));
        using (new FileStream(Path.Combine(records.FullName, DataFolderLock.FileName), FileMode.Create, FileAccess.ReadWrite, FileShare.None))
            Assert.Equal(1, WindowHost.Run(new GameSetup(GetType().Assembly, []), Facts));

        Assert.Equal("The running copy's log\n", File.ReadAllText(LogPath));
        Assert.False(File.Exists(Path.Combine(folder.FullName, LogFile.OldName)));
    }

    [Fact]
    public void A_library_that_does_not_load_is_named_in_one_sentence_and_the_game_ends_in_failure()
    {
        var missing = new NativeLibraries(folder.FullName, (name, caller) => name == "SDL3"
            ? throw new DllNotFoundException("Unable to load DLL 'SDL3' or one of its dependencies: Module not found. (0x8007007E)")
            : NativeLibrary.Load(name, caller, null));

        Assert.Equal(1, WindowHost.Run(new GameSetup(GetType().Assembly, []), Facts, missing));

        var lines = File.ReadAllLines(LogPath);
        Assert.StartsWith("Vintermoor ", lines[0]);
        Assert.Equal($"Vintermoor cannot start: its library SDL3.dll is missing from {folder.FullName}.", Assert.Single(lines[1..]));
    }
}
