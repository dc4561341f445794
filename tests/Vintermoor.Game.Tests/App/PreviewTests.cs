namespace Vintermoor.Game.Tests.App;

public sealed class PreviewTests : ShellTest
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    public PreviewTests()
    {
        Start();
        RunFrames();
        (Dialog.lastSentScene, UI.nextLoadStaysInChat) = (ToyA, true);
    }

    [Theory]
    [InlineData(UIState.Chat)]
    [InlineData(UIState.Game)]
    public void TheLatestCaptureIsShownAndComesBackAfterARestart(UIState state)
    {
        Load(ToyA);
        RunFrames();
        var first = PreviewOf(ToyA)!;

        Show(state);
        var camera = Camera.Main!;
        for (var frame = 0; frame < 5; frame++) Capture();
        camera.Background = Red;
        Capture();
        RunFrames();
        Assert.True(first.IsReleased);
        Assert.Equal(Red, PreviewOf(ToyA)!.Unpack()[0, 0]);
        Assert.Equal((5f, Vector2.Zero, Layers.All, null),
            (camera.OrthographicSize, camera.Transform.Position2, camera.CullingMask, camera.Target));

        Start();
        RunFrames(2);
        Assert.Equal((Red, new Vector2(8, 6)), (PreviewOf(ToyA)!.Unpack()[0, 0], PreviewOf(ToyA)!.Size));
    }

    [Fact]
    public void AToyThatTheStoryDidNotSendGetsNoPreview()
    {
        Load(ToyB);
        RunFrames(2);

        Assert.Null(PreviewOf(ToyA) ?? PreviewOf(ToyB));
    }

    [Fact]
    public void DeletingOvertakesACaptureAndALoadThatAreUnderWay()
    {
        Load(ToyA);
        RunFrames();
        Capture();
        PreviewManager.Current.DeleteAll();
        RunFrames(2);
        PersistentData.Files.Drain();
        Assert.Null(PreviewOf(ToyA));
        Assert.False(Directory.Exists(PreviewManager.GetPreviewsFolder()));

        Capture();
        RunFrames();
        Start();
        RunFrames();
        PreviewManager.Current.DeleteAll();
        RunFrames(2);
        Assert.Null(PreviewOf(ToyA));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 50)]
    [InlineData(5, 70)]
    public void ADamagedFileCostsOnlyItsOwnPreview(int start, int end)
    {
        var png = Png.Encode(Bitmap.Paint(16, 16, at => new Color(at.X, at.Y, at.X * at.Y, 1f)));
        FileQueue.WriteAtomically(PreviewManager.GetPreviewPath(ToyA), png.AsSpan(start..end));
        FileQueue.WriteAtomically(PreviewManager.GetPreviewPath(ToyB), png);
        Start();
        RunFrames(3);

        Assert.Null(PreviewOf(ToyA));
        Assert.NotNull(PreviewOf(ToyB));
    }

    private static PackedTexture? PreviewOf(string scene) =>
        (PackedTexture?)PreviewManager.Current.GetPreview(SceneDataManager.Current.GetSceneByName(scene));

    private void Capture()
    {
        Shell.Add(new CaptureMainCameraTrigger { onUpdate = false });
        RunFrames();
    }
}
