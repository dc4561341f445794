/*
 * Checks bodies and colliders from single forces up to thousands of random changes. The tests
 * build a small scene, run it in steps of 0.02 s and compare the outcome with worked values or
 * with the events a Witness heard. Several change a collider, transform or layer after things have
 * settled, because the engine then has to notice without the body being touched. The nested Wobble
 * and Swallower act from inside the engine's callbacks, while Meddle changes bodies between
 * frames.
 */
namespace Vintermoor.Engine.Tests.Bodies;

public sealed class RigidBodyTests : BodyTest
{
    [Fact]
    public void ForcesImpulsesAndDampingUseMassAndDegrees()
    {
        var body = Body(new BoxCollider { Size = new Vector2(2, 1), Offset = new Vector2(1, 0) }, gravity: 0f);
        (body.Mass, body.AngularDamping) = (3f, 0f);
        Near.Equal(new Vector2(1, 0), body.CenterOfMass);
        // A box has inertia m(w² + h²) / 12 about its centre of mass, here 3 * (4 + 1) / 12 =
        // 1.25.
        Near.Equal(3f * 5f / 12f, body.Inertia);

        body.AddForce(new Vector2(0, 150));
        RunFrames();
        // 150 / 3 * 0.02 = 1. The force acts at the centre of mass, not at the body's origin, so
        // there is no spin.
        Near.Equal(new Vector2(0, 1), body.Velocity);
        Near.Equal(0f, body.AngularVelocity);

        // The point is 1 away from the centre of mass, so an impulse of 1.25 over an inertia of
        // 1.25 gives 1 rad/s. It shows at once, without a step.
        body.AddForceAt(new Vector2(0, 1.25f), body.PointToWorld(new Vector2(2, 0)), ForceMode.Impulse);
        Near.Equal(Scalar.RadToDeg, body.AngularVelocity, 0.01f);

        (body.Velocity, body.LinearDamping) = (Vector2.UnitX, 50f);
        RunFrames();
        // Damping divides the velocity by 1 + 50 * 0.02 = 2; multiplying by 1 - 50 * 0.02 would
        // have stopped the body.
        Near.Equal(0.5f, body.Velocity.X);
        Assert.Throws<ArgumentException>(() => body.AddForce(new Vector2(float.NaN, 0)));
    }

    [Fact]
    public void EveryKindOfColliderComesToRestOnEveryKindOfGround()
    {
        var slabs = new ShapeGroup();
        // Turned by 90 degrees, the box is 4 wide and 2 high, so its top lies at y = 0.
        slabs.AddBox(new Vector2(0, -1), new Vector2(2, 4), angle: 90f);
        slabs.AddCircle(new Vector2(3, 0), 0.5f);
        var custom = new CustomCollider();
        custom.SetShapes(slabs);
        Collider[] grounds = [custom, new PolygonCollider { Points = Cup }, new EdgeCollider { Points = [new(-2, 0), new(2, 0)] }];
        Collider[] shapes =
        [
            new CircleCollider(), new BoxCollider(), new CapsuleCollider { Size = new Vector2(1.5f, 1f) },
            new PolygonCollider { Points = [.. Cup.Select(point => (point - new Vector2(0, 1)) * 0.25f)] },
        ];
        // The templates are switched off so that they neither fall nor get in the way; only their
        // clones are activated.
        foreach (var ground in grounds) Place(ground).Owner.Active = false;
        foreach (var shape in shapes) Body(shape).Owner.Active = false;

        // Cloning them shows on the way that shapes are copied.
        var bodies = grounds.SelectMany(ground => shapes.Select(shape => (ground, shape))).Select((pair, i) =>
        {
            // Three grounds times four shapes make twelve pairs, set 10 apart so that no pair
            // touches another.
            pair.ground.Owner.Clone(new Vector3(i * 10, 0, 0), Quaternion.Identity).Active = true;
            var dropped = pair.shape.Owner.Clone(new Vector3(i * 10, 1.5f, 0), Quaternion.Identity);
            dropped.Active = true;
            return dropped.Get<RigidBody>();
        }).ToList();

        // The bodies were gathered in a list before this run, as a lazy query would clone the
        // pairs anew for each assertion.
        RunFor(3);
        // Each shape reaches 0.5 below its origin and each ground has its surface at y = 0 there,
        // so one height fits them all.
        Assert.All(bodies, body => Near.Equal(0.5f, body.Position.Y, 0.03f));
        Assert.All(bodies, body => Assert.True(body.IsAsleep));
    }

    [Fact]
    public void ASleeperNoticesWhenItsGroundIsReshapedMovedOrRemoved()
    {
        var (ground, ball) = (Place(new PolygonCollider { Points = Cup }), Ball(0, 0.5f));
        void ExpectRestAt(float height)
        {
            // Two seconds let the ball settle, so that the next change meets a body at rest.
            RunFor(2);
            Near.Equal(height, ball.Position.Y, 0.03f);
        }

        ExpectRestAt(0.5f);
        // The changes add up: the outline sinks by 1, then the object by 1, which leaves the
        // surface at -2. At half scale the ball's radius is 0.25, hence -1.75.
        ground.Points = [.. Cup.Select(point => point - Vector2.UnitY)];
        ExpectRestAt(-0.5f);
        ground.Transform.Position2 = -Vector2.UnitY;
        ExpectRestAt(-1.5f);
        ball.Transform.LocalScale = new Vector3(0.5f);
        ExpectRestAt(-1.75f);
        ground.Enabled = false;
        RunFor(1);
        // Free fall covers 4.9 in one second, from -1.75 to about -6.7.
        Assert.True(ball.Position.Y < -5f);
    }

    [Fact]
    public void AColliderBelongsToTheNearestBodyAboveItAndBodiesBelowOthersMoveOnTheirOwn()
    {
        Floor();
        var inner = Ball(5, 5, gravity: 0f);
        var outer = Place(new RigidBody { Constraints = BodyConstraints.FreezeRotation }, 0, 3);
        // The foot has no body of its own, so it belongs to the one on its parent.
        var foot = Place(new BoxCollider(), 0, -1, outer.Owner);
        inner.Owner.SetParent(outer.Owner);

        RunFor(2);
        Assert.Same(outer, foot.Body);
        // The foot's centre rests at 0.5 and the body is 1 above it.
        Near.Equal(1.5f, outer.Position.Y, 0.03f);
        // The inner body has no gravity and keeps its world position although its parent has
        // dropped by 1.5.
        Near.Equal(new Vector2(5, 5), inner.Transform.Position2, 1e-3f);

        outer.Enabled = false;
        RunFrames();
        Assert.Null(foot.Body);
    }

    [Fact]
    public void InterpolationShowsThePathBetweenStepsAndWritingTheTransformTeleports()
    {
        var body = Place(new RigidBody { GravityScale = 0f, Velocity = new Vector2(1, 0) });
        Host.FrameTime = 0.005;
        RunFrames(9);
        // Nine frames make 0.045 s, which holds two steps, so the body is at 0.04. The transform
        // is shown one step behind the clock: 0.045 - 0.02 = 0.025.
        Near.Equal(0.04f, body.Position.X);
        Near.Equal(0.025f, body.Transform.Position.X);

        body.Transform.Angle = 90f;
        Near.Equal(90f, body.Rotation, 1e-3f);
        // Writing the angle must not write the interpolated 0.025 back into the body's position.
        Near.Equal(0.04f, body.Position.X);

        body.Transform.Position = new Vector3(7, 7, 3);
        RunFrames(5);
        // Five more frames bring one step, from 7 to 7.02, and end halfway to the next, so 7.01 is
        // shown. A teleport that kept the old position would show a point on the way from there.
        Near.Equal(new Vector3(7.01f, 7, 3), body.Transform.Position);
    }

    [Fact]
    public void AFrozenAxisHoldsAgainstASlopeAndFollowsATeleport()
    {
        Floor().Transform.Angle = 30f;
        var ball = Ball(0, 2);
        ball.Constraints = BodyConstraints.FreezeX;
        // The frozen axis has to hold the new x = 1, not the 0 at which the ball was made.
        ball.Position = new Vector2(1, 3);
        RunFor(2);
        Near.Equal(1f, ball.Position.X, 0.01f);
        // On a 30 degree slope the centre stands 0.5 / cos 30° = 0.58 above the surface, measured
        // straight up.
        Near.Equal(1.31f, ball.Position.Y, 0.03f);
    }

    [Fact]
    public void IgnoredPairsAndMaskedLayersPassThroughEachOther()
    {
        var floor = Floor();
        var (ignored, masked, stopped) = (Ball(-3, 0.5f), Ball(0, 0.5f), Ball(3, 0.5f));
        // The balls touch the floor first, so the changes have to end contacts that already exist.
        RunFor(1);
        ignored.Get<Collider>().Ignore(floor);
        masked.Owner.Layer = 9;
        // Only the floor's mask changes; one side's refusal is enough to let the pair pass.
        floor.CollidesWith = ~Layers.MaskOf(9);
        RunFor(1);
        Assert.Equal([true, true, false], [ignored.Position.Y < -3f, masked.Position.Y < -3f, stopped.Position.Y < 0f]);
    }

    [Fact]
    public void ABounceTellsBothSidesWhereAndHowHard()
    {
        // This witness is disabled, yet its contact is read below: a disabled component is still
        // told of collisions.
        var floor = Floor().Owner.Add(new Witness { Enabled = false });
        var ball = Ball(2, 1, gravity: 0f);
        (ball.Velocity, ball.Material) = (new Vector2(0, -5), new SurfaceMaterial(0f, 1f));
        var witness = ball.Owner.Add<Witness>();

        RunFor(0.5);
        Assert.Equal(["hit", "part"], witness.Heard);
        Near.Equal(5f, ball.Velocity.Y, 0.01f);
        Near.Equal(new Vector2(2, 0), witness.FirstContact.Point, 0.06f);
        // With mass 1 and full bounce the velocity goes from -5 to 5, a change of 10.
        Near.Equal(10f, witness.FirstContact.NormalImpulse, 0.01f);
        // The normal points towards the side that hears of it, so the ball gets up and the floor
        // gets down.
        Near.Equal(Vector2.UnitY, witness.FirstContact.Normal);
        Near.Equal(-Vector2.UnitY, floor.FirstContact.Normal);
    }

    [Fact]
    public void TriggersReportBodiesMovedByTheirTransformAndCollidersThatVanish()
    {
        var zone = Place(new PolygonCollider { Points = Cup, IsTrigger = true }).Owner.Add<Witness>();
        var mover = Place(new RigidBody { Type = BodyType.Kinematic }, 0, 1);
        var probe = Place(new CircleCollider(), parent: mover.Owner);
        var witness = mover.Owner.Add<Witness>();

        // At 0 the circle hangs clear in the hollow and nothing is heard. Then come enter at 1,
        // stay at 1.5, exit at 4 and enter at 1 again.
        foreach (var x in new[] { 0f, 1f, 1.5f, 4f, 1f })
        {
            mover.Transform.Position2 = new Vector2(x, 1);
            RunFrames();
        }

        probe.Owner.Destroy();
        // The destroyed probe is still there for the first of these frames, which gives the last
        // stay; the second gives the exit.
        RunFrames(2);
        Assert.Equal(["enter", "stay", "exit", "enter", "stay", "exit"], zone.Heard);
        Assert.Equal(zone.Heard, witness.Heard);
    }

    [Fact]
    public void EveryListenerHearsAnEnterBeforeItsExitThoughTheFirstRemovesTheVisitor()
    {
        // The Swallower is added first and so hears the enter first. By disabling the visitor
        // there it would cost the witness its enter if listeners were not all told before the
        // exit.
        var witness = Place(new CircleCollider { IsTrigger = true }).Owner.With(new Swallower()).Add<Witness>();
        Place(new CircleCollider());

        RunFrames(3);
        Assert.Equal(["enter", "exit"], witness.Heard);
    }

    [Fact]
    public void OutlinesRewrittenInEveryFrameAllocateNothingWithOrWithoutABodyOnThem()
    {
        Place(new PolygonCollider(), 10, 0).Owner.Add<Wobble>();
        Place(new PolygonCollider(), 0, 0).Owner.Add<Wobble>();
        Place(new CircleCollider { IsTrigger = true }, 10, 1).Owner.Add<Wobble>();
        var ball = Ball(0, 2);
        ball.Constraints = BodyConstraints.FreezeX;
        ball.Owner.Add<Wobble>();

        Assert.Equal(0, BytesAllocatedByFrames(100));
        // The ball must still lie on the changing outline; had it fallen through, the frames would
        // have measured too little.
        Assert.InRange(ball.Position.Y, 1.2f, 2f);
    }

    [Fact]
    public void RandomMeddlingBreaksNothingAndReplaysExactly()
    {
        Vector2[] Run()
        {
            // Both runs must start from the same world and the same random sequence, since the
            // frame lengths also come from Rng.
            Restart();
            Floor();
            var bodies = Enumerable.Range(0, 12).Select(i =>
            {
                // Four columns and three rows, 2 apart: i = 6 stands at (4, 3) with a polygon and
                // a spring.
                var body = Body(
                    i % 3 == 0 ? new PolygonCollider { Points = Star(20) } : new CapsuleCollider(), i % 4 * 2f, 1f + i / 4 * 2f);
                body.Owner.With(new Witness(), i % 2 == 0 ? new SpringJoint() : new HingeJoint());
                return body;
            }).ToList();

            for (var frame = 0; frame < 3000; frame++)
            {
                Meddle(bodies[Rng.Range(0, bodies.Count)], bodies[Rng.Range(0, bodies.Count)]);
                // Against a step of 0.02 s, a frame may hold no step, one or two.
                Host.Frame(Rng.Range(0.005f, 0.04f));
            }

            return [.. bodies.Select(body => body.Position)];
        }

        var first = Run();
        Assert.All(first, position => Assert.True(position.AllFinite));
        // The positions are compared without tolerance, so one random draw more or less in either
        // run would fail.
        Assert.Equal(first, Run());
    }

    /// <summary>
    /// Makes one random change to a body. The body must have a collider and a joint, and other may
    /// be the same body.
    /// </summary>
    private static void Meddle(RigidBody body, RigidBody other)
    {
        // Four times in five the change restores the ordinary state (or, for a joint, switches it
        // off), so the scene does not slowly wear down.
        var usually = Rng.Value < 0.8f;
        switch (Rng.Range(0, 12))
        {
            case 0: body.Owner.Active = usually; break;
            case 1: body.Enabled = usually; break;
            case 2: body.Get<Collider>().Enabled = usually; break;
            case 3: body.Get<Collider>().IsTrigger = !usually; break;
            case 4: body.Get<Joint>().Enabled = !usually; break;
            case 5: body.Get<Joint>().ConnectedBody = other; break;
            case 6: body.Type = usually ? BodyType.Dynamic : (BodyType)Rng.Range(1, 3); break;
            case 7: body.Constraints = usually ? BodyConstraints.None : (BodyConstraints)Rng.Range(1, 8); break;
            // The upper bound is exclusive, so x is scaled by -1, 0 or 1: mirrored, flat or plain.
            case 8: body.Transform.LocalScale = new Vector3(Rng.Range(-1, 2), 1, 1); break;
            // An object is not put under its own descendant, which would close a loop of parents.
            case 9: body.Owner.SetParent(usually || other.Owner.IsWithin(body.Owner) ? null : other.Owner); break;
            case 10: body.Interpolation = (BodyInterpolation)Rng.Range(0, 2); break;
            // Brings a body that fell or flew away back near the others, at rest.
            default: (body.Transform.Position2, body.Velocity) = (Rng.InsideUnitCircle * 3f + new Vector2(0, 3), Vector2.Zero); break;
        }
    }

    private sealed class Wobble : Component, ITriggerListener, ICollisionListener
    {
        /// <summary>
        /// Both outlines are made in advance, so that swapping them allocates nothing in the
        /// measured frames.
        /// </summary>
        private readonly Vector2[][] outlines = [Star(100), Star(90, 0.05f)];

        protected override void OnUpdate()
        {
            Find<PolygonCollider>()?.Points = outlines[Time.FrameCount % 2];
            ColliderQueries.Pick(new Vector3(10, 0, -10), Vector3.UnitZ);
        }
    }

    private sealed class Swallower : Component, ITriggerListener
    {
        public void OnTriggerEnter(Collider other) => other.Enabled = false;
    }
}
