namespace Vintermoor.Foundation.Shapes;

/// <summary>
/// Places a vector shape in the scene; the nearest enabled <see cref="Shapes.ShapeRenderer"/> on or above its object draws it.
/// </summary>
public sealed class Shape : Component
{
    /// <summary>When set, the shape shows the asset's model instead of its own.</summary>
    public ShapeAsset? shapeAsset;
    public ShapeData localShapeData = new();

    private ShapeMeshCache? gizmoCache;
    private ShapeRenderer? shapeRenderer;

    public ShapeAsset? ShapeAsset { get => shapeAsset; set => shapeAsset = value; }

    /// <summary>Whoever owns <see cref="ShapeData"/>: the asset or this component.</summary>
    public object dataContainerObject => (object?)shapeAsset ?? this;

    public ShapeData ShapeData
    {
        get => shapeAsset?.ShapeData ?? (localShapeData ??= new ShapeData());
        set
        {
            if (shapeAsset is null)
            {
                localShapeData = value;
            }
            else
            {
                shapeAsset.ShapeData = value;
            }
        }
    }

    /// <summary>A mesh cache of the shape's own, for previews in development tools.</summary>
    public ShapeMeshCache GizmoCache
    {
        get
        {
            gizmoCache ??= new ShapeMeshCache();
            gizmoCache.shape = ShapeData;
            gizmoCache.transform = Transform;
            gizmoCache.useShader = false;
            gizmoCache.doubleSided = true;
            return gizmoCache;
        }
        set => gizmoCache = value;
    }

    /// <summary>The renderer that the shape is registered with.</summary>
    public ShapeRenderer? ShapeRenderer
    {
        get => shapeRenderer;
        set
        {
            if (shapeRenderer.Exists())
            {
                shapeRenderer.RemoveShape(this);
            }

            shapeRenderer = value;
            if (shapeRenderer.Exists())
            {
                shapeRenderer.AddShape(this);
            }
        }
    }

    public void UpdateShapeRenderer() => ShapeRenderer = IsActiveAndEnabled && Owner.ActiveInHierarchy
        ? TransformUtils.GetActiveComponentInObjOrParent<ShapeRenderer>(Transform)
        : null;

    protected override void OnEnable() => UpdateShapeRenderer();

    protected override void OnParentChanged() => UpdateShapeRenderer();

    protected override void OnDisable() => ShapeRenderer = null;

    protected override void OnDestroy()
    {
        gizmoCache?.Release();
        gizmoCache = null;
    }
}

/// <summary>A shape model that several shapes can show, and edit, together.</summary>
public sealed class ShapeAsset : Asset
{
    public ShapeData shapeData = new();

    public ShapeData ShapeData { get => shapeData; set => shapeData = value; }
}
