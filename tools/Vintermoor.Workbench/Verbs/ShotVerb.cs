/*
 * Starts a scene in a host without a window, lets game time pass and saves what the offscreen
 * renderer holds as a PNG. Logged problems go to the error output, and any error makes the exit
 * code 1, although the picture is saved.
 */
using Vintermoor.Desktop.Rendering;

namespace Vintermoor.Workbench.Verbs;

/// <summary>Takes a picture without a window.</summary>
public sealed class ShotVerb : Verb
{
    public override string Usage => "shot SCENE FILE.png [--size WxH] [--density N] [--seconds N] [--seed N]";

    public override string Purpose => "Saves a picture of a toy or a sample after two seconds of game time.";

    public override int Run(Arguments arguments)
    {
        var (name, file) = (arguments.Word(0, "The scene"), arguments.Word(1, "The file"));
        var setup = Setups.For(name, arguments.Seed);

        using var data = new ScratchData();
        using var gpu = new OffscreenRenderer();
        // Being declared last, the host is disposed first, while the renderer and the scratch data
        // still exist.
        using var host = new HeadlessHost(data.Facts) { InitialScreen = arguments.Screen }.Start(setup);
        host.Frame();
        host.RunFor(arguments.Integer("--seconds") ?? 2);
        gpu.SavePng(file);

        foreach (var entry in host.Logged.Where(entry => entry.Severity != Severity.Info).Distinct()) Console.Error.WriteLine(entry);
        Console.WriteLine($"{name}: saved {file}, {Log.ErrorCount} errors");
        return Log.ErrorCount == 0 ? 0 : 1;
    }
}
