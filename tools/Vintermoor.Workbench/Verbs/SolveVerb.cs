using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Verbs;

/// <summary>Proves that a toy waits for the player, and that a player can finish it.</summary>
public sealed class SolveVerb : Verb
{
    private const float IdleSeconds = 60f;

    public override string Usage => "solve SCENE|all [--seed N] [--seeds COUNT] [--shots DIR] [--film] [--size WxH] [--density N] [--fps N]";

    public override string Purpose => "Leaves a toy alone for a minute, then finishes it by its walkthrough. Shots: start, middle, end; --film keeps all between.";

    public override int Run(Arguments arguments)
    {
        var (scenes, screen, frameTime) = (Trials.Scenes(arguments.Word(0, "The scene")), arguments.Screen, arguments.FrameTime);
        using var photographer = Photographer.For(arguments);
        return Trials.Run(Name, scenes, arguments, (scene, seed) => Solve(scene, seed, screen, frameTime, photographer, arguments.Has("--film")));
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

        var seconds = 0.0;
        if (photographer is null) seconds = player.Finish(toy);
        else FilmFinish();
        player.SeeStoryGoOn(toy);
        return $"finished in {seconds:0} s{run.Remarks()}";

        void FilmFinish()
        {
            var film = new List<(Bitmap Picture, bool IsHolding)>();
            try
            {
                photographer.Film(run, film, () => seconds = player.Finish(toy));
                run.Wait(0.35f);
            }
            finally
            {
                photographer.Shoot($"{scene}-3-end");
                foreach (var (_, middle) in film.Index().OrderBy(frame => Math.Abs(frame.Index - film.Count / 2) + (frame.Item.IsHolding ? 0 : 3)).Take(1))
                    photographer.Save($"{scene}-2-middle", middle.Picture);
                foreach (var (index, frame) in film.Index().Where(_ => keepFilm)) photographer.Save($"{scene}-film-{index:00}", frame.Picture);
            }
        }
    }
}
