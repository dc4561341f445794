/*
 * Swings the free end of a rope past pegs and checks which of them it winds round. The rope is the
 * list of children of one container: the anchor first, the wraps in between and the end last, and
 * End and Wraps read it by that order. The constructor hangs the rope from the origin to Above and
 * lets two frames pass, so each test starts from a settled, unwound rope.
 */
namespace Vintermoor.Toys.Tests.Curves;

public sealed class LineConnectTests : GameTest
{
    private static readonly Vector2 Above = new(5f, 1f);
    private static readonly Vector2 Below = new(5f, -1f);

    private readonly LineConnectInteraction rope;

    public LineConnectTests()
    {
        rope = Build(() =>
        {
            new SceneObject("input").With(new Camera(), new TouchInputManager());
            var (pieces, pegs) = (new SceneObject("rope"), new SceneObject("pegs"));
            var anchor = pieces.AddChild("anchor").With(new RigidBody { Type = BodyType.Static });
            pieces.AddChild("end", Above).With(new RigidBody { GravityScale = 0f });
            foreach (var x in new[] { 3f, 1f, 7f }) pegs.AddChild("peg", new Vector2(x, 0f)).Add(new LineConnectionInteractionLineRef());

            return new SceneObject("winding").Add(new LineConnectInteraction
            {
                lineObjectContainer = pieces,
                lineObjectPrefab = SceneObject.CreateTemplate("wrap").With(new RigidBody { GravityScale = 0f }, new SpringJoint()),
                fixedPointsContainer = pegs,
                lineStartPoint = anchor,
            });
        });
        RunFrames(2);
    }

    private SceneObject End => rope.lineObjectContainer.Children[^1];

    private SceneObject[] Wraps => rope.lineObjectContainer.Children[1..^1].ToArray();

    [Fact]
    public void SweptPegsAreWrappedOnceInTheOrderOfTheRopeAndAFarOneByTouchingIt()
    {
        // Swinging from Above to Below sweeps the triangle between the origin and x = 5. It holds
        // the pegs at 1 and 3, listed in the opposite order, but not the one at 7. Swinging back
        // must add no second wrap.
        MoveEnd(Below);
        MoveEnd(Above);
        Assert.Equal([1f, 3f], Wraps.Select(wrap => MathF.Round(wrap.Transform.Position.X)));
        Assert.Equal([rope.lineStartPoint, Wraps[0]], Wraps.Select(wrap => wrap.Get<SpringJoint>().ConnectedBody!.Owner));

        // This stops 0.05 short of the peg at 7, so the wrap comes from touch and not from
        // crossing.
        MoveEnd(new Vector2(6.95f, 0f));
        Assert.Equal(3, Wraps.Length);
    }

    [Fact]
    public void WrappingAPegByTouchDoesNotCatchOneThatTheRopeNeverCrossed()
    {
        // The second peg lies right of the rope before the wrap, and left of the short piece that is left after it.
        var pegs = rope.fixedPointsContainer.Children;
        // This peg is about 0.07 from the end of the rope, near enough to be touched.
        pegs[0].Transform.Position2 = Above + new Vector2(0.04f, -0.06f);
        pegs[1].Transform.Position2 = Above + new Vector2(-2.98f, -2.03f);
        // The pegs were moved by hand after frames had run, so what was remembered for their old
        // places is dropped.
        rope.states.Clear();
        RunFrames(3);

        Assert.Single(Wraps);
    }

    [Fact]
    public void AResetOfOneFrameBetweenTwoStepsUnwindsTheRope()
    {
        MoveEnd(Below);
        var button = rope.Owner.Add(new BoolToLineConnectInteractionReset { value = true });
        // A frame of 0.001 seconds can pass without a physics step, so the reset must be kept
        // until the next step although the button is already off.
        Host.FrameTime = 0.001;
        RunFrames();
        button.value = false;
        RunFor(0.1);

        Assert.Empty(Wraps);
        Assert.Equal(Above, End.Transform.Position2);
        Assert.All(World.FindAll<LineConnectionInteractionLineRef>(), peg => Assert.Null(peg.lineObj));

        // MoveEnd counts frames, and two very short ones might hold no step at all.
        Host.FrameTime = 0.02;
        MoveEnd(Below);
        Assert.Same(rope.lineStartPoint, Wraps[0].Get<SpringJoint>().ConnectedBody!.Owner);
    }

    private void MoveEnd(Vector2 to)
    {
        End.Transform.Position2 = to;
        RunFrames(2);
    }
}
