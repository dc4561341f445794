namespace Vintermoor.Toys.Curves;

/// <summary>Draws copies of a mesh along a spline, whose points it takes as world positions.</summary>
public sealed class BSplineMesh : Component
{
    public int subdivisions = 10;
    public SceneObject? splineObject;
    public Mesh? mesh;
    public Material? material;
    public Vector3 instanceScale = Vector3.One;
    [Transient] public readonly List<Matrix4x4> matrices = [];

    protected override void OnLateUpdate()
    {
        if (mesh is null || material is null || !splineObject.Exists() || !splineObject.TryGet(out BSpline? spline)) return;

        matrices.Clear();
        for (var i = 0; i < subdivisions; i++)
        {
            var position = spline.GetPosition(FanSpline.ParameterOf(i, subdivisions));
            matrices.Add(Matrix4x4.CreateScale(instanceScale) * Matrix4x4.CreateTranslation(position.WithZ(0f)));
        }
        Drawing.SubmitInstanced(new DrawCall(mesh, material, Matrix4x4.Identity) { Layer = Owner.Layer }, matrices.AsSpan());
    }
}

/// <summary>Brings a flock in and draws it to its target once something has started, and scatters it when that has ended.</summary>
public sealed class EnableIfPolarRangeReached : Component
{
    private const float Shy = -1f;
    private const float Drawn = 4f;
    private const float Scattered = -10f;

    public SceneObject targetObj = null!;

    /// <summary>The curve that the two conditions are about; it is not read here.</summary>
    public SceneObject? curveObj;
    public BoolValueLogicRef started;
    public BoolValueLogicRef ended;

    protected override void OnFixedStep()
    {
        if (started.GetValue()) targetObj.Active = true;
        targetObj.Get<Flocking>().targetSpringForce = ended.GetValue() ? Scattered : started.GetValue() ? Drawn : Shy;
    }
}

/// <summary>Colours a shape from a palette by an object's place among its siblings.</summary>
public sealed class ShapeColorFromSiblingIndex : Component
{
    /// <summary>The own object when unset.</summary>
    public SceneObject? siblingIndexSource;
    public ColorList colors = null!;
    public bool fill = true;
    public bool stroke;

    protected override void OnUpdate()
    {
        var palette = colors.colors;
        if (palette.Count == 0) throw new InvalidOperationException($"The palette of {Owner} is empty.");

        var color = palette[(siblingIndexSource.Exists() ? siblingIndexSource : Owner).SiblingIndex % palette.Count];
        var shape = Get<Shape>().ShapeData;
        if (fill) shape.FillColor = color;
        if (stroke) shape.StrokeColor = color;
    }
}
