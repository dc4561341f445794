namespace Vintermoor.Workbench.Samples;

/// <summary>A scene that shows off one layer of the code. It runs alone, without the game around it.</summary>
public abstract class SampleScene : SceneDefinition
{
    public static IEnumerable<SampleScene> All => Discovery.InstancesOf<SampleScene>();

    public static SampleScene? Named(string name) => All.FirstOrDefault(sample => sample.Name == name);

    public GameSetup CreateSetup(int seed) => new(typeof(SampleScene).Assembly, [this]) { Seed = seed };
}
