namespace Vintermoor.Foundation.Logic;

/// <summary>Turns true with its input and stays so until something else clears its value.</summary>
public sealed class BoolLatch : BoolNode
{
    public SceneObject boolValue = null!;

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNode(boolValue, result);

    protected override bool Evaluate() => Output.isTrue || boolValue.GetValue<BoolValue>().isTrue;
}

/// <summary>Turns true once its input has held for longer than a delay, and false as soon as the input does.</summary>
public sealed class DelayedBool : BoolNode
{
    public SceneObject inputBool = null!;

    // Seconds.
    public float delay = 2f;
    [Transient] public float currentTime;

    private bool InputHolds => inputBool.GetValue<BoolValue>().isTrue;

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNode(inputBool, result);

    protected override bool Evaluate() => InputHolds && currentTime > delay;

    protected override void OnUpdate() => currentTime = InputHolds ? currentTime + Time.Delta : 0f;
}
