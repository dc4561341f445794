/*
 * Takes a sound from request to pooled object and back. Play checks the definition and its rate
 * limit, borrows an instance from the pool, fills it in and starts its source. From then on
 * SoundInstance.OnLateUpdate advances the fade and calls the update methods here each frame.
 * StopAndDestroy either starts a fade-out, which OnLateUpdate completes by calling Destroy, or
 * calls Destroy at once. The isAlive and isDestroying flags on the instance keep an ending from
 * running twice.
 */
namespace Vintermoor.Game.Audio;

/// <summary>Starts, fades and ends sound instances.</summary>
public static class SoundInstanceUtils
{
    /// <summary>The number of the next play.</summary>
    public static int eventId;

    /// <summary>The instance while it still belongs to the play with that id, and null once it has been reused.</summary>
    public static SoundInstance? IfStill(this SoundInstance? instance, int soundEventId) =>
        instance.Exists() && instance.soundEventId == soundEventId ? instance : null;

    public static SoundInstance? Play(
        AudioSystemState? state, SoundDefinition? definition, SceneObject owner, Vector3 position,
        float volume, float pitch, float delay, bool follow, SoundClip? overrideClip)
    {
        if (state is not { isAudioEnabled: true } || definition is null)
        {
            return null;
        }

        // The player is a scene object, so a definition can outlive it; Exists then fails and a
        // new player is made with fresh limits.
        var player = definition.playerInstance.Exists() ? definition.playerInstance : CreatePlayerInstance(state, definition);
        var now = Time.Now;
        // The clip check comes first so that a definition without clips does not count against its
        // rate limit. An override clip is still subject to that limit.
        if ((overrideClip is null && definition.clips.Count == 0) || !player.TryAdmit(now, ref delay))
        {
            return null;
        }

        var clip = overrideClip ?? player.NextClip();
        var instance = TakeFromPool(state);
        instance.owner = owner.Transform;
        instance.definition = definition;
        instance.followOwner = follow;
        // A follower's position is stored in the owner's space, since UpdateTransform maps it back
        // through the owner as it moves.
        instance.localPosition = follow ? owner.Transform.InverseTransformPoint(position) : position;

        // Fade starts from the current level, so the level left by the previous play must be reset
        // first: to 0 before a fade-in, else to full.
        ResetFade(instance, definition.fadeInTime > 0f ? 0f : 1f);
        if (definition.fadeInTime > 0f)
        {
            Fade(instance, 1f, definition.fadeInTime);
        }

        instance.normalizedVolume = definition.randomVolume ? Rng.Value : volume;
        instance.normalizedPitch = definition.randomPitch ? Rng.Value : pitch;
        UpdateNormalizedVolume(instance);
        UpdateNormalizedPitch(instance);
        ConfigureSource(instance, clip);
        // Each play gets its own number, which lets IfStill tell a reused instance from the play
        // its holder remembers.
        instance.soundEventId = eventId++;
        UpdateTransform(instance);

        instance.audioSource.Play(delay);
        instance.isAlive = true;
        player.SendHaptics(now);
        return instance;
    }

    /// <summary>Fades out over some seconds (the definition's own when negative) and then returns to the pool.</summary>
    public static void StopAndDestroy(SoundInstance instance, float fadeOutTime)
    {
        // A second stop during a fade-out is ignored, so it neither restarts nor shortens the
        // fade.
        if (instance.isDestroying || !instance.isAlive)
        {
            return;
        }

        var seconds = fadeOutTime < 0f ? instance.definition.fadeOutTime : fadeOutTime;
        if (seconds > 0f)
        {
            Fade(instance, 0f, seconds);
            instance.isDestroying = true;
        }
        else
        {
            Destroy(instance);
        }
    }

    public static void Destroy(SoundInstance instance)
    {
        if (!instance.isAlive)
        {
            return;
        }

        // The callback is detached and isAlive cleared before the call, so a callback that ends
        // this instance again returns early. The pool gets the object last, and only once, because
        // its removal by swap needs the object in its active list.
        var onDestroyed = instance.onDestroyed;
        (instance.onDestroyed, instance.isAlive) = (null, false);
        onDestroyed?.Invoke();
        instance.state.audioSourceInstancePool.Destroy(instance.Owner);
    }

    /// <summary>
    /// Starting from the present level avoids a jump: a sound stopped at 0.4 of its fade-in falls
    /// from 0.4 to 0.
    /// </summary>
    public static void Fade(SoundInstance instance, float target, float time) =>
        (instance.fadeStart, instance.fadeEnd, instance.fadeTime, instance.fadeProgress) = (instance.fade, target, time, 0f);

    public static void ResetFade(SoundInstance instance, float target)
    {
        // A progress of 1 marks the fade as finished, so OnLateUpdate leaves the level alone.
        instance.fade = instance.fadeEnd = target;
        (instance.fadeStart, instance.fadeTime, instance.fadeProgress) = (0f, 0f, 1f);
    }

    public static void UpdateNormalizedVolume(SoundInstance instance)
    {
        var definition = instance.definition;
        var volume = definition.clampVolume ? Scalar.Clamp01(instance.normalizedVolume) : instance.normalizedVolume;
        // With a range of 0.2 to 0.8, a normalized 0.5 gives 0.5, and a fade of 0.5 halves that to
        // 0.25. Without clamping, 1.5 would give 1.1 before the fade.
        instance.audioSource.Volume = instance.fade * Scalar.LerpUnclamped(definition.minVolume, definition.maxVolume, volume);
    }

    public static void UpdateNormalizedPitch(SoundInstance instance)
    {
        var definition = instance.definition;
        var pitch = definition.clampPitch ? Scalar.Clamp01(instance.normalizedPitch) : instance.normalizedPitch;
        instance.audioSource.Pitch = Scalar.LerpUnclamped(definition.minPitch, definition.maxPitch, pitch);
    }

    public static void UpdateTransform(SoundInstance instance)
    {
        // Once the owner is gone the instance stays at its last position, where a detached sound
        // plays out.
        if (instance.owner.Exists())
        {
            instance.Transform.Position =
                instance.followOwner ? instance.owner.TransformPoint(instance.localPosition) : instance.localPosition;
        }
    }

    public static SoundDefinitionPlayer CreatePlayerInstance(AudioSystemState state, SoundDefinition definition)
    {
        if (definition.clips.Count == 0)
        {
            Log.Warning($"Sound '{definition.name}' has no clips.");
        }

        var holder = state.playersContainer.AddChild($"Sound: {definition.name}");
        var player = holder.Add(new SoundDefinitionPlayer { definition = definition });
        state.playerInstances.Add(player);
        return definition.playerInstance = player;
    }

    /// <summary>Forgets what the previous play left behind.</summary>
    public static void InitFromPoolBeforeEnable(SoundInstance instance)
    {
        instance.isDestroying = false;
        instance.keepAliveWhenPaused = false;
        instance.destroyWhenOwnerInactiveOrDestroyed = true;

        // An instance that was pooled while the game was paused never heard that it went on.
        instance.isPaused = false;
        instance.audioSource.Position = 0f;
        instance.audioSource.Group = null;
    }

    private static SoundInstance TakeFromPool(AudioSystemState state)
    {
        var pooled = state.audioSourceInstancePool.CreateDisabled();
        pooled.Transform.Position = Vector3.Zero;
        pooled.Transform.Rotation = Quaternion.Identity;

        var instance = pooled.Get<SoundInstance>();
        instance.state = state;
        // The reset happens while the object is still inactive, so it is not enabled with the last
        // play's flags.
        InitFromPoolBeforeEnable(instance);
        pooled.Active = true;
        return instance;
    }

    private static void ConfigureSource(SoundInstance instance, SoundClip clip)
    {
        // Both definition and state must already be set on the instance, as the rolloff distances
        // come from one or the other.
        var (source, definition) = (instance.audioSource, instance.definition);
        source.Clip = clip;
        source.SpatialBlend = definition.spatialBlend;
        source.Loop = definition.loop;
        source.MinDistance = definition.useCustomRolloff ? definition.rolloffMinDistance : instance.state.minDistance;
        source.MaxDistance = definition.useCustomRolloff ? definition.rolloffMaxDistance : instance.state.maxDistance;
        source.Group = definition.mixerGroup;
        source.Priority = definition.priority;
    }
}
