namespace Vintermoor.Ink.Running;

/// <summary>
/// One thread of the story: a position and a call stack. Frames never change, so copying this struct is all it takes to
/// start a thread, to remember where a choice was offered, or to look ahead.
/// </summary>
internal struct Strand
{
    public const int Nowhere = -1;

    /// <summary>The address of the instruction to run next.</summary>
    public int Next;

    /// <summary>The address of the one before. A jump counts no new visit to the containers around it.</summary>
    public int Previous;

    /// <summary>Literals go to the stack and not to the output.</summary>
    public bool InExpression;

    /// <summary>Functions up to this depth have printed something, so their line breaks are no longer dropped.</summary>
    public int PrintedDepth;

    public Frame Frame;

    public static Strand Stopped => new() { Next = Nowhere, Previous = Nowhere, Frame = Frame.Outermost };

    /// <summary>Where in the output the current function began, as long as it has printed nothing.</summary>
    public readonly int? SilentFunctionStart => Frame.IsFunction && Frame.Depth > PrintedDepth ? Frame.OutputStart : null;
}

/// <summary>A running function or tunnel, or the flow outside them all.</summary>
internal sealed record Frame(Frame? Caller, int Depth, bool IsFunction, int CallSite, bool CalledInExpression, int OutputStart)
{
    public static readonly Frame Outermost = new(null, 0, false, Strand.Nowhere, false, 0);

    public bool IsTunnel => Caller is not null && !IsFunction;

    /// <summary>For a function, the knot that what it prints belongs to.</summary>
    public string? CallingKnot { get; init; }

    private (Symbol Symbol, Value Value)[] Temporaries { get; init; } = [];

    public Frame At(int depth)
    {
        var frame = this;
        while (frame.Depth > depth) frame = frame.Caller!;
        return frame;
    }

    /// <summary>Unset if there is no such temporary.</summary>
    public Value Get(Symbol symbol) => IndexOf(symbol) is >= 0 and var index ? Temporaries[index].Value : default;

    /// <summary>This call stack, with a temporary of the frame at that depth set.</summary>
    public Frame With(int depth, Symbol symbol, Value value)
    {
        if (depth >= Depth) return With(symbol, value);

        var above = new Stack<Frame>();
        var frame = this;
        for (; frame.Depth > depth; frame = frame.Caller!) above.Push(frame);
        frame = frame.With(symbol, value);
        foreach (var callee in above) frame = callee with { Caller = frame };
        return frame;
    }

    private Frame With(Symbol symbol, Value value)
    {
        var index = IndexOf(symbol);
        if (index < 0) return this with { Temporaries = [.. Temporaries, (symbol, value)] };

        var changed = this with { Temporaries = [.. Temporaries] };
        changed.Temporaries[index].Value = value;
        return changed;
    }

    private int IndexOf(Symbol symbol)
    {
        var index = Temporaries.Length - 1;
        while (index >= 0 && Temporaries[index].Symbol != symbol) index--;
        return index;
    }
}
