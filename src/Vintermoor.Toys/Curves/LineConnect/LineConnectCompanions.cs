namespace Vintermoor.Toys.Curves;

/// <summary>Marks a peg and names the wrap that lies round it, if any.</summary>
public sealed class LineConnectionInteractionLineRef : Component
{
    public SceneObject? lineObj;
}

/// <summary>Unwinds the rope beside it while a condition is true.</summary>
public sealed class BoolToLineConnectInteractionReset : Component
{
    public BoolValueLogicRef value;

    // Only the rope's step takes the request back: a frame may pass without one.
    protected override void OnUpdate() => Get<LineConnectInteraction>().reset |= value.GetValue();
}

/// <summary>How many pegs a rope is wrapped round.</summary>
public sealed class LineConnectInteractionConnectedToInt : IntNode
{
    public SceneObject connectInteraction = null!;

    protected override int Evaluate()
    {
        var count = 0;
        foreach (var state in connectInteraction.Get<LineConnectInteraction>().states)
        {
            if (state.isConnected) count++;
        }
        return count;
    }
}

/// <summary>Whether the rope is wrapped round a peg.</summary>
public sealed class LineConnectionInteractionLineRefToBool : BoolNode
{
    public SceneObject lineRefObj = null!;

    protected override bool Evaluate() => lineRefObj.Get<LineConnectionInteractionLineRef>().lineObj.Exists();
}
