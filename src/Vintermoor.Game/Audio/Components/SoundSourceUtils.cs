namespace Vintermoor.Game.Audio;

/// <summary>Sets the normalized volume and pitch of whichever kind of sound source an object has, if any.</summary>
public static class SoundSourceUtils
{
    public static void SetVolumeAndPitch(SceneObject obj, float volume, float pitch)
    {
        SetVolume(obj, volume);
        SetPitch(obj, pitch);
    }

    public static void SetVolume(SceneObject obj, float volume)
    {
        obj.Find<SoundSourceOld>()?.Current?.normalizedVolume = volume;
        obj.Find<SoundSource>()?.volume = volume;
    }

    public static void SetPitch(SceneObject obj, float pitch)
    {
        obj.Find<SoundSourceOld>()?.Current?.normalizedPitch = pitch;
        obj.Find<SoundSource>()?.pitch = pitch;
    }

    /// <summary>Moves both the share <paramref name="t"/> of the way to their targets.</summary>
    public static void LerpVolumeAndPitch(SceneObject obj, float volume, float pitch, float t)
    {
        if (obj.Find<SoundSourceOld>()?.Current is { } instance)
        {
            instance.normalizedVolume = Scalar.Lerp(instance.normalizedVolume, volume, t);
            instance.normalizedPitch = Scalar.Lerp(instance.normalizedPitch, pitch, t);
        }

        if (obj.Find<SoundSource>() is { } source)
        {
            source.volume = Scalar.Lerp(source.volume, volume, t);
            source.pitch = Scalar.Lerp(source.pitch, pitch, t);
        }
    }
}

/// <summary>Turns musical intervals into playback rates.</summary>
public static class SoundPitchUtils
{
    public static float SemitonesToPitchMultiplier(float semitones) => MathF.Pow(2f, semitones / 12f);
}
