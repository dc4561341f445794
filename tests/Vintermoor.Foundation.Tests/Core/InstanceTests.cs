/*
 * Checks how a list of scene object instances is brought to a wanted count or matched to a set of
 * targets, first through direct calls and then through components that run frame by frame. The
 * tests share a container, an inactive template and one list, which the calls and components fill
 * and trim. Frames are run before children are counted. The last test copies an object in place of
 * another.
 */
namespace Vintermoor.Foundation.Tests.Core;

public sealed class InstanceTests : GameTest
{
    private readonly SceneObject container;
    private readonly SceneObject template;
    private readonly List<SceneObject> instances = [];

    /// <summary>
    /// The template is inactive, so an active instance shows that something switched it on.
    /// </summary>
    public InstanceTests() => (container, template) = (new("container"), new("dot", active: false));

    [Fact]
    public void ACountIsMetByAppendingOrByTrimmingTheNewest()
    {
        InstantiationUtils.SetInstanceCount(instances, container, template, 1, enable: false);
        // The enable flag reaches the newly made instances alone: the first was made with false
        // and stays inactive while three active ones are appended.
        InstantiationUtils.SetInstanceCount(instances, container, template, 4, enable: true);
        var made = instances.ToArray();
        Assert.Equal([false, true, true, true], made.Select(instance => instance.Active));
        Assert.Equal(made, container.Children.ToArray());

        // A destroyed entry is still in the list when it is trimmed, so trimming has to cope with
        // dead instances.
        made[3].DestroyNow();
        InstantiationUtils.SetInstanceCount(instances, container, template, 2);
        Assert.Equal(made[..2], instances);
        // The trimmed instance is inactive at once, before any frame has run.
        Assert.False(made[2].Active);

        // A negative count is treated as zero.
        InstantiationUtils.SetInstanceCount(instances, container, template, -1);
        RunFrames();
        Assert.Empty(instances);
        Assert.Equal(0, container.ChildCount);
    }

    [Fact]
    public void MatchingKeepsLiveLinksAndReplacesTheRest()
    {
        SceneObject a = new("a"), b = new("b"), c = new("c"), d = new("d");
        InstantiationUtils.MatchInstances(instances, [b, c, d], container, template);
        var (forB, forC) = (instances[0], instances[1]);
        instances[2].DestroyNow();

        // The list now holds live links to b and c and a dead one for d.
        InstantiationUtils.MatchInstances(instances, [a, b, d, a], container, template);
        RunFrames();

        // The live link to b keeps slot 0, although b is second in the request. The slots of c and
        // of the dead instance are refilled with a and d, and the repeated a gets an instance of
        // its own at the end.
        Assert.Equal([b, a, d, a], instances.Select(instance => instance.Get<ConnectedInstance>().target));
        Assert.Same(forB, instances[0]);
        Assert.False(forC.Exists());
    }

    [Fact]
    public void AListGrowsByOneAFrameAndIsKeptInOrder()
    {
        var wanted = new InstanceTargetCount { targetCount = 3 };
        container.With(new InstanceList { instances = instances }, wanted, new AutoInstantiate { prefab = template });
        container.With(new InstanceListCleanEmpty(), new InstanceRemoveToReachTargetCount(), new InstanceListClearOnDisable());

        RunFrames(2);
        Assert.Equal(2, instances.Count);
        // This leaves a dead entry in the list, which must be dropped and replaced to reach three
        // live instances again.
        instances[0].Destroy();
        RunFrames(5);
        Assert.Equal(3, instances.Count);
        Assert.All(instances, instance => Assert.True(instance.ActiveInHierarchy));
        // Once the count is met, further frames must not allocate.
        Assert.Equal(0, BytesAllocatedByFrames());

        wanted.targetCount = -1;
        RunFrames();
        // Growth takes a frame per instance, but one frame is enough to remove all three.
        Assert.Equal(0, container.ChildCount);

        wanted.targetCount = 2;
        RunFrames(2);
        container.Active = false;
        RunFrames();
        Assert.Equal((0, 0), (instances.Count, container.ChildCount));
    }

    [Fact]
    public void ScatteredInstancesJoinTheReferencedList()
    {
        var area = new Rect(5, 5, 2, 1);
        var generator = new SceneObject("area").With(new RectValue { value = area }, new RectPointGenerator());
        container.Add(new InstanceList { instances = instances });
        // The spawner has an empty list of its own, yet the instances must land in the container's
        // list and under the container, as the reference says.
        var spawner = new SceneObject("spawner").With(
            new InstanceList(),
            new InstanceListRef { instanceList = container },
            new InstanceTargetCount { targetCount = 10 },
            new PrefabReference { prefab = template },
            new TargetCountInstantiator { pointGenerators = [generator] });
        RunFrames(12);

        Assert.Equal(10, instances.DistinctBy(instance => instance.Transform.Position).Count());
        Assert.All(instances, instance => Assert.True(instance.Parent == container && area.Contains(instance.Transform.Position2)));

        spawner.Get<InstanceListRef>().instanceList = null;
        RunFrames();
        // A missing reference gives a single error that names the component, not one per remaining
        // instance.
        Assert.Contains("InstanceList", Assert.Single(TakeLogged(Severity.Error)));
    }

    [Fact]
    public void AStandInTakesOverPlaceAndMotionAndRemembersItsTemplate()
    {
        var ball = SceneObject.CreateTemplate("ball");
        // The template refers to itself. The copy must keep pointing to the template and not to
        // itself, which the check for the same object below proves.
        ball.With(new PrefabReference { prefab = ball }, new RigidBody());
        // The template's own body is at rest, so any motion found on the copy came from this one.
        var original = container.AddChild("original", new Vector2(2, 3)).Add<RigidBody>();
        (original.Velocity, original.AngularVelocity) = (new(1, -1), 90f);

        var copy = InstantiationUtils.InstantiateAndMatch(ball, original.Owner, container.Transform);

        Assert.Same(ball, copy.Get<PrefabReference>().prefab);
        Near.Equal(new Vector2(2, 3), copy.Transform.Position2);
        Near.Equal(new Vector2(1, -1), copy.Get<RigidBody>().Velocity);
        Near.Equal(90f, copy.Get<RigidBody>().AngularVelocity);
    }
}
