namespace Vintermoor.Game.Adapters;

/// <summary>Whether two objects' rects overlap; the forerunner of <see cref="RectOverlapToBoolNew"/>.</summary>
public sealed class RectOverlapToBool : BoolNode, IUpgradeable
{
    public SceneObject rect1 = null!;
    public SceneObject rect2 = null!;

    public void OnUpgrade() => UpgradeComponentHelper<RectOverlapToBoolNew>.ReplaceComponentWithUndo(this, successor =>
        (successor.rect1, successor.rect2) = (rect1, rect2));

    protected override bool Evaluate() => rect1.GetValue<RectValue>().value.Overlaps(rect2.GetValue<RectValue>().value);
}

/// <summary>Whether two rects overlap; touching is not enough.</summary>
public sealed class RectOverlapToBoolNew : BoolNode
{
    public RectValueLogicRef rect1;
    public RectValueLogicRef rect2;

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNodes(rect1, rect2, result);

    protected override bool Evaluate() => rect1.GetValue().Overlaps(rect2.GetValue());
}

/// <summary>Whether a point lies in a rect.</summary>
public sealed class RectOverlapVector2ToBool : BoolNode
{
    public RectValueLogicRef rect;
    public Vector2ValueLogicRef vector2;

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNodes(rect, vector2, result);

    protected override bool Evaluate() => rect.GetValue().Contains(vector2.GetValue());
}

/// <summary>A node that measures a rect along one axis.</summary>
public abstract class RectMeasure : FloatNode
{
    /// <summary>The axis; any other value measures 0.</summary>
    public enum Mode { X, Y }

    public RectValueLogicRef rect;
    public Mode mode;

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNode(rect, result);

    protected float Along(Vector2 vector) => mode switch { Mode.X => vector.X, Mode.Y => vector.Y, _ => 0f };
}

/// <summary>The width or the height of a rect.</summary>
public sealed class RectSizeToFloat : RectMeasure
{
    protected override float Evaluate() => Along(rect.GetValue().Size);
}

/// <summary>The coordinate at a fraction, clamped to 0..1, of a rect's width or height.</summary>
public sealed class RectToFloat : RectMeasure
{
    public float normalizedValue;

    protected override float Evaluate() => Along(rect.GetValue().PointAt(new Vector2(Scalar.Clamp01(normalizedValue))));
}

/// <summary>The point at a fraction of a rect's size, which may lie beyond it.</summary>
public sealed class RectToVector2 : Vector2Node
{
    public SceneObject rectObj = null!;
    public Vector2 normalizedPosition;

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNode(rectObj, result);

    protected override Vector2 Evaluate() => rectObj.GetValue<RectValue>().value.PointAt(normalizedPosition);
}

/// <summary>The point nearest to a given one in any of some rects: the point itself when it lies in one. It stays put while there are none.</summary>
public sealed class NearestPointInRects : Vector2Node
{
    public Vector2ValueLogicRef vector2;
    public List<Rect> rects = [];

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNode(vector2, result);

    protected override Vector2 Evaluate()
    {
        var point = vector2.GetValue();
        var (nearest, distance) = (point, float.PositiveInfinity);
        foreach (var rect in rects)
        {
            var inside = Vector2.Clamp(point, rect.Min, rect.Max);
            if (Vector2.DistanceSquared(point, inside) is var away && away < distance) (nearest, distance) = (inside, away);
        }
        return nearest;
    }
}
