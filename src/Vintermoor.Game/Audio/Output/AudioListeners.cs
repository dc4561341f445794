namespace Vintermoor.Game.Audio;

/// <summary>Carries the one real listener to the earliest enabled <see cref="VirtualAudioListener"/>.</summary>
public sealed class AudioListenerManager : Component
{
    public static AudioListenerManager? instance;

    public List<SceneObject> listeners = [];

    protected override void OnWake() => instance = this;

    protected override void OnLateUpdate()
    {
        if (listeners is [var first, ..] && first.Exists())
        {
            Transform.Position = first.Transform.Position;
            Transform.Rotation = first.Transform.Rotation;
        }
    }

    [StartupHook]
    private static void Reset() => instance = null;
}

/// <summary>Marks the place from which a scene is to be heard.</summary>
public sealed class VirtualAudioListener : Component
{
    protected override void OnEnable() => AudioListenerManager.instance?.listeners.Add(Owner);

    protected override void OnDisable() => AudioListenerManager.instance?.listeners.Remove(Owner);
}
