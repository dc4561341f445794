/*
 * Executes the flat code of a story on a stack of values, with variables, visit counts and output
 * kept in helper objects. Step fetches the instruction at the strand's next address, Run carries
 * it out, and then finished functions and threads are left and a fallback choice may be taken. A
 * caller steps only while IsRunning is true. What changes as the story runs lies in the State
 * struct, the stack, the variables and the visits, which Mark saves together and Rewind restores
 * together, so that a stretch of story can be run and then undone.
 */
using System.Collections.Immutable;

namespace Vintermoor.Ink.Running;

/// <summary>Runs a script one instruction at a time. This part holds the state and computes; the other directs the flow.</summary>
internal sealed partial class Interpreter(Script script, Variables variables, int seed)
{
    private readonly Instruction[] code = script.Code;
    private readonly Visits visits = new(script);
    /// <summary>
    /// Shared by all threads and calls, which is how arguments and results pass between them. It is
    /// mutable, so Mark and Rewind copy it element by element.
    /// </summary>
    private readonly List<Value> stack = [];
    private readonly List<Value> markedStack = [];
    private State now = new() { Strand = Strand.Stopped, Waiting = [], Offers = [], Warnings = [], Dice = new Dice(seed) };
    /// <summary>
    /// Holds nothing usable until Mark has been called, so Rewind must come after it.
    /// </summary>
    private State marked;

    public Output Output { get; } = new();

    public bool IsRunning => now.Strand.Next != Strand.Nowhere;

    /// <summary>The container of the instruction that is running, or ran last.</summary>
    public StoryContainer Place { get; private set; } = script.Root;

    /// <summary>
    /// Inside a function this is the knot it was called from. Nested calls pass it on, so a
    /// function called by another function still reports the knot outside both.
    /// </summary>
    public string? Knot => now.Strand.Frame.IsFunction ? now.Strand.Frame.CallingKnot : Place.Knot;

    /// <summary>Those of the current line.</summary>
    public IReadOnlyList<string> Warnings => now.Warnings;

    /// <summary>Remembers everything but the output, for <see cref="Rewind"/>.</summary>
    public void Mark()
    {
        // A plain assignment is enough, because the lists in State are immutable and later changes
        // put new ones into the current state.
        marked = now;
        markedStack.Clear();
        markedStack.AddRange(stack);
        variables.Mark();
        visits.Mark();
    }

    /// <summary>
    /// Output and Place keep their values. The saved stack is copied and not handed over, so it
    /// stays as it was marked.
    /// </summary>
    public void Rewind()
    {
        now = marked;
        stack.Clear();
        stack.AddRange(markedStack);
        variables.Rewind();
        visits.Rewind();
    }

    public void Step()
    {
        // Moved on before the instruction runs, so that a jump can overwrite it and everything
        // else falls through to the following address.
        var address = now.Strand.Next++;
        ref readonly var instruction = ref code[address];
        Place = instruction.Owner;

        // Entering is no instruction of the story's own, and a choice remembers what ran before it.
        if (instruction.Op is not (Op.Enter or Op.Choice)) now.Strand.Previous = address;
        Run(instruction);
        // Only now, after Offer has saved the strand with the old value.
        if (instruction.Op == Op.Choice) now.Strand.Previous = address;

        // Comes before the check for a fallback, since leaving the content may be what stops the
        // flow. A fallback then sets it running again.
        LeaveFinishedContent();
        if (!IsRunning) TakeFallback();
    }

    private void Run(in Instruction instruction)
    {
        // An instruction that matches no case does nothing. That covers Nothing, a Print with an
        // empty stack, and a literal other than a string outside an expression.
        switch (instruction.Op)
        {
            case Op.Enter: visits.Enter(Place); break;

            // The same literal is an operand inside an expression and printed text outside one, so
            // the order of these two cases matters.
            case Op.Literal when now.Strand.InExpression: Push(instruction.Value); break;
            case Op.Literal when instruction.Value.Kind == ValueKind.String: Print(instruction.Value); break;
            case Op.Print when stack.Count > 0: Print(Pop()); break;
            case Op.Glue: Output.Glue(); break;
            case Op.BeginTag: Output.BeginTag(); break;
            case Op.EndTag: Output.EndTag(); break;
            // Content between the two string marks is printed into the string, so expression mode
            // goes off here and is switched on again at the end.
            case Op.BeginString: Output.BeginString(); now.Strand.InExpression = false; break;
            case Op.EndString: Push(Value.Of(Output.EndString())); now.Strand.InExpression = true; break;

            case Op.BeginExpression: now.Strand.InExpression = true; break;
            case Op.EndExpression: now.Strand.InExpression = false; break;
            case Op.Duplicate: Push(Peek()); break;
            case Op.Discard: Pop(); break;
            case Op.Unary: Push(Operators.Apply(instruction.Operator, Pop())); break;
            // Named arguments are evaluated as written, so b is popped first: for 5 3 - it is 3, a
            // is 5, and the result is 5 - 3.
            case Op.Binary: Push(Operators.Apply(instruction.Operator, b: Pop(), a: Pop())); break;

            case Op.Read: Push(Read(instruction.Symbol!)); break;
            case Op.Refer: Push(variables.Refer(instruction.Symbol!, now.Strand.Frame)); break;
            case Op.DeclareGlobal: variables.SetGlobal(instruction.Symbol!, Pop()); break;
            case Op.DeclareTemporary: Variables.Declare(instruction.Symbol!, Pop(), ref now.Strand.Frame); break;
            case Op.Assign: variables.Assign(instruction.Symbol!, Pop(), ref now.Strand.Frame); break;

            case Op.Divert or Op.Call or Op.Tunnel: Divert(instruction); break;
            case Op.Return: ReturnFromFunction(); break;
            case Op.TunnelReturn: ReturnFromTunnel(); break;
            case Op.Thread: StartThread(); break;
            case Op.Done: EndThread(onPurpose: true); break;
            case Op.End: Stop(); break;
            case Op.Choice: Offer(instruction.Choice, instruction.Value.AsTarget); break;

            // Counts the fallback choices too.
            case Op.ChoiceCount: Push(now.Offers.Count); break;
            case Op.Turns: Push(visits.Turn); break;
            case Op.TurnsSince: Push(visits.TurnsSince(Pop().AsTarget.Container)); break;
            case Op.VisitsOfOperand: Push(visits.CountOf(instruction.Value.AsTarget.Container)); break;
            case Op.VisitsOfArgument: Push(visits.CountOf(Pop().AsTarget.Container)); break;
            // The first visit gives 0.
            case Op.VisitIndex: Push(visits.CountOf(Place) - 1); break;

            // Arguments come off the stack last first.
            case Op.Shuffle: Push(Shuffle(count: Pop().AsWhole, visit: Pop().AsWhole)); break;
            case Op.Random: Push(Random(highest: Pop().AsWhole, lowest: Pop().AsWhole)); break;
            // The new dice forget the last roll. Void is pushed as the result of the call.
            case Op.SeedRandom: now.Dice = new Dice(Pop().AsWhole); Push(Value.Void); break;
            case Op.ListRandom: Push(Value.Of(RandomItem(Pop().AsList))); break;
            case Op.ListFromNumber: Push(Value.Of(ListItemOf(number: Pop().AsWhole, list: Pop().AsString))); break;
            // The list was pushed first, then the lowest bound, then the highest.
            case Op.ListRange: Push(Value.Of(Range(highest: Pop(), lowest: Pop(), list: Pop().AsList))); break;
        }
    }

    /// <summary>Jumping past a "~ temp" line is only a warning in ink, and the variable reads as 0.</summary>
    private Value Read(Symbol symbol)
    {
        // Yields null for an unknown variable, which is told apart from a variable that holds 0.
        if (variables.Read(symbol, now.Strand.Frame) is { } value) return value;

        var warning = $"The variable \"{symbol.Name}\" is read before it is declared, and counts as 0. (at {Place.Description})";
        // The same warning is kept once per line, even if a loop reads the variable many times.
        if (!now.Warnings.Contains(warning)) now.Warnings = now.Warnings.Add(warning);
        return Value.Whole(0);
    }

    private void Print(Value value)
    {
        // A function that returned nothing leaves Void, which prints nothing.
        if (value.Kind != ValueKind.Void) Output.Write(value.ToString(), Knot, ref now.Strand);
    }

    /// <summary>
    /// Visits count from 0. With 3 elements, visit 4 is the second draw of round 1, as 4 / 3 is 1
    /// and 4 % 3 is 1. The bounds on count rule out a division by zero and keep the cast to int
    /// exact.
    /// </summary>
    private int Shuffle(long visit, long count) =>
        visit >= 0 && count is > 0 and <= Limits.PiecesPerLine
            ? now.Dice.Deal(Place.Path, visit, (int)count)
            : throw new StoryException($"A shuffle of {count} elements has no visit {visit}.");

    /// <summary>
    /// Both bounds are included: 1 and 6 give 6 sides, a roll of 0 to 5, and so 1 to 6. Equal
    /// bounds give that number, while 6 and 1 give -4 sides and an error.
    /// </summary>
    private long Random(long lowest, long highest) =>
        highest - lowest + 1 is > 0 and var sides
            ? lowest + now.Dice.Roll(sides)
            : throw new StoryException($"RANDOM({lowest}, {highest}) has no numbers to pick from.");

    /// <summary>
    /// An empty list gives an empty result without a roll, so the sequence of random numbers does
    /// not move on.
    /// </summary>
    private ListValue RandomItem(ListValue list) => ListValue.Of(list.IsEmpty ? null : list.Items[now.Dice.Roll(list.Items.Length)]);

    private ListValue ListItemOf(string list, long number) =>
        script.Lists.TryGetValue(list, out var definition)
            ? ListValue.Of(definition.Numbered(number))
            : throw new StoryException($"There is no list \"{list}\".");

    /// <summary>Each bound is a number or a list; an empty list sets no bound.</summary>
    private static ListValue Range(ListValue list, Value lowest, Value highest) => list.Between(
        lowest.Kind == ValueKind.List ? lowest.AsList.Lowest?.Number ?? 0 : lowest.AsWhole,
        highest.Kind == ValueKind.List ? highest.AsList.Highest?.Number ?? long.MaxValue : highest.AsWhole);

    /// <summary>
    /// The limit is checked before adding, so the stack never holds more than 100,000 values. This
    /// stops a loop that pushes without using what it pushed.
    /// </summary>
    private void Push(Value value) => stack.Add(stack.Count < Limits.PendingValues ? value : throw Limits.EndlessLoop());

    private void Push(long number) => Push(Value.Whole(number));

    private Value Peek() => stack.Count > 0 ? stack[^1] : throw new StoryException("A value is missing, perhaps an argument.");

    /// <summary>
    /// Peek makes the check, so a missing operand ends in a StoryException and not in an index
    /// error.
    /// </summary>
    private Value Pop()
    {
        var value = Peek();
        stack.RemoveAt(stack.Count - 1);
        return value;
    }

    /// <summary>The part of the state that is remembered by copying it.</summary>
    private struct State
    {
        public Strand Strand;

        /// <summary>The threads that resume, last first, as the ones they started finish.</summary>
        public ImmutableList<Strand> Waiting;

        /// <summary>
        /// In the order they were met, fallbacks included. Choose and TakeFallback both rely on
        /// that order.
        /// </summary>
        public ImmutableList<Offered> Offers;
        public ImmutableList<string> Warnings;
        /// <summary>
        /// Part of the state so that a stretch run again after Rewind rolls the same numbers.
        /// </summary>
        public Dice Dice;

        /// <summary>This line met DONE or END. That also excuses a fallback choice that is taken there and runs out.</summary>
        public bool StoppedOnPurpose;
    }

    /// <summary>A choice, with the thread that it will resume.</summary>
    private sealed record Offered(string Text, bool IsFallback, Target Target, Strand Strand);
}
