/*
 * Plays sounds through AudioSystem while RunFor moves game time on, and checks when they start,
 * how loud they are and when they are gone. Definitions are built in each test, from OneShot, Loop
 * or by hand, and their fields are set before the first play. Finished instances go back to a
 * pool, so several tests depend on letting sounds end before they play more.
 */
namespace Vintermoor.Game.Tests.Audio;

public sealed class AudioSystemTests : SoundTest
{
    /// <summary>
    /// Two plays per 0.48 s make a step of 0.24 s. Calls come at 0, 0.1, 0.2, 0.3 and 0.6 s: the
    /// second is put off by one step to 0.34, the third by two to 0.68, the fourth is dropped, and
    /// the fifth falls outside the window and starts at once. It therefore ends before the third.
    /// The sounds are equally long, so the gaps between their ends equal those between their
    /// starts.
    /// </summary>
    [Fact]
    public void The_rate_limit_spreads_a_few_plays_over_its_window_and_drops_the_rest()
    {
        var sound = OneShot(seconds: 0.01f);
        (sound.minTimeDelay, sound.playCountBetweenMinTimeDelaySteps) = (0.48f, 2);
        var (endedAt, admitted) = (new List<float>(), new List<bool>());

        foreach (var wait in new[] { 0.1, 0.1, 0.1, 0.3, 0.5 })
        {
            var instance = AudioSystem.Play(sound, Owner);
            // A dropped play returns null, and the conditional assignment then does nothing.
            instance?.onDestroyed = () => endedAt.Add(Time.Now);
            admitted.Add(instance is not null);
            RunFor(wait);
        }

        Assert.Equal([true, true, true, false, true], admitted);
        Assert.Equal([0f, 0.34f, 0.6f, 0.68f], endedAt.Select(time => time - endedAt[0]), (a, b) => MathF.Abs(a - b) < 0.021f);
    }

    [Fact]
    public void Clips_come_in_order_or_from_a_bag_and_an_override_disturbs_neither()
    {
        List<SoundClip> clips = [Recording.Tone(), Recording.Tone(), Recording.Tone()];
        var ordered = new SoundDefinition { clips = clips, selectMode = SoundDefinition.SelectMode.InOrder };

        Assert.Equal([0, 1, 2, 0, 1], Draw(ordered, 5));
        // Without a select mode the clips come from a bag, so the order is free but each three
        // draws in a row must hold each clip once.
        Assert.All(Draw(new SoundDefinition { clips = clips }, 30).Chunk(3), bag => Assert.Equal([0, 1, 2], bag.Order()));

        List<int> Draw(SoundDefinition sound, int count) => [.. Enumerable.Range(0, count).Select(_ =>
        {
            // An override is played before each counted draw. If it moved the order on or used up
            // the bag, the drawn indexes would shift.
            AudioSystem.Play(sound, Owner, Vector3.Zero, 1f, 1f, overrideClip: clips[2]);
            return clips.IndexOf(AudioSystem.Play(sound, Owner)!.audioSource.Clip!);
        })];
    }

    [Fact]
    public void A_following_sound_fades_in_keeps_its_offset_and_fades_out_when_its_owner_goes()
    {
        var sound = Loop(fadeOutTime: 0.4f);
        (sound.fadeInTime, sound.minVolume, sound.maxVolume, sound.maxPitch) = (0.4f, 0.2f, 0.6f, 2f);
        // Volume 0.5 lies halfway between 0.2 and 0.6, which makes 0.4 the full level, and pitch 7
        // is cut to the maximum of 2.
        var instance = AudioSystem.Play(sound, Owner, Vector3.UnitX, volume: 0.5f, pitch: 7f, follow: true)!;
        Assert.Equal((0f, 2f), (instance.audioSource.Volume, instance.audioSource.Pitch));

        Owner.Transform.Position2 = new Vector2(0f, 5f);
        RunFor(0.1);
        // After 0.1 of 0.4 s the fade is at a quarter, and the smooth curve 3t² - 2t³ gives 0.1875
        // - 0.03125 = 0.15625 of the full level.
        Near.Equal(0.4f * 0.15625f, instance.audioSource.Volume);
        Near.Equal(new Vector3(1f, 5f, 0f), instance.Transform.Position);

        RunFor(1);
        Owner.DestroyNow();
        RunFor(0.22);
        Near.Equal(0.2f, instance.audioSource.Volume);
        RunFor(0.24);
        Assert.Empty(Playing);
    }

    [Fact]
    public void Sounds_are_kept_while_the_window_is_unfocused_and_the_pool_forgets_that()
    {
        var instance = AudioSystem.Play(OneShot(), Owner)!;
        Host.Loop.SetFocus(false);
        RunFor(1);
        Assert.True(instance.isAlive);

        // The instance goes back to the pool while the window is unfocused. The next play must get
        // the same one, and it must end on time rather than be kept as before.
        AudioSystem.StopAndDestroy(instance);
        Host.Loop.SetFocus(true);
        Assert.Same(instance, AudioSystem.Play(OneShot(), Owner));
        RunFor(0.2);
        Assert.Empty(Playing);
    }

    /// <summary>
    /// Plays come every 0.04 s from 0 to 0.24. With 0.09 s between events, those at 0, 0.12 and
    /// 0.24 get through.
    /// </summary>
    [Fact]
    public void Haptic_events_keep_their_spacing()
    {
        var sound = OneShot();
        (sound.useHaptics, sound.minHapticsDelay) = (true, 0.09f);
        var count = 0;
        Haptics.OnHapticsEvent += _ => count++;

        for (var i = 0; i < 7; i++, RunFor(0.04))
        {
            AudioSystem.Play(sound, Owner);
        }

        Assert.Equal(3, count);
    }

    /// <summary>
    /// The first round needs 300 sources at once and grows the pool. The run at its end lets them
    /// finish and return, so the second round can reuse them all.
    /// </summary>
    [Fact]
    public void The_pool_grows_and_then_plays_without_allocating()
    {
        var sound = OneShot();
        PlayMany();
        Assert.Equal(300, AudioSystem.state!.audioSourceInstancePool.pool.Count);

        var before = GC.GetAllocatedBytesForCurrentThread();
        PlayMany();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void PlayMany()
        {
            for (var i = 0; i < 300; i++)
            {
                AudioSystem.Play(sound, Owner);
            }

            RunFor(0.2);
        }
    }

    [Fact]
    public void A_definition_without_clips_is_reported_once_and_plays_nothing()
    {
        var empty = new SoundDefinition { Name = "empty" };

        // The second play runs only if the first gave null, so this covers two attempts, after
        // which there must still be one warning.
        Assert.Null(AudioSystem.Play(empty, Owner) ?? AudioSystem.Play(empty, Owner));
        Assert.Contains("empty", Assert.Single(TakeLogged(Severity.Warning)));
    }
}
