namespace Vintermoor.Toys.Adapters;

/// <summary>
/// Whether the newest pointer is pressed and holds something, or with <see cref="onNothing"/>, whether it is pressed and has
/// held nothing since the press began, as a press just beside what it aimed at; a press whose hold ends as what it held goes
/// does not count.
/// </summary>
public sealed class PressHoldsToBool : BoolNode
{
    public bool onNothing;
    [Transient] public bool hasHeld;

    protected override bool Evaluate()
    {
        var press = TouchInputManager.instance is null ? null : TouchInputManager.firstInput;
        var isPressed = press is { IsPointerPressed: true };
        var holds = isPressed && press!.grabbedObj is not null;
        hasHeld = isPressed && (hasHeld || holds);
        return onNothing ? isPressed && !hasHeld : holds;
    }
}

/// <summary>
/// True from when its condition is until a pointer is pressed while the condition is not: what a pull showed stays in sight
/// after it is let go, until the next press elsewhere.
/// </summary>
public sealed class UntilPressedElsewhereToBool : BoolNode
{
    public SceneObject boolValue = null!;

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNode(boolValue, result);

    protected override bool Evaluate() =>
        boolValue.GetValue<BoolValue>().isTrue
        || (Output.isTrue && !(TouchInputManager.instance is not null && TouchInputManager.firstInput is { IsPointerPressed: true }));
}
