namespace Vintermoor.Foundation.Physics;

/// <summary>Ties each link of a chain to a fixed body where it first stands, by a joint that is slack until stiffened.</summary>
public sealed class VerletChainTargetGenerator : Component
{
    public SceneObject chainElements = null!;
    [Transient] public List<SceneObject> targetBodies = [];

    protected override void OnFirstFrame()
    {
        foreach (var link in chainElements.Get<ChainElements>().elements)
        {
            var body = link.Get<VerletBody>();
            var target = VerletSceneUtils.CreateBodyObject(body.GetPosition(), Owner);
            target.Get<VerletBody>().isPositionFixed = true;
            target.Add(new VerletDistanceJoint { connectedBody = body, autoDistanceOnStart = false, maxDistance = 0f, stiffness = 0f });
            targetBodies.Add(target);
        }
    }
}

/// <summary>Aims the verlet forces on its object at the last link of a chain.</summary>
public sealed class VerletForceTargetFromChainEnd : Component
{
    public SceneObject chainObj = null!;

    protected override void OnFixedStep()
    {
        if (chainObj.Get<ChainElements>().elements is not [.., var end]) return;

        Find<RandomForceVerlet>()?.targetObj = end;
        Find<ConstantForceVerlet>()?.targetObj = end;
    }
}

/// <summary>Makes a grab of its object go to the nearest link of a chain.</summary>
public sealed class DistributedGrabToClosestTargetsFromChainOnEnable : Component
{
    public bool requestUpdate = true;
    public SceneObject chainObj = null!;

    protected override void OnUpdate()
    {
        if (!requestUpdate) return;

        requestUpdate = false;
        var targets = Get<DistributedGrabToClosest>().targets;
        targets.Clear();
        targets.AddRange(chainObj.Get<ChainElements>().elements);
    }
}
