/*
 * Runs growing lines through their life: waiting for input, climbing, crossing another line, dying
 * on a destroyer and being replaced. Input is given by setting inputActive on a PushLine2
 * directly, and a death comes from a touching trigger or from setting the state machine to Dead.
 * Sensor makes the kinematic triggers for walls and holes, and Zigzag a line with the whole chain
 * from points to shape. Where an event is brief or its moment not exact, a test waits with
 * RunUntil and a time limit.
 */
namespace Vintermoor.Toys.Tests.Curves;

public sealed class PushLineTests : GameTest
{
    [Fact]
    public void ALineWaitsForInputThenClimbsUntilItsHeadMeetsADestroyer()
    {
        var (line, wall) = Build(() =>
        {
            var line = new SceneObject("line").With(new PushLine2(), new PushLinePhysicsSmooth(), new PushLinePhysicsSmoothPoints());
            line.Get<PushLine2>().deathFeedbackObj = line.AddChild("death").With(new BoolTrigger());
            line.AddChild("head").With(new CircleCollider { IsTrigger = true }, new LineTrigger { lineInteraction = line });
            var wall = Sensor(new Vector2(9f, 0f), new LineEventTrigger(), new LineDestroyer(), new LineEventTriggerCheck());
            return (line.Get<PushLine2>(), wall);
        });
        var (height, death) = (line.Get<PushLinePhysicsSmooth>(), line.deathFeedbackObj!.Get<BoolValue>());

        RunFor(3);
        // Without input the line's clock stops at 0.4, however long it runs.
        Assert.Equal(0.4f, line.time, 0.001f);
        Assert.Equal(0f, height.posY);

        line.inputActive = true;
        RunFor(1);
        Assert.Equal(1.4f, line.time, 0.05f);
        // A speed that nears 10 as 10(1 - e^-t) covers 10/e, about 3.68, in the first second.
        Assert.Equal(10f / MathF.E, height.posY, 0.15f);
        Assert.InRange(line.Get<Points2D>().points.Count, 12, 24);

        wall.Transform.Position2 = Vector2.Zero;
        // The death signal is only a pulse, false again a second later, so it has to be caught
        // while it lasts.
        RunUntil(() => death.isTrue, timeout: 0.2);
        var end = (line.time, height.posY);
        RunFor(1);
        // A dead line is frozen: neither its clock nor its height may go on.
        Assert.Equal(end, (line.time, height.posY));
        Assert.True(wall.Get<LineEventTriggerCheck>().isTriggered);
        Assert.False(death.isTrue);
    }

    [Fact]
    public void ZigzagsAreMarkedWhereTheyCrossEvenIfTheyWereEmptyInTheFirstStep()
    {
        var test = Build(() => new SceneObject("test").Add(new LineIntersectionTest
        {
            lineObject1 = Zigzag(height: 0f, slope: 1f),
            lineObject2 = Zigzag(height: 1f, slope: -1f),
            dotPrefab = SceneObject.CreateTemplate("dot").With(new HoleEnterer()),
            speedObj = new SceneObject("speed").With(new PhysicsVelocity1()),
            speedAdd = 3f,
        }));
        // Both lines wait here without input, so the tester meets lines that have nothing to cross
        // yet and must cope with that.
        RunFor(3);
        Assert.Equal(0, test.intersectionCount);

        foreach (var line in World.FindAll<PushLine2>()) line.inputActive = true;
        RunUntil(() => test.intersectionCount == 1);

        // Slopes of 1 and -1 from heights 0 and 1 meet when each has gone 0.5, hence y = 0.5.
        // Single also demands that there is just one dot.
        Assert.Equal(0f, Vector2.Distance(new Vector2(1.3f, 0.5f), World.FindAll<HoleEnterer>().Single().Transform.Position2), 0.01f);
        Assert.Equal(3, test.lineObject1.Get<Points2D>().points.Count);
        // The crossing added speedAdd's 3 to a speed of 1; afterwards it sinks back to minSpeed.
        Assert.Equal(4f, test.speedObj.Get<PhysicsVelocity1>().value);
        RunFor(5);
        Assert.Equal(test.minSpeed, test.speedObj.Get<PhysicsVelocity1>().value);
    }

    /// <summary>
    /// The sensors overlap equally in both cases, as they are 0.5 apart with radii of 0.5, so the
    /// side alone decides.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, true)]
    [InlineData(0.5f, false)]
    public void AHoleIsOnlyEnteredFromTheLeftAndIsRememberedAfterwards(float side, bool enters)
    {
        var (hole, body) = Build(() => (Sensor(Vector2.Zero, new Hole()), Sensor(new Vector2(side, 0f), new HoleEnterer())));
        RunFrames(3);
        Assert.Equal(enters, hole.Get<Hole>().isOpen);

        // Leaving closes the hole, but the body goes on naming the hole it entered.
        body.Transform.Position2 = new Vector2(9f, 0f);
        RunFrames(3);
        Assert.False(hole.Get<Hole>().isOpen);
        Assert.Equal(enters, body.Get<HoleEnterer>().activeHole == hole);
    }

    [Fact]
    public void EndedLinesAreReplacedMiddleOffsetFirstAndTheOldestAreClearedAway()
    {
        var spawner = Build(() =>
        {
            var line = SceneObject.CreateTemplate("line");
            // The template names itself here, while the spawner's own component writes to a
            // separate object, which is the one checked below.
            line.With(new PushLine2(), new LineInstantiatorToVariables { positionVariable = line });
            return new SceneObject("spawner").With(
                new LineInstantiatorToVariables { positionVariable = new SceneObject("position").With(new CopyValue()) },
                new LineInstantiator { prefab = line, container = new SceneObject("lines"), offsetSteps = 5 },
                new LineSequence { maxLineCount = 2 }).Get<LineInstantiator>();
        });

        List<float> offsets = [];
        for (var attempt = 0; attempt < 5; attempt++)
        {
            RunFrames(3);
            var line = spawner.activeLine!;
            offsets.Add(MathF.Round(line.Transform.Position.Y, 1));
            // The variable must follow each new line, or its readers would stay with the dead one.
            Assert.Same(line, spawner.Get<LineInstantiatorToVariables>().positionVariable!.Get<CopyValue>().input);

            line.Get<PushLine2>().fsm.SetTarget(PushLine2.State.Dead);
            // The ended line stays for 0.9 seconds and must be replaced by 1.2.
            RunFor(0.9);
            Assert.Same(line, spawner.activeLine);
            RunUntil(() => spawner.activeLine != line, timeout: 0.3);
        }

        Assert.Equal(-0.2f, offsets[0]);
        // Five steps of 0.4 from -1 are each used once in five attempts. Only the first is fixed,
        // the middle one at -0.2; sorting leaves the order of the rest open.
        Assert.Equal([-1f, -0.6f, -0.2f, 0.2f, 0.6f], offsets.Order());
        // Six lines have been made by now, and three remain: one more than maxLineCount.
        Assert.Equal(3, spawner.container.ChildCount);
    }

    private static SceneObject Sensor(Vector2 at, params Component[] markers)
    {
        var sensor = new SceneObject("sensor");
        sensor.Transform.Position2 = at;
        return sensor.With(new RigidBody { Type = BodyType.Kinematic }, new CircleCollider { Radius = 0.5f, IsTrigger = true })
            .With(markers);
    }

    private static SceneObject Zigzag(float height, float slope)
    {
        var line = new SceneObject("line");
        line.Transform.Position2 = new Vector2(0f, height);
        return line.With(
            new PushLine2(), new PushLinePhysics { maxSlope = slope },
            new ShapeRenderer(), new Shape { ShapeData = { isStrokeEnabled = false } },
            new Points2DToPolyPoints(), new PolyPointShapeDataToShape());
    }
}
