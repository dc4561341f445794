namespace Vintermoor.Game.Audio;

/// <summary>Sounds when an object that was enabled at no size starts to grow.</summary>
public sealed class PlaySoundIfScaledUp : Component
{
    public SoundDefinition? sound;
    public bool requested;

    protected override void OnEnable() => requested |= Transform.LocalScale.Length() < 0.001f;

    protected override void OnUpdate()
    {
        if (requested && Transform.LocalScale.LengthSquared() > 0f)
        {
            AudioSystem.Play(sound, Owner);
            requested = false;
        }
    }
}

/// <summary>Sounds when it is disabled, unless its whole scene is going.</summary>
public sealed class PlaySoundOnDisable : Component
{
    public SoundDefinition? soundDefinition;

    protected override void OnDisable()
    {
        if (!Scene.IsUnloading) AudioSystem.PlayDetached(soundDefinition, Owner);
    }
}

/// <summary>Fades the mixer to a snapshot when enabled, and again whenever the output is opened anew.</summary>
public sealed class SetAudioMixerSnapshotOnEnable : Component
{
    public MixerSnapshot snapshot = null!;
    public float transitionDuration = 1f;

    protected override void OnEnable()
    {
        snapshot.FadeIn(transitionDuration);
        AudioOutput.ConfigurationChanged += OnConfigurationChanged;
    }

    protected override void OnDisable() => AudioOutput.ConfigurationChanged -= OnConfigurationChanged;

    private void OnConfigurationChanged(bool deviceChanged) => snapshot.FadeIn(transitionDuration);
}
