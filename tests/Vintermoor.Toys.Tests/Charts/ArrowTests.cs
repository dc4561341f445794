/*
 * Checks the shape of arrow heads and the physics that loosens arrows when they are rubbed or
 * pulled. The physics tests drive inputs by hand, a rubbing speed or a moved anchor, then let game
 * time pass and read body types, activation and unlocked amounts. Their steps build on each other,
 * because each phase starts from the state that the one before left behind.
 */
namespace Vintermoor.Toys.Tests.Charts;

public sealed class ArrowTests : GameTest
{
    [Fact]
    public void PressureTurnsTheHandlesOfARoundHeadOutwards()
    {
        var head = Build(() => new SceneObject("head").With(new Shape { ShapeData = { shapeType = ShapeType.Polygon } })
            .Add(new ArrowHeadShape { width = 1f, length = 2f, roundness = 1f, pressure = 1f }));
        RunFrames();
        var shape = head.Get<Shape>().ShapeData;
        // Width 1 is split evenly about the axis and length 2 puts the tip at x = 2. The tangents
        // below point away from the axis at both base corners, -1 at the lower and 1 at the upper.
        Assert.Equal([new(0f, -0.5f, 0f), new(2f, 0f, 0f), new(0f, 0.5f, 0f)], shape.polyPointPositions);
        Assert.Equal(-1f, shape.GetPolyOutTangent(0).Y, 0.001f);
        Assert.Equal(0.25f, shape.GetPolyOutTangent(1).Y, 0.001f);
        Assert.Equal(1f, shape.GetPolyInTangent(2).Y, 0.001f);
    }

    [Fact]
    public void ArrowsAreStiffUntilRubbedToTheFullAndBreatheLongAfter()
    {
        var (rub, link, breath) = Build(() =>
        {
            var arrows = new SceneObject("arrows");
            var arrow = arrows.AddChild("arrow").With(new Rubbable(), new ActivationFromRubbable());
            arrows.Add(new ArrowPhysicsManager { bigArrow = arrow });
            var body = arrow.AddChild("link").Add(new RigidBody { GravityScale = 0f });
            arrow.Add(new ChainElements { elements = [body.Owner] });
            return (arrow.Get<Rubbable>(), body, arrow.Add(new ChainLengthSine { Enabled = false }));
        });

        // This speed only just carries the level's weight.
        rub.inputSpeed = Vector2.UnitX;
        // Three seconds at this speed must leave no activation at all, which shows that slow
        // rubbing never adds up.
        RunFor(3);
        Assert.Equal((BodyType.Kinematic, 0f), (link.Type, rub.Get<Activation>().activation));

        rub.inputSpeed *= 3f;
        RunUntil(() => link.Type == BodyType.Dynamic, timeout: 2);
        rub.inputSpeed = Vector2.Zero;
        // Activation has drained to 0 by now, yet the link stays dynamic: loosening outlasts the
        // rubbing. Together with the next wait this pins the start of breathing between 11.4 and
        // 11.6 seconds after the rubbing ends.
        RunFor(11.4);
        Assert.Equal((BodyType.Dynamic, 0f, false), (link.Type, rub.Get<Activation>().activation, breath.Enabled));
        RunFor(0.2);
        Assert.True(breath.Enabled);
    }

    [Fact]
    public void AHardPullUnlocksALinkAndTheNextFollowsUntilBothLockAgain()
    {
        var (first, second) = Build(() =>
        {
            var chain = new SceneObject("chain").Add<ChainElements>();
            return (Link(chain), Link(chain));
        });
        RunFor(0.5);
        Assert.Equal((0f, 10f), (first.unlockedAmount, first.jointObj.Get<SpringJoint>().Frequency));

        // Only the first link's anchor is moved, so the second can unlock only by following its
        // neighbour.
        first.jointObj.Transform.Position2 += new Vector2(0f, 30f);
        RunUntil(() => first.unlockedAmount > 0.5f && second.unlockedAmount > 0f, timeout: 1);

        // Assignment runs from right to left, so all three fields take second.fullForce, and each
        // link's minimum now equals its full force. The anchor is not moved back.
        first.minForce = first.fullForce = second.minForce = second.fullForce;
        RunFor(2.5);
        Assert.Equal((0f, 0f), (first.unlockedAmount, second.unlockedAmount));
    }

    /// <summary>
    /// Appends a link half a unit beyond the one before and hinges it to that one; the first gets a
    /// null ConnectedBody. The link joins the elements only after its joint is made, or
    /// LastOrDefault would hinge it to itself.
    /// </summary>
    private static ChainSpringUnlocked Link(ChainElements chain)
    {
        var link = chain.Owner.AddChild("link", new Vector2(chain.elements.Count * 0.5f, 0f));
        var body = link.Add(new RigidBody { GravityScale = 0f });
        link.With(
            new CapsuleCollider { CollidesWith = 0 },
            new HingeJoint { ConnectedBody = chain.elements.LastOrDefault()?.Get<RigidBody>() });
        var anchor = link.AddChild("anchor")
            .With(new RigidBody { Type = BodyType.Kinematic }, new SpringJoint { ConnectedBody = body, Distance = 0f });
        chain.elements.Add(link);
        return link.Add(new ChainSpringUnlocked { jointObj = anchor });
    }
}
