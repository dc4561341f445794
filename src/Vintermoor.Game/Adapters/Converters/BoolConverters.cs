namespace Vintermoor.Game.Adapters;

/// <summary>The opposite of a condition.</summary>
public sealed class InvertOperator : BoolNode
{
    public SceneObject input = null!;

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNode(input, result);

    protected override bool Evaluate() => !input.GetValue<BoolValue>().isTrue;
}

/// <summary>One of two values, by a condition.</summary>
public abstract class BoolToValue<T, TValue> : ValueNode<T, TValue> where T : struct where TValue : ValueComponent<T>, new()
{
    public SceneObject boolValue = null!;
    public ValueRef<T, TValue> offValue;
    public ValueRef<T, TValue> onValue;

    public override void GetDependencies(IList<ILogicNode> result)
    {
        LogicSystemUtils.GetNodes(offValue, onValue, result);
        LogicSystemUtils.GetNode(boolValue, result);
    }

    protected override T Evaluate() => (boolValue.GetValue<BoolValue>().isTrue ? onValue : offValue).GetValue();
}

/// <summary>One of two numbers, by a condition.</summary>
[Requires<FloatValue>]
public sealed class BoolToFloat : BoolToValue<float, FloatValue>;

/// <summary>One of two whole numbers, by a condition.</summary>
[Requires<IntValue>]
public sealed class BoolToInt : BoolToValue<int, IntValue>;

/// <summary>One of two objects' numbers (1 and 0 where they are unset), by a condition.</summary>
[Obsolete("Use BoolToFloat or BoolToInt.")]
public sealed class BoolToNumber : LogicNodeBase
{
    public SceneObject boolValue = null!;
    public SceneObject? offValue;
    public SceneObject? onValue;

    public override void GetDependencies(IList<ILogicNode> result)
    {
        LogicSystemUtils.GetNode(offValue, result);
        LogicSystemUtils.GetNode(onValue, result);
        LogicSystemUtils.GetNode(boolValue, result);
    }

    public override void Apply() => LogicSystemNumberUtils.SetNumber(Owner, boolValue.GetValue<BoolValue>().isTrue
        ? LogicSystemNumberUtils.GetNumber(onValue, 1f)
        : LogicSystemNumberUtils.GetNumber(offValue, 0f));
}
