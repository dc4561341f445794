namespace Vintermoor.Foundation.Logic;

/// <summary>A node that works out one value and writes it to its own object.</summary>
public abstract class ValueNode<T, TValue> : LogicNodeBase where T : struct where TValue : ValueComponent<T>, new()
{
    /// <summary>The value that is written. It can be asked for while the scene is still being built.</summary>
    public TValue Output => Owner.GetOrAdd<TValue>();

    public sealed override void Apply() => Get<TValue>().value = Evaluate();

    protected abstract T Evaluate();
}

/// <summary>A node whose result is a condition.</summary>
[Requires<BoolValue>]
public abstract class BoolNode : ValueNode<bool, BoolValue>;

/// <summary>A node whose result is a number.</summary>
[Requires<FloatValue>]
public abstract class FloatNode : ValueNode<float, FloatValue>;

/// <summary>A node whose result is a whole number.</summary>
[Requires<IntValue>]
public abstract class IntNode : ValueNode<int, IntValue>;

/// <summary>A node whose result is a colour.</summary>
[Requires<ColorValue>]
public abstract class ColorNode : ValueNode<Color, ColorValue>;

/// <summary>A node whose result is a vector of the plane.</summary>
[Requires<Vector2Value>]
public abstract class Vector2Node : ValueNode<Vector2, Vector2Value>;

/// <summary>A node whose result is a vector in space.</summary>
[Requires<Vector3Value>]
public abstract class Vector3Node : ValueNode<Vector3, Vector3Value>;

/// <summary>A node whose result is a rectangle.</summary>
[Requires<RectValue>]
public abstract class RectNode : ValueNode<Rect, RectValue>;
