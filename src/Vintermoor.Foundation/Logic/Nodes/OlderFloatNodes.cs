/*
 * Keeps older float nodes working until they are replaced by their successors. When a node is
 * applied, its base class calls Evaluate, which reads the wired objects and hands the numbers to a
 * static function of the successor, so no arithmetic is kept here. GetDependencies reports the
 * wired objects to the logic system. OnUpgrade swaps the component for its successor and carries
 * the operands or ranges across.
 */
namespace Vintermoor.Foundation.Logic;

/// <summary>The forerunner of <see cref="MathOperationFloat"/>, which takes its two operands from a list.</summary>
public sealed class MathOperationFloatOld : FloatNode, IUpgradeable
{
    /// <summary>What to do with the two floats.</summary>
    public enum Operation
    {
        Add,
        Subtract,
        Multiply,
        Divide,
        Max,
        Min,
    }

    public List<SceneObject> inputs = [];
    public Operation operation;

    /// <summary>
    /// The cast keeps the number and ignores the name, so both enums must number their members
    /// alike: Divide is 3 here and becomes whatever is 3 there. A stored number outside 0 to 5
    /// throws, in Evaluate as well as in OnUpgrade.
    /// </summary>
    private MathOperationFloat.Operation NewOperation => operation is >= Operation.Add and <= Operation.Min
        ? (MathOperationFloat.Operation)operation
        : throw new ArgumentOutOfRangeException(nameof(operation), operation, null);

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNodes(inputs, result);

    public void OnUpgrade() => UpgradeComponentHelper<MathOperationFloat>.ReplaceComponentWithUndo(this, successor =>
    {
        successor.operation = NewOperation;
        successor.valueA = inputs.ElementAtOrDefault(0);
        successor.valueB = inputs.ElementAtOrDefault(1);
    });

    /// <summary>
    /// With fewer than two inputs a lookup gives null and GetValue throws. Inputs after the second
    /// are reported as dependencies but not read.
    /// </summary>
    protected override float Evaluate() => MathOperationFloat.Calculate(
        inputs.ElementAtOrDefault(0).GetValue<FloatValue>().value,
        NewOperation,
        inputs.ElementAtOrDefault(1).GetValue<FloatValue>().value);
}

/// <summary>What the forerunners of <see cref="RemapFloat"/> share: ranges that cannot be wired.</summary>
public abstract class FixedRangeRemap : FloatNode, IUpgradeable
{
    public float inputMin;
    public float inputMax = 1f;
    public float outputMin;
    public float outputMax = 1f;

    protected abstract SceneObject? Source { get; }

    public void OnUpgrade() => UpgradeComponentHelper<RemapFloat>.ReplaceComponentWithUndo(this, successor =>
    {
        successor.input = Source!;
        successor.updateInEditMode = updateInEditMode;
        (successor.inputMin, successor.inputMax) = (inputMin, inputMax);
        (successor.outputMin, successor.outputMax) = (outputMin, outputMax);
    });

    protected override float Evaluate() =>
        RemapFloat.Remap(Source.GetValue<FloatValue>().value, inputMin, inputMax, outputMin, outputMax);
}

/// <summary>Remaps the first object of a list between fixed ranges.</summary>
public sealed class RemapFloatOld : FixedRangeRemap
{
    public List<SceneObject> inputs = [];

    /// <summary>
    /// Null for an empty list, which makes Evaluate throw.
    /// </summary>
    protected override SceneObject? Source => inputs.ElementAtOrDefault(0);

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNodes(inputs, result);
}

/// <summary>Remaps one object between fixed ranges.</summary>
public sealed class RemapFloatOld2 : FixedRangeRemap
{
    public SceneObject input = null!;

    protected override SceneObject? Source => input;

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNode(input, result);
}
