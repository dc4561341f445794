namespace Vintermoor.Foundation.Logic;

/// <summary>The size of a number, without its sign.</summary>
public sealed class MathOperationAbs : FloatNode
{
    public SceneObject input = null!;

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNode(input, result);

    protected override float Evaluate() => MathF.Abs(input.GetValue<FloatValue>().value);
}

/// <summary>Maps a number from one range onto another, clamped; 0 when the input carries no float.</summary>
public sealed class RemapFloat : FloatNode
{
    public SceneObject input = null!;
    public FloatValueLogicRef inputMin = 0f;
    public FloatValueLogicRef inputMax = 1f;
    public FloatValueLogicRef outputMin = 0f;
    public FloatValueLogicRef outputMax = 1f;

    // The ends of the ranges are left out on purpose: they may be a frame old, and so may depend on this node.
    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNode(input, result);

    internal static float Remap(float value, float inputMin, float inputMax, float outputMin, float outputMax) =>
        Scalar.Lerp(outputMin, outputMax, Scalar.InverseLerp(inputMin, inputMax, value));

    protected override float Evaluate()
    {
        if (!input.Exists()) throw new InvalidOperationException("The input to remap is unset or destroyed.");

        return input.Find<FloatValue>() is { } number
            ? Remap(number.value, inputMin.GetValue(), inputMax.GetValue(), outputMin.GetValue(), outputMax.GetValue())
            : 0f;
    }
}

/// <summary>Looks a number up on a curve.</summary>
public sealed class MapFloat : FloatNode
{
    public KeyframeCurve curve = new();
    public FloatValueLogicRef inputValue;

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNode(inputValue, result);

    protected override float Evaluate() => curve.Evaluate(inputValue.GetValue());
}
