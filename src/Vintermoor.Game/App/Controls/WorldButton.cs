namespace Vintermoor.Game.App;

/// <summary>A button among a toy's objects, pressed through its collider.</summary>
public sealed class WorldButton : Component
{
    /// <summary>A pointer that went down here is still held, wherever it is now.</summary>
    public bool isPressed;
    public bool isOver;

    protected override void OnFixedStep()
    {
        isPressed = isOver = false;
        var input = TouchInputManager.Current;
        for (var index = 0; index < input.inputHandleCount; index++)
        {
            var handle = input.GetInputHandleByRawId(index);
            if (handle.pointerDownObj == Owner && handle.IsPointerPressed) isPressed = true;
            else if (handle.currentPointerObj == Owner) isOver = true;
        }
    }
}

/// <summary>True while a <see cref="WorldButton"/> is pressed.</summary>
public sealed class WorldButtonPressedToBool : BoolNode
{
    public SceneObject worldButtonObj = null!;

    protected override bool Evaluate() => worldButtonObj.Get<WorldButton>().isPressed;
}
