namespace Vintermoor.Foundation.Shapes;

/// <summary>
/// Meshes and draws the shapes on and below its object, late in each frame, with one fill and one stroke material.
/// </summary>
/// <remarks>Shapes at the same depth are drawn in the order they registered, each fill followed by its stroke.</remarks>
public sealed class ShapeRenderer : Component
{
    private static readonly Matrix4x4 StrokeLift = Matrix4x4.CreateTranslation(0f, 0f, -0.00001f);

    private readonly Dictionary<ShaderProperty, Color> fillMaterialColors = [];
    private readonly Dictionary<ShaderProperty, Color> strokeMaterialColors = [];
    private readonly List<Shape> shapes = [];

    // Cache i serves shape i.
    private readonly List<ShapeMeshCache> shapeMeshCaches = [];

    /// <summary>The camera that strokes expanded on the CPU are measured for; the main one when unset.</summary>
    public Camera? cam;

    /// <summary>Without one, strokes are not drawn. See <see cref="ShapeMaterials"/>.</summary>
    public Material? strokeMaterial;

    /// <summary>Without one, fills are not drawn. See <see cref="ShapeMaterials"/>.</summary>
    public Material? fillMaterial;

    private bool fillMaterialColorsChanged;
    private bool strokeMaterialColorsChanged;
    private bool useShader;
    private Shader? checkedShader;

    public Camera? Camera { get => cam; set => cam = value; }
    public Material? StrokeMaterial { get => strokeMaterial; set => strokeMaterial = value; }
    public Material? FillMaterial { get => fillMaterial; set => fillMaterial = value; }

    public void AddShape(Shape shape)
    {
        if (!shapes.Contains(shape))
        {
            shapes.Add(shape);
        }
    }

    public void RemoveShape(Shape shape)
    {
        var index = shapes.IndexOf(shape);
        if (index < 0)
        {
            return;
        }

        shapes.RemoveAt(index);
        if (index < shapeMeshCaches.Count)
        {
            // The later shapes keep their meshes, and the spare cache goes to the next newcomer.
            shapeMeshCaches.Add(shapeMeshCaches[index]);
            shapeMeshCaches.RemoveAt(index);
        }
    }

    /// <summary>Null for a shape that is not registered here, or not until the next refresh has made its cache.</summary>
    public ShapeMeshCache? GetMeshCache(Shape shape) =>
        shapes.IndexOf(shape) is var index and >= 0 && index < shapeMeshCaches.Count ? shapeMeshCaches[index] : null;

    /// <summary>Overrides a colour of the fill material for all of this renderer's shapes, for good.</summary>
    public void SetFillColor(ShaderProperty name, Color color)
    {
        fillMaterialColors[name] = color;
        fillMaterialColorsChanged = true;
    }

    /// <summary>Overrides a colour of the stroke material for all of this renderer's shapes, for good.</summary>
    public void SetStrokeColor(ShaderProperty name, Color color)
    {
        strokeMaterialColors[name] = color;
        strokeMaterialColorsChanged = true;
    }

    public void RefreshMesh()
    {
        if (!cam.Exists())
        {
            cam = Camera.Main;
        }

        if (checkedShader != strokeMaterial?.Shader)
        {
            checkedShader = strokeMaterial?.Shader;
            useShader = checkedShader is not null && ZarovuVoriruUtils.IsStrokeShader(checkedShader);
        }

        MatchCachesToShapes();
        for (var i = 0; i < shapes.Count; i++)
        {
            Refresh(shapeMeshCaches[i], shapes[i]);
        }

        fillMaterialColorsChanged = strokeMaterialColorsChanged = false;
    }

    public void Draw()
    {
        foreach (var cache in shapeMeshCaches)
        {
            DrawShape(cache);
        }
    }

    public void DrawShape(ShapeMeshCache cache) => Submit(cache, onlyFor: null);

    /// <summary>Draws for the camera that is being rendered on demand at this moment, if it sees this renderer's layer.</summary>
    public void DrawNow()
    {
        foreach (var cache in shapeMeshCaches)
        {
            DrawShapeNow(cache);
        }
    }

    public void DrawShapeNow(ShapeMeshCache cache)
    {
        if (Drawing.CurrentCamera is { } current && current.Sees(Owner.Layer))
        {
            Submit(cache, current);
        }
    }

    protected override void OnEnable()
    {
        var below = new List<Shape>();
        Owner.FindAllInChildren(below);
        foreach (var shape in below)
        {
            shape.UpdateShapeRenderer();
        }
    }

    protected override void OnLateUpdate()
    {
        RefreshMesh();
        Draw();
    }

    protected override void OnDisable()
    {
        foreach (var shape in shapes.ToArray())
        {
            shape.UpdateShapeRenderer();
        }

        foreach (var cache in shapeMeshCaches)
        {
            cache.Release();
        }
    }

    private void MatchCachesToShapes()
    {
        while (shapeMeshCaches.Count < shapes.Count)
        {
            shapeMeshCaches.Add(new ShapeMeshCache());
        }

        while (shapeMeshCaches.Count > shapes.Count)
        {
            shapeMeshCaches[^1].Release();
            shapeMeshCaches.RemoveAt(shapeMeshCaches.Count - 1);
        }
    }

    private void Refresh(ShapeMeshCache cache, Shape shape)
    {
        cache.shape = shape.ShapeData;
        cache.transform = shape.Transform;
        cache.camera = cam;

        // A stroke that no material will draw is laid out the cheap way, which needs no camera.
        cache.useShader = useShader || strokeMaterial is null;
        cache.sourceFillMaterial = fillMaterial;
        cache.sourceStrokeMaterial = strokeMaterial;
        cache.fillMaterialColors = fillMaterialColors;
        cache.strokeMaterialColors = strokeMaterialColors;
        cache.fillMaterialColorsChanged = fillMaterialColorsChanged;
        cache.strokeMaterialColorsChanged = strokeMaterialColorsChanged;
        cache.Refresh();
    }

    private void Submit(ShapeMeshCache cache, Camera? onlyFor)
    {
        if (cache is not { mesh: { VertexCount: > 0 } mesh, transform: { } transform, canvasRenderer: null })
        {
            return;
        }

        var draw = new DrawCall(mesh, Material.Default, transform.LocalToWorld) { Layer = Owner.Layer, OnlyFor = onlyFor };
        if (cache.fillMaterial is { } fill)
        {
            Drawing.Submit(draw with { Material = fill, SubMesh = ShapeFillMeshGenerator.SubMesh });

            // The sorting depth stays the fill's, or this stroke would show through later shapes at the same depth.
            draw.Matrix = StrokeLift * draw.Matrix;
        }

        if (cache.strokeMaterial is { } stroke)
        {
            Drawing.Submit(draw with { Material = stroke, SubMesh = ShapeStrokeMeshGeneratorUtils.SubMesh });
        }
    }
}
