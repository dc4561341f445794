using Vintermoor.Content.Kit;
using Vintermoor.Desktop.Rendering;

namespace Vintermoor.Workbench.Playing;

/// <summary>Runs a check for each scene and seed that a verb was given, and reports on them.</summary>
public static class Trials
{
    public static IReadOnlyList<string> Scenes(string word)
    {
        var all = Catalogue.Toys.Select(toy => toy.Name).ToList();
        return word == "all" ? all : all.Contains(word) ? [word] : throw new UsageException($"There is no toy {word}.");
    }

    /// <summary>Prints a line for each trial and a summary; returns the exit code.</summary>
    /// <param name="trial">Takes a name and a seed, and returns what to say of a pass.</param>
    public static int Run(string verb, IReadOnlyList<string> names, Arguments arguments, Func<string, int, string> trial)
    {
        var (passed, failed) = (0, 0);
        foreach (var name in names)
        {
            foreach (var seed in Enumerable.Range(arguments.Seed, Math.Max(1, arguments.Integer("--seeds") ?? 1)))
            {
                try
                {
                    Console.WriteLine($"{name}, seed {seed}: {trial(name, seed)}");
                    passed++;
                }
                catch (Exception exception) when (exception is not (GraphicsException or UsageException))
                {
                    Console.WriteLine($"{name}, seed {seed}: FAILED. {(exception is PlayException ? exception.Message : exception)}");
                    failed++;
                }
            }
        }

        Console.WriteLine($"{verb}: {passed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>Plays on from a toy's saved knot until that toy is open.</summary>
    public static Toy Open(this Player player, string scene) =>
        player.ReachNextToy() is { } toy && toy.Name == scene ? toy : throw new PlayException($"The story's knot did not send {scene}.");

    /// <summary>The warnings of a run, to end its line with.</summary>
    public static string Remarks(this GameRun run) => string.Concat(run.Warnings.Distinct().Select(warning => $"\n  warning: {warning}"));
}
