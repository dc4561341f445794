namespace Vintermoor.Foundation.Logic;

/// <summary>Lets its float follow a target. More damping is slower; the default follows almost at once.</summary>
[Requires<FloatValue>]
public sealed class DampFloatTowardsTarget : Component
{
    public FloatValueLogicRef target;
    public float damping = 0.1f;

    protected override void OnUpdate()
    {
        if (Find<FloatValue>() is { } own) own.value = MathUtils.Damp(own.value, target.GetValue(), damping, Time.Delta);
    }
}

/// <summary>Lets its vector follow a target. More damping is slower; the default follows almost at once.</summary>
[Requires<Vector2Value>]
public sealed class DampVector2TowardsTarget : Component
{
    public Vector2ValueLogicRef target;
    public float damping = 0.1f;

    protected override void OnUpdate()
    {
        if (Find<Vector2Value>() is { } own) own.value = MathUtils.Damp(own.value, target.GetValue(), damping, Time.Delta);
    }
}

/// <summary>Lets its colour follow a target, starting on it. More damping is slower.</summary>
[Requires<ColorValue>]
public sealed class LerpColorTowardsTarget : Component
{
    public ColorValueLogicRef targetColor = Color.White;
    public float damping = 1f;

    public void SetToTarget()
    {
        if (Find<ColorValue>() is { } own) own.color = targetColor.GetValue();
    }

    protected override void OnEnable() => SetToTarget();

    protected override void OnUpdate()
    {
        if (Find<ColorValue>() is { } own) own.color = MathUtils.Damp(own.color, targetColor.GetValue(), damping, Time.Delta);
    }
}

/// <summary>Eases its object's float, or else its colour, or else its vector, towards that of another object.</summary>
public sealed class LerpValueTowardsTarget : Component
{
    public SceneObject targetValueObj = null!;

    // The share of the gap that is closed per second.
    public float lerpMultiplier = 10f;

    protected override void OnUpdate()
    {
        var t = Time.Delta * lerpMultiplier;
        if (Find<FloatValue>() is { } number)
        {
            number.value = Scalar.Lerp(number.value, targetValueObj.GetValue<FloatValue>().value, t);
        }
        else if (Find<ColorValue>() is { } tint)
        {
            tint.color = Color.Lerp(tint.color, targetValueObj.GetValue<ColorValue>().color, t);
        }
        else if (Find<Vector2Value>() is { } vector)
        {
            vector.value = vector.value.LerpClamped(targetValueObj.GetValue<Vector2Value>().value, t);
        }
    }
}
