/*
 * Times one fixed step of Flocking over randomly placed, moving bodies; Start builds the scene,
 * and both benchmarks run through Steer, so that they differ only in the threshold passed.
 */
namespace Vintermoor.Benchmarks;

/// <summary>One step of a flock's steering, on one thread and on all.</summary>
public class FlockBenchmarks
{
    private BenchmarkGame game = null!;
    private Flocking flock = null!;

    [Params(200, 1000)]
    public int Members { get; set; }

    [GlobalSetup]
    public void Start() => game = new BenchmarkGame(() =>
    {
        flock = new SceneObject("flock").Add<Flocking>();
        for (var i = 0; i < Members; i++)
        {
            flock.Owner.AddChild("member", Rng.InsideUnitCircle * 30f).Add(new RigidBody { Velocity = Rng.InsideUnitCircle * 10f });
        }
    });

    [GlobalCleanup]
    public void Stop() => game.Dispose();

    [Benchmark(Baseline = true)]
    public void Serial() => Steer(parallelFrom: int.MaxValue);

    [Benchmark]
    public void Parallel() => Steer(parallelFrom: 0);

    /// <summary>
    /// The threshold picks the path: int.MaxValue is more members than the flock has, so the step
    /// stays serial, while 0 is reached at any size.
    /// </summary>
    private void Steer(int parallelFrom)
    {
        using var step = Time.EnterFixedStep();
        flock.parallelFrom = parallelFrom;
        flock.RunFixedStep();
    }
}
