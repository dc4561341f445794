using System.Runtime.InteropServices;

namespace Vintermoor.Generators.Sounds;

/// <summary>Layers of sound being mixed into one Ogg Vorbis file; on a loop, what runs over the end comes in at the start.</summary>
internal sealed class Track
{
    // Files leave here evenly loud, with headroom for the codec; the game's sound definitions set the balance.
    private const float Peak = 0.8f;
    private const float LoopPower = 0.11f;

    private readonly List<float> samples = [];
    private readonly int channels;

    private Track(double loopSeconds, int channels)
    {
        this.channels = channels;
        LoopSeconds = loopSeconds;
        CollectionsMarshal.SetCount(samples, (int)(loopSeconds * Synth.SampleRate) * channels);
    }

    /// <summary>Zero for a one-shot, which is as long as its layers.</summary>
    public double LoopSeconds { get; }

    public Random Random { get; private init; } = null!;

    public static Recipe OneShot(string name, Action<Track> compose) => Make($"sounds/{name}.ogg", 0, 1, quality: 6, compose);

    public static Recipe Loop(string name, Action<Track> compose) => Make($"sounds/{name}.ogg", 3, 1, quality: 8, compose);

    public static Recipe Ambience(string name, Action<Track> compose) => Make($"ambience/{name}.ogg", 16, 2, quality: 3, compose);

    /// <summary>Mixes a layer in from the second <paramref name="at"/>, between left (-1) and right (1).</summary>
    public Track Add(float[] layer, double gain = 1, double at = 0, double pan = 0)
    {
        var start = (int)(at * Synth.SampleRate);
        if (LoopSeconds == 0)
        {
            samples.AddRange(new float[Math.Max(0, (start + layer.Length) * channels - samples.Count)]);
        }

        double[] gains = channels == 1 ? [gain] : [gain * Math.Sqrt(1 - pan), gain * Math.Sqrt(1 + pan)];
        for (var i = 0; i < layer.Length * channels; i++)
        {
            samples[(start * channels + i) % samples.Count] += (float)(layer[i / channels] * gains[i % channels]);
        }

        return this;
    }

    /// <summary>Lays a band of noise under the whole loop, different in each ear.</summary>
    public Track Bed(double gain, double frequency, double sharpness, Func<double, double>? levelAt = null)
    {
        for (var channel = 0; channel < channels; channel++)
        {
            Add(Synth.NoiseLoop(Random, LoopSeconds, frequency, sharpness, levelAt), gain, pan: channel == 0 ? -0.9 : 0.9);
        }

        return this;
    }

    /// <summary>Strews short sounds over the loop at random times, places and strengths.</summary>
    public Track Scatter(int count, double gain, Func<float[]> layer)
    {
        for (var i = 0; i < count; i++)
        {
            Add(layer(), gain * Random.Between(0.25, 1), Random.Between(0, LoopSeconds), Random.Between(-0.9, 0.9));
        }

        return this;
    }

    private static Recipe Make(string path, double loopSeconds, int channels, int quality, Action<Track> compose) => new(path, file =>
    {
        var seed = path.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter));
        var track = new Track(loopSeconds, channels) { Random = new Random(seed) };
        compose(track);
        string[] format = ["--raw", "-B", "16", "-C", $"{channels}", "-R", $"{Synth.SampleRate}"];
        var pcm = MemoryMarshal.AsBytes<short>(track.Levelled());
        Encoder.Run("oggenc", ["--quiet", .. format, "-q", $"{quality}", "--serial", "1", "-o", file, "-"], pcm);
    });

    private short[] Levelled()
    {
        var gain = Peak / samples.Max(MathF.Abs);
        if (LoopSeconds > 0)
        {
            gain = Math.Min(gain, LoopPower / MathF.Sqrt(samples.Average(sample => sample * sample)));
        }

        return [.. samples.Select(sample => (short)MathF.Round(sample * gain * short.MaxValue))];
    }
}
