namespace Vintermoor.Toys.Charts;

/// <summary>Pays out a verlet chain link by link as its first link is pulled away.</summary>
public sealed class ChainReleaser : Component
{
    public SceneObject chainObj = null!;

    /// <summary>How many links are out. The others wait, fixed, at their parent's origin.</summary>
    public int releaseCount = 1;

    /// <summary>How far the last free link must be from the next for that one to come out.</summary>
    public float thresholdDist = 0.5f;

    // What the joints of free links ease to.
    public float targetStiffness = 0.9f;
    public float targetDistance = 0.9f;
    public float settingsSpeed = 1f;

    public bool isFullyReleased { get; private set; }

    protected override void OnFixedStep()
    {
        var links = chainObj.Get<ChainElements>().elements;
        if (releaseCount > 0 && releaseCount < links.Count
            && Vector2.Distance(links[releaseCount].Transform.Position2, links[releaseCount - 1].Transform.Position2) > thresholdDist)
        {
            releaseCount++;
        }

        isFullyReleased = releaseCount >= links.Count;
        for (var i = 0; i < links.Count; i++)
        {
            links[i].Get<VerletBody>().isPositionFixed = i >= releaseCount;
            if (i >= releaseCount)
            {
                links[i].Transform.LocalPosition = Vector3.Zero;
            }
            else if (links[i].TryGet<VerletDistanceJoint>(out var joint))
            {
                joint.stiffness = MathUtils.Damp(joint.stiffness, targetStiffness, settingsSpeed, Time.FixedStep);
                joint.maxDistance = MathUtils.Damp(joint.maxDistance, targetDistance, settingsSpeed, Time.FixedStep);
            }
        }
    }
}

/// <summary>Whether a chain has been paid out to its last link.</summary>
public sealed class ChainReleaserFinishedToBool : BoolNode
{
    public SceneObject chainReleaserObj = null!;

    protected override bool Evaluate() => chainReleaserObj.Get<ChainReleaser>().isFullyReleased;
}

/// <summary>Strings its children together by their spring joints, for the code that builds a scene.</summary>
public sealed class ConnectSpringJoint2DChain : Component
{
    public void Connect()
    {
        for (var i = 1; i < Owner.ChildCount; i++)
        {
            Owner.GetChild(i).Get<SpringJoint>().ConnectedBody = Owner.GetChild(i - 1).Get<RigidBody>();
        }
    }
}
