using Vintermoor.Content;
using Vintermoor.Content.Kit;
using Vintermoor.Workbench.Samples;

namespace Vintermoor.Workbench;

/// <summary>What to start for a scene named on the command line.</summary>
public static class Setups
{
    /// <summary>A sample alone, the game opened at a toy, or without a name the game from its start.</summary>
    public static GameSetup For(string? scene, int seed)
    {
        if (scene is null || Catalogue.Toys.Any(toy => toy.Name == scene)) return GameContent.CreateSetup(seed, openToy: scene);
        if (SampleScene.Named(scene) is { } named) return named.CreateSetup(seed);

        var samples = string.Join(", ", SampleScene.All.Select(sample => sample.Name));
        throw new UsageException($"There is no scene {scene}. The samples are {samples}; \"list\" names the toys.");
    }
}
