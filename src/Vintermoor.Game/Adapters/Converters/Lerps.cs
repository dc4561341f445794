namespace Vintermoor.Game.Adapters;

/// <summary>Blends two values by a parameter clamped to 0..1.</summary>
public abstract class LerpNode<T, TValue> : ValueNode<T, TValue> where T : struct where TValue : ValueComponent<T>, new()
{
    public FloatValueLogicRef lerp;
    public ValueRef<T, TValue> start;
    public ValueRef<T, TValue> end;

    public override void GetDependencies(IList<ILogicNode> result)
    {
        LogicSystemUtils.GetNodes(start, end, result);
        LogicSystemUtils.GetNode(lerp, result);
    }
}

/// <summary>Blends two numbers.</summary>
[Requires<FloatValue>]
public sealed class LerpFloat : LerpNode<float, FloatValue>
{
    protected override float Evaluate() => Scalar.Lerp(start.GetValue(), end.GetValue(), lerp.GetValue());
}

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

/// <summary>Blends two vectors.</summary>
[Requires<Vector2Value>]
public sealed class LerpVector2 : LerpNode<Vector2, Vector2Value>
{
    protected override Vector2 Evaluate() => start.GetValue().LerpClamped(end.GetValue(), lerp.GetValue());
}

/// <summary>Blends two colours in linear light, so that the middle is not muddy.</summary>
[Requires<ColorValue>]
public sealed class LerpColor : LerpNode<Color, ColorValue>
{
    public LerpColor() => start = end = Color.White;

    protected override Color Evaluate()
    {
        var (a, b, t) = (start.GetValue(), end.GetValue(), lerp.GetValue());
        return new Color(Blend(a.R, b.R, t), Blend(a.G, b.G, t), Blend(a.B, b.B, t), Scalar.Lerp(a.A, b.A, t));
    }

    private static float Blend(float a, float b, float t) => Color.ToSrgb(Scalar.Lerp(Color.ToLinear(a), Color.ToLinear(b), t));
}

/// <summary>Blends two objects' values of the kind that its own object holds: a float, a rect, a colour or a vector.</summary>
public sealed class LerpValue : LogicNodeBase
{
    public SceneObject start = null!;
    public SceneObject end = null!;
    public SceneObject lerp = null!;

    /// <summary>Only vectors can go beyond their ends.</summary>
    public bool clamped = true;

    public override void GetDependencies(IList<ILogicNode> result)
    {
        LogicSystemUtils.GetNode(start, result);
        LogicSystemUtils.GetNode(end, result);
        LogicSystemUtils.GetNode(lerp, result);
    }

    public override void Apply()
    {
        var t = lerp.FindValue<FloatValue>()?.value
            ?? throw new InvalidOperationException($"Can't lerp, object {lerp} is not a float value");

        if (Find<FloatValue>() is { } number)
            number.value = Scalar.Lerp(start.GetValue<FloatValue>().value, end.GetValue<FloatValue>().value, t);
        else if (Find<RectValue>() is { } rect)
            rect.value = RectUtils.Lerp(start.GetValue<RectValue>().value, end.GetValue<RectValue>().value, t);
        else if (Find<ColorValue>() is { } color)
            color.value = Color.Lerp(start.GetValue<ColorValue>().value, end.GetValue<ColorValue>().value, t);
        else if (Find<Vector2Value>() is { } vector)
            vector.value = Vector2.Lerp(
                start.GetValue<Vector2Value>().value, end.GetValue<Vector2Value>().value, clamped ? Scalar.Clamp01(t) : t);
        else
            throw new InvalidOperationException($"Can't lerp {start} to {end}");
    }
}
