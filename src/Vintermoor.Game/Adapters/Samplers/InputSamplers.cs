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
