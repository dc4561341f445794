/*
 * Handles everything in the playground sample by mouse and touch, and checks that it follows,
 * stays whole and comes to rest. The constructor starts the scene, collects its parts by type and
 * lets them settle; all tests work on those lists. One test drags a thing of each kind along a set
 * way, the other lets random hands loose for ten simulated minutes. AssertIntact holds during
 * play, while AssertComesToRest and AssertNothingIsHeld hold only after everything has been let
 * go.
 */
using Vintermoor.Workbench.Samples;

namespace Vintermoor.Desktop.Tests.Samples;

public sealed class PlaygroundTests : GameTest
{
    private const int Fingers = 4;

    private readonly PlaygroundScene scene = new();
    private readonly List<VerletPolygonShape> blobs;
    private readonly List<ChainElements> chains;
    private readonly List<RigidBody> swimmers;
    private readonly List<PhysicsBounds1> sliders;
    private readonly List<SceneObject> grabbables;

    /// <summary>
    /// The lists are filled from scene.Root and so must come after Restart. The last three seconds
    /// let things settle before a test touches them.
    /// </summary>
    public PlaygroundTests()
    {
        Restart(scenes: scene);
        Host.FrameTime = 1.0 / 60.0;
        (blobs, chains, sliders) = (All<VerletPolygonShape>(), All<ChainElements>(), All<PhysicsBounds1>());
        // Bodies on hinges are left out, which leaves those that must stay in the pond.
        swimmers = [.. All<RigidBody>().Where(body => !body.Has<HingeJoint>())];
        grabbables = [.. All<Collider>().Select(collider => collider.Owner).Where(TouchInputManager.IsGrabbable)];
        RunFor(3);
    }

    /// <summary>
    /// The name of an object and the way to drag it, in world units.
    /// </summary>
    public static TheoryData<string, float, float> Drags => new()
    {
        { "Blob", 0f, 5f },
        { "body 8", 1.5f, 1.5f },
        { "Link", 1.5f, 1.5f },
        { "Knob", 0f, 0.6f },
        { "Grip", -0.7f, 0f },
        { "Lure", -1f, 2f },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void EveryKindOfThingFollowsTheMouseUnderTheRightCursor(string name, float x, float y)
    {
        // Tree lists parents before children, so among objects of the same name this takes the
        // last in that order.
        var thing = Tree(scene.Root).Last(obj => obj.Name == name);
        var (start, way) = (CenterOf(thing), new Vector2(x, y));
        MoveMouse(start);
        Assert.Equal("Cursors/open_hand.png", Cursor.Image!.Path);

        DeviceInput.SetMouseButton(true);
        // Frame 0 stays at the start, so the grip is taken before the pull begins; frame 15
        // reaches the full way.
        for (var frame = 0; frame <= 15; frame++) MoveMouse(start + way * frame / 15f);
        RunFor(1);
        Assert.Equal("Cursors/closed_hand.png", Cursor.Image.Path);
        // The thing may lag by a fifth of the way: 1 unit for the blob's 5, 0.12 for the knob's
        // 0.6.
        Near.Equal(start + way, CenterOf(thing), tolerance: way.Length() * 0.2f);

        // The mouse button is still down, so it is the loss of focus that must end the hold.
        Host.Loop.SetFocus(false);
        MoveMouse(new Vector2(0f, 4.5f));
        Assert.Equal("Cursors/arrow.png", Cursor.Image.Path);
        AssertNothingIsHeld();
    }

    [Fact]
    public void TenMinutesOfRandomDraggingBreakNothing()
    {
        // Meshing would take most of the time.
        scene.Root.Get<ShapeRenderer>().Enabled = false;
        // One seeded generator drives all hands and choices, so the random input is the same on
        // each run.
        var random = new Random(1);
        var grabbed = new HashSet<SceneObject?>();
        TouchInputManager.OnStartGrab += (target, _) => grabbed.Add(target);

        for (var minute = 0; minute < 10; minute++)
        {
            // Even minutes use the mouse alone, odd ones four fingers at once.
            var hands = minute % 2 == 0
                ? [new RandomHand(InputHandle.MouseId, random, SomethingToGrab)]
                : Enumerable.Range(0, Fingers).Select(finger => new RandomHand(finger, random, SomethingToGrab)).ToList();
            // 60 x 60 frames of a sixtieth of a second make one minute.
            for (var frame = 0; frame < 60 * 60; frame++)
            {
                hands.ForEach(hand => hand.Move());
                Host.Frame();
                AssertIntact();
            }

            DeviceInput.ReleaseAll();
            AssertComesToRest();
            AssertNothingIsHeld();
        }

        // Subset takes the larger set first: everything grabbable must have been grabbed at least
        // once, or the test has left something untried.
        Assert.Subset(grabbed, grabbables.ToHashSet<SceneObject?>());

        Vector2 SomethingToGrab() => CenterOf(grabbables[random.Next(grabbables.Count)]);
    }

    /// <summary>
    /// A blob's centre comes from its shape and any other thing's from its collider; the transform
    /// serves only where there is neither.
    /// </summary>
    private static Vector2 CenterOf(SceneObject thing) =>
        thing.Find<VerletPolygonShape>()?.center ?? thing.Find<Collider>()?.Bounds.Center ?? thing.Transform.Position2;

    private static IEnumerable<SceneObject> Tree(SceneObject root) => root.Children.ToArray().SelectMany(Tree).Prepend(root);

    /// <summary>
    /// Clamping leaves a point inside the area where it is, which gives 0. For an area from (0, 0)
    /// to (1, 1), the point (4, 5) clamps to (1, 1) and is 5 outside.
    /// </summary>
    private static float DistanceOutside(Rect area, Vector2 point) => Vector2.Distance(point, Vector2.Clamp(point, area.Min, area.Max));

    private static void AtMost(float limit, float value, string what, SceneObject of)
    {
        // Written as a negation so that NaN fails too: every comparison with NaN is false, and
        // value > limit would let it pass.
        if (!(value <= limit)) Assert.Fail($"After {Time.Now} s, {of} has {what} of {value}; the limit is {limit}.");
    }

    /// <summary>
    /// The deviation as a share of the area that the pressure aims for: a blob at half or at one
    /// and a half times that area gives 0.5.
    /// </summary>
    private static float AreaError(VerletPolygonShape blob) =>
        MathF.Abs(VerletPolygonShapeUtils.GetArea(blob) / blob.Get<VerletPolygonPressure>().area - 1f);

    private void AssertIntact()
    {
        foreach (var blob in blobs)
        {
            var corners = blob.bodies.Select(body => body.GetPosition()).ToArray();
            AtMost(0.3f, corners.Max(corner => DistanceOutside(PlaygroundScene.BlobBox, corner)), "a depth in the wall", blob.Owner);
            AtMost(40f, blob.GetVelocity().Length(), "a speed", blob.Owner);
            AtMost(0.5f, AreaError(blob), "a change of area", blob.Owner);
            // Only one blob's centre may lie within this outline; a second would mean that two
            // blobs have sunk into each other.
            Assert.Single(blobs, other => PolygonGeometryUtils.IsPointInPolygon(corners, other.center));
        }

        // Pairs each link with the next one in its chain, so a torn chain shows up as too long a
        // gap.
        foreach (var (link, next) in chains.SelectMany(chain => chain.elements.Zip(chain.elements.Skip(1))))
            AtMost(0.55f, Vector2.Distance(link.Transform.Position2, next.Transform.Position2), "a length", link);

        // The lure can squeeze a swimmer into the bank for a moment, but never by more than the swimmer's width.
        foreach (var body in swimmers)
            AtMost(0.25f, DistanceOutside(PlaygroundScene.FlockPond, body.Position), "a depth in the bank", body.Owner);

        foreach (var knob in sliders) Assert.InRange(knob.Transform.LocalPosition.Y, -0.001f, knob.max + 0.001f);
    }

    /// <summary>A heap of blobs may slide for a while; jitter would never end. Only the flock and its lure go on moving.</summary>
    private void AssertComesToRest()
    {
        const float FifthOfAPixel = 0.003f;
        var parts = Tree(scene.Root).Except(swimmers.Select(body => body.Owner)).Select(obj => obj.Transform).ToList();
        var before = parts.ConvertAll(part => part.Position2);
        var stillFrames = 0;
        // StillFor counts as it is asked, so its frames are the calls that RunUntil makes. At 60
        // frames a second, 180 of them are three seconds.
        RunUntil(() => StillFor(frames: 180), timeout: 30);

        bool StillFor(int frames)
        {
            var now = parts.ConvertAll(part => part.Position2);
            // Movement is measured from the call before, and a single part that moves too far
            // starts the count again.
            stillFrames = now.Zip(before, Vector2.Distance).All(moved => moved <= FifthOfAPixel) ? stillFrames + 1 : 0;
            before = now;
            return stillFrames > frames;
        }

        // Tighter than the 0.5 allowed during play, as a blob at rest should have regained its
        // area.
        foreach (var blob in blobs) AtMost(0.15f, AreaError(blob), "a lasting change of area", blob.Owner);
    }

    /// <summary>
    /// Each way of grabbing keeps its own record of what is held, so each has to be asked.
    /// </summary>
    private void AssertNothingIsHeld()
    {
        Assert.Empty(All<TargetJoint>());
        Assert.All(All<GrabHandles>(), held => Assert.Empty(held.activeHandles));
        Assert.All(All<PolledGrabbable>(), control => Assert.Null(control.activeHandle));
        Assert.All(All<VerletGrabbable>(), link => Assert.False(link.isGrabbed));
        Assert.All(All<VerletPolygonDraggable>(), blob => Assert.Empty(blob.activeDragObjects));
    }

    /// <summary>
    /// Takes a world point, and runs frames so that the game has answered the move before the
    /// caller looks.
    /// </summary>
    private void MoveMouse(Vector2 point)
    {
        DeviceInput.MoveMouse(Camera.Main!.WorldToScreen(point.WithZ(0f)));
        RunFrames(2);
    }

    private List<T> All<T>() where T : class
    {
        var found = new List<T>();
        scene.Root.FindAllInChildren(found);
        return found;
    }

    /// <summary>A pointer that takes hold of something, flings it about the screen and lets go, over and over.</summary>
    private sealed class RandomHand(int id, Random random, Func<Vector2> somethingToGrab)
    {
        private const int FastestPixelsPerFrame = 40;

        private Vector2 pixel;
        private Vector2 goal;
        private float speed;
        private int framesLeft;
        private bool isDown;

        /// <summary>
        /// framesLeft starts at 0, so the first call presses. From then on holds last 1 to 149
        /// frames and pauses 1 to 29.
        /// </summary>
        public void Move()
        {
            if (--framesLeft <= 0)
            {
                isDown = !isDown;
                framesLeft = random.Next(1, isDown ? 150 : 30);
                // Setting the goal to the starting pixel makes the next call choose a new goal at
                // once.
                if (isDown) goal = pixel = Camera.Main!.WorldToScreen(somethingToGrab().WithZ(0f));
                Report(isChange: true);
                return;
            }

            // A new goal and speed are drawn on arrival, and otherwise with a chance of 1 in 40 a
            // frame, which gives sudden turns. Speeds run from 2 to 39 pixels a frame.
            if (pixel == goal || random.Next(40) == 0)
                (goal, speed) = (
                    new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size, random.Next(2, FastestPixelsPerFrame));
            pixel = pixel.MoveTowards(goal, speed);
            Report(isChange: false);
        }

        private void Report(bool isChange)
        {
            if (id == InputHandle.MouseId)
            {
                // The position goes first, so that a press lands on the thing chosen and not where
                // the mouse was before.
                DeviceInput.MoveMouse(pixel);
                if (isChange) DeviceInput.SetMouseButton(isDown);
            }
            else if (!isChange) DeviceInput.MoveFinger(id, pixel);
            else if (isDown) DeviceInput.PressFinger(id, pixel);
            else DeviceInput.ReleaseFinger(id);
        }
    }
}
