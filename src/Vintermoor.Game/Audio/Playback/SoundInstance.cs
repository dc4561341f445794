namespace Vintermoor.Game.Audio;

/// <summary>One playing sound, which fades, follows its owner and returns to the pool when it or its owner is done.</summary>
/// <remarks>
/// Instances are reused: whoever keeps one also keeps its <see cref="soundEventId"/> and asks
/// <see cref="SoundInstanceUtils.IfStill"/>.
/// </remarks>
public sealed class SoundInstance : Component
{
    public AudioSystemState state = null!;
    public SoundEmitter audioSource = null!;
    public bool keepAliveWhenPaused;
    public bool destroyWhenOwnerInactiveOrDestroyed = true;
    public SoundDefinition definition = null!;
    public Transform? owner;
    public bool followOwner;

    /// <summary>In the owner's space when following, else in the world.</summary>
    public Vector3 localPosition;

    public Action? onDestroyed;
    public bool isDestroying;
    public bool isAlive;
    public float normalizedPitch = 1f;
    public float normalizedVolume = 1f;
    public bool isPaused;
    public float fade;
    public float fadeTime;
    public float fadeStart;
    public float fadeEnd;
    public float fadeProgress;
    public int soundEventId;

    protected override void OnLateUpdate()
    {
        if (fadeProgress < 1f)
        {
            fadeProgress = fadeTime > 0f ? fadeProgress + Time.Delta / fadeTime : 1f;
            fade = Interpolation.Hermite(fadeStart, fadeEnd, fadeProgress);
        }

        var isStopped = !audioSource.IsPlaying && !keepAliveWhenPaused;
        var isOrphaned = destroyWhenOwnerInactiveOrDestroyed && !(owner.Exists() && owner.Owner.ActiveInHierarchy);
        if (!isPaused && !isDestroying && (isStopped || isOrphaned))
        {
            AudioSystem.StopAndDestroy(this);
        }
        else
        {
            SoundInstanceUtils.UpdateNormalizedVolume(this);
            SoundInstanceUtils.UpdateNormalizedPitch(this);
            SoundInstanceUtils.UpdateTransform(this);
        }

        if (isDestroying && fadeProgress >= 1f)
        {
            SoundInstanceUtils.Destroy(this);
        }
    }

    protected override void OnFocusChanged(bool hasFocus) => isPaused = !hasFocus;

    protected override void OnPauseChanged(bool paused) => isPaused = paused;
}
