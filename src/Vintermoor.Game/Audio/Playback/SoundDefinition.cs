namespace Vintermoor.Game.Audio;

/// <summary>Describes one sound of the game: its clips, the range of its volume and pitch, and how often it may play.</summary>
/// <remarks>Callers give volume and pitch normalized: 0 is the minimum set here and 1 the maximum.</remarks>
public sealed class SoundDefinition : Asset
{
    /// <summary>How the next clip is chosen.</summary>
    public enum SelectMode
    {
        /// <summary>No clip repeats before all have played.</summary>
        Random = 0,
        InOrder = 1,
    }

    public List<SoundClip> clips = [];

    public bool randomVolume;
    public float minVolume;
    public float maxVolume = 1f;
    public bool clampVolume = true;

    public bool randomPitch;
    public float minPitch = 1f;
    public float maxPitch = 1f;
    public bool clampPitch = true;

    /// <summary>The seconds after a play in which further plays are limited.</summary>
    public float minTimeDelay;

    /// <summary>How many plays are still let through in that time, each a little delayed.</summary>
    public int playCountBetweenMinTimeDelaySteps;

    public bool randomizeDelay;

    public float spatialBlend = 1f;
    public bool loop;
    public SelectMode selectMode;
    public MixerGroup? mixerGroup;
    public float fadeInTime;
    public float fadeOutTime;
    public int priority = 128;

    public bool useCustomRolloff;
    public float rolloffMinDistance;
    public float rolloffMaxDistance;

    public string? cachedName;

    public bool useHaptics;
    public float minHapticsDelay;
    public HapticEvent hapticsSettings;

    /// <summary>Made on the first play.</summary>
    public SoundDefinitionPlayer? playerInstance;

    public string name => cachedName ??= Name;
}
