/*
 * Produces a bool from two operands of one type. GetDependencies lists the nodes behind both
 * inputs so that they are applied first; Evaluate then reads the two values and passes them to the
 * static Compare, which needs no references and so also serves subclasses that fetch operands
 * differently.
 */
namespace Vintermoor.Foundation.Logic;

/// <summary>A node that compares two numbers.</summary>
public abstract class ComparisonNode : BoolNode
{
    /// <summary>How the first number must relate to the second.</summary>
    public enum ConditionOperator
    {
        /// <summary>
        /// Exact for floats too, without tolerance: results that differ only by rounding are
        /// unequal.
        /// </summary>
        Equal,
        NotEqual,
        Greater,
        GreaterEqual,
        Smaller,
        SmallerEqual,
    }

    public ConditionOperator operation = ConditionOperator.GreaterEqual;

    /// <summary>
    /// The first argument stands left of the operator: 3 Smaller 5 is true, 5 Smaller 3 false. If
    /// either float is NaN, only NotEqual holds.
    /// </summary>
    public static bool Compare<T>(T a, ConditionOperator operation, T b) where T : IComparisonOperators<T, T, bool> => operation switch
    {
        ConditionOperator.Equal => a == b,
        ConditionOperator.NotEqual => a != b,
        ConditionOperator.Greater => a > b,
        ConditionOperator.GreaterEqual => a >= b,
        ConditionOperator.Smaller => a < b,
        ConditionOperator.SmallerEqual => a <= b,
        _ => throw new ArgumentOutOfRangeException(nameof(operation), operation, null),
    };
}

/// <summary>Compares two value references of one kind.</summary>
public abstract class ComparisonNode<T, TValue> : ComparisonNode
    where T : struct, IComparisonOperators<T, T, bool>
    where TValue : ValueComponent<T>, new()
{
    public ValueRef<T, TValue> input0;
    public ValueRef<T, TValue> input1;

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNodes(input0, input1, result);

    protected override bool Evaluate() => Compare(input0.GetValue(), operation, input1.GetValue());
}

/// <summary>Compares two floats.</summary>
public sealed class MathFloatComparison : ComparisonNode<float, FloatValue>;

/// <summary>Compares two whole numbers.</summary>
public sealed class MathIntComparison : ComparisonNode<int, IntValue>;
