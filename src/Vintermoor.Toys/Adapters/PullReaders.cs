namespace Vintermoor.Toys.Adapters;

/// <summary>Whether the newest pointer is pressed and holds something, or with <see cref="onNothing"/>, holds nothing.</summary>
public sealed class PressHoldsToBool : BoolNode
{
    public bool onNothing;

    protected override bool Evaluate() =>
        TouchInputManager.instance is not null && TouchInputManager.firstInput is { IsPointerPressed: true } press
        && press.grabbedObj is null == onNothing;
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
