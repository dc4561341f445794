namespace Vintermoor.Game.Audio;

/// <summary>How an atmosphere's video is shown.</summary>
public struct VideoAtmoSettings
{
    public bool overrideReflectionUvRect;

    /// <summary>The part of the picture that the phone's glass mirrors.</summary>
    public Rect reflectionUvRect;
}

/// <summary>Names the video of each atmosphere.</summary>
public sealed class AtmoVideoMapping : Asset
{
    /// <summary>One atmosphere's video; <see cref="name"/> is the key of its clip.</summary>
    public struct Group
    {
        public string? name;
        public AtmoType type;
        public VideoAtmoSettings settings;
    }

    public List<Group> groups = [];

    /// <summary>The first group of that type, or an empty one.</summary>
    public Group Get(AtmoType type)
    {
        foreach (var group in groups)
        {
            if (group.type == type)
            {
                return group;
            }
        }

        return default;
    }
}

/// <summary>Names the ambience of each atmosphere.</summary>
public sealed class AtmoSounds : Asset
{
    /// <summary>One atmosphere's ambience.</summary>
    public readonly record struct AtmoAudioDef(AtmoType type, SoundDefinition sound);

    public List<AtmoAudioDef> atmos = [];

    public SoundDefinition? Get(AtmoType type)
    {
        foreach (var atmo in atmos)
        {
            if (atmo.type == type)
            {
                return atmo.sound;
            }
        }

        return null;
    }
}
