using System.Buffers.Binary;
using NVorbis;

namespace Vintermoor.Engine.Audio;

/// <summary>A mono or stereo recording. Its length is known at once; its samples are decoded in the background when needed.</summary>
public sealed class SoundClip : Asset
{
    // Short clips answer a touch, so they are decoded ahead of it and kept. Long ones fade in, which hides the wait, and
    // their megabytes of samples last only as long as a voice holds them.
    private const float LongestDecodedAhead = 3f;

    private readonly byte[]? vorbis;
    private readonly int frames;
    private readonly WeakReference<Task<short[]>?> latest = new(null);
    private Task<short[]>? kept;
    private bool isLoop;

    /// <summary>Makes a clip of interleaved samples.</summary>
    public SoundClip(short[] samples, int channels = 1, int sampleRate = Mixer.SampleRate)
        : this(channels, sampleRate, samples.Length / channels) => kept = Task.FromResult(samples);

    private SoundClip(int channels, int sampleRate, int frames, byte[]? vorbis = null)
    {
        if (channels is not (1 or 2) || sampleRate <= 0 || frames < 0)
        {
            throw new AssetException($"Cannot play {frames} frames of {channels} channels at {sampleRate} Hz.");
        }

        (Channels, SampleRate, this.frames, this.vorbis) = (channels, sampleRate, frames, vorbis);
    }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)frames / SampleRate;

    /// <summary>Loads an Ogg Vorbis file by its path among the game's assets.</summary>
    /// <param name="isLoop">Whether its end is meant to run into its start.</param>
    public static SoundClip Load(string relativePath, bool isLoop = false)
    {
        var file = File.ReadAllBytes(AssetStore.PathOf(relativePath));

        // Opening a decoder builds its code books, which is too slow for dozens of clips at start-up. The format is in
        // the identification header, and the header of the last page counts the frames up to its end.
        var format = file.AsSpan().IndexOf("\u0001vorbis"u8);
        var lastPage = file.AsSpan().LastIndexOf("OggS\0"u8);
        if (format < 0 || lastPage < format + 16 || lastPage + 10 > file.Length)
        {
            throw new AssetException($"\"{relativePath}\" is not an Ogg Vorbis file.");
        }

        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(format + 12));
        var frames = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(lastPage + 6));
        var clip = new SoundClip(channels: file[format + 11], sampleRate, frames, file) { Name = relativePath, isLoop = isLoop };
        if (AudioOutput.Device.Mixer is not null && clip.Length <= LongestDecodedAhead)
        {
            clip.BeginDecoding();
        }

        return clip;
    }

    /// <summary>Starts decoding unless that has been done; the task gives the interleaved samples.</summary>
    public Task<short[]> BeginDecoding()
    {
        if (kept is not null || Length <= LongestDecodedAhead)
        {
            return kept ??= Task.Run(Decode);
        }

        if (!latest.TryGetTarget(out var decoding))
        {
            latest.SetTarget(decoding = Task.Run(Decode));
        }

        return decoding;
    }

    private short[] Decode()
    {
        var decoded = new short[frames * Channels];
        try
        {
            using var reader = new VorbisReader(new MemoryStream(vorbis!));
            var chunk = new float[4096];
            for (var at = 0; at < decoded.Length && reader.ReadSamples(chunk, 0, chunk.Length) is var count and > 0;)
            {
                for (var i = 0; i < count && at < decoded.Length; i++)
                {
                    decoded[at++] = (short)(Scalar.Clamp(chunk[i], -1f, 1f) * short.MaxValue);
                }
            }
        }
        catch (Exception error)
        {
            // Nobody awaits this task, and voices wait for the samples: report it and let the rest be silence.
            Log.Error($"Could not decode \"{Name}\": {error.Message}");
        }

        if (isLoop)
        {
            CloseSeam(decoded);
        }

        return decoded;
    }

    /// <summary>Lossy coding moves the two ends of a loop a little apart; this bends the end back to meet the start.</summary>
    private void CloseSeam(short[] loop)
    {
        const int bentFrames = 256;
        for (var channel = 0; channel < Channels && frames > bentFrames; channel++)
        {
            var (first, last) = (channel, loop.Length - Channels + channel);
            var slope = (loop[first + Channels] - loop[first] + loop[last] - loop[last - Channels]) / 2;
            var gap = loop[first] - slope - loop[last];
            for (var back = 0; back < bentFrames; back++)
            {
                ref var sample = ref loop[last - back * Channels];
                sample = short.CreateSaturating(sample + gap * (bentFrames - back) / bentFrames);
            }
        }
    }
}
