using Vintermoor.Workbench;

namespace Vintermoor.Benchmarks;

/// <summary>A windowless game to measure.</summary>
public sealed class BenchmarkGame : IDisposable
{
    private readonly ScratchData data = new();

    /// <summary>A game of one scene, whose frames are one fixed step long.</summary>
    public BenchmarkGame(Action build)
        : this(new GameSetup(typeof(BenchmarkGame).Assembly, [SceneDefinition.From("benchmark", build)])) => Host.FrameTime = 0.02;

    public BenchmarkGame(GameSetup setup) => Host = new HeadlessHost(data.Facts).Start(setup);

    public HeadlessHost Host { get; }

    public void Frame() => Host.Frame();

    /// <summary>Runs a second of frames, and fails the benchmark if they allocate.</summary>
    public void RequireNoAllocation()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFor(1);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        if (bytes != 0) throw new InvalidOperationException($"A second of steady frames allocated {bytes} bytes.");
    }

    /// <summary>Fails the benchmark if the game logged an error, as its figures would mean nothing.</summary>
    public void Dispose()
    {
        Host.Dispose();
        data.Dispose();
        var errors = Host.Logged.Where(entry => entry.Severity == Severity.Error).ToList();
        if (errors is [var first, ..]) throw new InvalidOperationException(first.Message);
    }
}
