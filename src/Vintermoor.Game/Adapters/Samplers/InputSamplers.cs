namespace Vintermoor.Game.Adapters;

/// <summary>Whether the newest pointer is pressed.</summary>
public sealed class InputToBool : BoolNode
{
    /// <summary>The state that counts as true.</summary>
    public enum Mode { Pressed, NotPressed }

    public Mode operation;

    protected override bool Evaluate() => operation switch
    {
        Mode.Pressed => TouchInputManager.IsPointerPressed,
        Mode.NotPressed => !TouchInputManager.IsPointerPressed,
        _ => throw new ArgumentOutOfRangeException(nameof(operation), operation, null),
    };
}

/// <summary>Whether a keyboard button is pressed.</summary>
public sealed class InputButtonToBool : BoolNode
{
    public ScriptableInput? input;

    protected override bool Evaluate() => input?.IsPressed() ?? false;
}

/// <summary>Whether an object is held.</summary>
public sealed class IsGrabbedToBool : BoolNode
{
    public bool invert;
    public SceneObject targetObj = null!;

    protected override bool Evaluate() =>
        (targetObj.Find<GrabState>() is { isGrabbed: true } || targetObj.Find<GenericGrabbable>() is { isGrabbed: true }) != invert;
}

/// <summary>
/// How near the nearest pointer is to an object, from 1 within <see cref="near"/> to 0 from <see cref="far"/> on (world units),
/// so that what a player reaches for can keep still for them.
/// </summary>
public sealed class PointerNearToFloat : FloatNode
{
    /// <summary>This node's own object when missing.</summary>
    public SceneObject? targetObj;

    public float near = 1f;
    public float far = 2f;

    /// <summary>A pressed pointer counts as near wherever it is, for things that move on while one of them is pulled away.</summary>
    public bool pressedIsNear;

    protected override float Evaluate()
    {
        if (TouchInputManager.instance is not { } input) return 0f;

        var at = targetObj.Or(Owner).Transform.Position2;
        var nearness = 0f;
        for (var index = 0; index < input.inputHandleCount; index++)
        {
            var handle = input.GetInputHandleByRawId(index);
            if (pressedIsNear && handle.IsPointerPressed) return 1f;

            var distance = Vector2.Distance(handle.position.XY, at);
            nearness = Scalar.Max(nearness, 1f - Scalar.InverseLerp(near, far, distance));
        }
        return nearness;
    }
}
