namespace Vintermoor.Game.Audio;

/// <summary>Tells whether sound could go to a Bluetooth device.</summary>
public interface IBluetoothChecker
{
    bool IsConnected();
}

/// <summary>Looks for a Bluetooth device among the outputs that the host lists.</summary>
public sealed class AndroidBluetoothConnectionStatusChecker : IBluetoothChecker
{
    private readonly IAudioDevice audioManager = AudioOutput.Device;

    public bool IsConnected() =>
        audioManager.ListOutputs().Any(kind => kind is AudioOutputKind.BluetoothSco or AudioOutputKind.BluetoothA2dp);
}

/// <summary>Opens the audio output anew when a Bluetooth device has been connected, so that the sound moves over to it.</summary>
public sealed class BluetoothAudioSwitcher : Component
{
    private const float SecondsBetweenChecks = 3f;

    [Transient] public IBluetoothChecker? checker;
    public bool wasConnected;

    protected override void OnFirstFrame()
    {
        checker = new AndroidBluetoothConnectionStatusChecker();
        StartRoutine(Poll());
    }

    private IEnumerable<Wait> Poll()
    {
        while (true)
        {
            var isConnected = checker?.IsConnected() ?? false;
            if (isConnected && !wasConnected)
            {
                AudioOutput.Restart();
            }

            wasConnected = isConnected;
            yield return Wait.Seconds(SecondsBetweenChecks);
        }
    }
}
