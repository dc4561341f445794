/*
 * Connects a mixer to SDL's default playback device through one audio stream. SDL pulls samples on
 * its own thread: OnHungry asks Render for a chunk at a time, and Render mixes it and applies the
 * fade. Device events take the other path: OnEvent only raises a flag, and PollDeviceChange, which
 * has to be called regularly, acts on it. Both native callbacks find their object through one
 * GCHandle, allocated before either is registered and freed last in Dispose.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vintermoor.Desktop.Audio;

/// <summary>Plays a mixer on the system's default output, and keeps quiet until there is one.</summary>
/// <remarks>SDL itself moves a stream on the default output when the default changes.</remarks>
public sealed unsafe class SdlAudioDevice : IAudioDevice, IDisposable
{
    private readonly Mixer mixer = new();
    private readonly bool hasDriver;
    private readonly Action<string> warn;
    private GCHandle self;
    private SDL_AudioStream* stream;
    private string? deviceName;
    /// <summary>
    /// Outlives Close, so that repeated failures in Open call warn only once.
    /// </summary>
    private bool hasWarned;
    private volatile bool devicesChanged;
    private volatile bool isAudible = true;
    /// <summary>
    /// Touched only by Render, so it needs no lock; other threads steer it through isAudible.
    /// </summary>
    private float gain = 1f;

    /// <param name="warn">Told, once, that there is nothing to play on.</param>
    public SdlAudioDevice(Action<string> warn)
    {
        this.warn = warn;
        self = GCHandle.Alloc(this);
        AlsaMessages.Silence();

        // About 11 ms: short enough that a sound belongs to the touch that made it.
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, "512");
        hasDriver = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        if (hasDriver)
        {
            SDL_AddEventWatch(&OnEvent, GCHandle.ToIntPtr(self));
        }

        Open();
    }

    /// <summary>
    /// Null while no stream is open, though the mixer itself is kept and comes back unchanged after
    /// a successful Reopen.
    /// </summary>
    public Mixer? Mixer => stream is null ? null : mixer;

    public int BufferFrames { get; private set; }

    /// <summary>While false the sounds run on unheard, so that none is left waiting for the way back.</summary>
    public bool IsAudible { get => isAudible; set => isAudible = value; }

    public bool PollDeviceChange()
    {
        if (!devicesChanged)
        {
            return false;
        }

        // Cleared before the device is read: an event arriving meanwhile raises it again for the
        // next poll, where clearing it afterwards would lose that event.
        devicesChanged = false;
        var previousName = deviceName;
        if (stream is null)
        {
            Open();
        }
        else
        {
            ReadFormat();
        }

        // A format change on the same device refreshes BufferFrames but returns false; going from
        // no device to a named one returns true.
        return deviceName != previousName;
    }

    public void Reopen()
    {
        Close();
        Open();
    }

    public IReadOnlyList<AudioOutputKind> ListOutputs()
    {
        using var devices = SDL_GetAudioPlaybackDevices();
        return [.. Enumerable.Range(0, devices?.Count ?? 0).Select(i => KindOf(SDL_GetAudioDeviceName(devices![i]) ?? ""))];
    }

    /// <summary>SDL tells no more of a device than its name, so that has to give away how it is connected.</summary>
    public static AudioOutputKind KindOf(string deviceName)
    {
        // Hands-free words are tested first, since a name such as "Bluetooth Hands-Free" matches
        // both groups and must come out as BluetoothSco.
        return Mentions("hands-free", "handsfree", "HFP") ? AudioOutputKind.BluetoothSco
            : Mentions("bluetooth", "bluez", "A2DP") ? AudioOutputKind.BluetoothA2dp
            : AudioOutputKind.Other;

        bool Mentions(params string[] words) => words.Any(word => deviceName.Contains(word, StringComparison.OrdinalIgnoreCase));
    }

    public void Dispose()
    {
        // The handle doubles as the disposed mark, so a second call does nothing.
        if (!self.IsAllocated)
        {
            return;
        }

        Close();
        if (hasDriver)
        {
            SDL_RemoveEventWatch(&OnEvent, GCHandle.ToIntPtr(self));
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }

        self.Free();
    }

    private static SdlAudioDevice From(nint handle) => (SdlAudioDevice)GCHandle.FromIntPtr(handle).Target!;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool OnEvent(nint handle, SDL_Event* happened)
    {
        if (happened->Type is SDL_EventType.SDL_EVENT_AUDIO_DEVICE_ADDED or SDL_EventType.SDL_EVENT_AUDIO_DEVICE_REMOVED
            or SDL_EventType.SDL_EVENT_AUDIO_DEVICE_FORMAT_CHANGED)
        {
            From(handle).devicesChanged = true;
        }

        return true;
    }

    // Runs on SDL's audio thread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnHungry(nint handle, SDL_AudioStream* stream, int bytesWanted, int totalBytes)
    {
        const int chunkSamples = 256;
        var chunk = stackalloc float[chunkSamples];
        // Whole chunks are put even when less is wanted: for 1500 bytes it runs twice and hands
        // over 2048, and the stream keeps the surplus.
        for (; bytesWanted > 0; bytesWanted -= chunkSamples * sizeof(float))
        {
            From(handle).Render(new Span<float>(chunk, chunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, chunkSamples * sizeof(float));
        }
    }

    private void Render(Span<float> samples)
    {
        const float fadeSeconds = 0.2f;
        mixer.Render(samples);

        var target = isAudible ? 1f : 0f;
        foreach (ref var sample in samples)
        {
            // The step is per sample, not per frame, hence the channel count: at 48000 Hz in
            // stereo it would be 1/19200, taking 0.2 seconds from full to silent.
            gain = Scalar.MoveTowards(gain, target, 1f / (fadeSeconds * Mixer.SampleRate * Mixer.Channels));
            sample *= gain;
        }
    }

    private void Open()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        stream = hasDriver
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &OnHungry, GCHandle.ToIntPtr(self))
            : null;
        if (stream is not null)
        {
            ReadFormat();
            // SDL opens such a stream paused, so nothing is pulled until this call.
            SDL_ResumeAudioStreamDevice(stream);
        }
        else if (!hasWarned)
        {
            hasWarned = true;
            warn($"No audio output ({SDL_GetError()}); playing without sound.");
        }
    }

    private void ReadFormat()
    {
        var device = SDL_GetAudioStreamDevice(stream);
        SDL_AudioSpec format;
        int frames;
        BufferFrames = SDL_GetAudioDeviceFormat(device, &format, &frames) ? frames : 0;
        deviceName = SDL_GetAudioDeviceName(device);
    }

    private void Close()
    {
        if (stream is not null)
        {
            SDL_DestroyAudioStream(stream);
        }

        stream = null;
        deviceName = null;
    }
}
