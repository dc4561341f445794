namespace Vintermoor.Game.Audio;

/// <summary>Carries the one real listener to the earliest enabled <see cref="VirtualAudioListener"/>.</summary>
public sealed class AudioListenerManager : SingleComponent<AudioListenerManager>
{
    public List<SceneObject> listeners = [];

    protected override void OnLateUpdate()
    {
        if (listeners is [var first, ..] && first.Exists())
        {
            Transform.Position = first.Transform.Position;
            Transform.Rotation = first.Transform.Rotation;
        }
    }
}

/// <summary>Marks the place from which a scene is to be heard.</summary>
public sealed class VirtualAudioListener : Component
{
    protected override void OnEnable() => AudioListenerManager.instance?.listeners.Add(Owner);

    protected override void OnDisable() => AudioListenerManager.instance?.listeners.Remove(Owner);
}
