namespace Vintermoor.Game.Tests.Audio;

/// <summary>A running game with short ways to make sounds and to see which are playing.</summary>
public abstract class SoundTest : GameTest
{
    protected SceneObject Owner => field ??= new SceneObject("owner");

    protected static List<SoundInstance> Playing =>
        [.. AudioSystem.state!.audioSourceInstancePool.activeFromPool.Select(pooled => pooled.Get<SoundInstance>())];

    protected static SoundDefinition OneShot(float seconds = 0.1f) => new() { clips = [Recording.Tone(seconds: seconds)] };

    protected static SoundDefinition Loop(float fadeOutTime = 0f) =>
        new() { clips = [Recording.Tone(seconds: 0.1f)], loop = true, fadeOutTime = fadeOutTime };
}
