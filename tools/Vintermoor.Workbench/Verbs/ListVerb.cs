/*
 * Prints the scene names that Trials gives for "all", one to a line, and reports success with exit
 * code 0.
 */
using Vintermoor.Workbench.Playing;

namespace Vintermoor.Workbench.Verbs;

/// <summary>Prints the catalogue.</summary>
public sealed class ListVerb : Verb
{
    public override string Usage => "list";

    public override string Purpose => "Lists the toys, in the order of the story.";

    public override int Run(Arguments arguments)
    {
        foreach (var scene in Trials.Scenes("all")) Console.WriteLine(scene);
        return 0;
    }
}
