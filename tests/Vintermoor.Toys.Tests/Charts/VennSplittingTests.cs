/*
 * Exercises the life of circle pairs: splitting into the next generation, being cleared when out
 * of bounds, growing restless, easing their spring and mirroring each other, plus a logarithmic
 * blend. The splitting and clearing tests start from Warren, which clones a pair template into a
 * container and runs frames until the two circles are the container's own children. The other
 * tests build only the bodies and components they need.
 */
namespace Vintermoor.Toys.Tests.Charts;

public sealed class VennSplittingTests : GameTest
{
    /// <summary>
    /// The list is indexed by generation, so the circles made by a first split are expected to wear
    /// coats[1].
    /// </summary>
    private readonly List<Material> coats = [ShapeMaterials.Fill(), ShapeMaterials.Fill()];

    [Fact]
    public void APairPulledApartBecomesTwoOfTheNextGenerationOnceThatIsAllowed()
    {
        var warren = Warren();
        var (first, second) = (warren.GetChild(0).Get<RigidBody>(), warren.GetChild(1).Get<RigidBody>());
        (first.Position, second.Position) = (new Vector2(-5f, 0f), new Vector2(5f, 0f));
        first.Velocity = new Vector2(0f, 1f);
        // The circles are already 10 apart, and these frames show that distance alone does not
        // split them while allowSplit is unset.
        RunFrames(3);
        Assert.Equal(2, warren.ChildCount);

        warren.Get<VennSplitManager>().allowSplit = true;
        RunFrames(3);

        Assert.False(first.Exists() || second.Exists());
        Assert.Equal(4, warren.ChildCount);
        Assert.All(warren.Children.ToArray(), circle =>
        {
            Assert.Equal(1, circle.Get<Generation>().generation);
            Assert.Same(coats[1], circle.Get<ShapeRenderer>().fillMaterial);
            // Each circle is replaced by two that inherit its velocity. The left one moved up at 1
            // and the right one stood still, so the sign of x tells whose offspring this is. The
            // tolerance leaves room for the weak spring.
            Near.Equal(circle.Transform.Position.X < 0f ? 1f : 0f, circle.Get<RigidBody>().Velocity.Y, 0.05f);
        });

        var renderer = warren.Get<VennSplitRenderer>();
        // The four circles of generation 1 are expected in the inversed list, with none left
        // behind in the normal one.
        Assert.Empty(renderer.normalRenderer.Get<Points2D>().points);
        Assert.Equal(4, renderer.inversedRenderer.Get<Points2D>().points.Count);
    }

    [Fact]
    public void APairIsClearedOnlyWhenBothCirclesAreOutside()
    {
        var warren = Warren();
        // The circles rest at x = -0.5 and 0.5, so this rectangle holds only the right one, and
        // that is enough to keep the pair. The later rectangle starts at x = 3 and holds neither.
        var clearing = warren.Add(new ClearOutOfBoundsChildren { container = warren, rect = new Rect(0f, -1f, 2f, 2f) });
        RunFrames(2);
        Assert.Equal(2, warren.ChildCount);

        clearing.rect = new Rect(3f, -1f, 2f, 2f);
        RunFrames(2);
        Assert.Equal(0, warren.ChildCount);
    }

    [Theory]
    [InlineData(3, false, 1f)]
    [InlineData(10, true, 40f)]
    public void LateGenerationsGrowRestlessWithAge(int generation, bool isRestless, float force)
    {
        var circle = Build(() => new SceneObject("circle").With(
            new RigidBody { GravityScale = 0f }, new Generation { generation = generation }, new RandomForceIfGenerationLarger()));
        RunFor(31);

        // Gravity is off and nothing else pushes the body, so any departure from the origin,
        // however small, comes from the random force.
        Assert.Equal(isRestless, circle.Get<RigidBody>().Position != Vector2.Zero);
        Near.Equal(force, circle.Get<RandomForce2D>().forceMultiplier);
    }

    [Fact]
    public void ANewPairKeepsItsSpringForASecondThenEasesItToTheLastingOne()
    {
        var forces = Build(() =>
        {
            var left = new SceneObject("left").With(new RigidBody { GravityScale = 0f });
            var right = new SceneObject("right").With(new RigidBody { GravityScale = 0f });
            right.Transform.Position2 = new Vector2(20f, 0f);
            // The spring's length equals the distance between the bodies, so it begins without
            // tension.
            var spring = left.Add(new SpringJoint { ConnectedBody = right.Get<RigidBody>(), Distance = 20f, Frequency = 5f });
            return left.Add(new VennSplitUpdateForces { joint = spring });
        });
        var spring = forces.joint;

        RunFor(0.9);
        Assert.Equal((20f, 5f), (spring.Distance, spring.Frequency));

        // Each frame may change it by as much as the fade has come, so from one second on it gathers speed.
        RunFor(0.3);
        var early = spring.Distance;
        RunFor(0.2);
        Assert.InRange(early, 18f, 19.9f);
        // Steps that grow in proportion to time add up to its square, so the change at 0.4 seconds
        // into the fade is about four times that at 0.2. A steady fade would only double it, and
        // the factor of 3 separates the two.
        Assert.InRange(20f - spring.Distance, 3f * (20f - early), 19f);

        RunFor(0.6);
        Assert.Equal((1f, 0.5f), (spring.Distance, spring.Frequency));
    }

    [Fact]
    public void ACircleMirrorsOneThatIsHeld()
    {
        var root = new SceneObject("root");
        // A kinematic body is not moved by forces, so only the free one can give way, settling at
        // the point opposite through the origin.
        var held = root.AddChild("held", new Vector2(2f, 1f)).With(new RigidBody { Type = BodyType.Kinematic });
        var free = root.AddChild("free").With(new RigidBody { GravityScale = 0f });
        root.Add(new VennMirrorForce { objA = held, objB = free, springSettingsCenter = new(0f, 0f) });
        RunFor(3);

        Near.Equal(new Vector2(-2f, -1f), free.Transform.Position2, 0.02f);
    }

    /// <summary>
    /// Halfway between 1 and 100 on a logarithmic scale is √(1 · 100) = 10. Inverting mirrors that
    /// within the range, 1 + 100 - 10 = 91, while a straight blend would give 50.5.
    /// </summary>
    [Theory]
    [InlineData(false, 10f)]
    [InlineData(true, 91f)]
    public void ALogarithmicBlendLiesOffTheStraightOne(bool invert, float halfway)
    {
        var node = new SceneObject("node").Add(new LerpLogFloat { start = 1f, end = 100f, lerp = 0.5f, invert = invert });
        node.Apply();

        Near.Equal(halfway, node.Output.value);
    }

    /// <summary>A container with one slack pair in it, whose circles have left their group.</summary>
    private SceneObject Warren()
    {
        var warren = Build(() =>
        {
            var pair = SceneObject.CreateTemplate("pair").With(new VennCircleGroup());
            // Both circles are made before their components are linked, since each refers to the
            // other. Only the left one carries the joint, whose very low frequency lets the tests
            // move the circles apart with little resistance.
            var (left, right) = (Circle(pair, -0.5f), Circle(pair, 0.5f));
            right.Add(new VennRefToOtherObj { otherObj = left });
            left.With(
                new VennRefToOtherObj { otherObj = right },
                new SpringJoint { ConnectedBody = right.Get<RigidBody>(), Frequency = 0.01f },
                new VennSplitIfDistanceReached());

            var template = new PrefabReference { prefab = pair };
            var container = new SceneObject("warren").With(new VennSplitManager(), template, new VennSplitRenderer
            {
                normalRenderer = new SceneObject("normal").With(new Points2D()),
                inversedRenderer = new SceneObject("inversed").With(new Points2D()),
            });
            pair.Clone(container);
            return container;
        });
        // Callers fetch the circles with GetChild on the container, which works only after these
        // frames have moved them out of their cloned group.
        RunFrames(2);
        return warren;
    }

    private SceneObject Circle(SceneObject pair, float x) => pair.AddChild("circle", new Vector2(x, 0f)).With(
        new RigidBody { GravityScale = 0f }, new VennCircleState(), new ShapeRenderer(),
        new ShapeGenerationMaterialSwitcher { materials = coats });
}
