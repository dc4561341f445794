/*
 * Checks which pointer events TouchInputManager raises, for which object and in what order. The
 * constructor places discs a and b at x = 0 and x = 3 and subscribes recorders that append a line
 * such as "down a" to a shared list. A test then moves a finger or the mouse and calls Heard,
 * which compares the list with the expected text and empties it for the next stage. Other tests
 * read the pointer handles directly, or check components that act on them.
 */
namespace Vintermoor.Foundation.Tests.Input;

public sealed class TouchInputManagerTests : PointerTest
{
    private readonly List<string> events = [];
    private readonly SceneObject a;
    private readonly SceneObject b;

    public TouchInputManagerTests()
    {
        a = Disc("a", 0f, 1f, new GrabbableEventCollector());
        b = Disc("b", 3f, 1f, new GrabbableEventCollector());
        TouchInputManager.OnPointerOver += Record("over");
        TouchInputManager.OnPointerOut += Record("out");
        TouchInputManager.OnPointerDown += Record("down");
        TouchInputManager.OnPointerUp += Record("up");
        TouchInputManager.OnPointerClick += Record("click");
        TouchInputManager.OnStartGrab += Record("grab");
        TouchInputManager.OnEndGrab += Record("drop");
    }

    [Fact]
    public void AFingerSendsItsEventsInOrderAndClicksOnlyWhereItWentDown()
    {
        // These two are raised again with each update, so just this test listens to them.
        TouchInputManager.OnPointerPressed += Record("pressed");
        TouchInputManager.OnUpdateGrab += Record("drag");
        Touch(0f);
        // A new finger gets two updates in its first tick, which is why the last two events come
        // twice.
        Heard("over a, down a, grab a, pressed a, drag a, pressed a, drag a");
        Slide(3f);
        // The grab stays with a while the pointer is over b. The finger went down on a, so lifting
        // it over b gives no click.
        Heard("out a, over b, pressed b, drag a");
        Lift();
        Heard("up b, drop a");

        Touch(-3f);
        Lift();
        // Empty space has no over event, but down, up and click are still raised, with no target.
        Heard("down, pressed, pressed, up, click");
        RunFrames();
        Assert.Equal(0, Manager.inputHandleCount);
    }

    [Fact]
    public void VelocitySpansTheLastFourPositionsAndStartsAfreshWithEachFinger()
    {
        Touch(0f);
        foreach (var x in (float[])[0.1f, 0.2f, 0.4f, 0.7f]) Slide(x);
        var handle = TouchInputManager.firstInput!;
        Near.Equal(new Vector3(0.7f, 0f, 0f), handle.position);
        // The last four positions run from 0.1 to 0.7: 0.6 units in three steps of 0.02 seconds is
        // 10 per second.
        Near.Equal(new Vector3(10f, 0f, 0f), handle.velocity, 0.01f);

        Lift();
        Touch(-3f);
        // The handle object is reused, so positions left from the previous finger would show up as
        // a false speed.
        Assert.Same(handle, TouchInputManager.firstInput);
        Assert.Equal(Vector3.Zero, handle.velocity);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AClickShorterThanAStepIsNotLost(bool withMouse)
    {
        // A frame of 4 ms is shorter than a step of 20 ms, so press and release both arrive before
        // any step has run.
        Host.FrameTime = 0.004;
        if (withMouse)
        {
            Hover(0f);
            Button(true);
            Button(false);
            // The mouse has already left when the step comes, yet the click must go to a, where
            // the button was pressed.
            Hover(-3f);
        }
        else
        {
            Touch(0f);
            Lift();
        }

        Heard("");
        RunFor(0.1);
        Heard("over a, down a, grab a, up a, click a, drop a" + (withMouse ? ", out a" : ""));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LosingFocusLetsGoWithoutAClick(bool withMouse)
    {
        Hover(0f);
        if (withMouse) Button(true);
        else Touch(0f);
        events.Clear();

        Host.Loop.SetFocus(false);
        RunFrames(3);
        // Hover events are filtered out so that one expectation serves both mouse and finger; what
        // matters is that no click appears.
        Assert.Equal(["up a", "drop a"], events.Where(heard => heard != "over a"));

        Host.Loop.SetFocus(true);
        events.Clear();
        Button(true);
        Button(false);
        Heard("down a, grab a, up a, click a, drop a");
    }

    [Fact]
    public void AReleasedFingerPressesAgainButTheMouseWaitsForItsButton()
    {
        Touch(0f);
        events.Clear();
        // The finger is still on the screen, so the manager treats it as a new press on the next
        // update.
        TouchInputManager.Release(TouchInputManager.firstInput!);
        RunFrames(2);
        Heard("up a, click a, drop a, over a, down a, grab a");
        Lift();

        Hover(0f);
        Button(true);
        events.Clear();
        Manager.CancelClick(TouchInputManager.firstInput!);
        Manager.ReleaseAll();
        // The mouse button is still held, but unlike a finger it starts nothing until it has been
        // let go and pressed again.
        RunFrames(5);
        Heard("up a, drop a");
        Assert.Null(TouchInputManager.firstInput);
        Button(false);
        Button(true);
        Heard("over a, down a, grab a");
    }

    [Fact]
    public void FingersDisplaceTheMouseAndSwitchingInputOffDropsEverything()
    {
        Hover(-3f);
        Touch(0f);
        Touch(3f, finger: 1);
        Assert.Equal([0, 1], Manager.inputHandleIds);
        // The ids are listed as 0, 1, yet firstInput is the finger that came later and holds b.
        Assert.Same(b, TouchInputManager.firstInput!.grabbedObj);

        events.Clear();
        // Neither finger lifts. Switching input off ends each press as a normal release, click
        // included.
        Manager.enableInput = false;
        RunFrames(2);
        Heard("up a, click a, drop a, up b, click b, drop b");
        Assert.False(TouchInputManager.IsPointerPressed);
    }

    /// <summary>
    /// The finger stays down in each case. Destroying the object raises no event at all, but the
    /// handle must still forget it.
    /// </summary>
    [Theory]
    [InlineData("deactivated", "out a, drop a")]
    [InlineData("triggered", "drop a")]
    [InlineData("destroyed", "")]
    public void AGrabEndsWhenItsObjectIs(string fate, string expected)
    {
        Touch(0f);
        events.Clear();
        if (fate == "deactivated") a.Active = false;
        if (fate == "triggered") a.Add(new CustomPointerGrabReleaseTrigger { isReleaseTriggered = true });
        if (fate == "destroyed") a.DestroyNow();
        RunFrames(2);
        Heard(expected);
        Assert.Null(TouchInputManager.firstInput!.grabbedObj);
    }

    [Theory]
    [InlineData(false, "over b, grab b")]
    [InlineData(true, "over b")]
    public void SlidingOntoAnObjectGrabsItOnlyIfItAsksToBe(bool ignorePressedGrab, string expected)
    {
        Manager.ignorePressedGrab = ignorePressedGrab;
        // Only b has GrabSettings, so sliding across a gives over and out without a grab. The stop
        // at 1.5 lies in the gap between the discs.
        b.Add<GrabSettings>();
        Touch(-3f);
        Slide(0f);
        Slide(1.5f);
        Heard("down, over a, out a");
        Slide(3f);
        Heard(expected);
    }

    [Fact]
    public void AHitGoesToTheCollidersBodyAndFollowsOneRedirect()
    {
        var body = new SceneObject("body").With(new RigidBody { Type = BodyType.Kinematic });
        // The collider sits on a child, but the events name the parent that carries the RigidBody.
        body.AddChild("part", new Vector2(-3f, 0f)).Add(new CircleCollider { Radius = 1f });
        Hover(-3f);
        body.Add(new InputRedirect { target = a });
        // The chain runs from body to a to b. The expected "over a" shows that the second redirect
        // is not followed.
        a.Add(new InputRedirect { target = b });
        RunFrames();
        Manager.layerMask = Layers.MaskOf(Layers.UI);
        RunFrames();
        Heard("over body, out body, over a, out a");
    }

    [Fact]
    public void ARectStandsForTheWholePicture()
    {
        Manager.rect = new SceneObject("pad").Add(new UIRect { Pivot = Vector2.Zero, ExtraSize = new Vector2(200f, 100f) });
        // The point is half way across and a quarter of the way up the pad, which maps to 640 and
        // 180 on a picture of 1280 by 720.
        DeviceInput.MoveMouse(new Vector2(100f, 25f));
        RunFrames();
        Near.Equal(new Vector2(640f, 180f), TouchInputManager.firstInput!.inputPosition);
    }

    [Fact]
    public void EachPressedPointerHasOneObjectEvenAfterAMissedRelease()
    {
        var template = SceneObject.CreateTemplate("mark").With(new PointerObjectFollowHandle());
        var marks = new SceneObject("marks").Add(new InputObjects { template = template });
        Hover(0f);
        Button(true);
        // The button is released while the component is disabled, so it misses that release. The
        // next press must not leave a second mark beside a stale one.
        marks.Enabled = false;
        Button(false);
        marks.Enabled = true;
        Button(true);
        Hover(2f, 1f);
        Near.Equal(new Vector2(2f, 1f), Assert.Single(marks.Owner.Children.ToArray()).Transform.Position2);
        Button(false);
        Assert.Equal(0, marks.Owner.ChildCount);
    }

    [Fact]
    public void DraggingOverAReleaserDropsWhatIsHeld()
    {
        Disc("bin", -3f, 1f, new ReleaseTouchOnPointerOver());
        Hover(0f);
        Button(true);
        events.Clear();
        Hover(-3f);
        RunFrames();
        Heard("out a, over bin, up bin, drop a");
    }

    [Fact]
    public void TheOlderGrabberHoldsOnlyJointGrabbablesAndOnlyWhileTheButtonIsDown()
    {
        // With the newer manager off, whatever is grabbed here is the work of GrabManager2D.
        Manager.Enabled = false;
        new SceneObject("grabber").Add<GrabManager2D>();
        a.Add(new RigidBody { GravityScale = 0f });
        b.With(new RigidBody { GravityScale = 0f }, new Grabbable2DWithJoint());
        Hover(0f);
        // The button goes down over a, which has no joint grabbable and is left alone. It stays
        // down, and b is picked up although 4.3 and 5 both lie beyond its edge at 4.
        Button(true);
        Hover(4.3f);
        Hover(5f);
        Assert.False(a.Has<TargetJoint>());
        Near.Equal(new Vector2(5f, 0f), b.Get<TargetJoint>().Target);
        Button(false);
        Assert.False(b.Has<TargetJoint>());
    }

    /// <summary>
    /// A null target leaves a trailing space, which is trimmed so that the line reads "down".
    /// </summary>
    private Action<SceneObject?, InputHandle> Record(string name) => (target, _) => events.Add($"{name} {target?.Name}".TrimEnd());

    private void Heard(string expected)
    {
        Assert.Equal(expected, string.Join(", ", events));
        events.Clear();
    }
}
