namespace Vintermoor.Testing;

/// <summary>One channel of mixed sound, with the measurements that tests make of it.</summary>
public sealed class Recording(float[] samples)
{
    public float[] Samples => samples;

    public float Peak => samples.Max(MathF.Abs);

    public float Rms => MathF.Sqrt(samples.Average(sample => sample * sample));

    /// <summary>The largest jump from one sample to the next; a click stands out above the wave's own slope.</summary>
    public float LargestStep => samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(b - a)).Max();

    /// <summary>The pitch of a plain tone in hertz, from its upward zero crossings.</summary>
    public float Frequency
    {
        get
        {
            var crossings = Enumerable.Range(1, samples.Length - 1).Where(i => samples[i - 1] < 0f && samples[i] >= 0f).ToList();
            return (crossings.Count - 1f) * Mixer.SampleRate / (crossings[^1] - crossings[0]);
        }
    }

    public static Recording OfChannel(float[] interleaved, int channel = 0) =>
        new([.. interleaved.Where((_, i) => i % Mixer.Channels == channel)]);

    /// <summary>A clip of a sine wave.</summary>
    public static SoundClip Tone(float frequency = 440f, float seconds = 1f, float level = 0.5f, int sampleRate = Mixer.SampleRate)
    {
        var wave = Enumerable.Range(0, (int)(seconds * sampleRate)).Select(i => Math.Sin(Math.Tau * frequency * i / sampleRate));
        return new SoundClip([.. wave.Select(value => (short)(short.MaxValue * level * value))], channels: 1, sampleRate);
    }

    /// <summary>The steepest slope of a sine wave, with a little to spare.</summary>
    public static float StepOfTone(float frequency, float level) => 1.1f * level * MathF.Tau * frequency / Mixer.SampleRate;

    public Recording Between(float fromSeconds, float toSeconds) =>
        new(samples[(int)(fromSeconds * Mixer.SampleRate)..(int)(toSeconds * Mixer.SampleRate)]);
}

/// <summary>An audio device that a test drains by hand.</summary>
public sealed class BenchAudioDevice : IAudioDevice
{
    private readonly List<float> heard = [];

    public Mixer Mixer { get; } = new();

    public int BufferFrames => 0;

    public List<AudioOutputKind> Outputs { get; } = [];

    public int TimesReopened { get; private set; }

    public Recording Left => Recording.OfChannel([.. heard], 0);

    public Recording Right => Recording.OfChannel([.. heard], 1);

    public void Listen(float seconds)
    {
        var samples = new float[Scalar.RoundToInt(seconds * Mixer.SampleRate) * Mixer.Channels];
        Mixer.Render(samples);
        heard.AddRange(samples);
    }

    public bool PollDeviceChange() => false;

    public void Reopen() => TimesReopened++;

    public IReadOnlyList<AudioOutputKind> ListOutputs() => Outputs;
}
