/*
 * Checks sound emitters, mixer groups and clips from the game's side. StartLoop restarts the game
 * on the bench device with a looping tone of peak 0.5, and Listen then runs game frames and audio
 * in step, so that what the game changes is heard at the right time. The clip tests feed the
 * device's mixer directly, without an emitter.
 */
using System.Runtime.CompilerServices;

namespace Vintermoor.Engine.Tests.Audio;

public sealed class SoundEmitterTests : GameTest
{
    private readonly BenchAudioDevice device = new();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void It_plays_for_its_delay_and_its_pitched_length_with_or_without_a_device(bool hasDevice)
    {
        RestartOn(new HeadlessHost(DefaultFacts) { Audio = hasDevice ? device : SilentAudioDevice.Instance });
        var emitter = new SceneObject("sound").Add(new SoundEmitter { Clip = Recording.Tone(seconds: 1f), Pitch = 2f });

        emitter.Play(delaySeconds: 0.25f);
        Assert.True(emitter.IsPlaying);
        // A 1 s clip at pitch 2 lasts 0.5 s, and with the delay of 0.25 s it ends at 0.75 s,
        // between the two checks.
        RunFor(0.74);
        Assert.True(emitter.IsPlaying);
        RunFor(0.04);
        Assert.False(emitter.IsPlaying);
    }

    [Theory]
    [InlineData(0f, 10f, 1f, 1f, 1f)]
    [InlineData(0f, 30f, 1f, 0.5f, 0.5f)]
    [InlineData(10f, 0f, 1f, 0f, 1.414f)]
    [InlineData(-60f, 0f, 0.5f, 0.5f, 0.5f)]
    [InlineData(float.NaN, 0f, 0f, 1f, 1f)]
    public void Distance_and_direction_count_as_much_as_the_blend_says(float x, float y, float blend, float left, float right)
    {
        // This restarts the game, so the listener has to be made after it.
        var emitter = StartLoop();
        new SceneObject("ears").Add<SoundListener>();
        (emitter.SpatialBlend, emitter.MinDistance, emitter.MaxDistance) = (blend, 10f, 50f);
        emitter.Transform.Position2 = new Vector2(x, y);

        Listen(0.3f);

        // Level falls evenly from 10 to 50, so a distance of 30 gives 0.5. Straight ahead both
        // ears get 1, and fully to one side that ear gets the root of 2. At -60 the placed share
        // is silent, and the unplaced half of the blend leaves 0.5 in both.
        Near.Equal(new Vector2(left, right) * 0.5f, new Vector2(device.Left.Peak, device.Right.Peak), 0.005f);
    }

    [Fact]
    public void A_snapshot_fades_a_group_and_those_under_it_smoothly()
    {
        var master = new MixerGroup();
        StartLoop().Group = new MixerGroup(0.5f, master);
        Listen(0.2f);

        new MixerSnapshot((master, 0.2f)).FadeIn(1f);
        Listen(1.3f);

        Near.Equal(0.25f, device.Left.Between(0.1f, 0.2f).Peak, 0.002f);
        // Halfway through the fade the master is at 0.6, and 0.5 of tone times 0.5 of group times
        // 0.6 is 0.15.
        Near.Equal(0.15f, device.Left.Between(0.7f, 0.72f).Peak, 0.01f);
        Near.Equal(0.05f, device.Left.Between(1.4f, 1.5f).Peak, 0.002f);
        Assert.InRange(device.Left.LargestStep, 0f, Recording.StepOfTone(440f, 0.25f));
    }

    [Fact]
    public async Task A_long_clip_keeps_its_samples_only_while_it_is_played()
    {
        var clip = SoundClip.Load("ambience/dusk.ogg");
        var voice = device.Mixer.Start(clip, new VoiceSettings(Vector2.One));
        var samples = Watch(clip);

        GC.Collect();
        Assert.True(samples.IsAlive);

        device.Mixer.Stop(voice);
        device.Listen(0.5f);
        // The collection is repeated for up to 5 s, since the samples need not be gone at the
        // first attempt.
        Assert.True(System.Threading.SpinWait.SpinUntil(IsCollected, TimeSpan.FromSeconds(5)));
        Assert.NotEmpty(await clip.BeginDecoding());

        bool IsCollected()
        {
            GC.Collect();
            return !samples.IsAlive;
        }
    }

    /// <summary>
    /// Kept out of line so that no local of the calling test holds on to the samples, which would
    /// keep them alive whatever the mixer does.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Watch(SoundClip clip) => new(clip.BeginDecoding().Result);

    [Fact]
    public async Task A_vorbis_file_knows_its_length_before_it_is_decoded()
    {
        var clip = SoundClip.Load("sounds/pluck_4.ogg");
        Near.Equal(1.32f, clip.Length, 0.001f);

        await clip.BeginDecoding();
        device.Mixer.Start(clip, new VoiceSettings(Vector2.One));
        device.Listen(1f);

        Near.Equal(440f, device.Left.Between(0.6f, 1f).Frequency, 0.5f);
        Assert.Contains("order.json", Assert.Throws<AssetException>(() => SoundClip.Load("order.json")).Message);
    }

    private SoundEmitter StartLoop()
    {
        RestartOn(new HeadlessHost(DefaultFacts) { Audio = device });
        var emitter = new SceneObject("sound").Add(new SoundEmitter { Clip = Recording.Tone(), Loop = true });
        emitter.Play();
        return emitter;
    }

    private void Listen(float seconds)
    {
        // Rounded, because a quotient that lands just below a whole number would otherwise lose a
        // frame.
        for (var frames = Scalar.RoundToInt(seconds / Time.FixedStep); frames > 0; frames--)
        {
            RunFrames();
            device.Listen(Time.FixedStep);
        }
    }
}
