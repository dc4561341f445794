namespace Vintermoor.Foundation.Physics;

/// <summary>Lays a straight row of verlet links from its own position, and joins each to its neighbours.</summary>
public abstract class VerletChainGenerator : Component
{
    public int count = 10;

    /// <summary>The parent of the links, which carries the <see cref="ChainElements"/>.</summary>
    public SceneObject chainObj = null!;

    /// <summary>The verlet body before the first link. Without one the chain may leave its start in any direction.</summary>
    public SceneObject? startAngleRefBody;

    public bool requestRegenerate;

    private protected ChainElements Chain => chainObj.Get<ChainElements>();

    /// <summary>Where the last link goes, in local space.</summary>
    private protected abstract Vector2 LocalEnd { get; }

    public void Regenerate()
    {
        Clear();
        var chain = Chain;
        var points = new Vector2[Math.Max(count, 0)];
        PolygonGeometryUtils.GenerateLinePoints(points, Transform.Position2, Transform.TransformPoint(LocalEnd));
        for (var i = 0; i < points.Length; i++)
        {
            var link = CreateLink(points[i], isFirst: i == 0);
            link.Name += $" {i}";
            chain.elements.Add(link);
        }

        var anchor = startAngleRefBody.Exists() ? startAngleRefBody.Find<VerletBody>() : null;
        for (var i = 0; i < points.Length; i++) Join(chain.elements[i], chain.BodyAt(i - 1) ?? anchor, chain.BodyAt(i + 1));
    }

    public void Clear() => VerletSceneUtils.DestroyObjectsAndClearList(Chain.elements);

    protected override void OnEnable() => RegenerateIfRequested();

    protected override void OnUpdate() => RegenerateIfRequested();

    private protected abstract SceneObject CreateLink(Vector2 position, bool isFirst);

    private protected abstract void Join(SceneObject link, VerletBody? previous, VerletBody? next);

    private void RegenerateIfRequested()
    {
        if (!requestRegenerate) return;

        requestRegenerate = false;
        Regenerate();
    }
}

/// <summary>Generates a grabbable chain of plain verlet links that wants to be straight. The first link is fixed.</summary>
public sealed class VerletChain : VerletChainGenerator
{
    private const float LinkRadius = 0.2f;

    /// <summary>From one link to the next, in local space.</summary>
    public Vector2 endOffset;

    public float drag;
    public float angleStiffness = 1f;
    public float distanceStiffness = 1f;
    public float grabStiffness = 0.2f;

    private protected override Vector2 LocalEnd => endOffset * (count - 1);

    public void UpdateDrag() => Chain.SetDrag(drag);

    private protected override SceneObject CreateLink(Vector2 position, bool isFirst)
    {
        var link = VerletSceneUtils.CreateBodyObject(position, chainObj);
        var body = link.Get<VerletBody>();
        (body.isPositionFixed, body.interpolationMode, body.drag) = (isFirst, VerletBody.InterpolationMode.None, drag);
        return link;
    }

    private protected override void Join(SceneObject link, VerletBody? previous, VerletBody? next)
    {
        var distance = new VerletDistanceJoint { connectedBody = previous, stiffness = distanceStiffness };
        distance.SetLength(previous is null ? 0f : Vector2.Distance(link.Transform.Position2, previous.Transform.Position2));
        link.With(
            distance,
            new VerletAngleJoint
            {
                inBody = previous,
                outBody = next,
                settings = new VerletAngleJointSettings { targetAngle = 180f, stiffness = angleStiffness },
                autoAngleOnStart = false,
            },
            new VerletGrabbable { stiffness = grabStiffness },
            new VerletCircleShape { radius = LinkRadius, collisionMask = CollisionMask.None, layerMask = CollisionMask.Layer1 });
    }
}

/// <summary>Generates a verlet chain from copies of one link, whose joints keep their own lengths and stiffness.</summary>
public sealed class VerletChainFromPrefab : VerletChainGenerator
{
    /// <summary>From the first link to the last, in local space.</summary>
    public Vector2 endOffset;

    public bool fixStart = true;
    public SceneObject prefab = null!;

    private protected override Vector2 LocalEnd => endOffset;

    private protected override SceneObject CreateLink(Vector2 position, bool isFirst)
    {
        var link = EditorInstantiationUtils.Instantiate(prefab, position.WithZ(0f), Quaternion.Identity, chainObj.Transform);
        link.Active = true;
        if (isFirst && fixStart) link.Get<VerletBody>().isPositionFixed = true;
        return link;
    }

    private protected override void Join(SceneObject link, VerletBody? previous, VerletBody? next)
    {
        link.Find<VerletDistanceJoint>()?.connectedBody = previous;
        if (link.Find<VerletAngleJoint>() is { } angle) (angle.inBody, angle.outBody) = (previous, next);
    }
}
