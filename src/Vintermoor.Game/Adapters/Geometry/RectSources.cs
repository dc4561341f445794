namespace Vintermoor.Game.Adapters;

/// <summary>A rect of a size around a point, by default measured from the node's own place.</summary>
public sealed class RectAroundPoint : RectNode
{
    public bool useTransformPos = true;
    public Vector2ValueLogicRef center;
    public Vector2ValueLogicRef size;

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNodes(center, size, result);

    protected override Rect Evaluate() =>
        Rect.FromCenter(center.GetValue() + (useTransformPos ? Transform.Position2 : Vector2.Zero), size.GetValue());
}

/// <summary>A rect of a fixed size at a fixed offset from the node's own place.</summary>
[Obsolete("Use RectAroundPoint.")]
public sealed class RectAroundPointOld : RectNode
{
    public Vector2 referencePoint;
    public Vector2 size;

    protected override Rect Evaluate() => Rect.FromCenter(referencePoint + Transform.Position2, size);
}

/// <summary>What the main camera sees; without one it keeps its rect.</summary>
public sealed class RectFromScreen : RectNode
{
    protected override Rect Evaluate() => Camera.Main is { } camera
        ? Rect.FromCenter(camera.Transform.Position2, new Vector2(camera.Aspect, 1f) * (2f * camera.OrthographicSize))
        : Output.value;
}

/// <summary>The bounds of a list of points.</summary>
public sealed class Vector2ListToRect : RectNode
{
    public List<Vector2ValueLogicRef> values = [];

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNodes(values, result);

    protected override Rect Evaluate()
    {
        using var points = new Scratch<Vector2>(values.Count);
        for (var index = 0; index < values.Count; index++) points.Span[index] = values[index].GetValue();
        return RectUtils.FromPoints(points.Span);
    }
}

/// <summary>Copies the bounds of the soft body on its object into its own rect, each frame.</summary>
[Requires<RectValue>]
public sealed class WorldRectFromVerletPolygonShape : Component
{
    protected override void OnUpdate()
    {
        var bodies = Get<VerletPolygonShape>().bodies;
        using var points = new Scratch<Vector2>(bodies.Count);
        for (var index = 0; index < bodies.Count; index++) points.Span[index] = VerletBodyUtils.GetPosition(bodies[index]);
        Get<RectValue>().value = RectUtils.FromPoints(points.Span);
    }
}
