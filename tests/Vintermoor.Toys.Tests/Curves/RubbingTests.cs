/*
 * Strokes a finger across colliders and checks the speed that the rubbed objects report. The
 * constructor supplies the camera, the touch input and the NewRubbableManager, and each test adds
 * one object to rub. Stroke must come before Lift, as it leaves the finger down so that the speed
 * can be read during the rub.
 */
namespace Vintermoor.Toys.Tests.Curves;

public sealed class RubbingTests : GameTest
{
    public RubbingTests() => Build(() =>
    {
        new SceneObject("Camera").With(new Camera()).Transform.Position = new Vector3(0f, 0f, -10f);
        new SceneObject("Input").With(new TouchInputManager(), new NewRubbableManager());
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARedirectedRubIsMeasuredUnlessItsTargetIsFixed(bool isFixed)
    {
        var rub = Build(() =>
        {
            var target = new SceneObject("target").With(new IsFixed { value = isFixed });
            // The target has no collider, so touches reach it only through the pad.
            new SceneObject("pad").With(new CircleCollider { Radius = 2f }, new RubbableRedirect { targetRubabble = target });
            return target.Add<Rubbable>();
        });
        Stroke();
        Assert.Equal(!isFixed, rub.inputActive);
        // Moves of 0.1 in frames of 0.02 seconds make a speed of 5.
        Assert.Equal(isFixed ? 0f : 5f, rub.inputSpeed.X, 0.1f);

        Lift();
        Assert.Equal((false, Vector2.Zero), (rub.inputActive, rub.inputSpeed));
        // Lifting clears the speed but keeps the recorded velocities; a fixed target never records
        // one.
        Assert.Equal(isFixed ? 0 : 4, rub.lastObjectVelocities.Recorded.Length);
    }

    [Fact]
    public void ABodyFeelsAPassingFingerWithoutAGrab()
    {
        var rub = Build(() => new SceneObject("body")
            .With(new RigidBody { Type = BodyType.Kinematic }, new CircleCollider { Radius = 2f }).Add<NewRubbable>());
        Stroke();
        Assert.True(rub.inputActive);
        Assert.Equal(5f, rub.inputSpeed.X, 0.1f);

        Lift();
        Assert.Equal((false, Vector2.Zero), (rub.inputActive, rub.inputSpeed));
    }

    /// <summary>
    /// A world speed of 5 is 2.5 under a parent scaled by 2. The sign is dropped, so rubbing
    /// backwards gives the same positive value, and a fixed slider gets 0.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 2.5f)]
    [InlineData(-1f, false, 2.5f)]
    [InlineData(1f, true, 0f)]
    public void ARubAlongAnAxisGivesItsSpeedInTheParentsUnitsWhicheverWayItGoes(float direction, bool isFixed, float speed)
    {
        var rail = new SceneObject("rail");
        rail.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var slider = Build(() => rail.AddChild("slider").With(new CircleCollider { Radius = 2f }, new IsFixed { value = isFixed })
            .Add(new LinearRubInput { grabAxis = Vector2.UnitX }));
        Stroke(direction);

        Assert.Equal(speed, slider.Get<PhysicsVelocity1>().value, 0.01f);
    }

    private static Vector2 PixelAt(float x) => Camera.Main!.WorldToScreen(new Vector3(x, 0f, 0f));

    private void Stroke(float direction = 1f)
    {
        DeviceInput.PressFinger(0, PixelAt(0f));
        for (var step = 1; step <= 12; step++)
        {
            // The finger ends 1.2 from the centre, still inside colliders of radius 2, so the rub
            // is not cut off.
            DeviceInput.MoveFinger(0, PixelAt(direction * step * 0.1f));
            RunFrames();
        }
    }

    private void Lift()
    {
        DeviceInput.ReleaseFinger(0);
        RunFrames(2);
    }
}
