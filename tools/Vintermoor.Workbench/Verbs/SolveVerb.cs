/*
 * Opens a toy, makes sure that it doesn't finish while nobody touches it, and then has Player
 * finish it and see the story go on. Solve holds this order, and a PlayException at any step fails
 * the trial. With a photographer, the finishing goes through FinishOnFilm, which records it on a
 * Reel and gives back the same measure of seconds.
 */
using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Verbs;

/// <summary>Proves that a toy waits for the player, and that a player can finish it.</summary>
public sealed class SolveVerb : Verb
{
    private const float IdleSeconds = 60f;
    private const float SecondsIntoCelebration = 0.35f;

    // A person's hand should take this long over a toy: any quicker and it is no puzzle, any slower and it fights them.
    private const double PersonSoonest = 15;
    /// <summary>
    /// Both limits are themselves allowed: 15 and 90 seconds pass.
    /// </summary>
    private const double PersonLatest = 90;

    public override string Usage =>
        "solve SCENE|all [--seed N] [--seeds COUNT] [--hand script|person] [--shots DIR] [--film] [--size WxH] [--density N] [--fps N]";

    public override string Purpose =>
        "Leaves a toy alone for a minute, then finishes it by its walkthrough; a person's hand must take 15 to 90 s. "
        + "Shots: start, middle, end; --film keeps all between.";

    public override int Run(Arguments arguments)
    {
        var (scenes, screen, frameTime) = (Trials.Scenes(arguments.Word(0, "The scene")), arguments.Screen, arguments.FrameTime);
        using var photographer = Photographer.For(arguments);
        var (keepFilm, hand) = (arguments.Has("--film"), arguments.Hand);
        return Trials.Run(Name, scenes, arguments, (scene, seed) => Solve(scene, seed, hand, screen, frameTime, photographer, keepFilm));
    }

    private static string Solve(
        string scene, int seed, HandKind hand, ScreenMetrics screen, float? frameTime, Photographer? photographer, bool keepFilm)
    {
        using var run = new GameRun(seed, screen, knot: scene);
        // Without a given frame time the run keeps its own.
        if (frameTime is not null) run.FrameTime = frameTime.Value;
        var player = new Player(run, seed, hand);
        var toy = player.Open(scene);
        run.Wait(1f);
        photographer?.Shoot($"{scene}-1-start");
        // The wait ends early only if the toy finishes, so here a true result is the failure.
        if (run.WaitUntil(() => toy.IsFinished, IdleSeconds)) throw new PlayException("The toy finished by itself.");

        var seconds = photographer is null ? player.Finish(toy) : FinishOnFilm(run, player, toy, photographer, keepFilm);
        player.SeeStoryGoOn(toy);
        // Only a person's hand is held to these times; the script may be as quick as it likes.
        if (hand == HandKind.Person && seconds is < PersonSoonest or > PersonLatest)
            throw new PlayException($"finished in {seconds:0} s, outside the {PersonSoonest}-{PersonLatest} s a person should take.");
        return $"finished in {seconds:0} s{run.Remarks()}";
    }

    /// <summary>The pictures are saved even if the walkthrough fails, which is when they are wanted most.</summary>
    private static double FinishOnFilm(GameRun run, Player player, Toy toy, Photographer photographer, bool keepFilm)
    {
        var reel = new Reel(run, photographer);
        try
        {
            var seconds = player.Finish(toy);
            // The reel stops before the celebration, so the film holds only the solving, while the
            // end picture is taken 0.35 s later.
            reel.Stop();
            run.Wait(SecondsIntoCelebration);
            return seconds;
        }
        finally
        {
            // After a failed walkthrough the stop and the wait are skipped, so the end picture
            // shows the toy as the failure left it.
            reel.SaveMiddle($"{toy.Name}-2-middle");
            photographer.Shoot($"{toy.Name}-3-end");
            if (keepFilm) reel.SaveAll($"{toy.Name}-film");
        }
    }
}
