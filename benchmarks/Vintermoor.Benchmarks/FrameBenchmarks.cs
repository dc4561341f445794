/*
 * Separates the cost of the frame loop from the cost of the calls it makes. Three setups fill the
 * scene with updating components, data-only components or nothing, and BenchmarkDotNet runs the
 * one whose target names the benchmark. PlainLoop calls the update phase directly on the same kind
 * of components that UpdatingComponents reaches through a whole frame, so the difference is what
 * the frame adds.
 */
namespace Vintermoor.Benchmarks;

/// <summary>What the frame loop adds to 10,000 virtual calls, and what components without callbacks cost.</summary>
public class FrameBenchmarks
{
    private const int Count = 10_000;

    private BenchmarkGame game = null!;
    private Component[] components = [];

    /// <summary>
    /// Two types alternate, so that the virtual call does not land on the same method every time.
    /// </summary>
    [GlobalSetup(Targets = [nameof(PlainLoop), nameof(UpdatingComponents)])]
    public void WithUpdating() => Start(index => index % 2 == 0 ? new CountsUp() : new CountsDown());

    [GlobalSetup(Target = nameof(DataOnlyComponents))]
    public void WithDataOnly() => Start(_ => new DataOnly());

    [GlobalSetup(Target = nameof(EmptyFrame))]
    public void WithNothing() => game = new BenchmarkGame(() => { });

    [GlobalCleanup]
    public void Stop() => game.Dispose();

    [Benchmark(Baseline = true)]
    public void PlainLoop()
    {
        foreach (var component in components) Component.UpdatePhase.Call(component);
    }

    [Benchmark]
    public void UpdatingComponents() => game.Frame();

    [Benchmark]
    public void EmptyFrame() => game.Frame();

    [Benchmark]
    public void DataOnlyComponents() => game.Frame();

    /// <summary>
    /// Keeps the components made during the build, because PlainLoop walks this array instead of
    /// running a frame.
    /// </summary>
    private void Start(Func<int, Component> make) => game = new BenchmarkGame(() =>
        components = [.. Enumerable.Range(0, Count).Select(index => new SceneObject("object").Add(make(index)))]);

    private sealed class CountsUp : Component
    {
        private int count;

        protected override void OnUpdate() => count++;
    }

    private sealed class CountsDown : Component
    {
        private int count;

        protected override void OnUpdate() => count--;
    }

    private sealed class DataOnly : Component;
}
