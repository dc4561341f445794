/*
 * Gives adapter tests a base class with a logic system and value helpers, and tests nodes that
 * compute one value from others. Inputs sit on objects of their own; Run puts the node on a new
 * subject and steps a frame, and the output is then read from a value component on that same
 * subject. Result wraps those steps for nodes with a single output.
 */
namespace Vintermoor.Game.Tests.Adapters;

/// <summary>A test with a logic system, and short ways to make values and run components.</summary>
public abstract class AdapterTest : GameTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so this runs before each test body and the logic
    /// system is there before any node.
    /// </summary>
    protected AdapterTest() => new SceneObject("Logic").Add<LogicSystem>();

    protected static BoolValue Bool(bool value) => new SceneObject("bool").Add(new BoolValue { value = value });

    protected static FloatValue Float(float value) => new SceneObject("float").Add(new FloatValue { value = value });

    protected static IntValue Int(int value) => new SceneObject("int").Add(new IntValue { value = value });

    protected static RectValue Area(Rect value) => new SceneObject("rect").Add(new RectValue { value = value });

    /// <summary>Puts components on a new object and runs a frame.</summary>
    protected SceneObject Run(params Component[] components)
    {
        var subject = Build(() => new SceneObject("subject").With(components));
        RunFrames();
        return subject;
    }

    /// <summary>
    /// Only the node is added here, so the value component must have been put on the subject by the
    /// node itself.
    /// </summary>
    protected T Result<T, TValue>(ValueNode<T, TValue> node) where T : struct where TValue : ValueComponent<T>, new() =>
        Run(node).Get<TValue>().value;
}

public sealed class NodeTests : AdapterTest
{
    /// <summary>
    /// T is an active true entry, f an active false one and - an inactive one. Answers are
    /// positions in the whole list, so "-TfT" gives 1 and not 0. When nothing qualifies, or two
    /// entries do where a single one is wanted, the answer is -1.
    /// </summary>
    [Theory]
    [InlineData("-TfT", BoolGroupToInt.Mode.FirstActive, 1)]
    [InlineData("fTfT-", BoolGroupToInt.Mode.LastActive, 3)]
    [InlineData("-fT", BoolGroupToInt.Mode.SingleActive, 2)]
    [InlineData("TT", BoolGroupToInt.Mode.SingleActive, -1)]
    [InlineData("T-T", BoolGroupToInt.Mode.Count, 2)]
    [InlineData("", BoolGroupToInt.Mode.FirstActive, -1)]
    public void A_group_is_read_past_its_inactive_entries(string entries, BoolGroupToInt.Mode mode, int expected)
    {
        var group = new BoolGroupToInt { mode = mode };
        foreach (var entry in entries)
        {
            // An inactive entry still holds true, so a node that failed to skip it would give a
            // wrong answer.
            group.boolValues.Add(Bool(entry != 'f'));
            group.boolValues[^1].Active = entry != '-';
        }

        // The same result must reach both an int and a float component on the subject.
        var subject = Run(group, new IntValue(), new FloatValue());
        Assert.Equal((expected, expected), (subject.Get<IntValue>().value, subject.Get<FloatValue>().value));
    }

    [Fact]
    public void A_chain_enabled_back_to_front_settles_in_one_pass()
    {
        // Objects are made in the reverse of the order in which values flow. False is inverted to
        // true, which becomes 0.5, which lies at 15 between 10 and 20; evaluating in creation
        // order would need further frames.
        var last = new SceneObject("last").Add(new LerpFloat { start = 10f, end = 20f });
        var middle = new SceneObject("middle").Add(new BoolToFloat { onValue = 0.5f });
        last.lerp = middle;
        middle.boolValue = new SceneObject("first").Add(new InvertOperator { input = Bool(false) });

        RunFrames();
        Assert.Equal(15f, last.Output.value);
    }

    [Fact]
    public void Mixed_numbers_compare_as_floats_and_an_ambiguous_input_is_an_error()
    {
        // Cut down to ints, 2 and 2.5 would be equal and the condition false.
        var smaller = new MathCondition { inputs = [Int(2), Float(2.5f)], operation = MathCondition.ConditionOperator.Smaller };
        Assert.True(Run(smaller).Get<BoolValue>().isTrue);

        // The first input's object carries both an int and a float value, so it cannot be told
        // which is meant; the condition must be false and log exactly one error.
        Assert.False(Run(new MathCondition { inputs = [Int(5).Owner.With(new FloatValue()), Int(0)] }).Get<BoolValue>().isTrue);
        Assert.Contains("either int or float", Assert.Single(TakeLogged(Severity.Error)));
    }

    [Fact]
    public void Lists_fold_and_colours_blend_in_linear_light()
    {
        // The spread is 3 - (-1) = 4 and the average 4 / 3. The list operation, left at its
        // default, must give the smallest value.
        Assert.Equal(4f, Result(new FloatValuesToSpread { values = [3f, -1f, 2f] }));
        Near.Equal(4f / 3f, Result(new FloatValuesToAverage { values = [3f, -1f, 2f] }));
        Assert.Equal(-1f, Result(new MathOperationFloatList { values = [3f, -1f, 2f] }));
        // Half of full linear light is about 0.735 once encoded as sRGB, while alpha is blended
        // plainly to 0.5.
        Near.Equal(new Color(0.735f, 0.735f, 0.735f, 0.5f), Result(new LerpColor { start = Color.Clear, lerp = 0.5f }), 0.002f);
    }

    [Fact]
    public void Rects_are_fitted_and_constrained()
    {
        // Fitting scales the 2 by 1 content by 2 and centres it, leaving a unit below and above;
        // filling scales it by 4, so it overhangs by 2 on each side. The camera variant instead
        // grows the wide frame until it covers the square.
        var (square, wide) = (Area(new(0f, 0f, 4f, 4f)), Area(new(0f, 0f, 2f, 1f)));
        Assert.Equal(new Rect(0f, 1f, 4f, 2f), Result(new FitRect { frameRectObj = square, contentRectObj = wide }));
        Assert.Equal(
            new Rect(-2f, 0f, 8f, 4f), Result(new FitRect { frameRectObj = square, contentRectObj = wide, type = FitRect.FitType.Fill }));
        Assert.Equal(new Rect(-2f, 0f, 8f, 4f), Result(new FitCameraRect { frameRectObj = wide, contentRectObj = square }));
        // A width of 10 cannot fit into 4, so it is centred at 2 and starts at -3; the height
        // fits, so y is only pulled back from 9 to 3.
        Assert.Equal(new Rect(-3f, 3f, 10f, 1f), Result(new RectConstrainRect { frame = square, rect = new Rect(5f, 9f, 10f, 1f) }));
    }

    [Theory]
    [InlineData("01234567", false, 1f, true)]
    [InlineData("76543210", false, 1f, true)]
    [InlineData("01234567", false, 3f, false)]
    [InlineData("02134567", false, 1f, false)]
    [InlineData("012345670", false, 1f, false)]
    [InlineData("012345670", true, 1f, true)]
    public void Points_form_a_circle_when_they_go_round_one_way(string corners, bool ignoreLast, float radius, bool expected)
    {
        var points = new SceneObject("points").Add<Points2D>();
        // Each digit is an eighth of a turn, 45 degrees, on a circle of radius 2. That is why a
        // minimum radius of 3 fails, and why "02134567" fails by stepping back.
        points.points.AddRange(corners.Select(corner => Quaternion.FromAngle((corner - '0') * 45f).Rotate(new Vector3(2f, 0f, 0f)).XY));
        Assert.Equal(
            expected,
            Result(new PointsInCircleShapeToBool { pointsObj = points.Owner, ignoreLast = ignoreLast, minCenterRadius = radius }));
    }
}
