namespace Vintermoor.Engine.Hosting;

/// <summary>What the engine needs from whatever runs it. Input travels the other way, through <see cref="DeviceInput"/>.</summary>
public interface IHost
{
    AppFacts Facts { get; }

    /// <summary>The local date and time of day.</summary>
    DateTime Now { get; }

    IAudioDevice Audio => SilentAudioDevice.Instance;

    /// <summary>Null on a system without notifications.</summary>
    INotificationService? Notifications => null;

    /// <summary>False only where the system knows that a request would be in vain.</summary>
    bool IsOnline => true;

    /// <summary>False when frames come as fast as they are asked for, and must not depend on how long other threads take.</summary>
    bool IsRealTime => true;

    /// <summary>Asks a development host to stop after this frame until its user goes on.</summary>
    void HaltPlay() { }

    /// <summary>May be called from any thread.</summary>
    void Write(LogEntry entry);

    void OpenUrl(string url);
}
