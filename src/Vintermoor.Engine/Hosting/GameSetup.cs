using System.Reflection;

namespace Vintermoor.Engine.Hosting;

/// <summary>What makes a run of the engine a particular game.</summary>
/// <param name="Assembly">The topmost assembly; it and those of ours below it are searched for start-up hooks and component types.</param>
/// <param name="Scenes">Everything that can be loaded by name. The game starts with the first.</param>
public sealed record GameSetup(Assembly Assembly, IReadOnlyList<SceneDefinition> Scenes)
{
    public int Seed { get; init; }
}
