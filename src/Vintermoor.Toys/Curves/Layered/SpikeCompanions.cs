namespace Vintermoor.Toys.Curves;

/// <summary>Sounds the changes of the spikes beside it.</summary>
public sealed class SpikeCurveSound : Component
{
    public SoundDefinition? readySound;
    public SoundDefinition? touchingStartSound;
    public SoundDefinition? touchingStopSound;
    public SoundDefinition? releaseSound;

    protected override void OnFixedStep()
    {
        var spikes = Get<SpikeCurve>();
        for (var k = 0; k < spikes.states.Count; k++)
        {
            if (spikes.states[k] != spikes.prevStates[k]) AudioSystem.Play(SoundOf(spikes.prevStates[k], spikes.states[k]), Owner);
        }
    }

    private SoundDefinition? SoundOf(SpikeCurve.State from, SpikeCurve.State to) => (from, to) switch
    {
        (_, SpikeCurve.State.Release) => releaseSound,
        (_, SpikeCurve.State.Touching) => touchingStartSound,
        (SpikeCurve.State.Touching, SpikeCurve.State.Ready) => touchingStopSound,
        (SpikeCurve.State.NotTouching, SpikeCurve.State.Ready) => readySound,
        _ => null,
    };
}

/// <summary>The number of spikes that are in a state.</summary>
[Requires<IntValue>]
public sealed class SpikesCountToInt : Component
{
    public SceneObject spikesObj = null!;
    public SpikeCurve.State state;

    protected override void OnUpdate() => Get<IntValue>().value = spikesObj.Get<SpikeCurve>().CountIn(state);
}

/// <summary>True when all spikes are in a state, and for a moment after that has come about.</summary>
[Requires<BoolValue>]
public sealed class SpikesReachedToBool : Component
{
    public SceneObject spikesObj = null!;
    public SpikeCurve.State state = SpikeCurve.State.Touching;

    /// <summary>Seconds for which it stays true; more than one counts as one.</summary>
    public float minTimeBeforeReset = 1f;
    public float remainingWaitTime;
    public bool lastOk;

    protected override void OnUpdate()
    {
        remainingWaitTime = Scalar.Clamp01(remainingWaitTime - Time.Delta);
        if (remainingWaitTime <= 0f)
        {
            var spikes = spikesObj.Get<SpikeCurve>();
            var ok = spikes.CountIn(state) == spikes.spikeIds.Count;
            if (ok && !lastOk) remainingWaitTime = minTimeBeforeReset;
            lastOk = ok;
        }

        Get<BoolValue>().value = lastOk;
    }
}

/// <summary>Spreads the spikes beside it round its curve.</summary>
/// <remarks>They stand a whole number of samples apart, so the last gap takes up any remainder.</remarks>
public sealed class DistributeSpikeIds : LayeredCurveStep
{
    /// <summary>Where the first spike stands, as a fraction of the curve.</summary>
    public float normalizedStartOffset;

    protected override void Step(LayeredCurveState state)
    {
        var ids = Get<SpikeCurve>().spikeIds;
        var first = Scalar.FloorToInt(normalizedStartOffset * state.Count);
        for (var k = 0; k < ids.Count; k++) ids[k] = MathUtils.Repeat(first + k * (state.Count / ids.Count), state.Count);
    }
}

/// <summary>Marks the samples that hang on a spike as corners.</summary>
public sealed class CornersFromSpikes : Component
{
    /// <summary>Carries the <see cref="SpikeCurve"/> and the curve's state.</summary>
    public SceneObject? spikes;

    protected override void OnFixedStep()
    {
        if (LayeredCurveState.On(spikes) is not { Count: > 0 } curve || !curve.TryGet<SpikeCurve>(out var machine)) return;
        if (Find<LayeredCurveCornersState>()?.corners is not { Length: > 0 } corners) return;

        Array.Clear(corners, 0, curve.Count);
        for (var k = 0; k < Math.Min(machine.spikeIds.Count, machine.states.Count); k++)
        {
            if (machine.states[k] == SpikeCurve.State.Touching) corners[machine.spikeIds[k]] = true;
        }
    }
}
