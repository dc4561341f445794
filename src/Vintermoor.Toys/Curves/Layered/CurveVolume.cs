namespace Vintermoor.Toys.Curves;

/// <summary>Lifts or sinks a whole curve to hold its mean height, so that raising one stretch lowers the rest.</summary>
public sealed class LayeredCurveStateForce_KeepHeight : LayeredCurveStep
{
    public SpringSettings springSettings = new(100f, 1f);
    public float targetHeight = 3f;

    protected override void Step(LayeredCurveState state)
    {
        if (state.Count < 2) return;

        var share = (targetHeight - NativeArrayFloatUtils.GetAverageMidpoints(state.positions)) / state.Count;
        for (var i = 0; i < state.Count; i++) state.accelerations[i] += state.Spring(i, springSettings, state.positions[i] + share);
    }
}

/// <summary>Makes a curve hold as much material as a measured area.</summary>
public sealed class LayeredCurveStateForce_KeepHeight_HeightFromCurveArea : Component
{
    public SceneObject curveForArea = null!;

    protected override void OnFixedStep()
    {
        var width = Get<LayeredCurveWidth>().width;
        Get<LayeredCurveStateForce_KeepHeight>().targetHeight = width == 0f ? 0f : curveForArea.Get<CurveArea>().area / width;
    }
}

/// <summary>The area under the part of a curve that lies above zero.</summary>
public sealed class CurveArea : Component
{
    public float area;
}

/// <summary>Measures its curve's area once, and again whenever <see cref="recalculate"/> is set.</summary>
[Requires<CurveArea>]
public sealed class CalculateCurveArea : LayeredCurveStep
{
    public bool recalculate = true;

    protected override void OnEnable() => OnFixedStep();

    protected override void Step(LayeredCurveState state)
    {
        if (!recalculate) return;

        Get<CurveArea>().area = NativeArrayFloatUtils.GetAreaUnderCurvePositive(state.positions) * Get<LayeredCurveWidth>().width;
        recalculate = false;
    }
}
