namespace Vintermoor.Foundation.Logic;

/// <summary>Compares the numbers on two objects: as floats if either carries one, otherwise as whole numbers.</summary>
[Obsolete("Use MathFloatComparison or MathIntComparison instead.")]
public sealed class MathComparison : ComparisonNode
{
    public SceneObject? input0;
    public SceneObject? input1;

    public override void GetDependencies(IList<ILogicNode> result)
    {
        LogicSystemUtils.GetNode(input0, result);
        LogicSystemUtils.GetNode(input1, result);
    }

    protected override bool Evaluate()
    {
        var intFallback = Find<IntFallbackValue1>()?.value ?? 0;
        if (input0.FindValue<FloatValue>() is null && input1.FindValue<FloatValue>() is null)
        {
            return Compare(input0.FindValue<IntValue>()?.value ?? 0, operation, input1.FindValue<IntValue>()?.value ?? intFallback);
        }

        var fallback = Find<FloatFallbackValue1>()?.value ?? intFallback;
        return Compare(LogicSystemNumberUtils.GetNumber(input0), operation, LogicSystemNumberUtils.GetNumber(input1, fallback));
    }
}

/// <summary>The second operand of the <c>MathComparison</c> beside it, when that compares floats and has no other.</summary>
public sealed class FloatFallbackValue1 : ValueComponent<float>;

/// <summary>The second operand of the <c>MathComparison</c> beside it, when that has no other.</summary>
public sealed class IntFallbackValue1 : ValueComponent<int>;
