/*
 * Checks chains of linked bodies, both rigid ones held by hinges and Verlet ones made by a
 * generator. The constructor builds the Verlet systems and a LogicSystem that the chain components
 * run on. Each test then builds a chain inside Build, lets it run for some seconds so that it
 * settles, and compares the positions of its ends with the length it should have. Generate is the
 * shared way to make a Verlet chain.
 */
namespace Vintermoor.Foundation.Tests.Physics;

public sealed class ChainTests : GameTest
{
    public ChainTests() => Build(() => new SceneObject("systems").With(
        new VerletPhysicsSystemInstance(), new VerletPhysicsSystemStepper(), new LogicSystem()));

    [Fact]
    public void ACapsuleChainHangsAsLongAsItIsToldAndCanBeLengthenedLive()
    {
        var (length, tip) = Build(() =>
        {
            var chain = new SceneObject("chain").With(new ChainWidth { width = 0.2f }, new Shape()).Add<ChainElements>();
            // Stays null for the first link, whose hinge then holds it to the world at the origin.
            RigidBody? previous = null;
            for (var i = 0; i < 6; i++)
            {
                // The links start out sideways and have to swing down. Damping on the bodies lets
                // them come to rest within the time run below.
                var link = chain.Owner.AddChild("link", new Vector2(i * 0.5f, 0)).With(
                    new CapsuleCollider(), new CapsuleSizeFromWidthAndLength(),
                    new HingeJoint { ConnectedBody = previous }, new ConnectedAnchorOffsetFromCapsuleOffset());
                previous = link.Add(new RigidBody { LinearDamping = 3f });
                chain.elements.Add(link);
            }

            var last = chain.elements[^1];
            return (chain.Owner.Add<ChainLength>(), last.AddChild("tip").Add(new LocalPositionFromCapsuleOffset { capsuleObj = last }));
        });

        RunFor(8);
        Near.Equal(new Vector2(0, -3), tip.Transform.Position2, 0.05f);
        // Six links share the length of 3, so each spans 0.5. The capsule is one width longer,
        // 0.7, because its round ends reach half a width past both joints.
        Near.Equal(new Vector2(0.7f, 0.2f), tip.capsuleObj.Get<CapsuleCollider>().Size);

        // Changed while the chain hangs: the links must grow to 0.75 each without being rebuilt.
        length.length = 4.5f;
        RunFor(4);
        Near.Equal(new Vector2(0, -4.5f), tip.Transform.Position2, 0.05f);
    }

    /// <summary>
    /// The offset means different things: VerletChain puts it between neighbours, so three links
    /// reach 2 * 0.5 = 1, while VerletChainFromPrefab spreads the whole chain over it, 0.5. A
    /// single link reaches 0 and must not divide by its zero gaps.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 1f)]
    [InlineData(true, 3, 0.5f)]
    [InlineData(false, 1, 0f)]
    [InlineData(true, 1, 0f)]
    public void AVerletChainWithoutAnAnchorIsLaidOutHoldsTogetherAndRegenerates(bool fromTemplate, int count, float reach)
    {
        var step = new Vector2(0.5f, 0);
        var template = SceneObject.CreateTemplate("link").With(new VerletBody(), new VerletDistanceJoint(), new VerletAngleJoint());
        var generator = Build(() => Generate(
            fromTemplate ? new VerletChainFromPrefab { endOffset = step, prefab = template } : new VerletChain { endOffset = step },
            count));
        // The same list is checked after regenerating, so the generator must refill it rather than
        // replace it.
        var links = generator.chainObj.Get<ChainElements>().elements;
        var stretch = new SceneObject("stretch").Add(new VerletChainStretchToFloat { chainObj = generator.chainObj });
        Near.Equal(new Vector2(reach, 0), links[^1].Transform.Position2);

        RunFor(2);
        Near.Equal(Vector2.Zero, links[0].Transform.Position2);
        // Only the distance is compared, as a chain without an anchor is free to turn.
        Near.Equal(reach, links[^1].Transform.Position2.Length(), 0.05f);
        Near.Equal(0f, stretch.Output.value, 0.02f);

        (generator.count, generator.requestRegenerate) = (5, true);
        RunFrames(2);
        // The old links must be gone from both the list and the children. Names count from 0, so
        // the fifth link ends in 4.
        Assert.Equal(links, generator.chainObj.Children.ToArray());
        Assert.EndsWith(" 4", links[^1].Name);
    }

    [Fact]
    public void CompanionsTuneAChainAndTieItToTargets()
    {
        var chain = Build(() => Generate(new VerletChain { endOffset = Vector2.UnitX }, 3)).chainObj;
        var end = chain.Get<ChainElements>().elements[^1];
        var targets = new SceneObject("targets").Add(new VerletChainTargetGenerator { chainElements = chain });
        chain.With(
            new UpdateVerletChainSettings { chainObj = chain, angleStiffness = 0f },
            new UpdateVerletChainBodySettings { chainObj = chain });
        chain.With(new ConstantForceVerlet { force = new Vector2(0, -20) }, new VerletForceTargetFromChainEnd { chainObj = chain });
        RunFrames();
        Near.Equal(0.81f, end.Get<VerletAngleJoint>().settings.stiffness);

        RunFor(5);
        // The targets do not hold the chain yet, so the force of -20 pulls its end down.
        Assert.True(end.Transform.Position.Y < -1.5f);
        // Stiffening the last target's joint ties the end to where it was laid out, two steps of 1
        // along x, against the same force.
        targets.targetBodies[^1].Get<VerletDistanceJoint>().stiffness = 1f;
        RunFor(1);
        Near.Equal(new Vector2(2, 0), end.Transform.Position2, 0.1f);
    }

    /// <summary>
    /// The generator sits on the chain object it fills. Object and count must be set before
    /// Regenerate, which reads them.
    /// </summary>
    private static VerletChainGenerator Generate(VerletChainGenerator generator, int count)
    {
        (generator.chainObj, generator.count) = (new SceneObject("chain").With(new ChainElements(), generator), count);
        generator.Regenerate();
        return generator;
    }
}
