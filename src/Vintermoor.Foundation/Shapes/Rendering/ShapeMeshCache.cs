/*
 * Rebuilds a shape's mesh when its inputs have changed and leaves it alone otherwise. Property
 * setters mark the cache dirty through Bind, edits inside the shape show in its HashId, and a
 * stroke expanded on the CPU can also go stale when the camera or transform moves. RefreshMesh
 * refills the stale builders and Assemble joins them into the mesh; fill and stroke have separate
 * builders, so a camera move redoes only the stroke. The generators and the joining builder are
 * static and keep their input between calls, so caches must be refreshed one at a time.
 */
namespace Vintermoor.Foundation.Shapes;

/// <summary>
/// Holds one shape's mesh (fill in sub-mesh 0, stroke in 1) and material copies, and rebuilds only what is stale.
/// </summary>
public sealed partial class ShapeMeshCache
{
    private const float SmallestStrokedScale = 1e-4f;
    /// <summary>
    /// Compared with squared lengths, so it stands for a difference of 0.00001.
    /// </summary>
    private const float MatrixTolerance = 1e-10f;

    // Most shapes are small and there can be thousands, so their own builders start small too.
    private const int OwnBuilderCapacity = 64;

    private static readonly MeshBuilder sharedMeshBuilder = new();
    private static GPUStrokeMeshGenerator gpuStrokeGenerator = new();
    private static CPUStrokeMeshGenerator cpuStrokeGenerator = new();
    private static ShapeFillMeshGenerator fillMeshGenerator = new();

    private readonly MeshBuilder fillMeshBuilder = new(OwnBuilderCapacity);
    private readonly MeshBuilder strokeMeshBuilder = new(OwnBuilderCapacity);
    /// <summary>
    /// Starts true so that the first refresh builds; when set, fill and stroke are both redone.
    /// </summary>
    private bool isDirty = true;
    private bool wasTooSmallToStroke;
    private int fillShapeHashId;
    private int strokeShapeHashId;
    private Matrix4x4 lastCameraMatrix;
    private Matrix4x4 lastCameraProjectionMatrix;
    private Matrix4x4 lastTransformMatrix;
    private int lastPixelHeight;

    /// <summary>
    /// Must be set before the first refresh, which reads it without a null check.
    /// </summary>
    private ShapeData _shape = null!;
    private Transform? _transform;
    private Camera? _camera;
    private CanvasMesh? _canvasRenderer;
    private bool _useShader;
    private bool _doubleSided;

    public ShapeData shape { get => _shape; set => Bind(ref _shape, value); }
    public Transform? transform { get => _transform; set => Bind(ref _transform, value); }
    public Camera? camera { get => _camera; set => Bind(ref _camera, value); }

    /// <summary>Whether a stroke shader will widen the stroke; if not, it is expanded on the CPU.</summary>
    public bool useShader { get => _useShader; set => Bind(ref _useShader, value); }
    public bool doubleSided { get => _doubleSided; set => Bind(ref _doubleSided, value); }

    public Mesh? mesh { get; set; }

    /// <summary>When the shape's object has one, the canvas draws the shape.</summary>
    public CanvasMesh? canvasRenderer => _canvasRenderer.Exists() && _canvasRenderer.Transform == transform
        ? _canvasRenderer
        : _canvasRenderer = transform?.Find<CanvasMesh>();

    /// <summary>
    /// Looks at the local scale alone, so a tiny parent does not count. Without a transform the
    /// stroke is not held to be too small.
    /// </summary>
    private bool IsTooSmallToStroke => transform is not null && transform.LocalScale.Length() <= SmallestStrokedScale;

    /// <summary>
    /// The stroke generators hold on to the last shape, transform and camera they were given; new
    /// ones hold none. The joining builder can stay, since Assemble clears it before use.
    /// </summary>
    [StartupHook]
    public static void Init() => (gpuStrokeGenerator, cpuStrokeGenerator, fillMeshGenerator) = (new(), new(), new());

    public static bool IsStrokeRenderTypeCameraDependent(StrokeRenderType renderType) => renderType != StrokeRenderType.ShapeSpace;

    public void Refresh()
    {
        // Goes first, because the materials step reads the new bounds and gives this mesh to the
        // canvas.
        RefreshMesh();
        RefreshMaterials();
    }

    /// <summary>Frees the mesh and the material copies; the next refresh makes new ones.</summary>
    public void Release()
    {
        // Must precede the clearing of the mesh field: Feed takes the mesh off the canvas only if
        // it is still this one.
        Feed(null);
        mesh?.Release();
        (mesh, fillMaterial, strokeMaterial) = (null, null, null);
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(mesh))]
    public void CreateMeshesIfNeeded()
    {
        if (mesh is null || mesh.IsReleased)
        {
            mesh = new Mesh { Name = "Generated Mesh" };
            // A new mesh is empty though the shape's hash may be unchanged, so the hash test alone
            // would leave it so.
            isDirty = true;
        }
    }

    /// <summary>Returns whether anything had to be rebuilt.</summary>
    public bool RefreshMesh()
    {
        CreateMeshesIfNeeded();

        // Reading the outline brings the shape's HashId up to date.
        shape.GetVertexInfoList();
        var isFillStale = isDirty || fillShapeHashId != shape.HashId;
        if (!isFillStale && strokeShapeHashId == shape.HashId && !IsCpuStrokeStale())
        {
            return false;
        }

        // Noted first, so that a shape which cannot be meshed is reported once and not in every frame.
        (isDirty, fillShapeHashId, strokeShapeHashId) = (false, shape.HashId, shape.HashId);
        if (isFillStale)
        {
            BuildFill();
        }

        BuildStroke();
        Assemble(mesh);
        return true;
    }

    /// <summary>
    /// False where the camera has no say: a shader widens the stroke, the stroke is off, or there
    /// is nothing to measure against.
    /// </summary>
    private bool IsCpuStrokeStale()
    {
        if (useShader || !shape.IsStrokeEnabled || !camera.Exists() || transform is null)
        {
            return false;
        }

        // Crossing the smallest scale counts for all render types, as the stroke then vanishes or
        // returns. Pixel height counts only for ScreenSpacePixels: going from 1080 to 720 rows
        // redoes that type even if no matrix changes.
        return wasTooSmallToStroke != IsTooSmallToStroke
            || (IsStrokeRenderTypeCameraDependent(shape.StrokeRenderType)
                && (Differ(camera.WorldToCamera, lastCameraMatrix)
                    || Differ(transform.LocalToWorld, lastTransformMatrix)
                    || Differ(camera.Projection, lastCameraProjectionMatrix)
                    || (shape.StrokeRenderType == StrokeRenderType.ScreenSpacePixels && camera.PixelHeight != lastPixelHeight)));
    }

    private void BuildFill()
    {
        // Cleared also when the fill is off, so that an earlier fill leaves the mesh.
        fillMeshBuilder.Clear(false);
        if (shape.IsFillEnabled)
        {
            fillMeshGenerator.Generate(shape, fillMeshBuilder);
        }

        AddBackFaces(fillMeshBuilder);
    }

    private void BuildStroke()
    {
        strokeMeshBuilder.Clear(false);
        if (shape.IsStrokeEnabled && useShader)
        {
            (gpuStrokeGenerator.shape, gpuStrokeGenerator.meshBuilder) = (shape, strokeMeshBuilder);
            gpuStrokeGenerator.Generate();
        }
        else if (shape.IsStrokeEnabled)
        {
            BuildCpuStroke();
        }

        AddBackFaces(strokeMeshBuilder);
    }

    private void BuildCpuStroke()
    {
        // Noted even when no stroke is built, so that IsCpuStrokeStale sees the shape grow back.
        wasTooSmallToStroke = IsTooSmallToStroke;
        if (!wasTooSmallToStroke)
        {
            (cpuStrokeGenerator.shape, cpuStrokeGenerator.meshBuilder) = (shape, strokeMeshBuilder);
            (cpuStrokeGenerator.transform, cpuStrokeGenerator.camera) = (transform, camera);
            cpuStrokeGenerator.Generate();
        }

        // Recorded for skipped strokes too; with old values left here, a camera-dependent stroke
        // would look stale in each frame.
        if (camera.Exists() && transform is not null)
        {
            (lastCameraMatrix, lastCameraProjectionMatrix) = (camera.WorldToCamera, camera.Projection);
            (lastTransformMatrix, lastPixelHeight) = (transform.LocalToWorld, camera.PixelHeight);
        }
    }

    private void AddBackFaces(MeshBuilder builder)
    {
        // Runs once after each refill of a builder. A kept fill builder already has its flipped
        // triangles and must not pass through here again.
        if (doubleSided)
        {
            builder.GenerateFlippedTriangles();
        }
    }

    private void Assemble(Mesh target)
    {
        sharedMeshBuilder.Clear(false);
        sharedMeshBuilder.currentSubmesh = ShapeStrokeMeshGeneratorUtils.SubMesh;
        // Done even when the stroke is empty, since the renderer submits the stroke's sub-mesh
        // whenever there is a stroke material.
        sharedMeshBuilder.InitSubmeshIfRequired();
        sharedMeshBuilder.AddStream(fillMeshBuilder);
        sharedMeshBuilder.AddStream(strokeMeshBuilder);
        sharedMeshBuilder.ApplyToMesh(target);
        if (shape.IsStrokeEnabled)
        {
            // A stroke widened in the shader reaches beyond its vertices, so bounds taken from
            // those alone would be too small.
            target.Bounds = target.Bounds.Grown(shape.StrokeWidth);
        }
    }

    private void Bind<T>(ref T stored, T value)
    {
        // The |= keeps an earlier change pending: setting a new camera and then an unchanged
        // transform still leaves the cache dirty until RefreshMesh.
        isDirty |= !EqualityComparer<T>.Default.Equals(stored, value);
        stored = value;
    }

    private static bool Differ(in Matrix4x4 a, in Matrix4x4 b)
    {
        var difference = a - b;
        // Written as a negated "all close", so that a NaN, which fails each comparison, counts as
        // a difference.
        return !(difference.X.LengthSquared() < MatrixTolerance && difference.Y.LengthSquared() < MatrixTolerance
            && difference.Z.LengthSquared() < MatrixTolerance && difference.W.LengthSquared() < MatrixTolerance);
    }
}
