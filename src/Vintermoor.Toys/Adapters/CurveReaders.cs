namespace Vintermoor.Toys.Adapters;

/// <summary>How near a curve's highest sample has come to a height, from 0 to 1.</summary>
public sealed class CurveThresholdReachedToFloat : FloatNode
{
    public SceneObject? curveObj;
    public float threshold = 3.5f;

    protected override float Evaluate()
    {
        if (LayeredCurveState.On(curveObj) is not { } curve) return Output.value;

        return threshold == 0f || curve.Count == 0 ? 0f : Scalar.Clamp01(NativeArrayFloatUtils.GetMax(curve.positions) / threshold);
    }
}

/// <summary>The height of a curve's highest sample; minus infinity without samples.</summary>
public sealed class LayeredCurveMaxValueToFloat : FloatNode
{
    public SceneObject curveObject = null!;

    protected override float Evaluate() => NativeArrayFloatUtils.GetMax(curveObject.Get<LayeredCurveState>().positions);
}

/// <summary>The height of a curve's lowest sample, taken in every fixed step in which it has any.</summary>
[Requires<FloatValue>]
public sealed class LayeredCurveStateMinToFloat : Component
{
    public SceneObject layerState = null!;

    protected override void OnFixedStep()
    {
        var curve = layerState.Get<LayeredCurveState>();
        if (curve.Count > 0) Get<FloatValue>().value = NativeArrayFloatUtils.GetMin(curve.positions);
    }
}

/// <summary>Whether any or all of a curve's samples stick to its ceiling.</summary>
public sealed class LayeredCurveStickyBoundsToBool : BoolNode
{
    public enum Mode { AnyStuck, AllStuck }

    public SceneObject curveObject = null!;
    public Mode mode = Mode.AllStuck;

    protected override bool Evaluate()
    {
        var ceiling = curveObject.Get<LayeredCurveStickyBounds>();
        return ceiling.IsActiveAndEnabled && (mode == Mode.AllStuck ? ceiling.StuckCount == ceiling.stuck.Count : ceiling.StuckCount > 0);
    }
}

/// <summary>How deep into a landscape its run has come.</summary>
public sealed class LandscapeDepthToFloat : FloatNode
{
    public SceneObject landscapeObj = null!;

    protected override float Evaluate() => landscapeObj.Get<LandscapeLayerPerspectiveView>().positionZ;
}

/// <summary>Whether a landscape is showing, as it is for the length of a run.</summary>
public sealed class LandscapeShownToBool : BoolNode
{
    public SceneObject landscapeObj = null!;

    protected override bool Evaluate() => landscapeObj.Get<LandscapeLayerPerspectiveView>().show;
}
