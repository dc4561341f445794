namespace Vintermoor.Toys.Curves;

/// <summary>Spikes that catch a curve which has been lifted over their tips and falls back.</summary>
public sealed class SpikeCurve : Component
{
    /// <summary>Ready: the curve is above the tip. Release: it may pass through. TriggerRelease is set from outside.</summary>
    public enum State { NotTouching, Ready, Touching, Release, TriggerRelease }

    /// <summary>How far beyond the tip a caught sample must be lifted to come off.</summary>
    private const float Hysteresis = 0.05f;

    public SceneObject? activatorCurve;
    public float spikeLength = 2f;

    /// <summary>The sample at which each spike stands.</summary>
    public List<int> spikeIds = [];
    public List<State> states = [];

    /// <summary>The states before the latest step.</summary>
    public List<State> prevStates = [];

    /// <summary>Replaces a list of another length by one that is filled with a value.</summary>
    public static void EnsureSize<T>(ref List<T> list, int count, T defaultValue)
    {
        if (list?.Count != count) list = [.. Enumerable.Repeat(defaultValue, count)];
    }

    public int CountIn(State state)
    {
        var count = 0;
        for (var k = 0; k < Math.Min(spikeIds.Count, states.Count); k++)
        {
            if (states[k] == state) count++;
        }

        return count;
    }

    protected override void OnEnable() => SizeStates();

    protected override void OnFixedStep()
    {
        if (LayeredCurveState.On(activatorCurve) is not { } curve) return;

        SizeStates();
        for (var k = 0; k < spikeIds.Count; k++)
        {
            prevStates[k] = states[k];
            if (curve.Count > 0) states[k] = Advance(states[k], ref curve.positions[spikeIds[k]], ref curve.velocities[spikeIds[k]]);
        }
    }

    private void SizeStates()
    {
        EnsureSize(ref states, spikeIds.Count, State.NotTouching);
        EnsureSize(ref prevStates, spikeIds.Count, State.NotTouching);
    }

    private State Advance(State state, ref float height, ref float velocity)
    {
        switch (state)
        {
            case State.NotTouching:
                return height > spikeLength ? State.Ready : state;
            case State.Ready:
                if (height >= spikeLength) return state;
                height = spikeLength;
                return State.Touching;
            case State.Touching:
                (height, velocity) = (Scalar.Max(height, spikeLength), Scalar.Max(velocity, 0f));
                return height > spikeLength + Hysteresis ? State.Ready : state;
            case State.Release:
                return height < spikeLength ? State.NotTouching : state;
            case State.TriggerRelease:
                return State.Release;
            default:
                throw new ArgumentOutOfRangeException(nameof(state), state, null);
        }
    }
}
