namespace Vintermoor.Content;

/// <summary>Everything authored, in the form the engine starts from.</summary>
public static class GameContent
{
    public static GameSetup CreateSetup(int seed) =>
        new(typeof(GameContent).Assembly, [SceneDefinition.From("startup", () => new SceneObject("Camera").Add<Camera>())]) { Seed = seed };
}
