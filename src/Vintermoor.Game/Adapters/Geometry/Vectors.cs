namespace Vintermoor.Game.Adapters;

/// <summary>A vector of the plane from two numbers.</summary>
public sealed class FloatsToVector2 : Vector2Node
{
    public FloatValueLogicRef x;
    public FloatValueLogicRef y;

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNodes(x, y, result);

    protected override Vector2 Evaluate() => new(x.GetValue(), y.GetValue());
}

/// <summary>A vector in space from three numbers.</summary>
public sealed class FloatsToVector3 : Vector3Node
{
    public FloatValueLogicRef x;
    public FloatValueLogicRef y;
    public FloatValueLogicRef z;

    public override void GetDependencies(IList<ILogicNode> result)
    {
        LogicSystemUtils.GetNodes(x, y, result);
        LogicSystemUtils.GetNode(z, result);
    }

    protected override Vector3 Evaluate() => new(x.GetValue(), y.GetValue(), z.GetValue());
}

/// <summary>A vector in space from one of the plane and a depth.</summary>
public sealed class Vector2ToVector3 : Vector3Node
{
    public Vector2ValueLogicRef xy;
    public FloatValueLogicRef z;

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNodes(xy, z, result);

    protected override Vector3 Evaluate() => xy.GetValue().WithZ(z.GetValue());
}

/// <summary>One coordinate of a vector.</summary>
public sealed class Vector2ToFloat : FloatNode
{
    /// <summary>The coordinate to take.</summary>
    public enum Axis { X, Y }

    public Vector2ValueLogicRef vector2;
    public Axis axis;

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNode(vector2, result);

    protected override float Evaluate() => vector2.GetValue()[(int)axis];
}

/// <summary>The length of an object's vector; the forerunner of <see cref="Vector2ToLengthNew"/>.</summary>
public sealed class Vector2ToLength : FloatNode, IUpgradeable
{
    public SceneObject vector2Obj = null!;

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNode(vector2Obj, result);

    public void OnUpgrade() =>
        UpgradeComponentHelper<Vector2ToLengthNew>.ReplaceComponentWithUndo(this, successor => successor.vector2 = vector2Obj);

    protected override float Evaluate() => vector2Obj.GetValue<Vector2Value>().value.Length();
}

/// <summary>The length of a vector.</summary>
public sealed class Vector2ToLengthNew : FloatNode
{
    public Vector2ValueLogicRef vector2;

    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNode(vector2, result);

    protected override float Evaluate() => vector2.GetValue().Length();
}

/// <summary>
/// Whether objects, taken in order round and back to the first, go clockwise about a centre: whether more of the steps
/// from one to the next turn that way than the other, by more than a margin. Until one way leads by that much, as in a
/// tangle, it keeps its last answer.
/// </summary>
public sealed class PointsGoClockwiseToBool : BoolNode
{
    public List<SceneObject> points = [];
    public Vector2 center;

    /// <summary>By how many steps one way must lead.</summary>
    public int margin;

    protected override bool Evaluate()
    {
        var lead = 0;
        for (var index = 0; index < points.Count; index++)
        {
            var here = points[index].Transform.Position2 - center;
            var next = points[(index + 1) % points.Count].Transform.Position2 - center;
            var turn = here.X * next.Y - here.Y * next.X;
            lead += turn < 0f ? 1 : turn > 0f ? -1 : 0;
        }
        return lead > margin || (lead >= -margin && Output.isTrue);
    }
}
