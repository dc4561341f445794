namespace Vintermoor.Game.Audio;

/// <summary>The way every component plays a sound.</summary>
/// <remarks>A play gives null when there is no definition, audio is off or the rate limit drops it.</remarks>
public static class AudioSystem
{
    private static readonly AppLogger Logger = new("AudioSystem");

    public static AudioSystemState? state;
    public static bool configChangeEventInitialized;

    private static string ConfigurationText =>
        $"sample rate: {Mixer.SampleRate}\ndspBufferSize: {AudioOutput.Device.BufferFrames}\n" +
        $"numRealVoices: {Mixer.AudibleVoices}\nnumVirtualVoices: {Mixer.TrackedVoices}\nspeakerMode: Stereo";

    public static SoundInstance? Play(
        SoundDefinition? definition, SceneObject owner, Vector3 position, float volume, float pitch,
        float delay = 0f, bool follow = false, SoundClip? overrideClip = null) =>
        SoundInstanceUtils.Play(state, definition, owner, position, volume, pitch, delay, follow, overrideClip);

    /// <summary>Plays where the owner is now.</summary>
    public static SoundInstance? Play(SoundDefinition? definition, SceneObject owner, float volume = 1f, float pitch = 1f) =>
        Play(definition, owner, owner.Transform.Position, volume, pitch);

    /// <summary>Plays a sound that moves with its owner.</summary>
    public static SoundInstance? PlayFollowing(SoundDefinition? definition, SceneObject owner, float volume = 1f, float pitch = 1f) =>
        Play(definition, owner, owner.Transform.Position, volume, pitch, follow: true);

    /// <summary>Plays a sound to its end whatever becomes of its owner. A loop is refused, as nothing would stop it.</summary>
    public static void PlayDetached(SoundDefinition? definition, SceneObject owner)
    {
        if (definition is { loop: true }) Log.Warning("Can't play looping sound as one-shot.");
        else Play(definition, owner)?.destroyWhenOwnerInactiveOrDestroyed = false;
    }

    /// <summary>Fades a sound, if there is one, out over its definition's fade-out time.</summary>
    public static void StopAndDestroy(SoundInstance? instance)
    {
        if (instance is not null) SoundInstanceUtils.StopAndDestroy(instance, -1f);
    }

    [StartupHook(StartupPhase.BeforeFirstWake)]
    private static void Init()
    {
        if (!configChangeEventInitialized)
        {
            AudioOutput.ConfigurationChanged += deviceChanged =>
                Logger.Log($"Audio settings changed (Device was{(deviceChanged ? "" : " *not*")} changed):\n{ConfigurationText}");
            configChangeEventInitialized = true;
        }

        state = new AudioSystemState();
        Logger.Log($"Audio System Initialized:\n{ConfigurationText}");
    }

    [StartupHook]
    private static void Reset() => (state, configChangeEventInitialized, SoundInstanceUtils.eventId) = (null, false, 0);
}
