namespace Vintermoor.Engine.Audio;

/// <summary>Connects the scene's emitters to the host's device, once a frame.</summary>
public static class AudioOutput
{
    /// <summary>Raised when the output has been opened anew; the argument says whether on other hardware.</summary>
    public static event Action<bool>? ConfigurationChanged;

    public static IAudioDevice Device => AppInfo.Host.Audio;

    internal static List<SoundEmitter> Emitters { get; } = [];

    /// <summary>Opens the output again as it is configured.</summary>
    public static void Restart()
    {
        Device.Reopen();
        Announce(isOtherHardware: false);
    }

    internal static void EndFrame()
    {
        if (Device.PollDeviceChange())
        {
            Announce(isOtherHardware: true);
        }

        foreach (var emitter in Emitters)
        {
            emitter.Advance(Time.RealDelta, Device.Mixer);
        }
    }

    private static void Announce(bool isOtherHardware)
    {
        foreach (var subscriber in Delegate.EnumerateInvocationList(ConfigurationChanged))
        {
            Guard.Run(subscriber, call => call(isOtherHardware));
        }
    }

    [StartupHook]
    private static void Reset()
    {
        Emitters.Clear();
        ConfigurationChanged = null;
    }
}
