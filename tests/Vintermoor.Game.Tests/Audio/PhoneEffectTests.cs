/*
 * Checks where the phone's spring is sent as the atmosphere fades in and the UI changes state, and
 * what start-up and noise do on each platform. UIManager and the spring are added disabled, so the
 * test can set the state by hand and read the target offset alone.
 */
namespace Vintermoor.Game.Tests.Audio;

public sealed class PhoneEffectTests : SoundTest
{
    [Theory]
    [InlineData(true, -1280f, -200f, 1)]
    [InlineData(false, 0f, 0f, 0)]
    public void The_frame_waits_for_the_atmosphere_sounds_once_and_makes_way_for_toys(bool hasFrame, float waiting, float away, int sounds)
    {
        if (hasFrame)
        {
            Owner.Add<UseVideoBackground>();
        }

        var atmo = Owner.Add<AtmoFade>();
        var ui = Owner.Add(new UIManager { Enabled = false });
        var spring = Owner.With(new PhysicsPosition1(), new Position1()).Add(new PhysicsTargetSpring1 { Enabled = false });
        Owner.Add(new SetSpringIfVisible { atmo = Owner, sound = OneShot() });
        // The position is read before a frame has run, so it has to be set as the component is
        // added.
        Assert.Equal(waiting, Owner.Get<Position1>().value);

        // A fade of 0.4 still holds the frame back and 0.5 lets it in. Game sends it away and Chat
        // brings it back even at fade 0, so the fade counts only for the first entrance, and so
        // does the sound.
        foreach (var (fade, state, offset) in new[]
        {
            (0.4f, UIState.Title, waiting), (0.5f, UIState.Title, 0f), (0f, UIState.Game, away), (0f, UIState.Chat, 0f),
        })
        {
            (atmo.fade, ui.fsm.currentState) = (fade, state);
            RunFrames();
            Assert.Equal(offset, spring.targetOffset);
        }

        Assert.Equal(sounds, SoundInstanceUtils.eventId);
    }

    [Theory]
    [InlineData(HostPlatform.MacOS, false, false)]
    [InlineData(HostPlatform.Android, true, true)]
    [InlineData(HostPlatform.Linux, true, false)]
    public void Only_macOS_starts_late_and_only_Android_goes_without_noise(HostPlatform platform, bool showsAtOnce, bool lacksNoise)
    {
        Restart(DefaultFacts with { Platform = platform });
        var target = new SceneObject("target");
        Owner.With(new PlatformManager(), new ActivateAfterMacStartupMetalInit { target = target }, new DisableNoiseOnUnsupportedDevices());

        // On macOS the target is still hidden after 36 frames and appears with the next one.
        RunFrames(36);
        Assert.Equal(showsAtOnce, target.Active);
        RunFrames();
        Assert.True(target.Active);

        Owner.Active = false;
        Owner.Active = true;
        Assert.Equal(lacksNoise, Material.GlobalKeywords.Contains("DISABLE_NOISE"));
    }
}
