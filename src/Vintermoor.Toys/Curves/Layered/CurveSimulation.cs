namespace Vintermoor.Toys.Curves;

/// <summary>Moves a curve by the accelerations gathered in the step, slowed by the <see cref="Drag"/> beside it.</summary>
public sealed class LayeredCurveSimulation : LayeredCurveStep
{
    /// <summary>When off, the gathered accelerations are thrown away.</summary>
    public bool simulate = true;

    protected override void Step(LayeredCurveState state)
    {
        if (!simulate)
        {
            Array.Clear(state.accelerations);
            return;
        }

        var drag = Find<Drag>()?.value ?? 0f;
        NativeArrayFloatUtils.Integrate(state.positions, state.velocities, state.accelerations, drag, Time.FixedStep);
    }
}

/// <summary>Overwrites a curve's heights with a profile at the start of every step.</summary>
public sealed class LayeredCurveStateBeforeForce_SetValues : LayeredCurveStep
{
    public float[] values = [];

    /// <summary>The profile and the curve are rings.</summary>
    public bool wrap;

    protected override void OnEnable() => OnFixedStep();

    protected override void Step(LayeredCurveState state)
    {
        if (values.Length == 0) return;

        for (var i = 0; i < state.Count; i++)
        {
            state.positions[i] = wrap
                ? NativeArrayFloatUtils.GetValueWrapped(values, state.RingFraction(i))
                : NativeArrayFloatUtils.GetValue(values, state.Fraction(i));
        }
    }
}

/// <summary>Gives every sample a random height when it is enabled.</summary>
public sealed class LayeredCurveStateBeforeForce_RandomizeValuesOnce : Component
{
    public float min;
    public float max = 1f;

    protected override void OnEnable()
    {
        if (!TryGet<LayeredCurveState>(out var state)) return;

        for (var i = 0; i < state.Count; i++) state.positions[i] = Rng.Range(min, max);
    }
}
