/*
 * Lets a Monkey loose either on single toys or, for the word "app", on the whole game. ShakeToy
 * ends with a Player finishing the toy in the same run, so that damage done by the monkey can
 * show, while ShakeApp spreads its time over several fresh runs and reports which screens came up.
 * Both draw their randomness from the trial's seed.
 */
using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Verbs;

/// <summary>Proves that senseless input breaks nothing.</summary>
public sealed class MonkeyVerb : Verb
{
    private const string WholeApp = "app";

    public override string Usage => "monkey SCENE|all|app --seconds N [--seed N] [--seeds COUNT] [--hand script|person] [--shots DIR]";

    public override string Purpose => "Presses, flings, adds fingers and resizes at random. A toy must still be finishable afterwards.";

    public override int Run(Arguments arguments)
    {
        var word = arguments.Word(0, "The scene");
        var seconds = arguments.Integer("--seconds") ?? throw new UsageException("--seconds is missing.");
        using var photographer = Photographer.For(arguments);
        return word == WholeApp
            ? Trials.Run(Name, [WholeApp], arguments, (_, seed) => ShakeApp(seed, seconds, arguments.Screen))
            : Trials.Run(Name, Trials.Scenes(word), arguments,
                (scene, seed) => ShakeToy(scene, seed, seconds, arguments.Screen, arguments.Hand, photographer));
    }

    /// <summary>A monkey seldom gets far, so after a first start it is set down in another toy for each further spell.</summary>
    private static string ShakeApp(int seed, int seconds, ScreenMetrics screen)
    {
        // The time is cut into spells and the last takes what is left: 450 seconds give 200, 200
        // and 50.
        const int spell = 200;
        // One random source serves all spells, so each goes on with new numbers instead of
        // repeating the spell before.
        var (chance, screensSeen, scenes) = (new Random(seed), new SortedSet<UIState>(), Trials.Scenes("all"));
        for (var spent = 0; spent < seconds; spent += spell)
        {
            // Without a knot the first spell starts the game from its beginning.
            var knot = spent == 0 ? null : scenes[chance.Next(scenes.Count)];
            using var run = new GameRun(seed, screen, knot);
            if (knot is not null) new Player(run, seed).Open(knot);
            run.FrameEnded += (_, _) => screensSeen.Add(UIManager.CurrentState);
            new Monkey(run, chance, mayPress: _ => true).RunFor(Math.Min(spell, seconds - spent));
        }
        return $"survived {seconds} s on {string.Join(", ", screensSeen)}";
    }

    private static string ShakeToy(string scene, int seed, int seconds, ScreenMetrics screen, HandKind hand, Photographer? photographer)
    {
        using var run = new GameRun(seed, screen, knot: scene);
        var player = new Player(run, seed, hand);
        var toy = player.Open(scene);

        // Presses stop once the toy is finished and never land on the "Back" button, which keeps
        // the monkey from leaving by it.
        var monkey = new Monkey(run, new Random(seed), mayPress: pixel => !toy.IsFinished && UIInput.ButtonAt(pixel)?.Owner.Name != "Back");
        monkey.RunFor(seconds);
        photographer?.Shoot($"{scene}-monkey-{seed}");
        // A toy that the monkey finished has shown that it can be, so the walkthrough is left out.
        if (toy.IsFinished) return $"survived {seconds} s, and the monkey finished it{run.Remarks()}";

        var finishedIn = player.Finish(player.Open(scene));
        player.SeeStoryGoOn(toy);
        return $"survived {seconds} s, then finished in {finishedIn:0} s{run.Remarks()}";
    }
}
