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

/// <summary>Whether the screen is taller than wide.</summary>
public sealed class IsPortraitToBool : BoolNode
{
    protected override bool Evaluate() => Screen.Width < Screen.Height;
}

/// <summary>The screen's width over its height.</summary>
public sealed class ScreenAspectToFloat : FloatNode
{
    protected override float Evaluate() => (float)Screen.Width / Screen.Height;
}

/// <summary>Whether a screen is the one shown.</summary>
public sealed class UIStateActiveToBool : BoolNode
{
    public UIState state;

    protected override bool Evaluate() => UIManager.instance!.fsm.currentState == state;
}
