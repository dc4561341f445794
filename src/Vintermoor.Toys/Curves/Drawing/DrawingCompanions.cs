namespace Vintermoor.Toys.Curves;

/// <summary>How much has been drawn.</summary>
public sealed class DrawShapeDistanceToFloat : FloatNode
{
    public SceneObject drawShape = null!;

    protected override float Evaluate() => drawShape.Get<DrawShape>().totalDrawDistance;
}

/// <summary>
/// How many marks have been begun since a condition came true. A mark is one stroke, from press to release, however many
/// lines a long one is laid in, that reaches a least length: a tap or a slip of the pen is none.
/// </summary>
public sealed class DrawShapeMarksToInt : IntNode
{
    public SceneObject drawShape = null!;

    /// <summary>A <see cref="BoolValue"/>: only strokes begun while it holds count. Every stroke counts when it is unset.</summary>
    public SceneObject? since;
    public float minLength = 0.5f;

    [Transient] public bool wasDrawing;

    /// <summary>Whether the stroke under way may still become a mark.</summary>
    [Transient] public bool mayCount;
    [Transient] public float distanceAtStart;

    public override void GetDependencies(IList<ILogicNode> result)
    {
        if (since.Exists()) LogicSystemUtils.GetNode(since, result);
    }

    protected override int Evaluate()
    {
        var drawing = drawShape.Get<DrawShape>();
        var isDrawing = drawing.fsm.currentState == DrawShape.State.Drawing;
        if (isDrawing && !wasDrawing)
        {
            mayCount = !since.Exists() || since.GetValue<BoolValue>().isTrue;
            distanceAtStart = drawing.totalDrawDistance;
        }
        wasDrawing = isDrawing;

        if (!mayCount || drawing.totalDrawDistance - distanceAtStart < minLength) return Output.value;
        mayCount = false;
        return Output.value + 1;
    }
}

/// <summary>Keeps its object at the pointer that draws.</summary>
public sealed class DrawSoundPosition : Component
{
    public SceneObject drawObj = null!;

    protected override void OnUpdate()
    {
        if (drawObj.Get<DrawShape>().activeInput is var pointer && pointer.Exists()) Transform.Position = pointer.position;
    }
}

/// <summary>How fast a stroke is being drawn; 0 between strokes.</summary>
[Requires<FloatValue>]
public sealed class DrawSpeedToFloat : Component
{
    public SceneObject drawObj = null!;

    protected override void OnFixedStep() => Get<FloatValue>().value =
        drawObj.Get<DrawShape>() is { fsm.currentState: DrawShape.State.Drawing, activeInput: { } pointer }
            ? pointer.velocity.Length() : 0f;
}

/// <summary>Sizes its object by the speed of a verlet body.</summary>
public sealed class ScaleFromVerletVelocity : Component
{
    /// <summary>Carries the body; becomes its own object when unset.</summary>
    public SceneObject? source;
    public float minScale;
    public float maxScale = 1f;
    public float minSpeed;
    public float maxSpeed = 1f;

    protected override void OnUpdate()
    {
        if (!source.Exists()) source = Owner;
        var speed = source.Get<VerletBody>().GetVelocity().Length();
        Transform.LocalScale = new Vector3(Scalar.Lerp(minScale, maxScale, Scalar.InverseLerp(minSpeed, maxSpeed, speed)));
    }
}

/// <summary>Draws a mesh at every point of a list, taking the points as world positions.</summary>
public sealed class DrawPointsInstanced : Component
{
    private static readonly ShaderProperty Color1 = "_Color";

    private readonly List<Matrix4x4> matrices = [];
    private readonly PropertyBlock propertyBlock = new();

    public SceneObject pointsObject = null!;
    public Mesh mesh = null!;
    public Material material = null!;
    public Vector3 instanceScale = Vector3.One;
    public ColorValueLogicRef color;

    protected override void OnLateUpdate()
    {
        if (pointsObject.Find<Points2D>() is not { } list) return;

        var depth = Transform.Position.Z;
        var matrix = Matrix4x4.CreateScale(instanceScale);
        matrices.Clear();
        foreach (var point in list.Span) matrices.Add(matrix with { Translation = point.WithZ(depth) });

        propertyBlock.SetColor(Color1, color.GetValue());
        var draw = new DrawCall(mesh, material, Matrix4x4.Identity) { Overrides = propertyBlock, Depth = depth, Layer = Owner.Layer };
        Drawing.SubmitInstanced(draw, matrices.AsSpan());
    }
}
