namespace Vintermoor.Game.Audio;

/// <summary>Makes the sound source on its object louder and higher the faster a body of any kind moves.</summary>
public sealed class VelocitySound : Component
{
    public SceneObject velocitySource = null!;
    public float minPitchVelocity;
    public float fullPitchVelocity = 200f;
    public float minVolumeVelocity;
    public float fullVolumeVelocity = 100f;
    public float lerpSpeed = 3f;

    protected override void OnUpdate()
    {
        var speed = MathF.Abs(
            velocitySource.Find<PhysicsVelocity1>()?.value
            ?? velocitySource.Find<RigidBody>()?.Velocity.Length()
            ?? velocitySource.Find<VerletBody>()?.GetVelocity().Length()
            ?? 0f);
        var volume = MathUtils.InverseLerpUnclamped(minVolumeVelocity, fullVolumeVelocity, speed);
        var pitch = MathUtils.InverseLerpUnclamped(minPitchVelocity, fullPitchVelocity, speed);
        SoundSourceUtils.LerpVolumeAndPitch(Owner, volume, pitch, Time.Delta * lerpSpeed);
    }
}

/// <summary>Raises the sound source on its object while a one-dimensional body moves fast far from zero.</summary>
public sealed class PositionVelocitySound : Component
{
    /// <summary>The directions of travel that count.</summary>
    public enum Mode
    {
        All = 0,
        Positive = 1,
        Negative = 2,
    }

    public SceneObject positionSource = null!;
    public float startPosition = 5f;
    public float endPos = 10f;
    public float fullSpeed = 1f;
    public float lerpSpeed = 3f;
    public Mode mode;

    protected override void OnUpdate()
    {
        var velocity = positionSource.Find<PhysicsVelocity1>()?.value ?? 0f;
        var counts = mode == Mode.All || mode == (velocity > 0f ? Mode.Positive : Mode.Negative);
        var distance = MathF.Abs(positionSource.Get<PhysicsPosition1>().value);
        var level = Scalar.InverseLerp(startPosition, endPos, distance)
            * Scalar.InverseLerp(0f, fullSpeed, counts ? MathF.Abs(velocity) : 0f);
        SoundSourceUtils.LerpVolumeAndPitch(Owner, level, level, Time.Delta * lerpSpeed);
    }
}

/// <summary>Raises the sound source on its object while a simple two-dimensional body moves fast far from the origin.</summary>
public sealed class Distance2DVelocitySound : Component
{
    public SceneObject positionSource = null!;
    public float startDistance;
    public float endDistance = 10f;
    public float fullSpeed = 1f;
    public float lerpSpeed = 3f;

    protected override void OnUpdate()
    {
        var speed = positionSource.Find<PhysicsVelocity2>()?.value.Length() ?? 0f;
        var distance = positionSource.Get<PhysicsPosition2>().value.Length();
        var level = Scalar.InverseLerp(startDistance, endDistance, distance) * Scalar.InverseLerp(0f, fullSpeed, speed);
        SoundSourceUtils.LerpVolumeAndPitch(Owner, level, level, Time.Delta * lerpSpeed);
    }
}
