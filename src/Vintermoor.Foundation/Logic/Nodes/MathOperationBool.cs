namespace Vintermoor.Foundation.Logic;

/// <summary>Whether all, or any, of a list of conditions hold. Unset and destroyed entries are left out.</summary>
public sealed class MathOperationBool : BoolNode
{
    /// <summary>How the conditions are joined.</summary>
    public enum Operation
    {
        And,
        Or,
    }

    public List<SceneObject?> inputs = [];
    public Operation operation;

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNodes(inputs, result);

    protected override bool Evaluate() => operation switch
    {
        Operation.And => !AnyInputIs(false),
        Operation.Or => AnyInputIs(true),
        _ => throw new ArgumentOutOfRangeException(nameof(operation), operation, null),
    };

    private bool AnyInputIs(bool wanted)
    {
        foreach (var input in inputs)
        {
            if (input.Exists() && input.Get<BoolValue>().isTrue == wanted) return true;
        }
        return false;
    }
}
