namespace Vintermoor.Engine.Audio;

/// <summary>A volume shared by the sounds that play through it and through the groups under it.</summary>
public sealed class MixerGroup(float volume = 1f, MixerGroup? parent = null) : Asset
{
    private float from = volume;
    private float to = volume;
    private double fadeStart;
    private float fadeSeconds;

    /// <summary>A linear gain.</summary>
    public float Volume => fadeSeconds > 0f ? Scalar.SmoothStep(from, to, (float)(Time.RealNow - fadeStart) / fadeSeconds) : to;

    internal float OverallVolume => Volume * (parent?.OverallVolume ?? 1f);

    public void FadeTo(float target, float seconds) =>
        (from, to, fadeStart, fadeSeconds) = (Volume, target, Time.RealNow, seconds);
}

/// <summary>A balance between mixer groups that can be faded to.</summary>
public sealed class MixerSnapshot(params (MixerGroup Group, float Volume)[] levels) : Asset
{
    public void FadeIn(float seconds)
    {
        foreach (var (group, volume) in levels)
        {
            group.FadeTo(volume, seconds);
        }
    }
}
