using System.Runtime.CompilerServices;

namespace Vintermoor.Testing;

/// <summary>
/// A test inside a running, windowless game with one empty scene, the real assets and order table, and a throwaway data
/// folder. A frame is exactly one fixed step long. Any logged error that the test does not take fails it.
/// </summary>
public abstract class GameTest : IDisposable
{
    private readonly DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("vintermoor-test-");
    private int builtScenes;

    protected GameTest() => Restart();

    protected HeadlessHost Host { get; private set; } = null!;

    /// <summary>The facts that a test starts with; change some with <c>with</c> and pass them to <see cref="Restart"/>.</summary>
    protected AppFacts DefaultFacts => new() { DataPath = dataFolder.FullName, AssetsPath = Repository.Assets };

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        Host.Dispose();
        dataFolder.Delete(recursive: true);
        FailOnErrors();
    }

    /// <summary>Quits the game and starts it afresh over the same data folder.</summary>
    /// <param name="scenes">What can be loaded by name; the first is loaded.</param>
    protected void Restart(AppFacts? facts = null, int seed = 1, params SceneDefinition[] scenes) =>
        RestartOn(new HeadlessHost(facts ?? DefaultFacts), seed, scenes);

    /// <summary>Like <see cref="Restart"/>, on a host that the test has fitted out.</summary>
    protected void RestartOn(HeadlessHost host, int seed = 1, params SceneDefinition[] scenes)
    {
        if (Host is not null)
        {
            Host.Dispose();
            FailOnErrors();
        }

        Host = host;
        host.FrameTime = 0.02;
        host.Start(new GameSetup(GetType().Assembly, scenes is [] ? [SceneDefinition.From("test", () => { })] : scenes) { Seed = seed });
    }

    /// <summary>Builds objects as a scene would: all of them wake together afterwards.</summary>
    protected Scene Build(Action build) => World.LoadNow(SceneDefinition.From($"built {++builtScenes}", build));

    /// <inheritdoc cref="Build(Action)"/>
    protected T Build<T>(Func<T> build)
    {
        T result = default!;
        Build(() => { result = build(); });
        return result;
    }

    protected void RunFrames(int count = 1)
    {
        for (var frame = 0; frame < count; frame++) Host.Frame();
    }

    protected void RunFor(double seconds) => Host.RunFor(seconds);

    protected void RunUntil(Func<bool> condition, double timeout = 10, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Assert.True(
            Host.RunUntil(condition, timeout),
            $"Waited {timeout} s in vain for {what}. Log:\n{string.Join('\n', Host.Logged.Take(10))}");

    /// <summary>Removes the logged messages of one severity and returns them.</summary>
    protected List<string> TakeLogged(Severity severity)
    {
        var entries = Host.Logged.ToArray();
        Host.Logged.Clear();
        foreach (var entry in entries.Where(entry => entry.Severity != severity)) Host.Logged.Enqueue(entry);
        return [.. entries.Where(entry => entry.Severity == severity).Select(entry => entry.Message)];
    }

    /// <summary>Bytes allocated on this thread by some frames, after as many to warm up.</summary>
    /// <remarks>
    /// Now and then the runtime itself charges the main thread a few kilobytes, in no particular frame and in whatever part
    /// of it is running: about once in several thousand frames, also with tiered compilation off. So five times as many
    /// frames are counted again (always, so that what a test does next does not depend on it), and only as much as shows
    /// in both is reported. What a steady frame really allocates comes back within a few frames and shows in both.
    /// </remarks>
    protected long BytesAllocatedByFrames(int count = 20)
    {
        RunFrames(count);
        var (first, again) = (BytesAllocatedBy(count), BytesAllocatedBy(count * 5) / 5);
        return Math.Min(first, again);
    }

    private long BytesAllocatedBy(int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private void FailOnErrors()
    {
        if (TakeLogged(Severity.Error) is [var first, ..] errors) Assert.Fail($"{errors.Count} errors were logged. The first: {first}");
    }
}
