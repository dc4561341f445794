/*
 * Checks the preview pictures of toys from capture through saving to loading after a restart. The
 * constructor names ToyA as the scene last sent by the story, which is what entitles it to a
 * preview, and lets loading it stay in the chat. Captures, file writes and loads finish over later
 * frames, so the tests run frames or drain the file queue before they look. Calling Start again in
 * a test stands for a restart on the same data folder.
 */
using System.Buffers.Binary;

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
        // Only the red picture, taken last, may remain; the texture it replaces has to be
        // released, or repeated captures would pile up.
        for (var frame = 0; frame < 5; frame++) Capture();
        camera.Background = Red;
        Capture();
        RunFrames();
        Assert.True(first.IsReleased);
        Assert.Equal(Red, PreviewOf(ToyA)!.Unpack()[0, 0]);
        // The capture uses the main camera itself, so its size, position, layers and target must
        // be as they were afterwards.
        Assert.Equal((5f, Vector2.Zero, Layers.All, null),
            (camera.OrthographicSize, camera.Transform.Position2, camera.CullingMask, camera.Target));

        Start();
        // The new run has only the file to go by, so this also shows that the last capture was the
        // one saved.
        RunFrames(2);
        Assert.Equal((Red, new Vector2(8, 6)), (PreviewOf(ToyA)!.Unpack()[0, 0], PreviewOf(ToyA)!.Size));
    }

    // The next picture came only a moment after the player was back in the chat, so for that moment the card showed the toy as
    // it was before they played it.
    [Fact]
    public void LeavingAToyPhotographsItAsItWasLeft_BeforeTheChatIsFirstDrawn()
    {
        Load(ToyA);
        Show(UIState.Game);
        Camera.Main!.Background = Red;
        UI.RequestState(UIState.Chat);
        RunFrames();

        // Reads the capturer's own texture, which is what the card shows before a finished preview
        // replaces it.
        var live = World.FindAll<MainCameraCapturer>().Single().texture;
        Assert.Equal((UIState.Chat, Red), (UIManager.CurrentState, live.ReadPixels()[0, 0]));
    }

    [Fact]
    public void AToyThatTheStoryDidNotSendGetsNoPreview()
    {
        Load(ToyB);
        RunFrames(2);

        // The result is null only if neither toy has a preview, so the picture of ToyB must not be
        // filed under ToyA either.
        Assert.Null(PreviewOf(ToyA) ?? PreviewOf(ToyB));
    }

    [Fact]
    public void DeletingOvertakesACaptureAndALoadThatAreUnderWay()
    {
        Load(ToyA);
        RunFrames();
        Capture();
        // The capture may still have a picture to deliver or a file to write. Draining the queue
        // before the folder is checked makes sure that no late write brings it back.
        PreviewManager.Current.DeleteAll();
        RunFrames(2);
        PersistentData.Files.Drain();
        Assert.Null(PreviewOf(ToyA));
        Assert.False(Directory.Exists(PreviewManager.GetPreviewsFolder()));

        Capture();
        RunFrames();
        Start();
        RunFrames();
        // This time the saved file may still be loading after the restart, and its picture must
        // not appear once everything is deleted.
        PreviewManager.Current.DeleteAll();
        RunFrames(2);
        Assert.Null(PreviewOf(ToyA));
    }

    /// <summary>
    /// The slices are an empty file, one cut off soon after the header, and one that lacks the
    /// first five bytes of the signature. The whole file beside them must still load.
    /// </summary>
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

    /// <summary>
    /// At four bytes a pixel, a side of 20,000 would take 1.6 GB. A side of 60,000 gives 3.6
    /// billion pixels, which is more than an int can hold.
    /// </summary>
    [Theory]
    [InlineData(20_000)]
    [InlineData(60_000)]
    public void AFileThatClaimsAVastPictureCostsOnlyItsOwnPreview(int side)
    {
        var png = Png.Encode(Bitmap.Paint(16, 16, at => new Color(at.X, at.Y, 0f, 1f)));
        const int header = 12, fields = 17; // Where the header chunk's type begins; its checksum covers the type and 13 bytes.
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(header + 4), side);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(header + 8), side);
        // The checksum is made to match the changed header, so that the claimed size has to be
        // refused for itself and not for a damaged chunk.
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(header + fields), Crc32(png.AsSpan(header, fields)));
        FileQueue.WriteAtomically(PreviewManager.GetPreviewPath(ToyA), png);
        FileQueue.WriteAtomically(PreviewManager.GetPreviewPath(ToyB), Png.Encode(Bitmap.Paint(16, 16, _ => Red)));
        var before = GC.GetTotalAllocatedBytes();
        Start();
        RunFrames(3);

        Assert.Null(PreviewOf(ToyA));
        Assert.NotNull(PreviewOf(ToyB));
        // The limit is 64 MiB for the whole restart, far below what either claimed picture would
        // need.
        Assert.InRange(GC.GetTotalAllocatedBytes() - before, 0, 64 << 20);
    }

    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            crc ^= value;
            // The mask is all ones when the lowest bit is set and zero otherwise, so the constant
            // is mixed in without a branch.
            for (var bit = 0; bit < 8; bit++) crc = (crc >> 1) ^ (0xEDB88320u & (0u - (crc & 1u)));
        }
        return ~crc;
    }

    private static PackedTexture? PreviewOf(string scene) =>
        (PackedTexture?)PreviewManager.Current.GetPreview(SceneDataManager.Current.GetSceneByName(scene));

    private void Capture()
    {
        Shell.Add(new CaptureMainCameraTrigger { onUpdate = false });
        RunFrames();
    }
}
