/*
 * Times triangulating an outline with two libraries, and frames of a scene whose shapes either
 * change or stand still. The two scene setups go through Start, which adds a camera, a renderer
 * and the shapes, runs one frame and notes the mesh versions; Triangulate200Points needs only the
 * fields. The cleanups are checks as well: one demands that changing shapes allocate nothing, the
 * other that unchanged ones are neither meshed nor uploaded again.
 */
using NetTopologySuite.Triangulate.Polygon;
using Vintermoor.Desktop.Rendering;
using Nts = NetTopologySuite.Geometries;

namespace Vintermoor.Benchmarks;

/// <summary>Our triangulator against a general geometry library's, and frames of changing and of unchanged shapes.</summary>
public class ShapeBenchmarks
{
    private const int OutlinePoints = 200;
    private const int LoopFrames = 50;

    private readonly Vector2[] outline = [.. Enumerable.Range(0, OutlinePoints).Select(FlowerPoint)];
    private readonly Triangulator triangulator = new();
    private readonly List<Vector2> vertices = [];
    private readonly List<int> indices = [];
    private Nts.Polygon polygon = null!;
    private BenchmarkGame game = null!;
    private ShapeRenderer renderer = null!;
    private int meshVersionsAtStart;

    /// <summary>
    /// NetTopologySuite requires a ring to end on its first point, so the 200 points become 201
    /// coordinates.
    /// </summary>
    [GlobalSetup(Target = nameof(Triangulate200PointsWithNetTopologySuite))]
    public void WithPolygon() =>
        polygon = new Nts.Polygon(
            new Nts.LinearRing([.. outline.Append(outline[0]).Select(point => new Nts.Coordinate(point.X, point.Y))]));

    [GlobalSetup(Target = nameof(Rewrite100Shapes))]
    public void WithWobblingBlobs()
    {
        Start(100, shape => shape.With(
            new Points2D(),
            new CircleToPoints2D { radius = 0.5f, resolution = 16 },
            new Points2DToPolyPoints { smooth = true },
            new PolyPointShapeDataToShape(),
            new ShapeRandomness { frequency = 2f },
            new LoopingWobble()));
        for (var frame = 0; frame < LoopFrames; frame++) game.Frame();
    }

    [GlobalSetup(Target = nameof(Keep1000Shapes))]
    public void WithStillCircles() => Start(1000, _ => { });

    [GlobalCleanup(Target = nameof(Rewrite100Shapes))]
    public void CheckThatNothingIsAllocated()
    {
        // The using block disposes of the game even if the check throws.
        using (game) game.RequireNoAllocation();
    }

    /// <summary>
    /// Fails the run if any shape is meshed or uploaded again; the graphics card is used only here, outside the timing.
    /// </summary>
    [GlobalCleanup(Target = nameof(Keep1000Shapes))]
    public void CheckThatNothingWasRedone()
    {
        using var gpu = new OffscreenRenderer();
        // The first capture uploads what this new renderer has not seen yet, so only uploads after
        // it count as repeated work.
        gpu.Capture();
        var firstUploads = gpu.Gl.Uploads;
        game.Frame();
        gpu.Capture();
        // Versions are read while the game is still alive, and the game is disposed of before the
        // check below can throw.
        var (remeshed, uploaded) = (MeshVersions() - meshVersionsAtStart, gpu.Gl.Uploads - firstUploads);
        game.Dispose();

        Console.WriteLine($"// Unchanged shapes: {firstUploads} uploads, then {remeshed} mesh changes and {uploaded} uploads.");
        if (remeshed != 0 || uploaded != 0)
        {
            throw new InvalidOperationException("Unchanged shapes were meshed or uploaded again.");
        }
    }

    [Benchmark(Baseline = true)]
    public object Triangulate200PointsWithNetTopologySuite() => PolygonTriangulator.Triangulate(polygon);

    [Benchmark]
    public void Triangulate200Points() => triangulator.Triangulate(outline, vertices, indices);

    [Benchmark]
    public void Rewrite100Shapes() => game.Frame();

    [Benchmark]
    public void Keep1000Shapes() => game.Frame();

    private static Vector2 FlowerPoint(int index)
    {
        // The radius swings between 0.6 and 1.4 seven times around: point 50 is at 90°, where
        // sin(630°) = -1 gives 0.6.
        var angle = 360f * index / OutlinePoints;
        return MathUtils.Rotate(Vector2.UnitX * (1f + 0.4f * MathF.Sin(7f * angle * Scalar.DegToRad)), angle);
    }

    private void Start(int count, Action<SceneObject> equip)
    {
        game = new BenchmarkGame(() =>
        {
            new SceneObject("Camera").Add<Camera>();
            renderer = new SceneObject("Shapes")
                .Add(new ShapeRenderer { fillMaterial = ShapeMaterials.Fill(), strokeMaterial = ShapeMaterials.Stroke() });
            for (var i = 0; i < count; i++)
            {
                var data = new ShapeData { shapeType = ShapeType.Circle, isPolygonStrokeClosed = true };
                equip(renderer.Owner.AddChild("Shape", Rng.InsideUnitCircle * 5f).With(new Shape { ShapeData = data }));
            }
        });
        // The first frame builds the meshes, so it must come before their versions are summed as
        // the starting mark.
        game.Frame();
        meshVersionsAtStart = MeshVersions();
    }

    /// <summary>
    /// Adds up the mesh versions of all the shapes, so that one number is enough to notice a
    /// rebuilt mesh. Each shape must already have its mesh, hence a frame has to run first.
    /// </summary>
    private int MeshVersions() =>
        renderer.Owner.Children.ToArray().Sum(child => renderer.GetMeshCache(child.Get<Shape>())!.mesh!.Version);

    /// <summary>Repeats the same outlines, so that after one loop every buffer has reached its full size.</summary>
    private sealed class LoopingWobble : Component
    {
        /// <summary>
        /// Frame 75 gives 75 % 50 * 0.02 = 0.5 for both coordinates, the same as frame 25.
        /// </summary>
        protected override void OnUpdate() => Get<ShapeRandomness>().offset = new Vector2(Time.FrameCount % LoopFrames * 0.02f);
    }
}
