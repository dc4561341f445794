namespace Vintermoor.Foundation.Physics;

/// <summary>The mean velocity of a verlet chain's links.</summary>
public sealed class VerletChainAvgVelocityToVector2 : Vector2Node
{
    public SceneObject chainObj = null!;

    protected override Vector2 Evaluate()
    {
        var links = chainObj.Get<ChainElements>().elements;
        var sum = Vector2.Zero;
        foreach (var link in links) sum += link.Get<VerletBody>().GetVelocity();
        return sum / Math.Max(links.Count, 1);
    }
}

/// <summary>How far a verlet chain's first two links are apart beyond their rest length; 0 for a shorter chain.</summary>
public sealed class VerletChainStretchToFloat : FloatNode
{
    public SceneObject chainObj = null!;

    protected override float Evaluate()
    {
        if (chainObj.Get<ChainElements>().elements is not [_, var second, ..]) return 0f;

        var joint = second.Get<VerletDistanceJoint>();
        return joint.thisBody.Exists() && joint.connectedBody.Exists()
            ? Vector2.Distance(joint.thisBody.GetPosition(), joint.connectedBody.GetPosition()) - joint.maxDistance
            : 0f;
    }
}
