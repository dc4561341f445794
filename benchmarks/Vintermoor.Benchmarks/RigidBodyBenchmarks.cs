/*
 * Compares a frame of the game with a step of the bare Aether solver on the same pile. BuildPile
 * makes it from scene objects and BuildBarePile straight in the solver; both use the same walls,
 * starting places and alternation of shapes, which must stay matched for the ratio to mean
 * anything. Start then lets both settle for equally many steps before timing.
 */
using Aether = nkast.Aether.Physics2D;

namespace Vintermoor.Benchmarks;

/// <summary>What components and transforms add to the bare solver, for a pile of 200 discs and boxes in a bin.</summary>
public class RigidBodyBenchmarks
{
    private const int Count = 200;
    private const int SettlingSteps = 500;

    /// <summary>
    /// The floor's top is at y = 0 and the side walls' inner faces are at x = -11 and 11.
    /// </summary>
    private static readonly (Vector2 Center, Vector2 Size)[] Walls =
        [(new(0, -1), new(26, 2)), (new(-12, 10), new(2, 20)), (new(12, 10), new(2, 20))];

    private BenchmarkGame game = null!;
    private Aether.Dynamics.World bare = null!;

    [GlobalSetup]
    public void Start()
    {
        // A pile that fell asleep would cost nothing on either side.
        Aether.Settings.AllowSleep = false;
        game = new BenchmarkGame(BuildPile);
        BuildBarePile();
        for (var step = 0; step < SettlingSteps; step++)
        {
            BareSolver();
            WholeFrame();
        }
    }

    [GlobalCleanup]
    public void Stop()
    {
        // The setting is static and would outlive this benchmark, so it is put back.
        Aether.Settings.AllowSleep = true;
        game.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void BareSolver() => bare.Step(Time.FixedStep);

    [Benchmark]
    public void WholeFrame() => game.Frame();

    /// <summary>
    /// Eighteen bodies to a row, with odd rows shifted by 0.4: body 20 is third in row 1, at x = 2
    /// * 1.15 - 10 + 0.4 = -7.3 and y = 2.2.
    /// </summary>
    private static Vector2 StartOf(int index) => new(index % 18 * 1.15f - 10f + index / 18 % 2 * 0.4f, 1f + index / 18 * 1.2f);

    private static void BuildPile()
    {
        var bin = new SceneObject("bin");
        foreach (var (center, size) in Walls) bin.AddChild("wall", center).Add(new BoxCollider { Size = size });
        for (var i = 0; i < Count; i++)
        {
            bin.AddChild("body", StartOf(i)).With(new RigidBody(), i % 2 == 0 ? new CircleCollider() : new BoxCollider());
        }
    }

    private void BuildBarePile()
    {
        bare = new Aether.Dynamics.World(BodyWorld.Gravity.ToSolver());
        foreach (var (center, size) in Walls) bare.CreateRectangle(size.X, size.Y, 1f, center.ToSolver());
        for (var i = 0; i < Count; i++)
        {
            var body = bare.CreateBody(StartOf(i).ToSolver(), 0f, Aether.Dynamics.BodyType.Dynamic);
            // Both shapes weigh 1: the disc has area 0.25π and density 4/π, the box area 1 and
            // density 1.
            var fixture = i % 2 == 0 ? body.CreateCircle(0.5f, 4f / MathF.PI) : body.CreateRectangle(1f, 1f, 1f, default);
            (fixture.Friction, body.AngularDamping) = (SurfaceMaterial.Default.Friction, 0.05f);
        }
    }
}
