/*
 * Tests bars that are pumped, filled and bent by hand, along with the lump, sound, colour and
 * nesting components around them. Pair builds two bars that refer to each other, and Hold and
 * LetGo play the hand by setting a bar's grab flag and speed. Pumping one bar raises the
 * stimulation of its partner, so most assertions look at the bar that is not being held. The
 * bodies rely on the physics worlds that the constructor sets up.
 */
using State = Vintermoor.Toys.Curves.BalkenStimulation.State;

namespace Vintermoor.Toys.Tests.Curves;

public sealed class BarBehaviourTests : GameTest
{
    /// <summary>
    /// xUnit creates the class anew for each test, so the worlds exist before a test builds its
    /// first body.
    /// </summary>
    public BarBehaviourTests() => Build(
        () => new SceneObject("Worlds").With(new Physics1ManagerSimulation(), new VerletPhysicsSystemInstance { settingsAsset = new() }));

    [Fact]
    public void Pumping_fills_the_partner_except_against_the_top_and_letting_go_drains_it()
    {
        var (pump, other) = Pair();
        Hold(pump, speed: -5f);
        RunFrames(50);
        // Fifty frames of pumping bring the partner to 0.2, and five frames after letting go halve
        // that, so draining is about five times as fast as filling.
        Assert.Equal(0.2f, other.targetStimulation, 0.001f);
        Assert.Equal(0f, pump.targetStimulation);

        // Bar leaves the bounds component disabled, so the state written here stands in for a real
        // collision and lasts through the frames that follow.
        pump.bounds.Get<PhysicsBounds1>().collisionState = CollisionState.CollidingAtMax;
        RunFrames(50);
        Assert.Equal(0.2f, other.targetStimulation, 0.001f);

        LetGo(pump);
        RunFrames(5);
        Assert.Equal(0.1f, other.targetStimulation, 0.001f);
    }

    [Fact]
    public void Only_a_bar_that_has_been_handled_flops_over()
    {
        var (handled, untouched) = Pair();
        // A speed of 0 shows that being grabbed is enough to count as handled, without any
        // pumping.
        Hold(handled, speed: 0f);
        RunFrames();
        LetGo(handled);
        RunFor(6);

        Assert.Equal(-9f, new Body1(handled.bendObject).Position, 0.05f);
        Assert.Equal(0f, new Body1(untouched.bendObject).Position);
    }

    [Fact]
    public void Full_bars_stay_full_and_finish_only_when_both_are_let_go()
    {
        var (first, second) = Pair();
        Hold(first, speed: 25f);
        RunUntil(() => second.state.currentState == State.Filled);
        Assert.False(second.stimulationSound.Active);

        LetGo(first);
        // The roles are swapped so that the second bar pumps the first one full. It is full itself
        // already, and its feedback rises to 1 before fading out during the next four seconds.
        Hold(second, speed: 25f);
        RunFrames(25);
        Assert.Equal(1f, second.bendObject.Get<FeedbackProgress>().currentAmplitude, 0.01f);
        RunFor(4);
        // The second bar is still held here, which is what keeps both from finishing. Letting it
        // go is the last condition, and a little over a second later both are Done with their grab
        // springs off.
        Assert.Equal((State.Filled, State.Filled), (first.state.currentState, second.state.currentState));
        Assert.Equal(0f, second.bendObject.Get<FeedbackProgress>().currentAmplitude);

        LetGo(second);
        RunFor(1.2);
        Assert.All([first, second], bar =>
            Assert.Equal((State.Done, false), (bar.state.currentState, bar.verticalObj.Get<LinearGrabbableSpring>().Enabled)));
    }

    [Fact]
    public void Only_upward_strokes_move_the_lump_and_the_blob_leaves_at_the_top()
    {
        var push = Build(() =>
        {
            var blob = new SceneObject("Blob", active: false);
            // The blob's object is inactive, so its bodies are generated by an explicit call. The
            // test needs them later, when it reads the first child.
            blob.Add(new VerletPolygonCircleBlob()).Regenerate();
            var lump = Body().With(
                new Drag { value = 5f }, new ApplyPhysicsPositionToPosition1(), new Position1AsTranslation { localAxis = Vector3.UnitY });
            var top = new SceneObject("Top").With(new PhysicsPosition1 { value = 5f }, new PhysicsVelocity1 { value = -10f });
            return top.Add(new PushOutBulgeBlob { vertical = top, bulge = lump, character = blob });
        });
        // The top starts with a speed of -10, so this second of downward motion must leave the
        // lump at 0 and the blob hidden.
        RunFor(1);
        Assert.Equal((0f, false), (new Body1(push.bulge).Position, push.character.Active));

        new Body1(push.vertical).Velocity = 10f;
        RunUntil(() => push.character.Active);
        // While the blob is being pushed out, its first body is pinned; the checks after isDone
        // then cover the released blob, which carries a fifth of the lump's speed.
        Assert.True(push.character.GetChild(0).Get<VerletBody>().isPositionFixed);

        RunUntil(() => push.isDone);
        Assert.InRange(BlobUtils.GetCenter(push.character).Y, 5.5f, 6.2f);
        Assert.Equal(new Body1(push.bulge).Velocity * 0.2f, BlobUtils.GetAvgVel(push.character).Y, 0.01f);
        Assert.True(push.bulge.Get<Drag>().value < 5f);
    }

    [Fact]
    public void A_step_sound_starts_silently_and_ticks_once_however_far_it_jumps()
    {
        var tick = new SoundDefinition { clips = [Recording.Tone()] };
        var sound = Build(() => new SceneObject("Ticker").Add(new FloatStepSound { position = 0.74f, stepSound = tick }));
        // The counter is shared, so only its growth from this point is compared.
        var before = SoundInstanceUtils.eventId;

        // The expected ticks are running totals. The small move from 0.74 to 0.76 crosses a step
        // and adds one; the leap to 9 also adds just one; 9.1 stays within the same step.
        foreach (var (position, ticks) in new[] { (0.74f, 0), (0.76f, 1), (9f, 2), (9.1f, 2) })
        {
            sound.position = position;
            RunFrames(10);
            Assert.Equal(ticks, (int)(SoundInstanceUtils.eventId - before));
        }
    }

    [Fact]
    public void A_bar_without_a_value_takes_its_start_colour()
    {
        var bar = Build(() => new SceneObject("Bar").With(
            new BalkenValue { value = 0f }, new BalkenBulge(),
            new ColorFromBulgePosNew { startColor = Color.Red, targetColor = Color.Blue }));
        RunFor(4);

        Assert.True(Vector4.Distance(Color.Red.ToVector4(), bar.Get<ColorValue>().color.ToVector4()) < 0.01f);
    }

    [Fact]
    public void Nested_hard_bars_start_five_high_each_inside_the_one_before()
    {
        Color[] colors = [Color.Red, Color.Green, Color.Blue, Color.White];
        var nest = Build(() =>
        {
            var root = new SceneObject("Nest");
            for (var i = 0; i < colors.Length; i++)
            {
                var child = root.AddChild($"Child {i}");
                // This child gets no bar, which separates counting bars from counting children in
                // the assertions below.
                if (i == 1) continue;

                var (main, inner, top) = (Body().With(new Position1()), Body().With(new Position1()), new SceneObject("Top"));
                top.Add(new PhysicsTargetSpring1());
                child.Add(new HardBalkenSequenceRefs { mainObj = child, topSpring = top });
                var bodies = new Position1ToBalkenHardInside { mainObj = main, innerObj = inner };
                child.With(new BalkenShapeHardInside(), new ColorValue(), bodies);
            }
            return root.Add(new HardBalkenSequence { colors = [.. colors] });
        });

        var bars = nest.Owner.Children.ToArray().Where(child => child.Has<HardBalkenSequenceRefs>()).ToArray();
        // Each bar's outer width is the inner width of the one before it, and the bare child uses
        // up no width. Colours go by child index instead, so green is skipped and the second bar
        // is blue.
        Assert.Equal([(0.8f, 0.6f), (0.6f, 0.4f), (0.4f, 0.2f)], bars.Select(bar => Widths(bar.Get<BalkenShapeHardInside>())),
            (a, b) => MathF.Abs(a.Item1 - b.Item1) + MathF.Abs(a.Item2 - b.Item2) < 1e-5f);
        Assert.Equal([Color.Red, Color.Blue, Color.White], bars.Select(bar => bar.Get<ColorValue>().color));
        Assert.All(bars, bar =>
        {
            var (refs, bodies) = (bar.Get<HardBalkenSequenceRefs>(), bar.Get<Position1ToBalkenHardInside>());
            Assert.Equal(5f, bar.Get<BalkenShapeHardInside>().innerHeight);
            Assert.Equal(5f, refs.topSpring.Get<PhysicsTargetSpring1>().targetOffset);
            Assert.All([bodies.mainObj!, bodies.innerObj!], body =>
            {
                var position = body.Get<PhysicsPosition1>();
                // The last value is expected to move along with the current one, so the jump to 5
                // leaves no difference between them.
                Assert.Equal((5f, 5f, 5f), (position.value, position.lastValue, body.Get<Position1>().value));
            });
        });

        // Switching the component off and on makes it lay out the nest again. With one colour
        // removed only indices 0 to 2 remain, so child 3 is the single one to be reported.
        nest.Enabled = false;
        nest.colors.RemoveAt(3);
        nest.Enabled = true;
        Assert.Contains("no colour for child 3", Assert.Single(TakeLogged(Severity.Error)));

        static (float, float) Widths(BalkenShapeHardInside bar) => (bar.width, bar.innerWidth);
    }

    private static SceneObject Body() => new SceneObject("Body").With(new PhysicsBody1Component(), new Acceleration1());

    /// <summary>
    /// Sets the speed once and does not renew it. LetGo clears only the grab flag and leaves the
    /// speed as it is.
    /// </summary>
    private static void Hold(BalkenStimulation bar, float speed)
    {
        bar.verticalObj.Get<GrabState>().isGrabbed = true;
        new Body1(bar.verticalObj).Velocity = speed;
    }

    private static void LetGo(BalkenStimulation bar) => bar.verticalObj.Get<GrabState>().isGrabbed = false;

    /// <summary>
    /// Takes both objects because the partner has to be referred to before it has been fitted out.
    /// The bar's own object serves as the vertical part and as the bounds, while the bending and
    /// stimulation bodies are separate.
    /// </summary>
    private static BalkenStimulation Bar(SceneObject bar, SceneObject other)
    {
        var bend = Body().With(new PhysicsTargetSpring1(), new FeedbackProgress { Enabled = false });
        bend.Add(new BendRelaxState
        {
            bendSpring = bend,
            force = 100f,
            state = BendRelaxState.State.Stiff,
            restDir = BendRelaxState.RestDirection.Right,
        });
        bar.With(
            new BalkenHeight(), new GrabState(), new PhysicsPosition1(), new PhysicsVelocity1(),
            new LinearGrabbableSpring(), new PhysicsBounds1 { Enabled = false });
        return bar.Add(new BalkenStimulation
        {
            otherBalken = other,
            verticalObj = bar,
            bounds = bar,
            bendObject = bend,
            stimulationObj = Body().With(new PhysicsTargetSpring1()),
            stimulationSound = bar.AddChild("Sound"),
        });
    }

    private (BalkenStimulation, BalkenStimulation) Pair()
    {
        var pair = Build(() =>
        {
            // Both objects are created first, since each bar stores a reference to the other.
            var (first, second) = (new SceneObject("First"), new SceneObject("Second"));
            return (Bar(first, second), Bar(second, first));
        });
        RunFrames(2);
        return pair;
    }
}
