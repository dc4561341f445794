/*
 * Checks dots that swallow, merge with or destroy each other when they overlap, and the colour
 * that shows a marked dot. Circle makes a bare dot, Mergeable gives it the parts for merging, and
 * Group puts several such dots under one parent that collects touching pairs and merges them.
 * Radii are chosen so that areas add up to round numbers, as in 3, 4 and 5.
 */
namespace Vintermoor.Toys.Tests.Charts;

public sealed class DotTests : GameTest
{
    /// <summary>
    /// The overlap is taken from the smaller radius. With 0.5, radius 1 shrinks to 0.5 and gives up
    /// 1 - 0.25 = 0.75, so the larger squared radius grows from 4 to 4.75. With 0.95 the remaining
    /// 0.05 is not kept: the whole dot goes over, and 4 + 1 = 5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 4.75f)]
    [InlineData(0.95f, 0f, 5f)]
    public void TheLargerDotTakesTheOverlapWithItsAreaSpeedAndMark(float overlap, float smallRadius, float bigRadiusSquared)
    {
        var (group, small, big) = Build(() =>
        {
            var made = new SceneObject("dots").Add<MergeDots>();
            return (made, Circle(made.Owner, 0f, 1f), Circle(made.Owner, 3f - overlap, 2f));
        });
        (small.Get<ActiveDot>().isActive, small.Get<RigidBody>().Velocity) = (true, Vector2.UnitY);
        // The step is run directly, without a frame, so a swallowed dot is still there to be read
        // and is merely doomed.
        group.RunFixedStep();

        Assert.Equal(smallRadius, small.Radius, 0.001f);
        Assert.Equal(bigRadiusSquared, big.Radius * big.Radius, 0.001f);
        // Speed is mixed by area: the small dot moved at 1, so the large one gets the gained
        // share, 0.75 / 4.75 = 0.158 or 1 / 5 = 0.2. The mark passes on only when the small dot is
        // used up.
        Assert.Equal((bigRadiusSquared - 4f) / bigRadiusSquared, big.Get<RigidBody>().Velocity.Y, 0.001f);
        Assert.Equal((smallRadius == 0f, smallRadius == 0f), (big.Get<ActiveDot>().isActive, small.Owner.IsDoomed));
    }

    [Fact]
    public void TouchingDotsBecomeOneThatPopsFromTheLargerAndIsLaterSwollen()
    {
        var group = Group((0f, 3f), (5f, 4f));
        RunUntil(() => group.ChildCount == 1);
        var merged = group.GetChild(0).Get<MergedScatterDot>();
        // 9 + 16 = 25 gives radius 5, placed where the larger dot was. The pop starts from the
        // larger dot's share of the new radius, 4 / 5 = 0.8.
        Assert.Equal(5f, merged.Radius, 0.001f);
        Assert.Equal(5f, merged.Transform.Position.X);
        Assert.Equal(0.8f, merged.popValue.Get<FloatValue>().value, 0.02f);

        group.Add(new MergeEndBoost { container = group, targetRadius = 10f });
        RunFor(3);
        // The boost aims for radius 10 on a dot of radius 5, hence a pop of 2.
        Assert.Equal(2f, merged.popValue.Get<FloatValue>().value, 0.01f);
    }

    [Fact]
    public void ADotIsMergedOnlyOnceInAFrame()
    {
        var group = Group((0f, 3f), (20f, 4f), (40f, 1f));
        var (a, b, c) = (group.GetChild(0), group.GetChild(1), group.GetChild(2));
        // The dots lie too far apart to touch, so the pairs are put in by hand. Both name b: the
        // first pair uses it up, the second must be passed over, and c keeps its radius of 1.
        group.Get<TriggerPairCollector>().pairs.AddRange([new(a, b), new(b, c)]);
        RunFrames();
        Assert.Equal([1f, 5f], group.Children.ToArray().Select(dot => MathF.Round(dot.Get<MergedScatterDot>().Radius, 3)));
    }

    [Fact]
    public void PreyWithTwoCollidersIsCountedOnce()
    {
        var (prey, counter) = Build(() =>
        {
            var (marked, eater) = (new SceneObject("prey").With(new TriggerDestroyable()), new SceneObject("eater"));
            Circle(marked, 0f, 1f);
            Circle(marked, 0.5f, 1f);
            eater.With(new CircleCollider { IsTrigger = true }, new DestroyOthersOnTrigger { mainObject = eater, counterObj = eater });
            return (marked, eater.Add<IntValue>());
        });
        RunFrames(3);
        Assert.Equal((false, 1), (prey.Exists(), counter.value));
    }

    [Fact]
    public void TheMarkShowsByAColourThatClosesThreeTimesItsGapEachSecond()
    {
        var (dot, sprite) = Build(() =>
        {
            var dot = new SceneObject("dot").Add(new ActiveDot { isActive = true });
            var sprite = dot.Owner.AddChild("sprite").With(new SpriteRenderer { Color = Color.White });
            sprite.Add(new ActiveDotColor { dot = dot.Owner });
            return (dot, sprite.Get<SpriteRenderer>());
        });
        RunFrames(10);
        // Each of the ten steps of 0.02 seconds leaves 0.94 of the gap, so about 0.539 of the
        // green and blue is left on the way from white to red.
        var left = MathF.Pow(1f - 3f * 0.02f, 10f);
        Near.Equal(new Color(1f, left, left), sprite.Color, 1e-3f);

        dot.isActive = false;
        RunFor(3);
        Near.Equal(Color.Blue, sprite.Color, 0.01f);
    }

    private static CircleCollider Circle(SceneObject parent, float x, float radius) => parent.AddChild("dot", new Vector2(x, 0f))
        .With(new RigidBody { GravityScale = 0f }, new ActiveDot())
        .Add(new CircleCollider { Radius = radius, IsTrigger = true });

    private static SceneObject Mergeable(SceneObject dot, float radius) => dot.With(
        new TriggerResponder { mainObject = dot },
        new MergedScatterDot
        {
            radiusValue = dot.AddChild("radius").With(new FloatValue { value = radius }),
            popValue = dot.AddChild("pop").With(new FloatSpring { targetValue = 1f }),
        });

    /// <summary>
    /// Children follow the order of the tuples, which tests rely on when they fetch dots by index.
    /// The template's radius of 1 is only a start value that merging replaces.
    /// </summary>
    private SceneObject Group(params (float X, float Radius)[] dots) => Build(() =>
    {
        var group = new SceneObject("group").With(new TriggerPairCollector(), new TriggerPairMerger
        {
            prefab = Mergeable(SceneObject.CreateTemplate("merged"), 1f),
            feedbackPrefab = SceneObject.CreateTemplate("burst"),
        });
        foreach (var (x, radius) in dots) Mergeable(Circle(group, x, radius).Owner, radius);
        return group;
    });
}
