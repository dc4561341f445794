/*
 * Checks the order in which LogicSystem runs its nodes and how it copes with loops, exceptions and
 * nodes that come and go. Most tests place Probe nodes through Node, wire them by their inputs and
 * call Pass, which runs one update and returns the names in the order applied. The probes of a
 * test share the list in applied, so the returned string shows order, omissions and repeats at
 * once. The last tests use real nodes and run frames instead.
 */
namespace Vintermoor.Foundation.Tests.Logic;

public sealed class LogicSystemTests : LogicTest
{
    private readonly List<string> applied = [];

    [Fact]
    public void Inputs_are_applied_first_and_once_whatever_the_order_of_registration()
    {
        var (top, left, right, shared) = (Node("top"), Node("left"), Node("right"), Node("shared"));
        // Inputs are followed depth first in list order: shared is reached through right, and left
        // then finds it already done.
        top.inputs = [right, left];
        left.inputs = right.inputs = [shared];

        Assert.Equal("shared right left top", Pass());

        // A disabled node and one on an inactive object both drop out, although left and top still
        // list them, and nothing is logged.
        shared.Enabled = false;
        right.Owner.Active = false;
        Assert.Equal("left top", Pass());
        Assert.Empty(Host.Logged);
    }

    [Fact]
    public void Loops_are_reported_and_broken_where_they_close()
    {
        var (a, b, self) = (Node("a"), Node("b"), Node("self"));
        (a.inputs, b.inputs, self.inputs) = ([b], [a], [self]);

        // The pass enters a, then b, and finds a still updating: b is applied without waiting,
        // then a. A node listing itself gets only a warning.
        Assert.Equal("b a self", Pass());
        Assert.Equal([$"infinite math loop found, already updating {a}"], TakeLogged(Severity.Error));
        Assert.Equal([$"Node loops are not supported: {self}"], TakeLogged(Severity.Warning));
    }

    [Fact]
    public void A_failing_node_is_logged_and_the_pass_goes_on()
    {
        // The null makes GetDependencies throw, yet the node is still applied.
        Node("cannot-list").inputs = null!;
        Node("cannot-apply").onApply = () => throw new InvalidOperationException();
        // Calling UpdateAll from within a pass gives the third error and no nested pass, so no
        // name is repeated.
        Node("reenters").onApply = Graph.UpdateAll;
        Node("sound");

        Assert.Equal("cannot-list cannot-apply reenters sound", Pass());
        Assert.Equal(3, TakeLogged(Severity.Error).Count);
    }

    [Fact]
    public void A_node_enabled_without_a_system_stays_out_until_it_is_enabled_again()
    {
        // Nodes register when they are enabled, so early finds no system and is not picked up when
        // the system returns.
        Graph.Enabled = false;
        var early = Node("early");
        Graph.Enabled = true;
        Node("reader").inputs = [early];

        Assert.Equal("reader", Pass());
        Assert.Equal([$"Node not registered{early}"], TakeLogged(Severity.Warning));

        // Now early registers after reader, but still runs before it because it is an input.
        early.Enabled = false;
        early.Enabled = true;
        Assert.Equal("early reader", Pass());
    }

    [Fact]
    public void Switching_nodes_in_mid_pass_neither_skips_nor_repeats_the_others()
    {
        var (first, switcher, dropped) = (Node("first"), Node("switcher"), Node("dropped"));
        Node("last").inputs = [first];
        switcher.onApply = () =>
        {
            // Re-enabling first must not run it a second time, and dropped is switched off before
            // its turn comes.
            first.Enabled = dropped.Enabled = false;
            first.Enabled = true;
        };

        Assert.Equal("first switcher last", Pass());
    }

    [Fact]
    public void Nodes_register_with_a_system_that_loads_in_the_same_scene()
    {
        Restart();
        var sum = Build(() =>
        {
            // The node is placed before its system, so registration must not depend on which comes
            // first within a scene.
            var output = Place(new MathOperationFloat { valueA = 1f, valueB = 2f }).Output;
            Place(new LogicSystem());
            return output;
        });

        RunFrames();
        Assert.Equal(3f, sum.value);
    }

    [Fact]
    public void A_cloned_graph_reads_its_own_inputs()
    {
        var template = SceneObject.CreateTemplate("template");
        var input = template.AddChild("input").Add(new FloatValue { value = 1f });
        template.Add(new MathOperationFloat { valueA = input, valueB = 10f });

        var copy = template.Clone();
        // Changed after cloning: the copy gives 1 + 10 = 11, where a reference back to the
        // template would give 15.
        input.value = 5f;
        RunFrames();

        Assert.Equal(11f, copy.Get<FloatValue>().value);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var timer = Place(new ConditionalTimerFloat { condition = true }).Owner;
        var late = Place(new MathFloatComparison { input1 = 0.1f });
        var all = Place(new MathOperationBool { inputs = [late, Flag(true)] });
        // Set last, so that late is registered before its own input and the pass has to reorder
        // them.
        late.input0 = Place(new RemapFloat { input = timer });
        Place(new CopyValue { input = Place(new SelectColor { boolObj = Place(new DelayedBool { inputBool = all }) }) });

        Assert.Equal(0, BytesAllocatedByFrames());
    }

    private Probe Node(string name) => Place(new Probe { record = applied }, name);

    private string Pass()
    {
        applied.Clear();
        Graph.UpdateAll();
        return string.Join(' ', applied);
    }

    private sealed class Probe : LogicNodeBase
    {
        public List<SceneObject> inputs = [];
        public List<string> record = [];
        public Action? onApply;

        public override void GetDependencies(IList<ILogicNode> result) =>
            LogicSystemUtils.GetNodes(inputs ?? throw new InvalidOperationException("No inputs."), result);

        public override void Apply()
        {
            // Recorded before onApply, so that a probe that throws still shows up in the result.
            record.Add(Owner.Name);
            onApply?.Invoke();
        }
    }
}
