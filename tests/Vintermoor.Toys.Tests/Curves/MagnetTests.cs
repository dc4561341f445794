/*
 * Places magnets on bodies without gravity and checks the pull of a MagnetManager, then the
 * components that report the nearest partner. Loose makes the magnets. The pull is read from the
 * velocity gained in one step from rest, while the readers are checked before and after their
 * partner is destroyed.
 */
namespace Vintermoor.Toys.Tests.Curves;

public sealed class MagnetTests : GameTest
{
    /// <summary>
    /// With strength 2 the pull at distance 3 is 1, so half of it is left there. An approach of 1
    /// adds damping 3 × 1 × that half = 1.5, while moving apart takes nothing away. Magnets at the
    /// same point, of different types or nearly 5 apart do not pull.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, 0f, 2f)]
    [InlineData(3f, 0, 0f, 1f)]
    [InlineData(3f, 0, 1f, 2.5f)]
    [InlineData(3f, 0, -1f, 1f)]
    [InlineData(4.99f, 0, 0f, 0f)]
    [InlineData(0f, 0, 0f, 0f)]
    [InlineData(3f, 1, 0f, 0f)]
    public void PullGrowsWithNearnessAndApproach(float distance, int otherType, float approach, float force)
    {
        var (a, b) = Build(() => (Loose(0f), Loose(distance)));
        (b.type, b.strength, a.Get<RigidBody>().Velocity) = (otherType, 2f, Vector2.UnitX * approach);

        // One is listed by hand as well as found, and must not count twice.
        Build(() => new SceneObject("manager").Add(new MagnetManager { magnets = [a], damping = 3f }));
        RunFrames();

        // Velocity over step length is the acceleration, which equals the force for a mass of 1.
        // It is negative because b lies to the right of a.
        Assert.Equal(-force, b.Get<RigidBody>().Velocity.X / Time.FixedStep, 0.01f);
        Assert.Equal(force > 0f ? [b.Owner] : [], a.attractingMagnets);
    }

    [Fact]
    public void ReadersFollowTheNearestPartnerUntilItIsDestroyed()
    {
        var (partner, distance, touching) = Build(() =>
        {
            new SceneObject("managers").With(new LogicSystem(), new MagnetManager());
            var own = Loose(0f);
            own.Get<RigidBody>().Type = BodyType.Kinematic;
            // At 0.1 this would be the nearest magnet, but one on the same body must not count.
            // The partner has no body and still does.
            own.Owner.AddChild("on the same body", new Vector2(0.1f, 0f)).Add<Magnet>();
            var bodiless = new SceneObject("bodiless");
            return (
                bodiless.AddChild("partner", new Vector2(0f, 0.5f)).With(new Magnet()),
                new SceneObject("distance").Add(new MagnetClosestDistanceToFloat { magnetObj = own.Owner }).Output,
                new SceneObject("touching").Add(new MagnetsTouchingToBool { magnetObj = own.Owner, touchThreshold = 0.6f }).Output);
        });
        RunFrames(2);
        Assert.Equal((0.5f, true), (distance.value, touching.isTrue));

        partner.Destroy();
        RunFrames(2);
        // Without a partner the distance is the root of the largest float, neither 0 nor infinity.
        Assert.Equal((MathF.Sqrt(float.MaxValue), false), (distance.value, touching.isTrue));
    }

    private static Magnet Loose(float x)
    {
        var magnet = new SceneObject("magnet");
        magnet.Transform.Position2 = new Vector2(x, 0f);
        return magnet.With(new RigidBody { GravityScale = 0f }).Add<Magnet>();
    }
}
