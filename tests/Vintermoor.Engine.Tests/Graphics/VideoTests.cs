/*
 * Decodes a looping clip frame by frame and a file that is no video, always waiting for the
 * decoder so that the result does not hang on timing.
 */
namespace Vintermoor.Engine.Tests.Graphics;

public sealed class VideoTests : GameTest
{
    [Fact]
    public void Frames_build_on_each_other_and_the_loop_comes_back_to_its_first_picture()
    {
        const int frameCount = 120;
        using var decoder = new VideoDecoder(VideoClip.Load("videos/rain.webp"));
        // The copy keeps the first picture even if the decoder writes into the same array again.
        var first = Next().ToArray();

        // Every seventh byte is sampled. At least one must differ, so the picture moves, and at
        // most a twentieth may.
        for (var frame = 1; frame < frameCount; frame++)
        {
            // Only the drops move; a frame that was not laid over the one before would differ everywhere.
            Assert.InRange(Next().Where((value, i) => i % 7 == 0 && value != first[i]).Count(), 1, first.Length / 7 / 20);
        }

        // The 121st frame is the first one again, byte for byte.
        Assert.Equal(first, Next());

        byte[] Next()
        {
            Assert.True(decoder.TryTakeFrame(wait: true, out var picture, out var seconds));
            Assert.Equal(0.033f, seconds);
            return picture.Bytes;
        }
    }

    [Fact]
    public void A_file_that_is_no_video_is_reported_and_never_gives_a_picture()
    {
        using var decoder = new VideoDecoder(VideoClip.Load("order.json"));

        // The first call returns false, so the second runs too; the single error below shows that
        // asking again does not log again.
        Assert.False(decoder.TryTakeFrame(wait: true, out _, out _) || decoder.TryTakeFrame(wait: true, out _, out _));
        Assert.Contains("order.json", Assert.Single(TakeLogged(Severity.Error)));
    }
}
