using Vintermoor.Workbench;

namespace Vintermoor.Benchmarks;

/// <summary>A windowless game of one scene, whose frames are one fixed step long.</summary>
public sealed class BenchmarkGame : IDisposable
{
    private readonly ScratchData data = new();

    public BenchmarkGame(Action build) =>
        Host = new HeadlessHost(data.Facts) { FrameTime = 0.02 }
            .Start(new GameSetup(typeof(BenchmarkGame).Assembly, [SceneDefinition.From("benchmark", build)]));

    public HeadlessHost Host { get; }

    public void Frame() => Host.Frame();

    /// <summary>Fails the benchmark if the game logged an error, as its figures would mean nothing.</summary>
    public void Dispose()
    {
        Host.Dispose();
        data.Dispose();
        foreach (var entry in Host.Logged.Where(entry => entry.Severity == Severity.Error)) throw new InvalidOperationException(entry.Message);
    }
}
