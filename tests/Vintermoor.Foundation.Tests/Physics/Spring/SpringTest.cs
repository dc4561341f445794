namespace Vintermoor.Foundation.Tests.Physics;

/// <summary>A test with a running one-dimensional simulation.</summary>
public abstract class SpringTest : GameTest
{
    protected SpringTest() => new SceneObject("physics").Add<Physics1ManagerSimulation>();

    protected static SceneObject Body(float position, float velocity = 0f, bool isFixed = false, SceneObject? parent = null) =>
        new SceneObject("body", parent).With(
            new PhysicsPosition1 { value = position },
            new PhysicsVelocity1 { value = velocity },
            new Acceleration1(),
            new IsFixed { value = isFixed },
            new PhysicsBody1Component());

    protected static float PositionOf(SceneObject body) => body.Get<PhysicsPosition1>().value;

    protected static float VelocityOf(SceneObject body) => body.Get<PhysicsVelocity1>().value;

    /// <summary>The acceleration that the one step so far gave a body that started at rest.</summary>
    protected static float AccelerationOf(SceneObject body) => VelocityOf(body) / Time.FixedStep;
}
