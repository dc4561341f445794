namespace Vintermoor.Game.Adapters;

/// <summary>Compares the first two objects of a list: as floats if either holds one, else as whole numbers.</summary>
[Requires<BoolValue>]
public sealed class MathCondition : LogicNodeBase
{
    /// <summary>How the first is held against the second.</summary>
    public enum ConditionOperator { Equal, NotEqual, Greater, GreaterEqual, Smaller, SmallerEqual }

    public List<SceneObject> inputs = [];
    public ConditionOperator operation = ConditionOperator.GreaterEqual;

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNodes(inputs, result);

    public override void Apply()
    {
        var (a, b) = (inputs[0], inputs[1]);
        if (HoldsBoth(a) || HoldsBoth(b))
        {
            Log.Error($"Value an only be either int or float ({Owner})");
            return;
        }

        var comparison = (ComparisonNode.ConditionOperator)operation;
        Get<BoolValue>().isTrue = a.Has<FloatValue>() || b.Has<FloatValue>()
            ? ComparisonNode.Compare(LogicSystemNumberUtils.GetNumber(a), comparison, LogicSystemNumberUtils.GetNumber(b))
            : ComparisonNode.Compare(a.Find<IntValue>()?.value ?? 0, comparison, b.Find<IntValue>()?.value ?? 0);
    }

    private static bool HoldsBoth(SceneObject input) => input.Has<IntValue>() && input.Has<FloatValue>();
}
