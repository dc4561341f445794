namespace Vintermoor.Toys.Adapters;

/// <summary>Blends two positive numbers by equal ratios rather than equal steps.</summary>
[Requires<FloatValue>]
public sealed class LerpLogFloat : LerpNode<float, FloatValue>
{
    /// <summary>Mirrors the curve about the straight blend, so that it is fast at first and slow at the end.</summary>
    public bool invert = true;

    protected override float Evaluate() => invert
        ? MathUtils.LogInterpInverse(start.GetValue(), end.GetValue(), lerp.GetValue())
        : MathUtils.LogInterp(start.GetValue(), end.GetValue(), lerp.GetValue());
}
