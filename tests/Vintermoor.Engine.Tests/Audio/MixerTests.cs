/*
 * Checks the mixer by ear, as it were: voices are started on a bench device, which is listened to
 * for a while and then measured for frequency, level and largest step between samples. A click
 * shows as a step larger than the tone itself could make. Times given to Between count from the
 * first Listen of the test.
 */
namespace Vintermoor.Engine.Tests.Audio;

public sealed class MixerTests
{
    private static readonly VoiceSettings Looping = new(Vector2.One, Loop: true);

    private readonly BenchAudioDevice device = new();

    [Theory]
    [InlineData(48000, 1f, 1f)]
    [InlineData(48000, 1.5f, 0.5f)]
    [InlineData(22050, 0.5f, 0.25f)]
    public void A_loop_is_heard_at_its_pitch_and_level_without_a_seam(int sampleRate, float pitch, float gain)
    {
        // The recording holds 40 whole waves (400 Hz for 0.1 s), so its end meets its start and a
        // seam could come from the mixer alone.
        device.Mixer.Start(Recording.Tone(400f, 0.1f, 0.5f, sampleRate), Looping with { Gain = new Vector2(gain), Pitch = pitch });
        device.Listen(1.2f);

        var steady = device.Left.Between(0.2f, 1.2f);
        Near.Equal(400f * pitch, steady.Frequency, 0.1f);
        // A sine's RMS is its peak over the root of 2: a gain of 0.5 gives a peak of 0.25 and an
        // RMS of about 0.177.
        Near.Equal(0.5f * gain / MathF.Sqrt(2f), steady.Rms, 0.001f);
        Assert.InRange(device.Left.LargestStep, 0f, Recording.StepOfTone(400f * pitch, 0.5f * gain));
    }

    [Fact]
    public void Starting_in_mid_wave_jumping_in_level_and_stopping_do_not_click()
    {
        // The offset is a quarter of the 10 ms wave, so the voice doesn't start where the wave
        // does.
        var voice = device.Mixer.Start(Recording.Tone(100f), Looping, offset: 0.0025f);
        device.Listen(0.1025f);
        device.Mixer.Adjust(voice, Looping with { Gain = new Vector2(0.1f) });
        device.Listen(0.1f);
        device.Mixer.Adjust(voice, Looping);
        device.Listen(0.1f);
        device.Mixer.Stop(voice);
        device.Listen(0.3f);

        Assert.InRange(device.Left.LargestStep, 0f, Recording.StepOfTone(100f, 0.5f));
        Assert.Equal(0f, device.Left.Between(0.5f, 0.6f).Peak);
    }

    [Fact]
    public void A_delayed_one_shot_sounds_once_and_on_time()
    {
        device.Mixer.Start(Recording.Tone(seconds: 0.1f), new VoiceSettings(Vector2.One), delay: 0.25f);
        device.Listen(0.6f);

        Assert.Equal(0f, device.Left.Between(0f, 0.25f).Peak);
        // Full level is expected within 6 ms of the start, which leaves no room for a slow
        // fade-in.
        Near.Equal(0.5f, device.Left.Between(0.25f, 0.256f).Peak, 0.01f);
        Assert.Equal(0f, device.Left.Between(0.355f, 0.6f).Peak);
    }

    [Fact]
    public void Sixty_four_loud_voices_in_unison_are_turned_down_rather_than_clipped()
    {
        var tone = Recording.Tone(level: 1f);
        for (var i = 0; i < Mixer.AudibleVoices; i++)
        {
            device.Mixer.Start(tone, new VoiceSettings(Vector2.One));
        }

        device.Listen(0.9f);

        Assert.InRange(device.Left.Peak, 0.9f, 0.96f);
        var steady = device.Left.Between(0.1f, 0.9f);
        // Peak over RMS is the root of 2 for a pure sine; clipping would flatten the crests and
        // lower it.
        Near.Equal(MathF.Sqrt(2f), steady.Peak / steady.Rms, 0.02f);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(200, false)]
    public void One_voice_too_many_is_heard_only_if_it_matters_more(int priority, bool isHeard)
    {
        var tone = Recording.Tone(level: 0.01f);
        for (var i = 0; i < Mixer.AudibleVoices; i++)
        {
            device.Mixer.Start(tone, Looping with { Gain = Vector2.UnitX });
        }

        // The others fill the left channel, so sound on the right can come from this voice alone.
        // A lower number matters more: 0 displaces a voice of default priority, 200 does not.
        device.Mixer.Start(tone, Looping with { Gain = Vector2.UnitY, Priority = priority });
        device.Listen(0.1f);

        Assert.Equal(isHeard, device.Right.Peak > 0f);
    }
}
