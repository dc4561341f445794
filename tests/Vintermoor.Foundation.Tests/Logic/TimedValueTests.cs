/*
 * Checks nodes whose values develop over time, and the formatting of times. Each timed test places
 * a component, advances the clock and compares its value; the formatting tests call TimeUtils
 * directly.
 */
namespace Vintermoor.Foundation.Tests.Logic;

public sealed class TimedValueTests : LogicTest
{
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 0.5f)]
    public void A_timer_counts_while_its_condition_holds(bool resetIfFalse, float afterwards)
    {
        var condition = Flag(true);
        var seconds = Place(new ConditionalTimerFloat { condition = condition, resetIfFalse = resetIfFalse }).Get<FloatValue>();
        RunFor(0.5);
        Near.Equal(0.5f, seconds.value);

        condition.isTrue = false;
        RunFrames();
        Near.Equal(afterwards, seconds.value);
    }

    [Fact]
    public void A_rate_of_change_is_zero_on_the_first_frame_and_on_a_frame_of_no_length()
    {
        var input = Number(100f);
        var rate = Place(new GetFloatValueVelocity { floatValue = input }).Get<FloatValue>();

        // The input grows by 1 a frame. The first frame has nothing to compare with, and the empty
        // one must not divide by zero but must still take its sample: the last rate is 1 / 0.02 =
        // 50, not 2 / 0.02 = 100.
        foreach (var (frame, expected) in new[] { (0.02, 0f), (0.0, 0f), (0.02, 50f) })
        {
            input.value += 1f;
            Host.Frame(frame);
            Near.Equal(expected, rate.value);
        }
    }

    [Fact]
    public void Followers_close_their_share_of_the_gap()
    {
        var damped = Place(new DampFloatTowardsTarget { target = 10f, damping = 50f }).Get<FloatValue>();
        var tint = Place(new LerpColorTowardsTarget { targetColor = Color.Red }).Get<ColorValue>();
        var eased = new SceneObject("eased").With(
            new ColorValue(), new FloatValue(), new LerpValueTowardsTarget { targetValueObj = Number(10f) });
        // No frame has run yet: this follower takes its target colour at once instead of fading
        // in.
        Assert.Equal(Color.Red, tint.color);

        RunFrames();
        // The damped value closes 1/e of its gap of 10, about 3.68; the eased one closes a fifth,
        // 2.
        Near.Equal(10f / MathF.E, damped.value);
        Near.Equal(2f, eased.Get<FloatValue>().value);
    }

    [Fact]
    public void Night_mode_follows_the_driver_that_was_enabled_last()
    {
        // Runs a frame before any NightModeBool exists, so the reader has to cope with that and
        // find it later.
        var mirror = Place(new ReadFromNightModeBool()).Get<BoolValue>();
        RunFrames();
        Place(new NightModeBool());
        var (first, second) = (Flag(false).Owner.Add<ApplyToNightModeBool>(), Flag(true).Owner.Add<ApplyToNightModeBool>());

        // The later driver, which says true, must stay in charge when the earlier one goes.
        first.Enabled = false;
        RunFrames();
        Assert.True(mirror.isTrue);

        second.Enabled = false;
        RunFrames();
        Assert.False(mirror.isTrue);
    }

    /// <summary>
    /// Minutes are split off before rounding, so 59.96 shows as 60.0 and not as 1:0.0. Seconds are
    /// not padded.
    /// </summary>
    [Theory]
    [InlineData(65.3f, "1:5.3")]
    [InlineData(59.96f, "60.0")]
    [InlineData(-5f, "-5.0")]
    public void Counters_show_minutes_only_from_one_up(float seconds, string expected) =>
        Assert.Equal(expected, TimeUtils.SecondsToTimeCounterString(seconds));

    [Fact]
    public void Times_of_day_drop_whole_days_and_can_be_set_at_a_fixed_width()
    {
        // The value is in minutes: 1500 less a day of 1440 leaves 60, or 01:00.
        Assert.Equal("01:00", TimeUtils.ValueToTimeString(1500f));
        Assert.Throws<ArgumentOutOfRangeException>(() => TimeUtils.ValueToTimeString(-1f));
        Assert.Equal("<mspace=0.5>1</mspace>:<mspace=0.5>5</mspace>", TimeUtils.MSpacify("1:5", 0.5f));
    }
}
