namespace Vintermoor.Foundation.Logic;

/// <summary>Passes on one of two values by a condition. A missing condition counts as false.</summary>
public abstract class SelectNode<T, TValue> : ValueNode<T, TValue> where T : struct where TValue : ValueComponent<T>, new()
{
    public SceneObject? boolObj;
    public ValueRef<T, TValue> offValue;
    public ValueRef<T, TValue> onValue;

    public override void GetDependencies(IList<ILogicNode> result)
    {
        LogicSystemUtils.GetNode(boolObj, result);
        LogicSystemUtils.GetNodes(onValue, offValue, result);
    }

    protected override T Evaluate() =>
        boolObj.FindValue<BoolValue>() is { isTrue: true } ? onValue.GetValue() : offValue.GetValue();
}

/// <summary>Chooses between two floats.</summary>
[Requires<FloatValue>]
public sealed class SelectFloat : SelectNode<float, FloatValue>;

/// <summary>Chooses between two whole numbers.</summary>
[Requires<IntValue>]
public sealed class SelectInt : SelectNode<int, IntValue>;

/// <summary>Chooses between two rectangles.</summary>
[Requires<RectValue>]
public sealed class SelectRect : SelectNode<Rect, RectValue>;

/// <summary>Chooses between two colours, both white unless set.</summary>
[Requires<ColorValue>]
public sealed class SelectColor : SelectNode<Color, ColorValue>
{
    public SelectColor() => offValue = onValue = Color.White;

    public ref ColorValueLogicRef offColor => ref offValue;
    public ref ColorValueLogicRef onColor => ref onValue;
}

/// <summary>Copies the colour and the float of one of two objects; while anything is missing it keeps what it has.</summary>
public sealed class SelectValue : LogicNodeBase
{
    public SceneObject? boolObj;
    public SceneObject? offValue;
    public SceneObject? onValue;

    public override void GetDependencies(IList<ILogicNode> result)
    {
        LogicSystemUtils.GetNode(boolObj, result);
        LogicSystemUtils.GetNode(onValue, result);
        LogicSystemUtils.GetNode(offValue, result);
    }

    public override void Apply()
    {
        if (boolObj.FindValue<BoolValue>() is not { } condition) return;

        var chosen = condition.isTrue ? onValue : offValue;
        if (!chosen.Exists()) return;

        ValueLookup.Copy<Color, ColorValue>(chosen, Owner);
        ValueLookup.Copy<float, FloatValue>(chosen, Owner);
    }
}
