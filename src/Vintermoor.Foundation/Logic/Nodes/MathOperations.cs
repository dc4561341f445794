namespace Vintermoor.Foundation.Logic;

/// <summary>A node that combines two values into a third of the same kind.</summary>
public abstract class BinaryNode<T, TValue> : ValueNode<T, TValue> where T : struct where TValue : ValueComponent<T>, new()
{
    public ValueRef<T, TValue> valueA;
    public ValueRef<T, TValue> valueB;

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNodes(valueA, valueB, result);

    protected sealed override T Evaluate() => Combine(valueA.GetValue(), valueB.GetValue());

    protected abstract T Combine(T a, T b);
}

/// <summary>Arithmetic on two floats.</summary>
[Requires<FloatValue>]
public sealed class MathOperationFloat : BinaryNode<float, FloatValue>
{
    /// <summary>What to do with the two floats; <see cref="DeltaAngle"/> is the shortest turn from A to B in degrees.</summary>
    public enum Operation
    {
        Add,
        Subtract,
        Multiply,
        Divide,
        Max,
        Min,
        DeltaAngle,
    }

    public Operation operation;

    internal static float Calculate(float a, Operation operation, float b) => operation switch
    {
        Operation.Add => a + b,
        Operation.Subtract => a - b,
        Operation.Multiply => a * b,
        Operation.Divide => a / b,
        Operation.Max => Scalar.Max(a, b),
        Operation.Min => Scalar.Min(a, b),
        Operation.DeltaAngle => Scalar.DeltaAngle(a, b),
        _ => throw new ArgumentOutOfRangeException(nameof(operation), operation, null),
    };

    protected override float Combine(float a, float b) => Calculate(a, operation, b);
}

/// <summary>Arithmetic on two whole numbers. Overflow wraps round, and dividing by zero gives zero.</summary>
[Requires<IntValue>]
public sealed class MathOperationIntNew : BinaryNode<int, IntValue>
{
    /// <summary>What to do with the two numbers.</summary>
    public enum Operation
    {
        Add,
        Subtract,
        Multiply,
        Divide,
        Max,
        Min,
    }

    public Operation operation;

    protected override int Combine(int a, int b) => operation switch
    {
        Operation.Add => a + b,
        Operation.Subtract => a - b,
        Operation.Multiply => a * b,
        // In 32 bits, int.MinValue / -1 would throw.
        Operation.Divide => b == 0 ? 0 : (int)((long)a / b),
        Operation.Max => Math.Max(a, b),
        Operation.Min => Math.Min(a, b),
        _ => throw new ArgumentOutOfRangeException(nameof(operation), operation, null),
    };
}

/// <summary>Arithmetic on two vectors, axis by axis.</summary>
[Requires<Vector2Value>]
public sealed class MathOperationVector2 : BinaryNode<Vector2, Vector2Value>
{
    /// <summary>What to do with the two vectors.</summary>
    public enum Operation
    {
        Add,
        Subtract,
        Scale,
    }

    public Operation operation;

    protected override Vector2 Combine(Vector2 a, Vector2 b) => operation switch
    {
        Operation.Add => a + b,
        Operation.Subtract => a - b,
        Operation.Scale => a * b,
        _ => throw new ArgumentOutOfRangeException(nameof(operation), operation, null),
    };
}
