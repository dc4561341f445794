/*
 * Checks the values that single logic nodes compute, with their edge cases. Stateless nodes mostly
 * go through Result, which places the node, runs one pass and reads its output. Nodes that depend
 * on time, such as delays and timers, are placed by hand and driven by RunFor or RunFrames.
 */
namespace Vintermoor.Foundation.Tests.Logic;

public sealed class NodeTests : LogicTest
{
    [Fact]
    public void A_reference_reads_its_source_while_that_exists_and_otherwise_its_constant()
    {
        var source = Number(7f);
        var reference = new FloatValueLogicRef(3f, source);
        Assert.Equal(7f, reference.GetValue());

        // The reference still holds the destroyed object, but must fall back to its constant, 3.
        source.Owner.DestroyNow();
        Assert.Equal(3f, reference.GetValue());

        // A source that exists but has only an IntValue is an error, not a reason to use the
        // constant.
        reference.source = Whole(1);
        Assert.Throws<InvalidOperationException>(() => reference.GetValue());
    }

    /// <summary>
    /// The names are joined in the order of the enum's values, so renumbering the operators changes
    /// the expected strings. NaN equals nothing, itself included, so only NotEqual holds for it.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, "NotEqual Smaller SmallerEqual")]
    [InlineData(2f, 2f, "Equal GreaterEqual SmallerEqual")]
    [InlineData(3f, 2f, "NotEqual Greater GreaterEqual")]
    [InlineData(float.NaN, float.NaN, "NotEqual")]
    public void Comparisons_hold_for_the_right_operators(float a, float b, string holding) =>
        Assert.Equal(holding, string.Join(' ', Enum.GetValues<ComparisonNode.ConditionOperator>()
            .Where(operation => Result(new MathFloatComparison { input0 = a, operation = operation, input1 = b }))));

    /// <summary>
    /// DeltaAngle goes from a to b the short way: 350 to 10 is 20, and a half turn comes out as
    /// 180, not -180. Max passes over NaN, unlike MathF.Max. Operand a is given as a constant and b
    /// as a node, which covers both kinds of reference.
    /// </summary>
    [Theory]
    [InlineData(350f, MathOperationFloat.Operation.DeltaAngle, 10f, 20f)]
    [InlineData(0f, MathOperationFloat.Operation.DeltaAngle, -180f, 180f)]
    [InlineData(1f, MathOperationFloat.Operation.Divide, 0f, float.PositiveInfinity)]
    [InlineData(float.NaN, MathOperationFloat.Operation.Max, 2f, 2f)]
    [InlineData(5f, MathOperationFloat.Operation.Subtract, 2f, 3f)]
    public void Float_arithmetic(float a, MathOperationFloat.Operation operation, float b, float expected) =>
        Assert.Equal(expected, Result(new MathOperationFloat { valueA = a, operation = operation, valueB = Number(b) }));

    /// <summary>
    /// Division truncates towards zero, so -7 / 2 is -3. A zero divisor gives 0, and int.MinValue /
    /// -1, which throws in plain C#, wraps to int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(-7, 2, -3)]
    [InlineData(5, 0, 0)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    public void Whole_division_never_throws(int a, int b, int expected) =>
        Assert.Equal(expected,
            Result(new MathOperationIntNew { valueA = a, operation = MathOperationIntNew.Operation.Divide, valueB = b }));

    [Fact]
    public void Sizes_curves_and_vectors_follow_their_inputs()
    {
        // The size of -0.5 is 0.5, halfway along a curve from 10 to 20, hence 15. The pass must
        // run this node before the MapFloat that reads it.
        var size = Place(new MathOperationAbs { input = Number(-0.5f) });
        Near.Equal(15f, Result(new MapFloat { inputValue = size, curve = KeyframeCurve.Linear(0f, 10f, 1f, 20f) }));
        // Scale multiplies by component: 2 * 4 = 8 and 3 * 5 = 15.
        Assert.Equal(new Vector2(8f, 15f), Result(new MathOperationVector2
        {
            valueA = new Vector2(2f, 3f),
            operation = MathOperationVector2.Operation.Scale,
            valueB = new Vector2(4f, 5f),
        }));
    }

    [Fact]
    public void A_number_is_written_to_both_kinds_and_read_from_the_float()
    {
        // With both kinds on one object, the int gets -2.7 cut towards zero to -2, and reading
        // prefers the float, which lost nothing.
        var both = Number(0f).Owner.With(new IntValue());
        LogicSystemNumberUtils.SetNumber(both, -2.7f);

        Assert.Equal((-2.7f, -2), (LogicSystemNumberUtils.GetNumber(both), both.Get<IntValue>().value));
    }

    [Fact]
    public void An_unknown_operation_is_an_error_that_leaves_the_output_alone()
    {
        var node = Place(new MathOperationFloat { operation = (MathOperationFloat.Operation)99 });
        // Set beforehand so that a node that wrote a default such as 0 would be noticed.
        node.Output.value = 4f;
        Graph.UpdateAll();

        Assert.Equal(4f, node.Output.value);
        Assert.Single(TakeLogged(Severity.Error));
    }

    [Fact]
    public void And_and_or_leave_out_missing_inputs()
    {
        // The flag was false when destroyed; if it still counted, And would give false below. With
        // no inputs left, And is true and Or is false.
        var destroyed = Flag(false).Owner;
        destroyed.DestroyNow();

        Assert.True(Result(new MathOperationBool { inputs = [null, destroyed] }));
        Assert.False(Result(new MathOperationBool { inputs = [Flag(true), Flag(false)] }));
        Assert.False(Result(new MathOperationBool { inputs = [null], operation = MathOperationBool.Operation.Or }));
        Assert.True(Result(new MathOperationBool { inputs = [Flag(false), Flag(true)], operation = MathOperationBool.Operation.Or }));
    }

    /// <summary>
    /// The share of the way from inputMin to inputMax is clamped to 0..1: 2 in 0..1 gives 20. A
    /// reversed range works alike: (0.25 - 1) / (0 - 1) = 0.75, hence 17.5. An empty range gives
    /// outputMin instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0f, 1f, 12.5f)]
    [InlineData(2f, 0f, 1f, 20f)]
    [InlineData(0.25f, 1f, 0f, 17.5f)]
    [InlineData(5f, 1f, 1f, 10f)]
    public void Remapping_clamps_and_copes_with_reversed_and_empty_ranges(float x, float from, float to, float expected) =>
        Assert.Equal(expected,
            Result(new RemapFloat { input = Number(x), inputMin = from, inputMax = to, outputMin = 10f, outputMax = 20f }));

#pragma warning disable CS0618 // The deprecated node is what is being tested.
    [Fact]
    public void The_older_comparison_uses_its_float_fallback_only_against_a_float()
    {
        var node = new MathComparison { input0 = Whole(3), operation = ComparisonNode.ConditionOperator.Greater };
        Place(node).Owner.With(new FloatFallbackValue1 { value = 4f }, new IntFallbackValue1 { value = 2 });

        // With no second input the type of the first picks the fallback: 3 > 2 against the int, 3
        // > 4 against the float. A second input overrides both: 3 > 2.5.
        Assert.Equal([true, false, true], [Compare(Whole(3), null), Compare(Number(3f), null), Compare(Whole(3), Number(2.5f))]);

        bool Compare(SceneObject a, SceneObject? b)
        {
            (node.input0, node.input1) = (a, b);
            Graph.UpdateAll();
            return node.Output.isTrue;
        }
    }
#pragma warning restore CS0618

    /// <summary>
    /// Runs one chain of older nodes, either as it is or upgraded before the first frame. After 0.2
    /// s the timer reads 0.2, the subtraction 1 - 0.2 = 0.8, the first remap 4 and the second,
    /// whose input range is reversed, (4 - 10) / (0 - 10) = 0.6 of the way from 1 to 2, or 1.6.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Older_nodes_and_their_successors_give_the_same_result(bool upgrade)
    {
        var result = Build(() =>
        {
            var timer = Place(new ConditionalTimerFloatOld { conditionObj = Flag(true) }).Owner;
            var left = Place(
                new MathOperationFloatOld { inputs = [Number(1f), timer], operation = MathOperationFloatOld.Operation.Subtract });
            var scaled = Place(new RemapFloatOld { inputs = [left], inputMax = 2f, outputMax = 10f });
            var flipped = Place(
                new RemapFloatOld2 { input = scaled, inputMin = 10f, inputMax = 0f, outputMin = 1f, outputMax = 2f }).Output;
            // Set on one node only, to check that an upgrade carries the flag over.
            flipped.Get<RemapFloatOld2>().updateInEditMode = true;
            // The output component in flipped was taken before this, so the upgrade must leave it
            // in place and go on writing to it.
            if (upgrade) World.FindAll<IUpgradeable>().ForEach(older => older.OnUpgrade());
            return flipped;
        });
        RunFor(0.2);
        Graph.UpdateAll();

        Near.Equal(1.6f, result.value);
        Assert.Equal(upgrade ? 0 : 4, World.FindAll<IUpgradeable>().Count);
        Assert.Equal(upgrade ? 1 : 0, World.FindAll<RemapFloat>().Count(node => node.updateInEditMode));
    }

    [Fact]
    public void Selecting_takes_a_missing_condition_as_false()
    {
        Assert.Equal(1f, Result(new SelectFloat { offValue = 1f, onValue = 2f }));
        // An object without a BoolValue counts as false too, even though its number is not zero.
        Assert.Equal(1f, Result(new SelectFloat { boolObj = Number(1f), offValue = 1f, onValue = 2f }));
        Assert.Equal(Color.Red, Result(new SelectColor { boolObj = Flag(true), onColor = Color.Red }));
        Assert.Equal(Color.White, Result(new SelectColor { boolObj = Flag(false), onColor = Color.Red }));
    }

    [Fact]
    public void Copying_moves_only_the_kinds_both_objects_carry()
    {
        var source = new SceneObject("source").With(
            new FloatValue { value = 1f }, new IntValue { value = 2 }, new TimeValue { value = 3f });
        var copy = new SceneObject("copy").With(new IntValue(), new TimeValue(), new CopyValue { input = source });
        var choice = new SceneObject("choice").With(
            new FloatValue(), new IntValue(), new SelectValue { boolObj = Flag(true), onValue = source });
        Graph.UpdateAll();

        // CopyValue brings the int over and leaves the TimeValue at 0, though both objects have
        // one. SelectValue brings the float over and leaves the int at 0.
        Assert.Equal((2, 0f), (copy.Get<IntValue>().value, copy.Get<TimeValue>().value));
        Assert.Equal((0, 1f), (choice.Get<IntValue>().value, choice.Get<FloatValue>().value));
    }

    [Fact]
    public void A_delay_starts_again_when_its_input_drops_and_a_latch_does_not()
    {
        var input = Flag(true);
        var delayed = Place(new DelayedBool { inputBool = input, delay = 0.5f });
        var latch = Place(new BoolLatch { boolValue = delayed });

        RunFor(0.4);
        // The drop comes after 0.4 s of a 0.5 s delay. The next 0.4 s is too short by itself, but
        // would be enough if the earlier time still counted.
        input.isTrue = false;
        RunFrames();
        input.isTrue = true;
        RunFor(0.4);
        Assert.False(latch.Output.isTrue);

        // This makes 0.6 s without a break, past the delay.
        RunFor(0.2);
        Assert.True(delayed.Output.isTrue);

        input.isTrue = false;
        RunFrames();
        // The delay lets go as soon as its input does, while the latch keeps the true it has seen.
        Assert.Equal((false, true), (delayed.Output.isTrue, latch.Output.isTrue));
    }
}
