using Vintermoor.Content;
using Vintermoor.Content.Kit;
using Vintermoor.Workbench.Samples;

namespace Vintermoor.Workbench;

/// <summary>What to start for a scene named on the command line.</summary>
public static class Setups
{
    /// <summary>A sample alone, the game opened at a toy, or without a name the game from its start.</summary>
    public static GameSetup For(string? scene, int seed) =>
        scene is null || Catalogue.Toys.Any(toy => toy.Name == scene)
            ? GameContent.CreateSetup(seed, openToy: scene)
            : SampleScene.Named(scene)?.CreateSetup(seed)
                ?? throw new UsageException($"There is no scene {scene}. The samples are {string.Join(", ", SampleScene.All.Select(sample => sample.Name))}; \"list\" names the toys.");
}
