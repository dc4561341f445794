/*
 * Plays a clip into a texture shown on a full-screen canvas, and follows the texture's Version to
 * see when its picture changes.
 */
using Vintermoor.Desktop.Rendering;

namespace Vintermoor.Desktop.Tests.Rendering;

public sealed class VideoPlayerTests : GameTest
{
    [Fact]
    public void A_video_is_prepared_on_time_shown_upright_and_moves_only_while_it_is_drawn()
    {
        using var renderer = new OffscreenRenderer();
        var player = new SceneObject("player").Add(new VideoPlayer { Clip = VideoClip.Load("videos/dusk.webp") });
        new SceneObject("canvas").With(new Canvas()).AddChild("picture").With(UIRect.Fill(), new UIRawImage { Texture = player.Texture });

        player.Play();
        // Preparation must end between 0.1 and 0.2 seconds of play.
        RunFor(0.1);
        Assert.False(player.IsPrepared);
        RunFor(0.1);
        Assert.True(player.IsPrepared);

        var version = player.Texture.Version;
        // Nothing is captured during these five seconds, so the video must stand still.
        RunFor(5);
        Assert.Equal(version, player.Texture.Version);

        var picture = renderer.Capture();
        Near.Equal(Color.FromHex(0x4F4B63), picture[10, 10], 0.01f);
        Near.Equal(Color.FromHex(0xFCF0D8), picture[240, 480], 0.01f);
        // The capture has drawn the video, so a new picture is now due. Each try runs the game on,
        // for up to a minute of real time.
        Assert.True(System.Threading.SpinWait.SpinUntil(ShowsNextFrame, TimeSpan.FromMinutes(1)));

        bool ShowsNextFrame()
        {
            RunFrames();
            return player.Texture.Version != version;
        }
    }
}
