namespace Vintermoor.Toys.Curves;

/// <summary>Keeps a curve between two heights.</summary>
[Requires<LayeredCurveState>]
public sealed class LayeredCurveBounds : LayeredCurveStep
{
    public bool useMin = true;
    public float min;
    public bool useMax = true;
    public float max = 1f;

    /// <summary>The share of its speed with which a sample comes back from a bound.</summary>
    public float bounciness;

    protected override void Step(LayeredCurveState state)
    {
        for (var i = 0; i < state.Count; i++)
        {
            ref var height = ref state.positions[i];
            ref var velocity = ref state.velocities[i];
            if (useMin && height < min)
            {
                height = min;
                if (velocity < 0f) velocity *= -bounciness;
            }
            else if (useMax && height > max)
            {
                height = max;
                if (velocity > 0f) velocity *= -bounciness;
            }
        }
    }
}

/// <summary>A floor at height 0.</summary>
public sealed class LayeredCurveBoundsCollision : LayeredCurveStep
{
    public float bounciness;

    protected override void Step(LayeredCurveState state)
    {
        for (var i = 0; i < state.Count; i++)
        {
            if (state.positions[i] <= 0f) (state.positions[i], state.velocities[i]) = (0f, MathF.Abs(state.velocities[i]) * bounciness);
        }
    }
}

/// <summary>Slows the samples that lie at or below height 0.</summary>
public sealed class LayeredCurveSticky : LayeredCurveStep
{
    public float drag;

    protected override void Step(LayeredCurveState state)
    {
        var retained = MathF.Exp(-Time.FixedStep * drag);
        for (var i = 0; i < state.Count; i++)
        {
            if (state.positions[i] <= 0f) state.velocities[i] *= retained;
        }
    }
}

/// <summary>Makes another curve the floor of this one. Velocities are left as they are.</summary>
public sealed class LayeredCurveState_Max : LayeredCurveStep
{
    public SceneObject? targetCurve;

    protected override void Step(LayeredCurveState state)
    {
        if (LayeredCurveState.On(targetCurve) is { } floor && state.PairsWith(floor))
        {
            NativeArrayFloatUtils.Max(state.positions, state.positions, floor.positions);
        }
    }
}

/// <summary>Says for each sample whether an outline should have a corner there.</summary>
[Requires<LayeredCurveSubdivision>]
public sealed class LayeredCurveCornersState : Component
{
    [Transient] public bool[] corners = [];

    protected override void OnEnable() => corners = new bool[Get<LayeredCurveSubdivision>().count];

    protected override void OnDisable() => corners = [];
}
