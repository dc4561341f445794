/*
 * Restarts the game inside a running test to check what survives a restart and what start-up
 * demands. Restart reads order.json from AssetsPath, so the table tests point that path at the
 * data directory, write the file and only then restart. ScriptOrder.GetDict shows which entries
 * were kept, while a missing or damaged table surfaces as an AssetException. The last test swaps
 * one component for another, which depends on a scene being under construction.
 */
namespace Vintermoor.Foundation.Tests.Core;

public sealed class SharedServiceTests : GameTest
{
    [Fact]
    public void OnlyFeedbackReachesSubscribersAndOnlyThoseOfThisRun()
    {
        List<float> felt = [];
        Haptics.OnHapticsEvent += kick => felt.Add(kick.strength);

        // Prepare adds nothing to the list, and the kick of 3 comes after Restart has dropped the
        // subscription, so 2 alone remains.
        Haptics.Prepare(new() { strength = 1f });
        Haptics.Feedback(new() { strength = 2f });
        Restart();
        Haptics.Feedback(new() { strength = 3f });

        Assert.Equal([2f], felt);
    }

    // Without the table every component would run in creation order, and some toys would quietly show nothing.
    [Fact]
    public void TheGameDoesNotStartWithoutItsOrderTable_WhichItReadsOnceAndWhereUnknownNamesAreSkipped()
    {
        var facts = DefaultFacts with { AssetsPath = DefaultFacts.DataPath };
        var table = Path.Combine(facts.AssetsPath, "order.json");
        Assert.Equal($"The asset {table} is missing.", Assert.Throws<AssetException>(() => Restart(facts)).Message);

        File.WriteAllText(table, """{ "order": [{ "type": "Arc", "order": -5 }, { "type": "NoSuchThing", "order": 1 }] }""");
        Restart(facts);
        // No restart follows this rewrite, so finding Arc at -5 and not Triangle at 7 shows that
        // lookups do not go back to the file.
        File.WriteAllText(table, """{ "order": [{ "type": "Triangle", "order": 7 }] }""");
        Assert.Equal(new(typeof(Arc), -5), Assert.Single(ScriptOrder.GetDict()));
    }

    [Theory]
    [InlineData("""{ "order": [{ "type": "Arc", "order": 1 }, { "type": "Arc", "order": 2 }] }""", "lists Arc twice")]
    [InlineData("""{ "order": [""", "cannot be read")]
    [InlineData("null", "is empty")]
    public void ADamagedOrderTableIsNamedAndStopsTheGame(string text, string complaint)
    {
        var facts = DefaultFacts with { AssetsPath = DefaultFacts.DataPath };
        var table = Path.Combine(facts.AssetsPath, "order.json");
        File.WriteAllText(table, text);

        var message = Assert.Throws<AssetException>(() => Restart(facts)).Message;
        Assert.StartsWith($"The order table {table} {complaint}", message);
    }

    [Fact]
    public void ComponentsAreReplacedOnlyWhileTheirSceneIsBuilt()
    {
        static void Upgrade(Arc arc) =>
            UpgradeComponentHelper<Triangle>.ReplaceComponentWithUndo(arc, next => next.width = arc.radius);

        var upgraded = Build(() =>
        {
            var obj = new SceneObject("old");
            Upgrade(obj.Add(new Arc { radius = 3f }));
            return obj;
        });

        Assert.False(upgraded.Has<Arc>());
        Assert.Equal(3f, upgraded.Get<Triangle>().width);
        // The scene is finished by now, so the same Upgrade that worked inside Build throws.
        Assert.Throws<NotImplementedException>(() => Upgrade(upgraded.Add<Arc>()));
    }
}
