namespace Vintermoor.Game.Adapters;

/// <summary>A component that moves the number on its object, if there is one, to a target at a steady speed.</summary>
public abstract class FloatMover : Component
{
    public FloatValueLogicRef target;

    protected void Move(float speed)
    {
        if (Find<FloatValue>() is { } own) own.value = Scalar.MoveTowards(own.value, target.GetValue(), speed * Time.Delta);
    }
}

/// <summary>Moves its number to a target, each frame.</summary>
public sealed class MoveTowardsFloat : FloatMover
{
    public float maxSpeed = 10f;

    protected override void OnUpdate() => Move(maxSpeed);
}

/// <summary>Moves its number to a target, each fixed step.</summary>
public sealed class MoveFloatTowardsTargetFixedUpdate : FloatMover
{
    public float maxSpeed = 10f;

    protected override void OnFixedStep() => Move(maxSpeed);
}

/// <summary>Moves its number to a target, each frame, at a speed that can be wired.</summary>
public sealed class MoveTowardsFloatTargetNew : FloatMover
{
    public FloatValueLogicRef speed = 10f;

    protected override void OnUpdate() => Move(speed.GetValue());
}

/// <summary>Moves its number, or else its vector, to that of another object.</summary>
public sealed class MoveTowardsTarget : Component
{
    public SceneObject targetValueObj = null!;
    public float maxSpeed = 10f;

    protected override void OnUpdate()
    {
        var step = maxSpeed * Time.Delta;
        if (Find<FloatValue>() is { } number)
            number.value = Scalar.MoveTowards(number.value, targetValueObj.GetValue<FloatValue>().value, step);
        else if (Find<Vector2Value>() is { } vector)
            vector.value = vector.value.MoveTowards(targetValueObj.GetValue<Vector2Value>().value, step);
    }
}

/// <summary>Counts its number up, or down, with time.</summary>
[Requires<FloatValue>]
public sealed class TimerFloat : Component
{
    public float speed = 1f;

    protected override void OnUpdate() => Get<FloatValue>().value += Time.Delta * speed;
}
