namespace Vintermoor.Engine.Audio;

/// <summary>The host's way to the loudspeakers. All members are called on the main thread.</summary>
public interface IAudioDevice
{
    /// <summary>The mixer it is draining; null while there is nothing to play on.</summary>
    Mixer? Mixer { get; }

    /// <summary>How many frames the hardware takes at a time.</summary>
    int BufferFrames { get; }

    /// <summary>Says whether the sound has moved to other hardware since the last call.</summary>
    bool PollDeviceChange();

    /// <summary>Closes the output and opens it again; what is playing goes on.</summary>
    void Reopen();

    /// <summary>The kind of every output that the system has now.</summary>
    IReadOnlyList<AudioOutputKind> ListOutputs();
}

/// <summary>How an output is connected.</summary>
public enum AudioOutputKind
{
    Other = 0,
    BluetoothSco = 7,
    BluetoothA2dp = 8,
}

/// <summary>The device of a game that runs without sound.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public static readonly SilentAudioDevice Instance = new();

    public Mixer? Mixer => null;

    public int BufferFrames => 0;

    public bool PollDeviceChange() => false;

    public void Reopen() { }

    public IReadOnlyList<AudioOutputKind> ListOutputs() => [];
}
