/*
 * Plays sounds through a real device whose output SDL writes to a temporary file, then measures
 * the samples read back from it. Record sets the driver hints before it creates the device, since
 * they choose the driver, and reads the file only once the device is disposed. Dispose then resets
 * the driver hint, which holds for the whole process, and deletes the file.
 */
using System.Runtime.InteropServices;
using SDL;
using Vintermoor.Desktop.Audio;

namespace Vintermoor.Desktop.Tests.Audio;

/// <summary>Listens to what really leaves SDL, through its driver that writes to a file.</summary>
public sealed class SdlAudioDeviceTests : IDisposable
{
    private const int BytesPerSecond = Mixer.SampleRate * Mixer.Channels * sizeof(float);

    private readonly string file = Path.GetTempFileName();
    private readonly List<string> warnings = [];

    [Fact]
    public void A_loop_arrives_at_its_pitch_and_level_and_ends_without_a_click()
    {
        var recording = Record(device =>
        {
            var mixer = device.Mixer!;
            // 0.05 s of 400 Hz is 20 whole periods, so the loop joins without a jump; at pitch 1.5
            // it sounds at 600 Hz.
            var voice = mixer.Start(Recording.Tone(400f, seconds: 0.05f), new VoiceSettings(new Vector2(0.5f), Pitch: 1.5f, Loop: true));
            AwaitRecorded(seconds: 0.7f);
            mixer.Stop(voice);
        });

        var steady = recording.Between(0.15f, 0.55f);
        Near.Equal(600f, steady.Frequency, 0.2f);
        // A sine's RMS is its peak divided by the root of 2, here 0.25 / 1.414 = 0.177.
        Near.Equal(0.25f / MathF.Sqrt(2f), steady.Rms, 0.001f);
        Assert.InRange(recording.LargestStep, 0f, Recording.StepOfTone(600f, 0.25f));
        Assert.Equal(0f, recording.Samples[^1]);
    }

    [Fact]
    public void Sixty_four_full_voices_do_not_clip()
    {
        // The tones start 10 Hz apart, from 200 to 830 Hz for 64 voices, each at full level, so
        // their plain sum would go far beyond 1.
        var tones = Enumerable.Range(0, Mixer.AudibleVoices).Select(i => Recording.Tone(200f + 10f * i, 0.2f, level: 1f)).ToList();

        var recording = Record(device => tones.ForEach(tone => device.Mixer!.Start(tone, new VoiceSettings(Vector2.One))));

        Assert.InRange(recording.Peak, 0.8f, 0.96f);
    }

    [Fact]
    public void Made_inaudible_it_fades_to_silence_although_the_loop_goes_on()
    {
        var recording = Record(device =>
        {
            device.Mixer!.Start(Recording.Tone(400f, seconds: 0.05f), new VoiceSettings(new Vector2(0.5f), Loop: true));
            AwaitRecorded(seconds: 0.2f);
            device.IsAudible = false;
        });

        // The lower bound proves that a tone was heard at all; silence alone would pass the upper
        // one.
        Assert.InRange(recording.LargestStep, 0.001f, Recording.StepOfTone(400f, 0.25f));
        Assert.All(recording.Samples[^100..], sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void Without_a_driver_it_says_so_once_and_stays_silent()
    {
        Hint("SDL_AUDIO_DRIVER", "none of them");
        using var device = new SdlAudioDevice(warnings.Add);

        // A second failure to open must not add a second warning.
        device.Reopen();

        Assert.Null(device.Mixer);
        Assert.Empty(device.ListOutputs());
        Assert.Single(warnings);
    }

    public void Dispose()
    {
        SDL3.SDL_ResetHint(SDL3.SDL_HINT_AUDIO_DRIVER);
        File.Delete(file);
    }

    /// <summary>
    /// Override priority makes the value win over an environment variable of the same name.
    /// </summary>
    private static void Hint(string name, string value) => SDL3.SDL_SetHintWithPriority(name, value, SDL_HintPriority.SDL_HINT_OVERRIDE);

    /// <summary>The left channel from its first sound until a while after <paramref name="play"/> has returned.</summary>
    private Recording Record(Action<SdlAudioDevice> play)
    {
        Hint("SDL_AUDIO_DRIVER", "disk");
        Hint("SDL_AUDIO_DISK_OUTPUT_FILE", file);
        using (var device = new SdlAudioDevice(warnings.Add))
        {
            Assert.Empty(warnings);
            device.Reopen();
            play(device);
            AwaitRecorded(seconds: 0.35f);
        }

        var left = Recording.OfChannel(MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(file)).ToArray());
        // Times passed to Between therefore count from the first sound, while the silence at the
        // end is kept for the tests to check.
        return new Recording([.. left.Samples.SkipWhile(sample => sample == 0f)]);
    }

    // Counts what has been written, not the time that has passed, so a busy machine only makes this slower.
    private void AwaitRecorded(float seconds)
    {
        // Measured from the present length, so successive waits add up.
        var wanted = new FileInfo(file).Length + seconds * BytesPerSecond;
        Assert.True(System.Threading.SpinWait.SpinUntil(() => new FileInfo(file).Length >= wanted, TimeSpan.FromMinutes(1)));
    }
}
