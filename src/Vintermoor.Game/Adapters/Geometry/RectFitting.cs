namespace Vintermoor.Game.Adapters;

/// <summary>A node that fits a rect between a frame and some content. While either is missing it keeps its rect.</summary>
public abstract class RectFitter : RectNode
{
    /// <summary>Whether all of the content shows, or all of the frame is covered.</summary>
    public enum FitType { Fit, Fill }

    public SceneObject? frameRectObj;
    public SceneObject? contentRectObj;
    public FitType type;

    public override void GetDependencies(IList<ILogicNode> result)
    {
        LogicSystemUtils.GetNode(frameRectObj, result);
        LogicSystemUtils.GetNode(contentRectObj, result);
    }

    /// <summary>A rect of another's proportions, centred on an area and either covering it or lying within it.</summary>
    protected static Rect Centered(Rect area, Rect proportions, bool covers)
    {
        var (aspect, areaAspect) = (proportions.Width / proportions.Height, area.Width / area.Height);
        var keepsHeight = covers ? aspect > areaAspect : aspect < areaAspect;
        Vector2 size = keepsHeight ? new(area.Height * aspect, area.Height) : new(area.Width, area.Width / aspect);
        return Rect.FromCenter(area.Center, size);
    }

    protected abstract Rect Fit(Rect frame, Rect content);

    protected sealed override Rect Evaluate() =>
        frameRectObj.FindValue<RectValue>() is { } frame && contentRectObj.FindValue<RectValue>() is { } content
            ? Fit(frame.value, content.value)
            : Output.value;
}

/// <summary>Sizes the content to the frame.</summary>
public sealed class FitRect : RectFitter
{
    protected override Rect Fit(Rect frame, Rect content) => Centered(frame, content, covers: type == FitType.Fill);
}

/// <summary>Sizes the frame to the content, as a camera would.</summary>
public sealed class FitCameraRect : RectFitter
{
    protected override Rect Fit(Rect frame, Rect content) => Centered(content, frame, covers: type == FitType.Fit);
}

/// <summary>Slides a rect into a frame, on the sides that are asked for.</summary>
public sealed class RectConstrainRect : RectNode
{
    public RectValueLogicRef frame;
    public RectValueLogicRef rect;
    public bool constrainMinX = true;
    public bool constrainMaxX = true;
    public bool constrainMinY = true;
    public bool constrainMaxY = true;

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNodes(frame, rect, result);

    protected override Rect Evaluate()
    {
        var (inner, outer) = (rect.GetValue(), frame.GetValue());
        var x = FloatRangeUtils.KeepInside(new(inner.X, inner.XMax), new(outer.X, outer.XMax), constrainMinX, constrainMaxX);
        var y = FloatRangeUtils.KeepInside(new(inner.Y, inner.YMax), new(outer.Y, outer.YMax), constrainMinY, constrainMaxY);
        return Rect.FromMinMax(new(x.min, y.min), new(x.max, y.max));
    }
}

/// <summary>Keeps a point inside a rect.</summary>
public sealed class RectConstrainVector2 : Vector2Node
{
    public Vector2ValueLogicRef vector2;
    public RectValueLogicRef rect;

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNodes(vector2, rect, result);

    protected override Vector2 Evaluate() => RectUtils.KeepInside(rect.GetValue(), vector2.GetValue());
}

/// <summary>
/// A point at an offset under the lower of two points, or at a second offset over the higher where the first would leave a
/// rect's height, kept inside the rect: a label under a pair of things, say, and over them near the bottom. It keeps the
/// first point's x.
/// </summary>
public sealed class OffsetInRectVector2 : Vector2Node
{
    public Vector2ValueLogicRef vector2;
    public Vector2ValueLogicRef otherVector2;
    public RectValueLogicRef rect;
    public Vector2 offset;
    public Vector2 otherOffset;

    public override void GetDependencies(IList<ILogicNode> result)
    {
        LogicSystemUtils.GetNodes(vector2, otherVector2, result);
        LogicSystemUtils.GetNode(rect, result);
    }

    protected override Vector2 Evaluate()
    {
        var (at, other, room) = (vector2.GetValue(), otherVector2.GetValue(), rect.GetValue());
        var wanted = new Vector2(at.X, MathF.Min(at.Y, other.Y)) + offset;
        if (wanted.Y < room.Y || wanted.Y > room.YMax) wanted = new Vector2(at.X, MathF.Max(at.Y, other.Y)) + otherOffset;
        return RectUtils.KeepInside(room, wanted);
    }
}
