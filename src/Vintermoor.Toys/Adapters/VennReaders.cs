namespace Vintermoor.Toys.Adapters;

/// <summary>The generation on or above an object, as a number that can be shown.</summary>
public sealed class GenerationToFloat : FloatNode
{
    /// <summary>This node's own object when missing.</summary>
    public SceneObject? targetObj;

    protected override float Evaluate() => targetObj.Or(Owner).FindInParents<Generation>() is { } found ? found.generation : Output.value;
}
