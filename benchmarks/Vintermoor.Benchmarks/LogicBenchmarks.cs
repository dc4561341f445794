namespace Vintermoor.Benchmarks;

/// <summary>A logic pass should grow in step with the graph (ten times the nodes, at most twelve times the time).</summary>
public class LogicBenchmarks
{
    private const int ChainLength = 10;

    private BenchmarkGame game = null!;
    private LogicSystem system = null!;

    [GlobalSetup(Target = nameof(ThousandNodes))]
    public void WithThousand() => Start(1_000);

    [GlobalSetup(Target = nameof(TenThousandNodes))]
    public void WithTenThousand() => Start(10_000);

    [GlobalCleanup]
    public void Stop() => game.Dispose();

    [Benchmark(Baseline = true)]
    public void ThousandNodes() => system.UpdateAll();

    [Benchmark]
    public void TenThousandNodes() => system.UpdateAll();

    // Chains whose readers register before what they read, so that the pass has to follow every dependency.
    private void Start(int nodeCount) => game = new BenchmarkGame(() =>
    {
        system = new SceneObject("logic").Add<LogicSystem>();
        var step = new SceneObject("step").Add(new MathOperationFloat { valueA = 1f });
        MathOperationFloat? reader = null;
        for (var index = 1; index < nodeCount; index++)
        {
            var node = new SceneObject("sum").Add(new MathOperationFloat { valueB = step });
            if (index % ChainLength != 0) reader?.valueA = node;
            reader = node;
        }
    });
}
