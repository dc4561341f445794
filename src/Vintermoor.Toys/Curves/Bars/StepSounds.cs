namespace Vintermoor.Toys.Curves;

/// <summary>Ticks, once a frame at most, when a number comes nearest to another multiple of a step.</summary>
public abstract class StepSound : Component
{
    public SoundDefinition? stepSound;
    public float stepSize = 0.5f;
    public FloatValueLogicRef pitch = 1f;
    public int lastStep;

    protected abstract float Number { get; }

    protected virtual float Volume => 1f;

    private int Step => Scalar.RoundToInt(Number / stepSize);

    protected override void OnEnable() => lastStep = Step;

    protected override void OnUpdate()
    {
        var step = Step;
        if (step != lastStep) AudioSystem.Play(stepSound, Owner, Volume, pitch.GetValue());
        lastStep = step;
    }
}

/// <summary>Ticks off the steps of a logic value.</summary>
public sealed class FloatStepSound : StepSound
{
    public FloatValueLogicRef position;

    protected override float Number => position.GetValue();
}

/// <summary>Ticks off the steps of a one-dimensional position.</summary>
public sealed class PositionStepSound : StepSound
{
    public SceneObject positionObj = null!;
    public FloatValueLogicRef volume = 1f;

    protected override float Number => positionObj.Get<Position1>().value;

    protected override float Volume => volume.GetValue();
}
