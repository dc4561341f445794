/*
 * Keeps the state that SoundInstanceUtils.Play consults for one definition. Play calls TryAdmit
 * first, then NextClip unless it was given a clip, and SendHaptics once the source has started. A
 * refused play therefore uses up no clip and sends no haptics.
 */
namespace Vintermoor.Game.Audio;

/// <summary>What a sound definition remembers between plays: its rate limits and its place among its clips.</summary>
public sealed class SoundDefinitionPlayer : Component
{
    public SoundDefinition definition = null!;
    public SoundClip? lastPlayedClip;
    public List<SoundClip> clipPool = [];
    public int playCountBetweenMinTimeDelaySteps;
    public float lastPlayTime = -999f;
    public float lastHapticsPlayTime = -999f;

    /// <summary>Counts a play against the rate limit; one let through inside the window gets a delay if it has none.</summary>
    internal bool TryAdmit(float now, ref float delay)
    {
        if (now - lastPlayTime >= definition.minTimeDelay)
        {
            (playCountBetweenMinTimeDelaySteps, lastPlayTime) = (0, now);
            return true;
        }

        // The window is measured from the play that opened it, so plays let through here do not
        // prolong it. A limit of 0 returns here, before the division below.
        if (playCountBetweenMinTimeDelaySteps >= definition.playCountBetweenMinTimeDelaySteps)
        {
            return false;
        }

        playCountBetweenMinTimeDelaySteps++;
        if (delay == 0f)
        {
            // With a window of 0.2 s and a limit of 2, the extra plays wait 0.1 s and 0.2 s.
            var step = (float)playCountBetweenMinTimeDelaySteps / definition.playCountBetweenMinTimeDelaySteps;
            delay = definition.minTimeDelay * (definition.randomizeDelay ? Rng.Value : step);
        }

        return true;
    }

    internal SoundClip NextClip()
    {
        var clips = definition.clips;
        if (definition.selectMode == SoundDefinition.SelectMode.InOrder)
        {
            // IndexOf gives -1 while nothing has played, so the sequence starts at index 0.
            return lastPlayedClip = clips[(clips.IndexOf(lastPlayedClip!) + 1) % clips.Count];
        }

        if (clipPool.Count == 0)
        {
            ListUtils<SoundClip>.AddRangeNonAlloc(clipPool, clips);
        }

        var index = Rng.Range(0, clipPool.Count);
        lastPlayedClip = clipPool[index];
        clipPool.RemoveAt(index);
        return lastPlayedClip;
    }

    internal void SendHaptics(float now)
    {
        if (definition.useHaptics && now > lastHapticsPlayTime + definition.minHapticsDelay)
        {
            Haptics.Feedback(definition.hapticsSettings);
            lastHapticsPlayTime = now;
        }
    }
}
