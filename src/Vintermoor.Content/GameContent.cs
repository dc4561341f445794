using Vintermoor.Content.Kit;
using Vintermoor.Content.Screens;

namespace Vintermoor.Content;

/// <summary>Everything authored, in the form the engine starts from.</summary>
public static class GameContent
{
    /// <param name="openToy">For development: starts in this toy, without logos and with the story at its knot.</param>
    public static GameSetup CreateSetup(int seed, string? openToy = null)
    {
        if (openToy is not null && Catalogue.Toys.All(toy => toy.Name != openToy))
            throw new ArgumentException($"There is no toy {openToy}.", nameof(openToy));

        SceneDefinition[] scenes = [new StartupScene(openToy), new MainScene(startsInToy: openToy is not null), .. Catalogue.Toys];
        return new GameSetup(typeof(GameContent).Assembly, scenes) { Seed = seed };
    }
}
