/*
 * Times a fixed step of ten groups of sprung bodies. Start builds them beside the simulation and
 * takes a list of the fixed-step components; Step runs just those inside a fixed-step scope,
 * leaving out the rest of the frame.
 */
namespace Vintermoor.Benchmarks;

/// <summary>A steady step of ten shaken rings of 32 sprung, bounded bodies, which should allocate nothing.</summary>
public class SpringBenchmarks
{
    private BenchmarkGame game = null!;
    private Component[] stepped = [];

    [GlobalSetup]
    public void Start()
    {
        game = new BenchmarkGame(() =>
        {
            new SceneObject("physics").Add<Physics1ManagerSimulation>();
            for (var ring = 0; ring < 10; ring++) BuildRing(32);
        });
        // Copied once, so that the timed step walks a plain array.
        stepped = [.. World.FixedStepComponents];
    }

    [GlobalCleanup]
    public void Stop() => game.Dispose();

    [Benchmark]
    public void Step()
    {
        using var scope = Time.EnterFixedStep();
        foreach (var component in stepped) component.RunFixedStep();
    }

    private static void BuildRing(int count)
    {
        var ring = new SceneObject("ring").With(new Physics1World(), new Physics1WorldWrap());
        // 32 bodies stand 360 / 32 = 11.25 apart, from 0 to 348.75.
        var spacing = 360f / count;
        for (var index = 0; index < count; index++)
        {
            var body = ring.AddChild("body");
            body.With(new PhysicsBody1Component(), new PhysicsPosition1 { value = index * spacing }, new Drag());
            body.With(new SineForce1 { amplitude = 500f }, new PhysicsBounds1 { targetObj = body });
            // The first body has none before it, so 32 bodies get 31 pairs of springs, and the
            // last is not tied to the first.
            if (index == 0) continue;

            var previous = ring.GetChild(index - 1);
            body.Add(new PhysicsSpring1 { bodyA = previous, bodyB = body, targetDistance = spacing });
            body.Add(new PhysicsSpring1MinMax { bodyA = previous, bodyB = body, minDistance = 1f, maxDistance = spacing });
        }
    }
}
