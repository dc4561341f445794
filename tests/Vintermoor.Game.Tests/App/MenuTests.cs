/*
 * Checks what the menu's link, version label and rounded mask make of the platform facts, the
 * files in the assets folder and the layout. Tests that depend on such facts restart the game with
 * changed ones before they build their objects, since the components read them from the running
 * host. The results are read from the host's opened links, the label's text, the log or the
 * image's material.
 */
namespace Vintermoor.Game.Tests.App;

public sealed class MenuTests : GameTest
{
    /// <summary>
    /// A store option without a value leaves that part of the path empty, and "-d" is not taken for
    /// a value, so the later "corner" counts. The last case shows that the store's name is escaped:
    /// its slash and question mark cannot change the path, and a placeholder inside it is not
    /// filled in.
    /// </summary>
    [Theory]
    [InlineData(HostPlatform.Linux, "", "//linux")]
    [InlineData(HostPlatform.Linux, "--store", "//linux")]
    [InlineData(HostPlatform.Windows, "--store -d --store corner", "/corner/windows")]
    [InlineData(HostPlatform.Android, "--Store corner", "/googleplay/android")]
    [InlineData(HostPlatform.IPhone, "--store ../a?b=<PLATFORM>", "/..%2Fa%3Fb%3D%3CPLATFORM%3E/ios")]
    public void LinksNameTheStoreAndThePlatform(HostPlatform platform, string commandLine, string path)
    {
        Restart(DefaultFacts with { Platform = platform, CommandLine = commandLine.Split(' ') });
        Build(() => new SceneObject("platform").With(new PlatformManager(), new StoreInfo()));

        Click(new SceneObject("link").With(new OpenUrlOnButtonClick { url = "https://example.org/<STORE>/<PLATFORM>" }));

        Assert.Equal(["https://example.org" + path], Host.OpenedUrls);
    }

    /// <summary>
    /// The line break is trimmed and the commit cut to ten characters. A missing file, or one under
    /// another name, gives "0".
    /// </summary>
    [Theory]
    [InlineData(null, "0")]
    [InlineData("abc\n", "abc")]
    [InlineData("0123456789abcdef", "0123456789")]
    [InlineData("abc", "0", "commit.old")]
    public void TheVersionLabelEndsInTheStartOfTheCommit(string? commit, string shown, string file = "commit.txt")
    {
        var assets = DefaultFacts.DataPath;
        // The assets path is about to point to the test's own data folder, so order.json has to be
        // there as well.
        File.Copy(Path.Combine(Repository.Assets, "order.json"), Path.Combine(assets, "order.json"));
        if (commit is not null) File.WriteAllText(Path.Combine(assets, file), commit);
        Restart(DefaultFacts with { AssetsPath = assets, Version = "1.2.3" });

        var label = new SceneObject("version").With(new UILabel(), new VersionText()).Get<UILabel>();
        RunFrames();

        Assert.Equal("1.2.3 / " + shown, label.Text);
    }

    /// <summary>The label does without what is not a short text file, and the log says why; a pipe holds nothing up.</summary>
    [Theory]
    [InlineData("a pipe", "is not a regular file")]
    [InlineData("a file of a megabyte", "is larger than 1024 bytes")]
    public void AVersionFileThatIsNoShortTextIsLeftOut(string what, string reason)
    {
        if (!OperatingSystem.IsLinux()) return;
        var assets = DefaultFacts.DataPath;
        File.Copy(Path.Combine(Repository.Assets, "order.json"), Path.Combine(assets, "order.json"));
        var commit = Path.Combine(assets, "commit.txt");
        using var pipe = what == "a pipe" ? new NamedPipe(commit) : null;
        // A megabyte is 1,048,576 bytes against the limit of 1024. The pipe has the same name, and
        // an ordinary read of it could wait for a writer for ever.
        if (pipe is null) File.WriteAllText(commit, new string('a', 1 << 20));
        Restart(DefaultFacts with { AssetsPath = assets, Version = "1.2.3" });

        var label = new SceneObject("version").With(new UILabel(), new VersionText()).Get<UILabel>();
        RunFrames();

        Assert.Equal("1.2.3 / 0", label.Text);
        Assert.Contains($"commit.txt {reason}.", Assert.Single(TakeLogged(Severity.Error)));
    }

    [Fact]
    public void ARoundedMaskMeasuresInHeightsOfItsRect_AndGivesTheSharedMaterialBack()
    {
        var mask = new SceneObject("mask").Add(UIRect.At(Anchor.BottomLeft, new(10f, 20f), new(400f, 200f)));
        var image = new SceneObject("image").Add<UIImage>();
        var shared = image.Material;
        var blend = image.Owner.Add(new UIRoundedRectMaskAlphaBlend
        {
            maskRectTransform = mask,
            outerCornerRadius = 0.25f,
            padding = new Padding(top: 0.5f, bottom: 0f, left: 0.125f, right: 0f),
        });
        RunFrames();

        Assert.NotSame(shared, image.Material);
        // The rect is 200 high, so the left padding of 0.125 is 25 and the top padding of 0.5 is
        // 100. That turns (10, 20, 400, 200) into (35, 20, 375, 100), and the radius of 0.25 into
        // 50.
        Assert.Equal(new Vector4(35f, 20f, 375f, 100f), image.Material.Properties.GetVector("_CornerMaskRect"));
        Assert.Equal(50f, image.Material.Properties.GetFloat("_OuterCornerRadius"));
        // The mask's values are on a material of the image's own, so switching the blend off must
        // bring back the very object that was shared.
        blend.Enabled = false;
        Assert.Same(shared, image.Material);
    }

    /// <summary>
    /// Sets the flag that a press would leave on the button; the components act on it in the frames
    /// that follow.
    /// </summary>
    private void Click(SceneObject button)
    {
        button.Get<UIButtonState>().isClicked = true;
        RunFrames();
    }
}
