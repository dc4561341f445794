namespace Vintermoor.Engine.Scenes;

/// <summary>The recipe for a scene that can be loaded by name.</summary>
public abstract class SceneDefinition
{
    public abstract string Name { get; }

    /// <summary>A recipe given as a function.</summary>
    public static SceneDefinition From(string name, Action build) => new Inline(name, build);

    /// <summary>Creates the scene's objects. They all wake together once this has returned.</summary>
    public abstract void Build();

    private sealed class Inline(string name, Action build) : SceneDefinition
    {
        public override string Name => name;

        public override void Build() => build();
    }
}
