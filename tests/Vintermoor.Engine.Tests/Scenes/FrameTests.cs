/*
 * Checks what happens within a frame and in what order: fixed steps with physics, updates,
 * routines and late updates, and around them focus, pause, quit and restart. Most sequences are
 * read from the probes' diary, while Clock records step lengths and Blinker switches its first
 * child at each update. Tests that need their own assets or a fresh world call Restart first,
 * since it destroys the objects that exist.
 */
namespace Vintermoor.Engine.Tests.Scenes;

public sealed class FrameTests : ProbeTest
{
    [Fact]
    public void The_order_table_governs_wake_enable_and_updates_and_ties_go_by_creation()
    {
        var assets = DefaultFacts.DataPath;
        // The comment and the trailing comma are deliberate parts of the JSON: the reader has to
        // accept both.
        File.WriteAllText(Path.Combine(assets, "order.json"), """{ "order": [ /* first */ { "type": "Early", "order": -5 }, ] }""");
        Restart(DefaultFacts with { AssetsPath = assets });

        // The early probe is created last but goes first, because an entry for a type also governs
        // the types derived from it.
        var scene = Build(() => new SceneObject("all").With(Probe("a"), Probe("b"), Probe<HeirOfEarly>("early")));
        Assert.Equal("early.wake a.wake b.wake early.enable a.enable b.enable", Diary());

        var first = scene.Get<Probe>();
        // With a disabled, the first frame is spent by the other two. Once enabled again, a gets
        // its own first frame and returns to its place ahead of b.
        first.Enabled = false;
        RunFrames();
        first.Enabled = true;
        Diary();
        RunFrames();
        Assert.Equal("a.first early.step a.step b.step early.update a.update b.update early.late a.late b.late", Diary());
    }

    /// <summary>
    /// A step lasts 0.02 s. A frame of 0.05 s makes two and leaves 0.01 s, a fraction of 0.5. A
    /// frame of 10 s is cut to 0.1 s, which makes five and leaves nothing.
    /// </summary>
    [Theory]
    [InlineData(0.01, 0)]
    [InlineData(0.05, 2)]
    [InlineData(10.0, 5)]
    public void A_frame_catches_up_five_steps_at_most(double elapsed, int steps)
    {
        var clock = new SceneObject("clock").Add<Clock>();
        Host.Frame(elapsed);

        Assert.Equal(Enumerable.Repeat(0.02f, steps), clock.stepDeltas);
        Near.Equal((float)Math.Min(elapsed, 0.1), Time.Delta);
        Near.Equal(steps == 5 ? 0f : 0.5f, Time.StepFraction);
    }

    [Fact]
    public void A_fixed_step_ends_with_the_bodies_moving_and_then_their_callbacks()
    {
        // Without gravity, 50 units a second over one step of 0.02 s moves the ball by exactly 1.
        var ball = new SceneObject("ball").With(new CircleCollider(), new RigidBody { GravityScale = 0f, Velocity = new(50f, 0f) });
        new SceneObject("gate").With(new CircleCollider { Offset = new(1.5f, 0f), IsTrigger = true }, Probe<Gate>("gate"));

        RunFrames();
        Assert.Equal("gate.step gate.entered gate.update", Diary("step", "entered", "update"));
        Near.Equal(1f, ball.Get<RigidBody>().Position.X);
    }

    [Fact]
    public void A_component_is_only_listed_for_the_callbacks_it_overrides()
    {
        // Blinker overrides only the update, so it must be absent from the list. It has no child
        // to switch here, which is harmless as the test runs no frame.
        var clock = new SceneObject("all").With(new Blinker()).Add<Clock>();

        Assert.Equal([clock], World.FixedStepComponents);
    }

    [Fact]
    public void An_exception_ends_one_callback_and_is_logged_and_counted()
    {
        new SceneObject("all").With(Probe("a", "update", _ => throw new InvalidOperationException("boom")), Probe("b"));
        RunFrames();

        // The throwing probe loses the rest of that one callback: b is still updated, and a still
        // gets its late update.
        Assert.Equal("a.update b.update a.late b.late", Diary("update", "late"));
        Assert.Equal(1, Log.ErrorCount);
        Assert.Matches("Probe on all.*boom", Assert.Single(TakeLogged(Severity.Error)));
    }

    [Fact]
    public void Routines_resume_after_the_updates_of_later_frames_until_their_object_is_deactivated()
    {
        var probe = new SceneObject("a").Add(Probe("a", "update", self => self.StartRoutine(Count(self))));
        RunFrames(2);
        Assert.Equal("a.update one.routine a.late a.update two.routine a.late", Diary("update", "routine", "late"));

        // The second word waits a full second, so 0.9 s bring nothing and a further 0.2 s bring
        // the third.
        RunFor(0.9);
        Assert.Equal("", Diary("routine"));
        RunFor(0.2);
        Assert.Equal("three.routine", Diary("routine"));

        probe.Owner.Active = false;
        probe.Owner.Active = true;
        RunFrames(2);
        Assert.Equal("", Diary("routine"));

        static IEnumerable<Wait> Count(Probe probe)
        {
            foreach (var (word, seconds) in new[] { ("one", 0f), ("two", 1f), ("three", 0.2f), ("four", 0f) })
            {
                probe.write($"{word}.routine");
                // A wait of zero still ends the routine's turn for this frame; the next word comes
                // in the following one.
                yield return Wait.Seconds(seconds);
            }
        }
    }

    [Fact]
    public void Focus_pause_and_quit_reach_components_and_a_restart_begins_clean()
    {
        new SceneObject("a").Add(Probe("a"));
        RunFrames();
        Diary();

        Host.Loop.SetFocus(false);
        Host.Loop.SetPaused(true);
        Restart();
        Assert.Equal("a.focus=False a.pause=True a.quit a.disable a.destroy", Diary());

        RunFrames();
        // The lost focus and the pause belong to the old run, and the frame count starts over.
        Assert.Equal(("", 1, true, false), (Diary(), Time.FrameCount, AppInfo.HasFocus, AppInfo.IsPaused));
    }

    [Fact]
    public void A_steady_frame_allocates_nothing_even_with_objects_blinking()
    {
        // Two levels of blinking make objects activate and deactivate while the frames are
        // measured. Whenever lamp is off, its own blinker rests as well.
        new SceneObject("blinker").With(new Blinker()).AddChild("lamp").With(new Blinker()).AddChild("bulb");
        Assert.Equal(0, BytesAllocatedByFrames());
    }

    private class Early : Probe;

    private sealed class HeirOfEarly : Early;

    private sealed class Gate : Probe, ITriggerListener
    {
        public void OnTriggerEnter(Collider other) => write($"{tag}.entered");
    }

    private sealed class Clock : Component
    {
        public readonly List<float> stepDeltas = [];

        /// <summary>
        /// Inside a step Time.Delta is the step's length, and after the frame it is the frame's.
        /// </summary>
        protected override void OnFixedStep() => stepDeltas.Add(Time.Delta);
    }

    private sealed class Blinker : Component
    {
        protected override void OnUpdate() => Owner.GetChild(0).Active ^= true;
    }
}
