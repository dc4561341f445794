namespace Vintermoor.Game.Audio;

/// <summary>The forerunner of <see cref="SoundSource"/>: plays once when enabled and never tries again.</summary>
public sealed class SoundSourceOld : Component, IUpgradeable
{
    public SoundDefinition? soundDefinition;
    public float startVolume = 1f;
    public float startPitch = 1f;
    [Transient] public int eventId = -1;
    [Transient] public SoundInstance? instance;

    /// <summary>The instance, unless the pool has handed it to another sound.</summary>
    public SoundInstance? Current => instance = instance.IfStill(eventId);

    public void OnUpgrade() => UpgradeComponentHelper<SoundSource>.ReplaceComponentWithUndo(this, successor =>
        (successor.soundDefinition, successor.volume, successor.pitch) = (soundDefinition, startVolume, startPitch));

    protected override void OnEnable()
    {
        instance = AudioSystem.PlayFollowing(soundDefinition, Owner, startVolume, startPitch);
        eventId = instance?.soundEventId ?? -1;
    }

    protected override void OnUpdate() => instance = Current;

    protected override void OnDisable() => AudioSystem.StopAndDestroy(Current);
}
