namespace Vintermoor.Toys.Charts;

/// <summary>Swells and shrinks its object on a sine.</summary>
public sealed class Pulsate : Component
{
    /// <summary>Cycles a second.</summary>
    public float frequency = 1f;

    public Vector3 minScale;
    public Vector3 maxScale = Vector3.One;

    /// <summary>The phase, in radians.</summary>
    public float time;

    protected override void OnUpdate()
    {
        time += Time.Delta * frequency * MathF.Tau;
        Transform.LocalScale = Vector3.Lerp(minScale, maxScale, (MathF.Sin(time) + 1f) / 2f);
    }
}

/// <summary>Spins its object.</summary>
public sealed class Rotate2D : Component
{
    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float speed = 1f;

    protected override void OnUpdate() => Transform.LocalAngle += speed * Time.Delta;
}

/// <summary>Gives its rigid body one damping while it is held and another while it is not.</summary>
[Requires<RigidBody>, Requires<GrabState>]
public sealed class SetDampingWhenDragged : Component
{
    public float grabbedDamping;
    public float notGrabbedDamping;

    protected override void OnFixedStep() =>
        Get<RigidBody>().LinearDamping = Get<GrabState>().isGrabbed ? grabbedDamping : notGrabbedDamping;
}

/// <summary>Holds a component disabled until its seconds have run out, and enabled from then on.</summary>
public sealed class EnableComponentAfterDelay : Component
{
    public Component targetComponent = null!;
    public float remainingDelay = 1f;

    protected override void OnUpdate()
    {
        remainingDelay -= Time.Delta;
        targetComponent.Enabled = remainingDelay < 0f;
    }
}

/// <summary>Keeps the polygon collider on its object, if there is one, in the shape of a point list.</summary>
public sealed class Points2DToPolyCollider : Component
{
    public SceneObject pointsObj = null!;
    [Transient] public readonly List<Vector2> points = [];

    protected override void OnUpdate()
    {
        points.Clear();
        points.AddRange(pointsObj.Get<Points2D>().Span);
        Find<PolygonCollider>()?.SetPath(0, points);
    }
}

/// <summary>Half a rect's diagonal.</summary>
public sealed class RectDistanceCenterToCorner : FloatNode
{
    public RectValueLogicRef rect;

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNode(rect, result);

    protected override float Evaluate() => rect.GetValue().Size.Length() / 2f;
}
