namespace Vintermoor.Engine.Animation;

/// <summary>A curve over seconds that drives one property.</summary>
/// <param name="Path">
/// Names leading from the controller's object to the target, such as "Bubble/Dot"; empty for the object itself.
/// </param>
public readonly record struct AnimationTrack(AnimatedProperty Property, KeyframeCurve Curve, string Path = "");

/// <summary>Curves played together. Targets are named by path, so one clip serves every clone of a template.</summary>
[Shared]
public sealed class AnimationClip(params AnimationTrack[] tracks)
{
    /// <summary>Seconds until the longest curve ends.</summary>
    public float Length { get; } = tracks.Select(track => track.Curve.Duration).DefaultIfEmpty().Max();

    public bool Loops { get; init; }

    internal IReadOnlyList<AnimationTrack> Tracks => tracks;
}
