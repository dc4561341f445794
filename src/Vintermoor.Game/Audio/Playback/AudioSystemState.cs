namespace Vintermoor.Game.Audio;

/// <summary>The holder objects and the pool of sound objects, which live as long as the scene they are made in.</summary>
[Shared]
public sealed class AudioSystemState
{
    public bool isAudioEnabled = true;
    public readonly float maxDistance = 400f;
    public readonly float minDistance = 50f;
    public readonly SceneObject playersContainer;
    public readonly SimpleGameObjectPool audioSourceInstancePool;
    public readonly SceneObject prefab;
    public readonly List<SoundDefinitionPlayer> playerInstances = [];

    internal AudioSystemState()
    {
        playersContainer = new SceneObject("__SOUND_PLAYERS");
        var instances = new SceneObject("__SOUND_INSTANCES");

        prefab = instances.AddChild("_Audio prefab", active: false);
        prefab.Add(new SoundInstance { audioSource = prefab.Add(new SoundEmitter()) });

        audioSourceInstancePool = new SimpleGameObjectPool(prefab, instances.Transform, "Audio Source");
        audioSourceInstancePool.CreateInstancesInPool(AppInfo.IsEditor ? 16 : 256);
    }
}
