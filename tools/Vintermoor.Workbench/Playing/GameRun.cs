using System.Diagnostics;
using Vintermoor.Content;

namespace Vintermoor.Workbench.Playing;

/// <summary>
/// The game as it ships, without a window, on a stepped clock. A frame that logs an error or loses a position fails the run.
/// </summary>
public sealed class GameRun : IDisposable
{
    private const int FramesBetweenPositionChecks = 5;

    private readonly ScratchData data = new();
    private readonly HeadlessHost host;
    private readonly int seed;

    /// <param name="knot">Starts from a save made at this scene knot, like a player coming back to it.</param>
    public GameRun(int seed, ScreenMetrics screen, string? knot = null, IAudioDevice? audio = null)
    {
        this.seed = seed;
        if (knot is not null)
        {
            var folder = Directory.CreateDirectory(Path.Combine(data.Facts.DataPath, "data"));
            File.WriteAllText(Path.Combine(folder.FullName, "session"), $$"""{"activeKnot":"{{knot}}"}""");
        }

        // Without the switch the categorised loggers keep even their errors to themselves.
        var facts = data.Facts with { CommandLine = ["--debug"] };
        host = new HeadlessHost(facts) { InitialScreen = screen, Audio = audio ?? SilentAudioDevice.Instance };
        Restart();
    }

    /// <summary>Raised after each frame, with the milliseconds it took and the bytes it allocated.</summary>
    public event Action<double, long>? FrameEnded;

    public float FrameTime
    {
        get => (float)host.FrameTime;
        set => host.FrameTime = value;
    }

    /// <summary>Game time since the first start.</summary>
    public double Seconds { get; private set; }

    public List<string> Warnings { get; } = [];

    /// <summary>Quits the game and starts it again from its saves.</summary>
    public void Restart() => host.Start(GameContent.CreateSetup(seed));

    public void Frame()
    {
        var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        host.Frame();
        var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Seconds += host.FrameTime;

        while (host.Logged.TryDequeue(out var entry))
        {
            if (entry.Severity == Severity.Error) throw new PlayException($"At {Seconds:0.0} s the game logged: {entry.Message}");
            if (entry.Severity == Severity.Warning) Warnings.Add(entry.Message);
        }

        if (Time.FrameCount % FramesBetweenPositionChecks == 0) CheckPositions();
        FrameEnded?.Invoke(milliseconds, allocated);
    }

    public void Wait(float seconds) => WaitUntil(() => false, seconds);

    /// <summary>False if it is not so in time.</summary>
    public bool WaitUntil(Func<bool> condition, float timeout)
    {
        for (var end = Seconds + timeout; !condition(); Frame())
        {
            if (Seconds >= end) return false;
        }
        return true;
    }

    public void Dispose()
    {
        host.Dispose();
        data.Dispose();
    }

    private void CheckPositions()
    {
        foreach (var scene in World.Scenes)
        {
            foreach (var root in scene.Roots) Check(root);
        }
    }

    private void Check(SceneObject thing)
    {
        if (!thing.ActiveInHierarchy) return;

        var isFinite = thing.Transform.TransformPoint(Vector3.One).AllFinite
            && (thing.Find<Shape>()?.ShapeData.polyPointPositions.TrueForAll(static point => point.AllFinite) ?? true);
        if (!isFinite) throw new PlayException($"At {Seconds:0.0} s {thing} is at a position that is not a number.");
        foreach (var child in thing.Children) Check(child);
    }
}
