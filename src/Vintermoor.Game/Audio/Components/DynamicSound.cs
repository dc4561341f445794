/*
 * Logic values become target levels, which damped springs chase before they reach a sound source.
 * Both components step their springs in OnFixedStep, at the fixed time step, and in OnUpdate write
 * a level interpolated by InterpolationTime.lerp, so the sound changes smoothly between steps. An
 * input object that does not exist is replaced by the component's own object.
 */
namespace Vintermoor.Game.Audio;

/// <summary>Springs the volume and pitch of the sound source on its object after two logic values.</summary>
/// <remarks>It also plays a loop of its own, which on purpose stays at its definition's minimum volume and pitch.</remarks>
public sealed class DynamicSound : Component
{
    public SceneObject? pitchInput;
    public SceneObject? volumeInput;
    public SoundDefinition soundDefinition = null!;
    public float minPitchVelocity;
    public float fullPitchVelocity = 1f;
    public float minVolumeVelocity;
    public float fullVolumeVelocity = 1f;
    [Transient] public SoundInstance? instance;
    public SpringState1D pitchSpring;
    public SpringSettings settings = new(400f, 1f);
    public SpringState1D volumeSpring;

    /// <summary>
    /// Identifies the sound started in OnEnable, or is -1 if none started. Instances are pooled, so
    /// OnDisable compares it through IfStill and does not stop another sound that has since taken
    /// over the instance.
    /// </summary>
    private int eventId;

    protected override void OnEnable()
    {
        if (!soundDefinition.loop)
        {
            Log.Warning("DynamicSound definition should loop");
        }

        instance = AudioSystem.PlayFollowing(soundDefinition, Owner, 0f, 0f);
        eventId = instance?.soundEventId ?? -1;
    }

    protected override void OnFixedStep()
    {
        Follow(ref pitchSpring, pitchInput, minPitchVelocity, fullPitchVelocity);
        Follow(ref volumeSpring, volumeInput, minVolumeVelocity, fullVolumeVelocity);
    }

    protected override void OnUpdate() => SoundSourceUtils.SetVolumeAndPitch(
        Owner,
        SpringStateUtils.Interpolate(volumeSpring, InterpolationTime.lerp),
        SpringStateUtils.Interpolate(pitchSpring, InterpolationTime.lerp));

    protected override void OnDisable()
    {
        AudioSystem.StopAndDestroy(instance.IfStill(eventId));
        instance = null;
    }

    private void Follow(ref SpringState1D spring, SceneObject? input, float min, float full)
    {
        // The level is not limited to 0..1: with min 2 and full 4, a value of 3 gives 0.5 and a
        // value of 5 gives 1.5.
        spring.targetPos = MathUtils.InverseLerpUnclamped(min, full, (input.Exists() ? input : Owner).Get<FloatValue>().value);
        SpringStateUtils.Step(ref spring, settings, Time.FixedStep);
    }
}

/// <summary>Springs either the volume or the pitch of the sound source on its object after a logic value.</summary>
public sealed class DynamicSoundModulation : Component
{
    /// <summary>What the value drives.</summary>
    public enum Output
    {
        Volume = 0,
        Pitch = 1,
    }

    public SceneObject? inputSource;
    public Output output;
    public float inputMin;
    public float inputMax = 1f;
    public SpringSettings settings = new(400f, 1f);
    public SpringState1D spring;
    public bool resetOnEnable;

    /// <summary>
    /// Without a FloatValue to read, the spring keeps its previous target, so the level settles
    /// there instead of dropping to zero.
    /// </summary>
    private float Target => (inputSource.Exists() ? inputSource : Owner).Find<FloatValue>() is { } input
        ? MathUtils.InverseLerpUnclamped(inputMin, inputMax, input.value)
        : spring.targetPos;

    protected override void OnEnable()
    {
        // Starts the spring at the current target, so no glide is heard on enabling. Otherwise it
        // carries on from the state it had when last disabled.
        if (resetOnEnable)
        {
            SpringStateUtils.ResetAtPosition(ref spring, Target);
        }
    }

    protected override void OnFixedStep()
    {
        spring.targetPos = Target;
        SpringStateUtils.Step(ref spring, settings, Time.FixedStep);
    }

    protected override void OnUpdate()
    {
        var level = SpringStateUtils.Interpolate(spring, InterpolationTime.lerp);
        if (output == Output.Pitch)
        {
            SoundSourceUtils.SetPitch(Owner, level);
        }
        else
        {
            SoundSourceUtils.SetVolume(Owner, level);
        }
    }
}
