/*
 * Runs components that carry a value over to something else, such as a transform, a sound, a
 * colour, colliders or a text. Run puts them on a new object and steps a frame, so the subject has
 * already been through one frame when a test first looks at it. Tests then change an input or let
 * time pass and read the effect back.
 */
namespace Vintermoor.Game.Tests.Adapters;

public sealed class ApplierTests : AdapterTest
{
    [Fact]
    public void A_local_position_keeps_its_depth_under_a_deep_parent()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(1f, 1f, 5f);
        // The parent's (1, 1, 5) plus the local (2, 3) gives (3, 4, 5); a depth written in world
        // terms would lose the 5.
        var child = parent.AddChild("child")
            .With(new Vector2Value { value = new(2f, 3f) }, new Vector2ToPosition { mode = Vector2ToPosition.Mode.Local });

        RunFrames(3);
        Assert.Equal(new Vector3(3f, 4f, 5f), child.Transform.Position);
    }

    [Fact]
    public void Destroying_a_target_spares_the_destroyer()
    {
        var target = new SceneObject("target");
        var subject = Run(new BoolValue { isTrue = true }, new BoolToDestroy { destroyTarget = target });
        RunFrames(2);
        Assert.Equal((false, true), (target.Exists(), subject.Exists()));
    }

    [Fact]
    public void A_change_sounds_once_but_not_on_enabling()
    {
        var sound = new SoundDefinition { clips = [Recording.Tone()], minTimeDelay = 0f };
        // Read before Run, so that a sound played on enabling would show up in the count as well.
        var before = SoundInstanceUtils.eventId;
        var subject = Run(new BoolValue { isTrue = true }, new BoolSound { onSound = sound });

        // The value starts out true, so the steps are no change, a fall, a rise and no change;
        // only the rise may play onSound.
        foreach (var state in new[] { true, false, true, true })
        {
            subject.Get<BoolValue>().isTrue = state;
            RunFrames();
        }
        Assert.Equal(before + 1, SoundInstanceUtils.eventId);
    }

    [Fact]
    public void A_trigger_is_true_for_one_frame_and_flashes_once()
    {
        var subject = Run(new BoolTrigger { trigger = true }, new Flash { flashColor = Color.Red, baseColor = Color.Blue });
        Assert.Equal((true, Color.Red), (subject.Get<BoolValue>().isTrue, subject.Get<ColorValue>().color));

        RunFor(3);
        Assert.False(subject.Get<BoolValue>().isTrue);
        Near.Equal(Color.Blue, subject.Get<ColorValue>().color, 0.001f);
    }

    [Fact]
    public void Walls_surround_their_rect_with_closed_corners()
    {
        // Walls are one unit thick. The side walls are 3 high, the rect's 1 plus a unit at each
        // end, and the bottom wall is 4 wide for the same reason, so they overlap at the corners.
        // The expected order is right, left, bottom.
        var walls = Run(new RectValue { value = new(0f, 0f, 2f, 1f) }, new RectBoxCollider2D { top = false }).Get<CustomCollider>();
        Assert.Equal(
            [(new(2.5f, 0.5f), new(1f, 3f)), (new(-0.5f, 0.5f), new(1f, 3f)), (new Vector2(1f, -0.5f), new Vector2(4f, 1f))],
            walls.Shapes.ToArray().Select(box => (box.Center, box.Size!.Value)));
    }

    [Fact]
    public void A_spring_overshoots_and_settles_and_its_text_rests_without_garbage()
    {
        var number = Run(new FloatSpring { targetValue = 100f }).Get<FloatValue>();
        var label = Run(new TextRenderer(), new FloatToText { floatValue = number, format = "{0:0} mm" }).Get<TextRenderer>();

        // Passing 110 proves the overshoot past the target of 100. The six seconds that follow let
        // the spring come to rest, since a text that still changed would allocate new strings.
        RunUntil(() => number.value > 110f, timeout: 1);
        RunFor(6);
        Assert.Equal(0, BytesAllocatedByFrames());
        Assert.Equal("100 mm", label.Text);
    }

    /// <summary>
    /// Plain .NET formatting gives "-0" for -0.2 with no decimals. The percent format multiplies by
    /// 100 first, so there the sign belongs to a real -20 and must stay.
    /// </summary>
    [Theory]
    [InlineData(-0.2f, "{0:0}", "0")]
    [InlineData(-0.2f, "{0:0%}", "-20%")]
    [InlineData(2.6f, "{0:0} mm", "3 mm")]
    public void A_number_never_reads_minus_zero(float value, string format, string expected)
    {
        var label = Run(new TextRenderer(), new FloatToText { floatValue = value, format = format }).Get<TextRenderer>();
        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void A_shape_copies_the_target_chosen_as_both_are_enabled()
    {
        var target = new SceneObject("target").With(new Shape());
        target.Transform.Position2 = new Vector2(3f, 4f);
        // The copier is listed before the component that chooses its target, and both are enabled
        // together, so the copy must not depend on their order. Index 0 picks the only target,
        // whose position replaces the subject's.
        var subject = Run(new Shape(), new CopyShapeOnEnable(), new IntToCopyShape { intValue = Int(0), targets = [target] });
        Assert.Equal(target.Transform.Position, subject.Transform.Position);
    }

    [Fact]
    public void An_older_node_hands_its_inputs_to_its_successor()
    {
        var vector = new SceneObject("vector").With(new Vector2Value { value = new(3f, 4f) });
        var subject = Build(() =>
        {
            // The upgrade is called by hand. Afterwards the old component must be gone, and its
            // successor must have taken over the vector (3, 4), whose length is 5.
            var old = new SceneObject("old").Add(new Vector2ToLength { vector2Obj = vector });
            old.OnUpgrade();
            return old.Owner;
        });

        RunFrames();
        Assert.Equal((false, 5f), (subject.Has<Vector2ToLength>(), subject.Get<Vector2ToLengthNew>().Output.value));
    }
}
