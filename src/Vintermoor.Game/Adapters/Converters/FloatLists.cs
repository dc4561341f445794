namespace Vintermoor.Game.Adapters;

/// <summary>A node that folds a list of numbers into one.</summary>
public abstract class FloatListNode : FloatNode
{
    public List<FloatValueLogicRef> values = [];

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNodes(values, result);

    /// <summary>The least and the greatest of the values, of which there must be one.</summary>
    protected FloatRange Extremes()
    {
        var range = new FloatRange(values[0].GetValue(), values[0].GetValue());
        foreach (var reference in values) FloatRangeUtils.Include(ref range, reference.GetValue());
        return range;
    }
}

/// <summary>The least or the greatest of a list; an empty list keeps the last result.</summary>
public sealed class MathOperationFloatList : FloatListNode
{
    /// <summary>Which end to take.</summary>
    public enum Operation { Min, Max }

    public Operation operation;

    protected override float Evaluate() => (values.Count, operation) switch
    {
        (0, _) => Output.value,
        (1, _) or (_, Operation.Min) => Extremes().min,
        (_, Operation.Max) => Extremes().max,
        _ => throw new ArgumentOutOfRangeException(nameof(operation), operation, null),
    };
}

/// <summary>The mean of a list; 0 when it is empty.</summary>
public sealed class FloatValuesToAverage : FloatListNode
{
    protected override float Evaluate()
    {
        var sum = 0f;
        foreach (var reference in values) sum += reference.GetValue();
        return values.Count == 0 ? 0f : sum / values.Count;
    }
}

/// <summary>How far the greatest of a list lies above the least; 0 when it is empty.</summary>
public sealed class FloatValuesToSpread : FloatListNode
{
    protected override float Evaluate() => values.Count == 0 ? 0f : Extremes().GetLength();
}
