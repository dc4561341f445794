/*
 * Starts the real game on a copy of its assets in which one file has been spoilt, and checks what
 * it logs and whether it goes on. A bad video, sound or picture costs one error and the game
 * continues; a bad story ends it with exit code 1 and the logged sentence as the reason.
 * StartAfter makes the copy, applies the damage and only then restarts.
 */
using Vintermoor.Content;
using Vintermoor.Desktop.Rendering;

namespace Vintermoor.Desktop.Tests.Screens;

public sealed class DamagedAssetTests : GameTest
{
    [Theory]
    [InlineData("videos/dusk.webp")]
    [InlineData("ambience/dusk.ogg")]
    [InlineData("portraits/vorsk.png")]
    public void ADamagedVideoSoundOrPictureIsNamedOnce_AndThePhoneStillSlidesIn(string asset)
    {
        StartAfter(folder => File.WriteAllText(Path.Combine(folder, asset), "rubbish"));
        using var renderer = new OffscreenRenderer();

        // Waits until there is exactly one such component and it has been shown.
        RunUntil(() => World.FindAll<SetSpringIfVisible>() is [{ shownOnce: true }]);

        Assert.Contains(asset, Assert.Single(TakeLogged(Severity.Error)));
    }

    /// <summary>Before the logos play, which would keep the player waiting for nothing, and in one sentence.</summary>
    [Fact]
    public void WithoutItsStoryTheGameSaysSoAndEndsInFailure()
    {
        StartAfter(folder => File.Delete(Path.Combine(folder, "story.json")));

        RunUntil(() => AppInfo.IsQuitRequested, timeout: 1);

        Assert.Equal(1, AppInfo.ExitCode);
        var said = Assert.Single(TakeLogged(Severity.Error));
        Assert.Contains("story.json is missing", said);
        Assert.Equal(said, AppInfo.QuitReason);
    }

    [Theory]
    [InlineData(false, "is larger than 16 MB")]
    [InlineData(true, "is not a regular file")]
    public void AStoryTooLargeToBeRealIsNotReadWhole_AndTheGameSaysSo(bool isEndless, string reason)
    {
        StartAfter(folder =>
        {
            var story = Path.Combine(folder, "story.json");
            File.Delete(story);
            // Reading /dev/zero never comes to an end, so a reader that waited for the end of the
            // file would hang here.
            if (isEndless) File.CreateSymbolicLink(story, "/dev/zero");
            else File.WriteAllText(story, new string(' ', Ink.Story.MostLength + 1));
        });

        RunUntil(() => AppInfo.IsQuitRequested);

        Assert.Equal(1, AppInfo.ExitCode);
        var said = Assert.Single(TakeLogged(Severity.Error));
        Assert.Contains("story.json " + reason, said);
        Assert.Equal(said, AppInfo.QuitReason);
    }

    /// <summary>A pipe would hold the start up until something wrote into it, and a folder is no story.</summary>
    [Theory]
    [InlineData("a pipe", "is not a regular file")]
    [InlineData("a folder", "is a folder, not a file")]
    public void AStoryThatIsNotAFileIsRefusedUnopened_AndTheGameSaysSo(string what, string reason)
    {
        // Elsewhere the test passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        NamedPipe? pipe = null;
        var story = "";
        StartAfter(folder =>
        {
            story = Path.Combine(folder, "story.json");
            // The name must be free first, as neither a pipe nor a folder can take the place of an
            // existing file.
            File.Delete(story);
            if (what == "a pipe") pipe = new NamedPipe(story);
            else Directory.CreateDirectory(story);
        });
        // The pipe has to exist while the game starts, so it is disposed of only afterwards. For
        // the folder it is null, which using accepts.
        using (pipe) RunUntil(() => AppInfo.IsQuitRequested, timeout: 1);

        Assert.Equal(1, AppInfo.ExitCode);
        Assert.Equal($"The asset {story} {reason}.", Assert.Single(TakeLogged(Severity.Error)));
        Assert.Equal($"The asset {story} {reason}.", AppInfo.QuitReason);
    }

    /// <summary>
    /// The damage is done to a copy, so the repository's assets stay whole for other tests. It must
    /// come before Restart, which starts the game on that folder.
    /// </summary>
    private void StartAfter(Action<string> damage)
    {
        var folder = Path.Combine(DefaultFacts.DataPath, "assets");
        foreach (var file in Directory.EnumerateFiles(Repository.Assets, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(folder, Path.GetRelativePath(Repository.Assets, file)));
            // File.Copy does not create folders, so the subfolder has to be there first.
            copy.Directory!.Create();
            File.Copy(file, copy.FullName);
        }

        damage(folder);
        Restart(DefaultFacts with { AssetsPath = folder }, scenes: [.. GameContent.CreateSetup(1).Scenes]);
    }
}
