namespace Vintermoor.Game.App;

/// <summary>Writes the box around the points on its object.</summary>
[Requires<Points2D>, Requires<RectValue>]
public sealed class Points2DToRect : Component
{
    public Mode mode;

    /// <summary>World only shifts the points by the object's position; it neither turns nor scales them.</summary>
    public enum Mode { Local, World }

    protected override void OnUpdate() => Get<RectValue>().value =
        RectUtils.FromPointsWithOffset(Get<Points2D>().Span, mode == Mode.World ? Transform.Position2 : Vector2.Zero);
}

/// <summary>A rect that is worked out from that of another object.</summary>
[Requires<RectValue>]
public abstract class DerivedRect : ValueNode<Rect, RectValue>
{
    public SceneObject sourceRect = null!;

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNode(sourceRect, result);

    protected abstract void Alter(ref Rect rect);

    protected sealed override Rect Evaluate()
    {
        var rect = sourceRect.Get<RectValue>().value;
        Alter(ref rect);
        return rect;
    }
}

/// <summary>Another rect, grown by one margin left and right and another above and below.</summary>
public sealed class RectPadding : DerivedRect
{
    public Vector2 padding;

    protected override void Alter(ref Rect rect) => RectUtils.Expand(ref rect, padding);
}

/// <summary>Another rect, grown by a margin of its own on each side.</summary>
public sealed class RectPaddingFull : DerivedRect
{
    public Padding padding;

    protected override void Alter(ref Rect rect) => RectUtils.Expand(ref rect, padding);
}

/// <summary>Writes a soft body's bounds while that is active.</summary>
[Requires<RectValue>]
public sealed class VerletPolygonShapeBoundsToRect : Component
{
    public SceneObject shapeObject = null!;

    protected override void OnUpdate()
    {
        if (shapeObject.ActiveInHierarchy) Get<RectValue>().value = shapeObject.Get<VerletPolygonShape>().bounds;
    }
}

/// <summary>The box around the world positions of an object's children; unchanged while there are none.</summary>
[Requires<RectValue>]
public sealed class WorldRectFromChildren : ValueNode<Rect, RectValue>
{
    public SceneObject? container;

    protected override Rect Evaluate()
    {
        var children = (container.Exists() ? container : Owner).Children;
        if (children.IsEmpty) return Output.value;

        var rect = new Rect(children[0].Transform.Position2, Vector2.Zero);
        foreach (var child in children[1..]) RectUtils.EncapsulatePoint(ref rect, child.Transform.Position2);
        return rect;
    }
}
