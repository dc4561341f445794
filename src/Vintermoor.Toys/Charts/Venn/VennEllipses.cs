namespace Vintermoor.Toys.Charts;

/// <summary>Spans the ellipse on its object between two others, a little taller when squeezed and flatter when stretched.</summary>
[Requires<EllipseShape>]
public sealed class ControlEllipse : RefreshingComponent
{
    private const float MaxHeightChange = 0.1f;

    public SceneObject objA = null!;
    public SceneObject objB = null!;

    /// <summary>Added at <see cref="objB"/>, despite its name.</summary>
    public float offsetA = 0.5f;

    /// <summary>Added at <see cref="objA"/>, despite its name.</summary>
    public float offsetB = 0.5f;

    public float baseRadius = 2f;

    public static float ClampAbs(float value, float maxAbsValue) => MathUtils.ClampMagnitude(value, maxAbsValue);

    protected override void Refresh()
    {
        var (left, right) = (LocalX(objB) + offsetA, LocalX(objA) + offsetB);
        var halfWidth = MathF.Abs(right - left) / 2f;

        var ellipse = Get<EllipseShape>();
        ellipse.center = new Vector2((left + right) / 2f, 0f);
        ellipse.radius = new Vector2(halfWidth, baseRadius + ClampAbs(baseRadius - halfWidth, MaxHeightChange));
    }

    private float LocalX(SceneObject obj) => Transform.InverseTransformPoint(obj.Transform.Position).X;
}

/// <summary>Gives the soft circle on its object the ends of the ellipse beside it.</summary>
[Requires<EllipseShape>, Requires<VennShape>]
public sealed class EllipseToVennShape : Component
{
    protected override void OnUpdate()
    {
        var (ellipse, venn) = (Get<EllipseShape>(), Get<VennShape>());
        (venn.position1, venn.position2) = (ellipse.center.X - ellipse.radius.X, ellipse.center.X + ellipse.radius.X);
    }
}

/// <summary>Fits the ellipse on its object to what the wall has left of a soft circle.</summary>
[Requires<EllipseShape>]
public sealed class VennShapeToConstrainedEllipse : Component
{
    public SceneObject venn = null!;

    protected override void OnUpdate()
    {
        var (shape, ellipse) = (venn.Get<VennShape>(), Get<EllipseShape>());
        ellipse.center = new Vector2((shape.position1 + shape.ConstrainedEnd) / 2f, 0f);
        ellipse.radius = new Vector2(MathF.Abs(shape.position1 - ellipse.center.X), shape.height / 2f);
    }
}

/// <summary>Puts the wall of the soft circle on its object at the edge of a rect that the object faces most.</summary>
[Requires<VennShape>]
public sealed class ControlVennShapeWall : RefreshingComponent
{
    // So that rounding does not decide between two edges on a diagonal.
    private const float Tie = 1e-5f;

    public SceneObject rectObj = null!;

    protected override void Refresh()
    {
        var (rect, at, facing) = (rectObj.Get<RectValue>().value, Transform.Position2, Transform.Right.XY);
        var least = Scalar.Max(MathF.Abs(facing.X), MathF.Abs(facing.Y)) - Tie;
        Get<VennShape>().wallPosition =
            facing.X >= least ? rect.XMax - at.X
            : facing.Y >= least ? rect.YMax - at.Y
            : -facing.X >= least ? at.X - rect.X
            : at.Y - rect.Y;
    }
}
