/*
 * Runs haptic, shake, pop and stagger effects frame by frame and reads the result from transforms,
 * active flags or counted events. Movement that swings back and forth is measured with ReachOver,
 * which itself moves time on, so the order of measuring and waiting matters. The expected times
 * assume frames of 0.02 s unless a test gives its own.
 */
namespace Vintermoor.Game.Tests.Audio;

public sealed class FeedbackEffectTests : SoundTest
{
    /// <summary>
    /// Reach is 5 per unit of strength, so 2 gives 10, and -1 gives 5 because ReachOver drops the
    /// sign. An event on layer 1 does not move a component left on its default layer. The 49 frames
    /// stay within the curve's one second, and two more take it past the end.
    /// </summary>
    [Theory]
    [InlineData(2f, 0, 10f)]
    [InlineData(-1f, 0, 5f)]
    [InlineData(1f, 1, 0f)]
    public void A_haptic_event_buzzes_the_phone_sideways_for_the_length_of_the_curve(float strength, int layer, float reach)
    {
        Owner.Add(new HapticsAndNoise { translationAmplitude = 0f, hapticFrequency = 1f, curve = KeyframeCurve.Linear(0f, 1f, 1f, 1f) });

        Haptics.Feedback(new HapticEvent { strength = strength, layer = layer });

        Near.Equal(new Vector2(reach, 0f), ReachOver(frames: 49), 0.05f);
        RunFrames(2);
        Assert.Equal(Vector2.Zero, ReachOver(frames: 5));
    }

    /// <summary>
    /// At 700 the mouse causes no lean, while at 180 the phone moves left by 50, half the
    /// multiplier of 100. The 4 seconds let it come to rest.
    /// </summary>
    [Theory]
    [InlineData(700f, 0f)]
    [InlineData(180f, -50f)]
    public void The_phone_leans_toward_a_mouse_beyond_its_edge(float mouseX, float lean)
    {
        var phone = Owner.With(new Canvas()).AddChild("phone").With(new UIRect { Size = new Vector2(200f, 400f) });
        phone.Add(new HapticsAndNoise { translationAmplitude = 0f, mouseMovementInputMultiplier = 100f });

        DeviceInput.MoveMouse(new Vector2(mouseX, 400f));
        RunFor(4);

        Near.Equal(new Vector2(lean, 0f), phone.Transform.LocalPosition2, 0.1f);
    }

    /// <summary>
    /// An angle of 90 degrees leaves only the y axis, so the sideways reach stays 0. After the fade
    /// the position must be exactly zero, not merely close.
    /// </summary>
    [Fact]
    public void A_sine_shake_keeps_to_its_line_until_it_is_faded_away()
    {
        Owner.Add(new Shake { mode = Shake.Mode.Sin, sinAngle = 90f });
        Near.Equal(new Vector2(0f, 10f), ReachOver(frames: 50), 0.05f);

        Owner.Add<ShakeFade>();
        RunFor(0.54);
        Assert.Equal(Vector2.Zero, ReachOver(frames: 10));
    }

    [Fact]
    public void Pops_wait_their_turn_overshoot_and_start_over_when_enabled_again()
    {
        // The last object stands outside the row, so its wait has to come from SetPopDelays and
        // not from its place among the children.
        var last = Build(() =>
        {
            var row = new SceneObject("row");
            row.AddChild("first").Add<PopDelayed>();
            row.AddChild("second").Add<PopDelayed>();
            return row.Add(new SetPopDelays { finalObj = new SceneObject("last").With(new PopDelayed()) }).finalObj!;
        });

        RunFor(0.58);
        Assert.Equal(Vector3.Zero, last.Transform.LocalScale);
        RunUntil(() => last.Transform.LocalScale.X > 1.05f, timeout: 0.6);
        RunFor(2);
        Near.Equal(Vector3.One, last.Transform.LocalScale, 0.001f);

        last.Active = false;
        last.Active = true;
        // No frame runs in between, so enabling itself must reset the scale; otherwise the object
        // would show at full size for a moment.
        Assert.Equal(Vector3.Zero, last.Transform.LocalScale);
    }

    /// <summary>
    /// Offsets of 0.03 s put the children at 0, 0.03 and 0.06, all within one frame of 0.1, so that
    /// frame must show all three. With 0.3 only the first is due, and the count of 1 also proves
    /// that b, active beforehand, was hidden.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.02, 1)]
    [InlineData(0.03f, 0.1, 3)]
    [InlineData(0f, 0.02, 3)]
    public void Staggered_children_all_appear_however_long_the_frame_and_are_then_left_alone(float offset, double frame, int shown)
    {
        SceneObject[] children = [Owner.AddChild("a", active: false), Owner.AddChild("b"), Owner.AddChild("c", active: false)];
        Owner.Add(new ActivateChildrenWithDelay { offset = offset });

        Host.Frame(frame);
        Assert.Equal(shown, children.Count(child => child.Active));

        RunFor(1);
        // A child switched off after the sequence has ended must stay off.
        children[0].Active = false;
        RunFrames();
        Assert.Equal([false, true, true], children.Select(child => child.Active));
    }

    /// <summary>
    /// The event id serves as a count of sounds started: still 0 shortly before the 0.2 s delay is
    /// over, then 1.
    /// </summary>
    [Fact]
    public void A_pop_is_heard_as_it_starts_to_grow()
    {
        var sound = new SoundDefinition { clips = [Recording.Tone(400f, seconds: 0.1f)] };
        Build(() => new SceneObject("pop").With(new PlaySoundIfScaledUp { sound = sound }, new PopDelayed { delay = 0.2f }));

        RunFor(0.16);
        Assert.Equal(0, SoundInstanceUtils.eventId);
        RunFor(0.5);
        Assert.Equal(1, SoundInstanceUtils.eventId);
    }

    [Fact]
    public void Repeated_haptics_pulse_at_once_and_then_on_the_beat()
    {
        var pulses = new List<float>();
        Haptics.OnHapticsEvent += _ => pulses.Add(Time.Now);
        Owner.Add<RepeatedHaptics>();

        RunFor(2.5);

        Assert.Equal([0.02f, 1.02f, 2.02f], pulses, (a, b) => MathF.Abs(a - b) < 0.021f);
    }

    /// <summary>
    /// Takes the largest distance from zero on each axis separately, so x and y may come from
    /// different frames. It looks at Owner only.
    /// </summary>
    private Vector2 ReachOver(int frames) => Enumerable.Range(0, frames).Aggregate(Vector2.Zero, (reach, _) =>
    {
        RunFrames();
        return Vector2.Max(reach, Vector2.Abs(Owner.Transform.LocalPosition2));
    });
}
