namespace Vintermoor.Toys.Curves;

/// <summary>How far something has been rubbed, 0..1.</summary>
public sealed class Activation : Component
{
    public float activation;
}

/// <summary>Drives the activation on its object like a weight: rubbing lifts it, and gravity brings it down.</summary>
[Requires<Activation>]
public sealed class ActivationFromRubbable : Component
{
    /// <summary>Its own object when unset.</summary>
    public SceneObject? rubbableObj;

    public float inputMultiplier = 1f;
    public float gravity = 1f;
    public float velocity;
    public float drag = 1f;

    protected override void OnFixedStep()
    {
        var speed = (rubbableObj.Exists() ? rubbableObj : Owner).Get<Rubbable>().inputSpeed.Length();
        velocity = (velocity + (speed * inputMultiplier - gravity) * Time.FixedStep) * MathF.Exp(-Time.FixedStep * drag);

        ref var level = ref Get<Activation>().activation;
        level += velocity * Time.FixedStep;
        if (level >= 1f) velocity = Scalar.Min(velocity, 0f);
        if (level < 0f) velocity = Scalar.Max(velocity, 0f);
        level = Scalar.Clamp01(level);
    }
}

/// <summary>Makes the sound on its object louder and higher, the faster something is rubbed.</summary>
public sealed class RubSound : Component
{
    private const float EaseRate = 5f;

    public SceneObject rubbableObject = null!;
    public float minSpeed = 0.01f;
    public float maxSpeed = 1f;

    protected override void OnUpdate()
    {
        var level = Scalar.InverseLerp(minSpeed, maxSpeed, rubbableObject.Get<Rubbable>().inputSpeed.Length());
        SoundSourceUtils.LerpVolumeAndPitch(Owner, level, level, EaseRate * Time.Delta);
    }
}
