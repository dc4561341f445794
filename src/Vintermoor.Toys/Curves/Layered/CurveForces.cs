namespace Vintermoor.Toys.Curves;

/// <summary>Pushes every sample of a curve alike.</summary>
public sealed class LayeredCurveStateForce_ConstantForce : Component
{
    /// <summary>Scaled by the step's length on purpose: the acceleration is a fiftieth of this.</summary>
    public float force;

    /// <summary>The own object when unset.</summary>
    public SceneObject? curve;

    protected override void OnEnable()
    {
        if (!curve.Exists()) curve = Owner;
    }

    protected override void OnFixedStep()
    {
        if (LayeredCurveState.On(curve) is not { } state) return;

        for (var i = 0; i < state.Count; i++) state.accelerations[i] += force * Time.FixedStep;
    }
}

/// <summary>Springs every sample towards the same sample of another curve.</summary>
public sealed class LayeredCurveStateForce_CurveTarget : Component
{
    public SpringSettings springSettings = new(100f, 1f);

    /// <summary>The own object when unset.</summary>
    public SceneObject? curve;
    public SceneObject? targetCurve;
    public bool resetAtStart;

    /// <summary>Puts the curve on its target; it keeps its velocities.</summary>
    public void ResetNow()
    {
        if (FindCurves() is var (state, target)) target.positions.AsSpan(0, state.Count).CopyTo(state.positions);
    }

    protected override void OnEnable()
    {
        if (!curve.Exists()) curve = Owner;
        if (resetAtStart) ResetNow();
    }

    protected override void OnFixedStep()
    {
        if (FindCurves() is not var (state, target)) return;

        for (var i = 0; i < state.Count; i++) state.accelerations[i] += state.Spring(i, springSettings, target.positions[i]);
    }

    private (LayeredCurveState, LayeredCurveState)? FindCurves() =>
        LayeredCurveState.On(curve) is { } state && LayeredCurveState.On(targetCurve) is { } target && state.PairsWith(target)
            ? (state, target)
            : null;
}

/// <summary>Surface tension: springs every sample towards the mean of its neighbours.</summary>
public sealed class LayeredCurveStateForce_Relax : LayeredCurveStep
{
    /// <summary>Where the two end samples find their missing neighbour.</summary>
    public enum Mode { Clamp, Extrapolate, Wrap }

    public SpringSettings springSettings = new(100f, 1f);

    /// <summary>Outdated: set <see cref="mode"/> instead.</summary>
    public bool wrap;
    public Mode mode;

    protected override void Step(LayeredCurveState state)
    {
        if (wrap)
        {
            mode = Mode.Wrap;
            Log.Warning("Use 'mode' instead of 'wrap' boolean");
        }

        using var averages = new Scratch<float>(state.Count);
        switch (mode)
        {
            case Mode.Clamp: NativeArrayFloatUtils.GetConnectedAverages(state.positions, averages.Span); break;
            case Mode.Extrapolate: NativeArrayFloatUtils.GetConnectedAveragesExtrapolated(state.positions, averages.Span); break;
            case Mode.Wrap: NativeArrayFloatUtils.GetConnectedAveragesWrapped(state.positions, averages.Span); break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, null);
        }

        for (var i = 0; i < state.Count; i++) state.accelerations[i] += state.Spring(i, springSettings, averages.Span[i]);
    }
}

/// <summary>Stirs a curve with noise that drifts over time.</summary>
public sealed class LayeredCurveStateForce_Noise : LayeredCurveStep
{
    public float amplitude = 1f;
    public float positionScale = 1f;
    public float positionOffset;
    public float timeOffset;
    public float scrollSpeed;
    public float time;

    protected override void Step(LayeredCurveState state)
    {
        time += Time.FixedStep * scrollSpeed;
        for (var i = 0; i < state.Count; i++)
        {
            var along = state.RingFraction(i) * positionScale + positionOffset;
            state.accelerations[i] += amplitude * PerlinUtils.GetVector1(along, time + timeOffset);
        }
    }
}

/// <summary>Lifts a curve unevenly, by a pattern that changes only when its object moves in depth.</summary>
public sealed class LayeredCurveNoise : LayeredCurveStep
{
    /// <summary>The frequency along the curve and along the depth.</summary>
    public Vector2 noiseScale = Vector2.One;
    public float noiseAmplitude = 1f;

    protected override void Step(LayeredCurveState state)
    {
        var span = new Vector2(Get<LayeredCurveWidth>().width, Transform.Position.Z) * noiseScale;
        for (var i = 0; i < state.Count; i++)
        {
            state.accelerations[i] += (GradientNoise.Perlin(span.X * state.RingFraction(i), span.Y) + 1f) * 0.5f * noiseAmplitude;
        }
    }
}
