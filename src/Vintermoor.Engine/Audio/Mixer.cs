namespace Vintermoor.Engine.Audio;

/// <summary>Sums the playing voices into interleaved stereo; the game steers it and a device's thread drains it.</summary>
public sealed class Mixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>How many voices are heard at once; the rest keep their place in silence.</summary>
    public const int AudibleVoices = 64;

    /// <summary>How many voices are tracked; further ones are not started.</summary>
    public const int TrackedVoices = 512;

    internal const int BlockFrames = 128;

    // Held for one block at a time, so the game never waits for more than a few dozen microseconds.
    private readonly System.Threading.Lock gate = new();
    private readonly List<Voice> voices = new(TrackedVoices);
    private readonly Stack<Voice> spareVoices = new(TrackedVoices);
    private readonly Limiter limiter = new();
    private readonly float[] block = new float[BlockFrames * Channels];
    private int blockRead = BlockFrames * Channels;
    private int lastVoiceId;

    /// <summary>Starts a voice after a delay and at an offset into the clip, both in seconds, and returns its id.</summary>
    public int Start(SoundClip clip, in VoiceSettings settings, float delay = 0f, float offset = 0f)
    {
        var samples = clip.BeginDecoding();
        lock (gate)
        {
            lastVoiceId++;
            if (voices.Count < TrackedVoices)
            {
                var voice = spareVoices.TryPop(out var spare) ? spare : new Voice();
                voice.Start(lastVoiceId, clip, samples, settings, delay, offset);
                voices.Add(voice);
            }

            return lastVoiceId;
        }
    }

    /// <summary>Glides a voice to new settings; one that has ended is ignored.</summary>
    public void Adjust(int voiceId, in VoiceSettings settings)
    {
        lock (gate)
        {
            Find(voiceId)?.Settings = settings;
        }
    }

    /// <summary>Ends a voice with a ramp just long enough not to click.</summary>
    public void Stop(int voiceId)
    {
        lock (gate)
        {
            Find(voiceId)?.Release();
        }
    }

    /// <summary>Writes the next samples, left and right in turn.</summary>
    public void Render(Span<float> output)
    {
        while (!output.IsEmpty)
        {
            if (blockRead == block.Length)
            {
                MixBlock();
                blockRead = 0;
            }

            var count = Math.Min(output.Length, block.Length - blockRead);
            block.AsSpan(blockRead, count).CopyTo(output);
            blockRead += count;
            output = output[count..];
        }
    }

    private void MixBlock()
    {
        Array.Clear(block);
        lock (gate)
        {
            if (voices.Count > AudibleVoices)
            {
                voices.Sort(Voice.MostImportantFirst);
            }

            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].MixInto(block, isAudible: i < AudibleVoices))
                {
                    voices[i].End();
                    spareVoices.Push(voices[i]);
                    voices.RemoveAt(i);
                }
            }
        }

        limiter.Process(block);
    }

    private Voice? Find(int voiceId)
    {
        foreach (var voice in voices)
        {
            if (voice.Id == voiceId)
            {
                return voice;
            }
        }

        return null;
    }
}

/// <summary>How a voice sounds: its left and right gain, its playback rate and its claim to be heard (lower wins).</summary>
public readonly record struct VoiceSettings(Vector2 Gain, float Pitch = 1f, bool Loop = false, int Priority = 128);
