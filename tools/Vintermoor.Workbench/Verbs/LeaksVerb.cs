/*
 * Runs the same round of loading, drawing and shaking over and over within one game run, then
 * compares the first round's reading with the last one's. Run gives Trials a trial that calls
 * Round; Round takes each scene through Show, goes back to the title and measures there.
 */
using Vintermoor.Desktop.Rendering;
using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Verbs;

/// <summary>Proves that a toy leaves nothing behind when it is unloaded.</summary>
public sealed class LeaksVerb : Verb
{
    // The collector's own books move by about this much between two readings.
    private const long MemorySlack = 256 * 1024;

    public override string Usage => "leaks [--rounds N]";

    public override string Purpose =>
        "Loads, draws and shakes every toy ten times over; memory, GL objects and voices must end where they began.";

    public override int Run(Arguments arguments) => Trials.Run(Name, ["toys"], arguments, (_, seed) =>
    {
        using var gpu = new OffscreenRenderer();
        using var run = new GameRun(seed, new ScreenMetrics(640, 360));
        run.Wait(10f);

        // The first round fills the caches that are meant to stay: glyphs, shaders, sounds and pools.
        var before = Round(run, gpu, seed);
        var after = before;
        // Even --rounds 0 leaves one round after the baseline, so there are two readings to
        // compare.
        var rounds = Math.Max(1, arguments.Integer("--rounds") ?? 10);
        for (var round = 0; round < rounds; round++) after = Round(run, gpu, seed);

        var report = $"managed memory {before.Bytes / 1024} to {after.Bytes / 1024} KB, "
            + $"GL objects {before.GlObjects} to {after.GlObjects}, voices {before.Voices} to {after.Voices}";
        // Only growth fails: from 20,000 KB, up to 20,256 KB passes, but a single further GL
        // object or voice doesn't.
        var leaks = after.Bytes > before.Bytes + MemorySlack || after.GlObjects > before.GlObjects || after.Voices > before.Voices;
        return leaks ? throw new PlayException(report) : report;
    });

    private static (long Bytes, int GlObjects, int Voices) Round(GameRun run, OffscreenRenderer gpu, int seed)
    {
        foreach (var scene in Trials.Scenes("all"))
        {
            Show(run, scene, UIState.Game);
            // Every scene restarts from the same seed, so that all rounds get the same input and
            // their readings can be compared.
            Rng.Seed(seed);
            new Monkey(run, new Random(seed), mayPress: pixel => UIInput.ButtonAt(pixel) is null).RunFor(3f);
            Drawing.RenderFrame();
        }

        Show(run, null, UIState.Title);
        run.Wait(5f);
        Drawing.RenderFrame();
        // Warnings kept by the run would otherwise count as managed memory that grows.
        run.Warnings.Clear();
        var voices = World.FindAll<SoundEmitter>().Count(emitter => emitter.IsPlaying);
        return (GC.GetTotalMemory(forceFullCollection: true), gpu.Gl.LiveAssets, voices);
    }

    private static void Show(GameRun run, string? scene, UIState state)
    {
        SceneSwitcher.Current.Request(scene);
        UIManager.Current.RequestState(state);
        run.Wait(0.2f);
    }
}
