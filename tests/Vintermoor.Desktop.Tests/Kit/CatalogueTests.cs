using Vintermoor.Content.Kit;
using Vintermoor.Content.Screens;

namespace Vintermoor.Desktop.Tests.Kit;

public sealed class CatalogueTests : GameTest
{
    public static TheoryData<string> Toys => [.. Catalogue.Toys.Select(toy => toy.Name)];

    /// <summary>A scene wired wrongly mostly shows as an exception when it is built or first runs, which the game logs.</summary>
    [Theory]
    [MemberData(nameof(Toys))]
    public void EveryToyOpensAndRunsForASecond_WithoutLoggingAnError(string name)
    {
        var toy = Catalogue.Toys.Single(toy => toy.Name == name);
        var loudLogs = DefaultFacts with { CommandLine = ["--debug"] };
        Restart(loudLogs, scenes: [new StartupScene(name), new MainScene(startsInToy: true), toy]);
        RunFrames(3);
        Assert.Equal(name, SceneSwitcher.Current.loadedSceneName);
        RunFor(1);
        Assert.Empty(TakeLogged(Severity.Error));
    }
}
