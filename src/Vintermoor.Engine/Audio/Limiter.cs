namespace Vintermoor.Engine.Audio;

/// <summary>Keeps the mix under full scale by holding it back one block and turning it down before a peak arrives.</summary>
internal sealed class Limiter
{
    private const float Ceiling = 0.95f;

    // Recovers with a time constant of a quarter of a second, too slowly to follow the waveform and distort it.
    private const float RecoveryPerBlock = Mixer.BlockFrames / (0.25f * Mixer.SampleRate);

    private readonly float[] held = new float[Mixer.BlockFrames * Mixer.Channels];
    private float heldLimit = 1f;
    private float gain = 1f;

    /// <summary>Swaps the block for the previous one, limited.</summary>
    public void Process(Span<float> block)
    {
        var peak = Ceiling;
        foreach (var sample in block)
        {
            peak = Scalar.Max(MathF.Abs(sample), peak);
        }

        // Both ends of the ramp are within the held block's limit, so all of it is.
        var limit = Ceiling / peak;
        var endGain = Scalar.Min(gain + (1f - gain) * RecoveryPerBlock, Scalar.Min(heldLimit, limit));
        for (var i = 0; i < block.Length; i++)
        {
            var ramp = Scalar.LerpUnclamped(gain, endGain, i / Mixer.Channels / (float)Mixer.BlockFrames);
            (block[i], held[i]) = (held[i] * ramp, block[i]);
        }

        gain = endGain;
        heldLimit = limit;
    }
}
