namespace Vintermoor.Foundation.Tests.Core;

public sealed class SharedServiceTests : GameTest
{
    [Fact]
    public void OnlyFeedbackReachesSubscribersAndOnlyThoseOfThisRun()
    {
        List<float> felt = [];
        Haptics.OnHapticsEvent += kick => felt.Add(kick.strength);

        Haptics.Prepare(new() { strength = 1f });
        Haptics.Feedback(new() { strength = 2f });
        Restart();
        Haptics.Feedback(new() { strength = 3f });

        Assert.Equal([2f], felt);
    }

    [Fact]
    public void TheOrderTableSkipsUnknownNamesAndReportsItsAbsenceOnce()
    {
        var facts = DefaultFacts with { AssetsPath = DefaultFacts.DataPath };
        Restart(facts);
        Assert.Empty(ScriptOrder.GetDict());
        Assert.Empty(ScriptOrder.GetDict());
        Assert.Single(TakeLogged(Severity.Error));

        File.WriteAllText(
            Path.Combine(facts.AssetsPath, "order.json"),
            """{ "order": [{ "type": "Arc", "order": -5 }, { "type": "NoSuchThing", "order": 1 }] }""");
        Restart(facts);
        Assert.Equal(new(typeof(Arc), -5), Assert.Single(ScriptOrder.GetDict()));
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
        Assert.Throws<NotImplementedException>(() => Upgrade(upgraded.Add<Arc>()));
    }
}
