/*
 * Maps each bare word of the compiled JSON to the operation or operator that the interpreter runs
 * for it. ScriptReader.ReadWord asks Commands first, then Unary, then Binary, and takes the first
 * hit, so a word listed twice would be found only in the earlier table. Lookups are
 * case-sensitive, and a word found in none of them is reported as an error.
 */
namespace Vintermoor.Ink.Code;

/// <summary>The bare words of the compiled format.</summary>
internal static class Keywords
{
    /// <summary>
    /// A word found here becomes an instruction without an operand. Divert, Choice, Assign and
    /// others that need one are absent, because ReadObject builds them from JSON objects.
    /// </summary>
    public static readonly Dictionary<string, Op> Commands = new()
    {
        ["nop"] = Op.Nothing,
        ["<>"] = Op.Glue,
        ["out"] = Op.Print,
        ["#"] = Op.BeginTag,
        ["/#"] = Op.EndTag,
        ["str"] = Op.BeginString,
        ["/str"] = Op.EndString,
        ["ev"] = Op.BeginExpression,
        ["/ev"] = Op.EndExpression,
        ["du"] = Op.Duplicate,
        ["pop"] = Op.Discard,
        ["~ret"] = Op.Return,
        ["->->"] = Op.TunnelReturn,
        ["thread"] = Op.Thread,
        ["done"] = Op.Done,
        ["end"] = Op.End,
        ["choiceCnt"] = Op.ChoiceCount,
        ["turn"] = Op.Turns,
        ["turns"] = Op.TurnsSince,
        ["readc"] = Op.VisitsOfArgument,
        ["visit"] = Op.VisitIndex,
        ["seq"] = Op.Shuffle,
        ["rnd"] = Op.Random,
        ["srnd"] = Op.SeedRandom,
        ["lrnd"] = Op.ListRandom,
        ["listInt"] = Op.ListFromNumber,
        ["range"] = Op.ListRange,
    };

    /// <summary>
    /// One value comes off the stack and the result goes back. Negation is "_" here, since "-" is
    /// the binary subtraction.
    /// </summary>
    public static readonly Dictionary<string, Operator> Unary = new()
    {
        ["_"] = Operator.Negate,
        ["!"] = Operator.Not,
        ["FLOOR"] = Operator.Floor,
        ["CEILING"] = Operator.Ceiling,
        ["INT"] = Operator.Int,
        ["FLOAT"] = Operator.Float,
        ["LIST_MIN"] = Operator.ListMin,
        ["LIST_MAX"] = Operator.ListMax,
        ["LIST_ALL"] = Operator.ListAll,
        ["LIST_COUNT"] = Operator.ListCount,
        ["LIST_VALUE"] = Operator.ListValue,
        ["LIST_INVERT"] = Operator.ListInvert,
    };

    /// <summary>
    /// Two values come off the stack, the right-hand one first. "L^" is not mistaken for text, as
    /// only a leading "^" marks that.
    /// </summary>
    public static readonly Dictionary<string, Operator> Binary = new()
    {
        ["+"] = Operator.Add,
        ["-"] = Operator.Subtract,
        ["*"] = Operator.Multiply,
        ["/"] = Operator.Divide,
        ["%"] = Operator.Remainder,
        ["POW"] = Operator.Power,
        ["MIN"] = Operator.Min,
        ["MAX"] = Operator.Max,
        ["=="] = Operator.Equal,
        ["!="] = Operator.NotEqual,
        ["<"] = Operator.Less,
        ["<="] = Operator.LessOrEqual,
        [">"] = Operator.Greater,
        [">="] = Operator.GreaterOrEqual,
        ["&&"] = Operator.And,
        ["||"] = Operator.Or,
        ["?"] = Operator.Has,
        ["!?"] = Operator.HasNot,
        ["L^"] = Operator.Intersect,
    };
}
