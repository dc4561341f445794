using Vintermoor.Desktop.Hosting;

namespace Vintermoor.Workbench.Verbs;

/// <summary>The development host: the only place where debug lines and scene aids are drawn.</summary>
public sealed class OpenVerb : Verb
{
    public override string Usage => "open [SCENE] [--seed N] [--plain]";

    public override string Purpose => "Opens the game, a toy or a sample in a window, with debug drawing unless --plain.";

    public override int Run(Arguments arguments)
    {
        var setup = Setups.For(arguments.OptionalWord(0), arguments.Seed);
        using var data = new ScratchData();
        return WindowHost.Run(setup, data.Facts with { IsEditor = !arguments.Has("--plain") });
    }
}
