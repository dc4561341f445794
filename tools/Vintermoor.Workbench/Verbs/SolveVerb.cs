using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Verbs;

/// <summary>Proves that a toy waits for the player, and that a player can finish it.</summary>
public sealed class SolveVerb : Verb
{
    private const float IdleSeconds = 60f;
    private const float SecondsIntoCelebration = 0.35f;

    public override string Usage =>
        "solve SCENE|all [--seed N] [--seeds COUNT] [--shots DIR] [--film] [--size WxH] [--density N] [--fps N]";

    public override string Purpose =>
        "Leaves a toy alone for a minute, then finishes it by its walkthrough. Shots: start, middle, end; --film keeps all between.";

    public override int Run(Arguments arguments)
    {
        var (scenes, screen, frameTime) = (Trials.Scenes(arguments.Word(0, "The scene")), arguments.Screen, arguments.FrameTime);
        using var photographer = Photographer.For(arguments);
        var keepFilm = arguments.Has("--film");
        return Trials.Run(Name, scenes, arguments, (scene, seed) => Solve(scene, seed, screen, frameTime, photographer, keepFilm));
    }

    private static string Solve(string scene, int seed, ScreenMetrics screen, float? frameTime, Photographer? photographer, bool keepFilm)
    {
        using var run = new GameRun(seed, screen, knot: scene);
        if (frameTime is not null) run.FrameTime = frameTime.Value;
        var player = new Player(run, seed);
        var toy = player.Open(scene);
        run.Wait(1f);
        photographer?.Shoot($"{scene}-1-start");
        if (run.WaitUntil(() => toy.IsFinished, IdleSeconds)) throw new PlayException("The toy finished by itself.");

        var seconds = photographer is null ? player.Finish(toy) : FinishOnFilm(run, player, toy, photographer, keepFilm);
        player.SeeStoryGoOn(toy);
        return $"finished in {seconds:0} s{run.Remarks()}";
    }

    /// <summary>The pictures are saved even if the walkthrough fails, which is when they are wanted most.</summary>
    private static double FinishOnFilm(GameRun run, Player player, Toy toy, Photographer photographer, bool keepFilm)
    {
        var reel = new Reel(run, photographer);
        try
        {
            var seconds = player.Finish(toy);
            reel.Stop();
            run.Wait(SecondsIntoCelebration);
            return seconds;
        }
        finally
        {
            reel.SaveMiddle($"{toy.Name}-2-middle");
            photographer.Shoot($"{toy.Name}-3-end");
            if (keepFilm) reel.SaveAll($"{toy.Name}-film");
        }
    }
}
