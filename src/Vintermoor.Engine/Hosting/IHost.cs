namespace Vintermoor.Engine.Hosting;

/// <summary>What the engine needs from whatever runs it. Input travels the other way, through <see cref="DeviceInput"/>.</summary>
public interface IHost
{
    AppFacts Facts { get; }

    /// <summary>The local date and time of day.</summary>
    DateTime Now { get; }

    IAudioDevice Audio => SilentAudioDevice.Instance;

    /// <summary>May be called from any thread.</summary>
    void Write(LogEntry entry);

    void OpenUrl(string url);
}
