namespace Vintermoor.Ink.Code;

/// <summary>One step of a story. <see cref="Op"/> says which of the operands it uses.</summary>
internal record struct Instruction(Op Op, StoryContainer Owner)
{
    public Value Value { get; set; }

    public Symbol? Symbol { get; init; }

    public Operator Operator { get; init; }

    public ChoiceTraits Choice { get; init; }

    /// <summary>A divert that first takes a condition off the stack.</summary>
    public bool IsConditional { get; init; }
}

/// <summary>What an instruction does.</summary>
internal enum Op : byte
{
    Nothing,

    // Added when the tree of containers is laid flat.
    Enter, EndOfContent,

    Literal, Glue, Print, BeginTag, EndTag, BeginString, EndString,
    BeginExpression, EndExpression, Duplicate, Discard, Unary, Binary,
    Read, Refer, DeclareGlobal, DeclareTemporary, Assign,
    Divert, Call, Tunnel, Return, TunnelReturn, Thread, Done, End, Choice,
    ChoiceCount, Turns, TurnsSince, VisitsOfOperand, VisitsOfArgument, VisitIndex,
    Shuffle, Random, SeedRandom, ListRandom, ListFromNumber, ListRange,
}

/// <summary>The bits of a choice's "flg".</summary>
[Flags]
internal enum ChoiceTraits : byte
{
    HasCondition = 1,
    HasStartText = 2,
    HasBracketedText = 4,
    IsFallback = 8,
    IsOnceOnly = 16,
}

/// <summary>The bits of a container's "#f".</summary>
[Flags]
internal enum Counting
{
    Visits = 1,
    Turns = 2,
    OnlyFromStart = 4,
}
