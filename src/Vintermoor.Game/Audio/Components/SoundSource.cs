namespace Vintermoor.Game.Audio;

/// <summary>Gives its object a sound: a loop plays for as long as this is enabled, a one-shot once per enabling.</summary>
public sealed class SoundSource : Component
{
    public SoundDefinition? soundDefinition;
    public float volume = 1f;
    public float pitch = 1f;
    [Transient] public int eventId;
    public bool requestPlay;
    [Transient] public SoundInstance? instance;

    protected override void OnEnable() => requestPlay = true;

    protected override void OnUpdate()
    {
        instance = instance.IfStill(eventId);
        if (instance is not null && IsOutdated(instance))
        {
            Stop();
        }

        requestPlay |= soundDefinition is { loop: true };
        if (instance is null && requestPlay)
        {
            TryPlay();
        }

        instance?.normalizedVolume = volume;
        instance?.normalizedPitch = pitch;
    }

    protected override void OnDisable() => Stop();

    private bool IsOutdated(SoundInstance playing) =>
        playing.definition != soundDefinition
        || !playing.audioSource.IsPlaying
        || (AppInfo.IsEditor && !playing.definition.clips.Contains(playing.audioSource.Clip!));

    private void TryPlay()
    {
        instance = AudioSystem.PlayFollowing(soundDefinition, Owner, volume, pitch);
        if (instance is null)
        {
            return;
        }

        if (Find<AutoSoundSourceOverrideMixerGroup>() is { } groupOverride)
        {
            instance.audioSource.Group = groupOverride.audioMixerGroup;
        }

        (eventId, requestPlay) = (instance.soundEventId, false);
    }

    private void Stop()
    {
        AudioSystem.StopAndDestroy(instance.IfStill(eventId));
        instance = null;
    }
}

/// <summary>Sends the sound source on its object through another mixer group than its definition's.</summary>
public sealed class AutoSoundSourceOverrideMixerGroup : Component
{
    public MixerGroup? audioMixerGroup;
}

/// <summary>Keeps a definition assigned to the sound source of another object.</summary>
public sealed class SetAutoSoundSourceDef : Component
{
    public SceneObject soundSourceObj = null!;
    public SoundDefinition? sound;

    protected override void OnUpdate() => soundSourceObj.Get<SoundSource>().soundDefinition = sound;
}
