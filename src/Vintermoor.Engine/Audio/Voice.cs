namespace Vintermoor.Engine.Audio;

/// <summary>One clip being resampled into the mix, with its gain and pitch gliding after the game's once-a-frame changes.</summary>
internal sealed class Voice
{
    public static readonly Comparison<Voice> MostImportantFirst = (a, b) => a.Rank.CompareTo(b.Rank);

    // The share of the remaining distance covered per sample: a time constant of 12 ms, a little under a frame.
    private const float Glide = 1f / (0.012f * Mixer.SampleRate);
    private const float Inaudible = 1e-4f;

    private SoundClip clip = null!;
    private Task<short[]>? decoding;
    private double position;
    private int delayFrames;
    private Vector2 gain;
    private float pitch;
    private bool hasSounded;
    private bool isReleased;

    public int Id { get; private set; }

    public VoiceSettings Settings { get; set; }

    private (bool, int, float, int) Rank =>
        (isReleased || delayFrames >= Mixer.BlockFrames, Settings.Priority, -Settings.Gain.LengthSquared(), Id);

    public void Start(int id, SoundClip newClip, Task<short[]> samples, in VoiceSettings settings, float delay, float offset)
    {
        Id = id;
        clip = newClip;
        decoding = samples;
        Settings = settings;
        position = (double)offset * clip.SampleRate;
        delayFrames = (int)(delay * Mixer.SampleRate);
        hasSounded = false;
        isReleased = false;
    }

    public void Release() => isReleased = true;

    /// <summary>Lets go of the samples, which a spare voice would otherwise keep in memory.</summary>
    public void End() => decoding = null;

    /// <summary>Adds one block and says whether the voice goes on.</summary>
    public bool MixInto(Span<float> block, bool isAudible)
    {
        if (isReleased && (!hasSounded || gain.Length() < Inaudible))
        {
            return false;
        }

        var firstFrame = Math.Min(delayFrames, Mixer.BlockFrames);
        delayFrames -= firstFrame;

        // A clip that is still being decoded starts late rather than losing its attack.
        if (firstFrame == Mixer.BlockFrames || decoding is not { IsCompletedSuccessfully: true, Result: var samples })
        {
            return true;
        }

        var target = isAudible && !isReleased ? Settings.Gain : Vector2.Zero;
        if (!hasSounded)
        {
            // A one-shot begins in silence by itself and keeps its attack; anything else may begin in mid-wave.
            gain = Settings.Loop || position > 0 ? Vector2.Zero : target;
            pitch = Settings.Pitch;
            hasSounded = true;
        }

        return Resample(samples, block[(firstFrame * Mixer.Channels)..], target);
    }

    private bool Resample(short[] samples, Span<float> output, Vector2 targetGain)
    {
        var length = samples.Length / clip.Channels;
        var rate = (double)clip.SampleRate / Mixer.SampleRate;
        var (_, targetPitch, loop, _) = Settings;
        var isSilent = targetGain == Vector2.Zero && gain.Length() < Inaudible;

        for (var i = 0; i < output.Length; i += Mixer.Channels)
        {
            if (position >= length)
            {
                if (!loop || length == 0)
                {
                    return false;
                }

                position %= length;
            }

            if (!isSilent)
            {
                gain += (targetGain - gain) * Glide;
                var frame = Interpolate(samples, length, loop) * gain;
                output[i] += frame.X;
                output[i + 1] += frame.Y;
            }

            pitch += (targetPitch - pitch) * Glide;
            position += pitch * rate;
        }

        return true;
    }

    /// <summary>A Catmull-Rom curve through the four frames around the position.</summary>
    private Vector2 Interpolate(short[] samples, int length, bool loop)
    {
        var index = (int)position;
        var t = (float)(position - index);
        var (a, b, c, d) = (Frame(index - 1), Frame(index), Frame(index + 1), Frame(index + 2));
        return (b + 0.5f * t * (c - a + t * (2f * a - 5f * b + 4f * c - d + t * (3f * (b - c) + d - a)))) / short.MaxValue;

        Vector2 Frame(int at)
        {
            if ((uint)at >= (uint)length)
            {
                if (!loop)
                {
                    return Vector2.Zero;
                }

                at = (at + length) % length;
            }

            return clip.Channels == 1 ? new Vector2(samples[at]) : new Vector2(samples[at * 2], samples[at * 2 + 1]);
        }
    }
}
