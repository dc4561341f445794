namespace Vintermoor.Foundation.Physics;

/// <summary>Keeps the drag of every link of a verlet chain at one value.</summary>
public sealed class UpdateVerletChainBodySettings : Component
{
    public SceneObject chainObj = null!;
    public float drag = 1f;

    protected override void OnEnable() => OnFixedStep();

    protected override void OnFixedStep() => chainObj.Get<ChainElements>().SetDrag(drag);
}

/// <summary>Eases the joints of a verlet chain towards a stiffness.</summary>
public sealed class UpdateVerletChainSettings : Component
{
    public SceneObject chainObj = null!;
    public float angleStiffness = 1f;
    public float distanceStiffness = 1f;

    /// <summary>The rate of approach, per second.</summary>
    public float speed = 5f;

    protected override void OnEnable() => OnFixedStep();

    protected override void OnFixedStep()
    {
        var share = Time.FixedStep * speed;
        foreach (var link in chainObj.Get<ChainElements>().elements)
        {
            var (angle, distance) = (link.Get<VerletAngleJoint>(), link.Get<VerletDistanceJoint>());
            angle.settings.stiffness = Scalar.Lerp(angle.settings.stiffness, angleStiffness, share);
            distance.stiffness = Scalar.Lerp(distance.stiffness, distanceStiffness, share);
        }
    }
}

/// <summary>Makes the angle joint on its object hold the angle at which a chain leaves its anchor.</summary>
public sealed class AngleJointBodiesFromChain : Component
{
    public SceneObject chainObj = null!;

    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate()
    {
        var (chain, joint) = (chainObj.Get<ChainElements>(), Get<VerletAngleJoint>());
        joint.angleBody = chain.BodyAt(0) ?? joint.angleBody;
        joint.outBody = chain.BodyAt(1) ?? joint.outBody;
    }
}
