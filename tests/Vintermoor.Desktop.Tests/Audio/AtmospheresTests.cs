/*
 * Runs the atmosphere scene frame by frame and checks how picture and sound change when the dialog
 * state names another atmosphere. The constructor has the videos preloaded, builds the scene and
 * waits for the first fade-in, so each test starts at a fade of 1. The tests then set the dialog's
 * atmosphere and read fade, clip and volume after fixed spans.
 */
using Vintermoor.Content;

namespace Vintermoor.Desktop.Tests.Audio;

public sealed class AtmospheresTests : GameTest
{
    private readonly InkDialogPlayerState dialog = new();
    private readonly SceneObject current;
    private readonly VideoPlayer player;
    private readonly SoundSource ambience;

    public AtmospheresTests()
    {
        new SceneObject("preloader").Add(new VideoClipPreloader { videoKeys = Atmospheres.RegisterVideos() });
        RunFrames(5);
        current = Build(() => Atmospheres.Build(null, dialog)).Current;
        (player, ambience) = (World.FindAll<VideoPlayer>().Single(), World.FindAll<SoundSource>().Single());
        RunUntil(() => Fade == 1f);
    }

    private float Fade => current.Get<AtmoFade>().fade;

    [Fact]
    public void Each_atmosphere_fades_out_is_swapped_unseen_and_fades_in_once_its_video_is_ready()
    {
        Assert.Equal(("videos/dusk.webp", "dusk"), (player.Clip!.Name, ambience.instance!.definition.name));

        foreach (var type in Enum.GetValues<AtmoType>().Where(type => type != AtmoType.None))
        {
            var (before, name) = (player.Clip, type.ToString().ToLowerInvariant());
            dialog.atmo = type;
            RunFor(0.32);
            Near.Equal(0.5f, Fade, 0.001f);
            // Volume does not follow the fade linearly: 0.0316 is 10^(-30/20), so half a fade
            // means -30 dB.
            Near.Equal(0.0316f, ambience.volume, 0.001f);

            RunUntil(() => player.Clip != before, timeout: 0.4);
            RunUntil(() => player.IsPrepared);
            Assert.Equal(0f, Fade);

            RunFor(1.24);
            Assert.Equal((1f, 1f), (Fade, ambience.volume));
            Assert.Equal(($"videos/{name}.webp", name), (player.Clip!.Name, ambience.instance!.definition.name));
        }

        Assert.Equal(0, BytesAllocatedByFrames());
    }

    [Fact]
    public void Behind_a_toy_the_switch_does_not_wait_for_fades()
    {
        var ui = new SceneObject("ui").Add(new UIManager { Enabled = false });
        (ui.fsm.currentState, ui.fsm.stateTime) = (UIState.Game, 1.5f);

        dialog.atmo = AtmoType.Sea;
        // Too short for a fade: in the test above, 0.32 s only brings the fade down to half.
        RunFor(0.3);

        Assert.Equal((AtmoType.Sea, 1f), (current.Get<AtmoTypeComp>().type, Fade));
    }
}
