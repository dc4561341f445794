/*
 * Checks grab receivers that write position, velocity or acceleration into a one-dimensional body:
 * sliders, a spring, a dial and a radius. BodyWith puts such a body on a wide disc, the pointer
 * helpers drag it, and each test compares the written values with numbers worked out by hand.
 * Since a step lasts 0.02 seconds, a move of 1 unit in one step is a speed of 50.
 */
using static Vintermoor.Foundation.Input.LinearGrabbableWithBounds;

namespace Vintermoor.Foundation.Tests.Input;

// Nothing integrates these bodies, so they show just what the receivers wrote.
public sealed class PolledGrabbableTests : PointerTest
{
    /// <summary>
    /// The finger takes hold at 0.5 and goes to 2, asking for 1.5 against a top of 1. Soft bounds
    /// let a tenth of the excess through: 1 + 0.05, then 1 + 0.03. Coming back by 0.2, Relative
    /// moves the clamped body at once, to 0.8, while Absolute still asks for 1.3 and stays at the
    /// top.
    /// </summary>
    [Theory]
    [InlineData(BoundsType.Hard, Mode.Relative, 1f, 0.8f)]
    [InlineData(BoundsType.Hard, Mode.Absolute, 1f, 1f)]
    [InlineData(BoundsType.Soft, Mode.Absolute, 1.05f, 1.03f)]
    [InlineData(BoundsType.None, Mode.Relative, 1.5f, 1.3f)]
    public void ASliderIsDraggedPastItsTopAndBack(BoundsType type, Mode mode, float past, float back)
    {
        var body = BodyWith(new LinearGrabbableWithBounds { boundsMax = 1f, maxBoundsType = type, mode = mode });
        Touch(0f, 0.5f);
        Slide(1f, 2f);
        Near.Equal(past, body.Position);
        Slide(1f, 1.8f);
        Near.Equal(back, body.Position);
    }

    [Fact]
    public void AThrowKeepsTheFastestRecentStepAndASecondFingerNeverTakesOver()
    {
        var slider = new LinearGrabbableWithBounds();
        var body = BodyWith(slider, new GrabStateFromGrabHandles());
        Touch(0f);
        Touch(1f, finger: 1);
        // The steps are +1, +0.1, -0.4, -0.1 and 0. The first is too old to count at release, so
        // -0.4 is the fastest left, and -0.4 / 0.02 = -20.
        foreach (var y in (float[])[1f, 1.1f, 0.7f, 0.6f, 0.6f]) Slide(0f, y);
        Assert.True(slider.Get<GrabState>().isGrabbed);
        Lift();
        // The second finger is still down, yet moving it changes neither the position of 0.6 nor
        // the ended grab.
        Slide(1f, 3f, finger: 1);

        Near.Equal(new Vector2(0.6f, -20f), new Vector2(body.Position, body.Velocity), 0.01f);
        Assert.False(slider.Get<GrabState>().isGrabbed);
    }

    [Fact]
    public void LimitsNarrowASlidersRangeWhileTheyAreActive()
    {
        var slider = new LinearGrabbableWithBounds();
        var body = BodyWith(slider, new ResetLinearGrabbableBounds());
        body.Position = 3f;
        // PhysicsLimitHard is disabled, so the floor acts only by narrowing the range of the
        // slider.
        SceneObject Floor(float height) => new SceneObject("floor").With(
            new Physics1Limit { targetObj = slider.Owner, position = height, constraint = PhysicsBoundConstraint.Min },
            new PhysicsLimitHard { Enabled = false },
            new UsePhysicsBounds1ForGrabbable());
        var high = Floor(2f);
        Floor(1f);

        Touch(0f);
        // From 3 the drag asks for 1, but the higher of the two floors holds it at 2. Once that
        // one is inactive, the longer drag stops at the floor at 1.
        Slide(0f, -2f);
        Near.Equal(2f, body.Position);
        high.Active = false;
        Slide(0f, -3.5f);
        Near.Equal(1f, body.Position);
    }

    [Theory]
    [InlineData(float.PositiveInfinity, 400f)]
    [InlineData(10f, 10f)]
    public void ASpringPullsAlongItsParentsAxisUpToItsLimit(float maxForce, float expected)
    {
        var spring = new LinearGrabbableSpring { maxForce = maxForce, grabAxis = Vector2.UnitX };
        var body = BodyWith(spring);
        var rail = new SceneObject("rail");
        // The quarter turn points the spring's local X axis up, so only the 0.5 of upward travel
        // counts and the 2 units sideways do not. That stretch gives 400 unless maxForce caps it
        // at 10.
        rail.Transform.Angle = 90f;
        spring.Owner.SetParent(rail);

        Touch(0f, 1f);
        Slide(2f, 1.5f);
        Near.Equal(expected, body.Acceleration, 0.01f);
    }

    [Fact]
    public void AGrabCutShortByDeactivationDoesNotEndTheNextOne()
    {
        var slider = new LinearGrabbableWithBounds();
        BodyWith(slider);
        Hover(0f);
        Button(true);
        slider.Owner.Active = false;
        Assert.Empty(slider.Get<GrabHandles>().activeHandles);
        // This release comes while the slider is inactive and must not spoil the press that
        // follows its return.
        Button(false);

        slider.Owner.Active = true;
        Button(true);
        Assert.NotNull(slider.activeHandle);
    }

    [Fact]
    public void ADialTakesTheShortWayRoundAndCentresOnThePointer()
    {
        var dial = new PieGrabbableNew();
        var body = BodyWith(dial);
        // From 170 to a body at -170 is 20 degrees the short way, which becomes the offset. With
        // the pointer at -160 the dial should stand at -140, so the spring sees an error of 30.
        body.Position = -170f;
        var (start, end) = (MathUtils.AngleToVector(170f), MathUtils.AngleToVector(-160f));
        Touch(start.X, start.Y);
        Slide(end.X, end.Y);
        Near.Equal(20f, dial.grabOffset, 0.01f);
        Near.Equal(30f * dial.springSettings.spring, body.Acceleration, 1f);

        // Five steps at 100 degrees per second remove 100 * 5 * 0.02 = 10 of the 20 degrees.
        dial.centerCorrectionSpeed = 100f;
        RunFrames(5);
        Near.Equal(10f, dial.grabOffset, 0.01f);
    }

    [Fact]
    public void ARadiusIgnoresMotionNearTheCentreAndPassesToASecondFinger()
    {
        var body = BodyWith(new PieNormalGrabbableNew());
        Touch(0.5f);
        Slide(1.5f);
        Assert.Equal(0f, body.Position);
        // Going from 0.5 to 1.5 moved nothing, and going on to 3 yields 1, as if travel counted
        // only from a radius of 2.
        Slide(3f);
        Near.Equal(new Vector2(1f, 50f), new Vector2(body.Position, body.Velocity), 0.01f);

        Touch(0f, 3f, finger: 1);
        Lift();
        // This frame lets the second finger take over before it moves, so its slide from radius 3
        // to 3.5 adds just 0.5.
        RunFrames();
        Slide(0f, 3.5f, finger: 1);
        Near.Equal(1.5f, body.Position);
    }

    [Fact]
    public void DraggingAllocatesNothing()
    {
        BodyWith(new LinearGrabbableWithBounds(), new PieGrabbableNew());
        Touch(0f);
        Touch(1f, finger: 1);
        Assert.Equal(0, BytesAllocatedByFrames());
    }

    /// <summary>
    /// The radius of 4 keeps the starting touches of these tests on the disc.
    /// </summary>
    private Body1 BodyWith(params Component[] components) =>
        new(Disc("body", 0f, 4f, [new PhysicsPosition1(), new PhysicsVelocity1(), .. components]));
}
