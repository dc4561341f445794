/*
 * Checks how an ActivationSequence switches its child stages on and off. Sequence creates one
 * child per letter, each with a BoolValue that marks the stage as finished, and records it in a
 * map shared by the whole test. Finish sets the flags of the given letters, runs a frame and
 * returns the letters that are then active, so each assertion reads as one step.
 */
namespace Vintermoor.Foundation.Tests.Logic;

public sealed class ActivationSequenceTests : GameTest
{
    private readonly Dictionary<char, SceneObject> stages = [];

    private string ActiveStages => string.Concat(stages.Where(stage => stage.Value.ActiveInHierarchy).Select(stage => stage.Key));

    [Fact]
    public void Stages_play_one_per_step_and_the_last_finishes_the_sequence()
    {
        var root = Build(() => Sequence(new SceneObject("root"), "abc"));
        stages['b'].Add<ActivationSequenceKeepActive>();
        Assert.Equal("a", ActiveStages);

        // All three stages are marked finished at once, yet a single step moves on by one stage
        // only.
        Assert.Equal("b", Finish("abc"));
        Assert.Equal("bc", Finish(""));
        Assert.False(root.Get<BoolValue>().isTrue);
        // The root's flag turns true when the last stage has had its turn; c goes off and b stays
        // because of its keep-active component.
        Assert.Equal("b", Finish(""));
        Assert.True(root.Get<BoolValue>().isTrue);
    }

    [Fact]
    public void A_nested_sequence_is_stepped_once_and_hands_over_in_the_step_it_ends()
    {
        Build(() =>
        {
            Sequence(new SceneObject("root"), "abc");
            Sequence(stages['b'], "xy");
        });

        Assert.Equal("bx", Finish("a"));
        // Both inner stages are finished, but only x is left in this step. When y ends in the next
        // one, the outer sequence moves from b to c without an extra step.
        Assert.Equal("by", Finish("xy"));
        Assert.Equal("c", Finish(""));
    }

    [Theory]
    [InlineData(true, "c")]
    [InlineData(false, "b")]
    public void A_stage_can_branch_on_a_condition(bool holds, string next)
    {
        Build(() =>
        {
            Sequence(new SceneObject("root"), "abc");
            var condition = new SceneObject("condition").Add(new BoolValue { isTrue = holds });
            // A true condition jumps straight to c; otherwise the usual next stage, b, follows.
            stages['a'].Add(new ActivationSequenceNextFromBool { targets = [new(condition, stages['c'])] });
        });
        RunFrames();

        Assert.Equal(next, Finish("a"));
    }

    [Fact]
    public void Disabling_can_rewind_a_sequence()
    {
        var root = Build(() => Sequence(new SceneObject("root"), "ab").With(new ActivationSequenceResetOnDisable()));
        Assert.Equal("b", Finish("a"));

        // No frame runs between these two lines, so the rewind must come from switching the object
        // off and on.
        root.Active = false;
        root.Active = true;
        Assert.Equal("a", ActiveStages);
    }

    [Fact]
    public void A_sequence_without_stages_says_so()
    {
        Build(() => Sequence(new SceneObject("root"), ""));
        // An empty sequence is reported through one logged error and does not throw.
        Assert.Contains("no children", Assert.Single(TakeLogged(Severity.Error)));
    }

    private SceneObject Sequence(SceneObject owner, string names)
    {
        // Letters must differ within a test, even across nested sequences, because a repeated one
        // would replace the earlier entry.
        foreach (var name in names) stages[name] = owner.AddChild($"{name}").With(new BoolValue());
        return owner.With(new ActivationSequence());
    }

    private string Finish(string names)
    {
        foreach (var name in names) stages[name].Get<BoolValue>().isTrue = true;
        RunFrames();
        return ActiveStages;
    }
}
