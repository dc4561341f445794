namespace Vintermoor.Toys.Adapters;

/// <summary>How firmly a merger's pies are joined, 0..1.</summary>
public sealed class MergeConnectedToFloat : FloatNode
{
    public SceneObject mergeObj = null!;

    protected override float Evaluate() => mergeObj.Get<PieMergerConnectionState>().connectionStrength;
}

/// <summary>Rounds the bridge beside it over the first 70% of a progress, and relaxes it over the last 70%.</summary>
[Requires<PieMergerShape>]
public sealed class FloatToPieMergerShapeProgress : Component
{
    private const float Phase = 0.7f;

    public SceneObject floatObj = null!;

    protected override void OnUpdate()
    {
        var (bridge, progress) = (Get<PieMergerShape>(), floatObj.GetValue<FloatValue>().value);
        bridge.roundA = bridge.roundB = MathF.Sqrt(Scalar.Clamp01(progress / Phase));
        bridge.relaxA = bridge.relaxB = Interpolation.Hermite(Scalar.InverseLerp(1f - Phase, 1f, progress));
    }
}
