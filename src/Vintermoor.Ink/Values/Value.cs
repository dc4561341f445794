namespace Vintermoor.Ink.Values;

/// <summary>What a value is. <see cref="Unset"/> marks a global variable that has not been declared.</summary>
internal enum ValueKind : byte
{
    Unset, Void, Bool, Int, Float, String, List, Divert, Reference,
}

/// <summary>Anything a variable or the stack can hold. All numbers are doubles, as they are in the writer's preview.</summary>
internal readonly struct Value
{
    private readonly object? payload;

    private Value(ValueKind kind, double amount = 0, object? payload = null) => (Kind, Amount, this.payload) = (kind, amount, payload);

    public static Value Void => new(ValueKind.Void);

    public ValueKind Kind { get; }

    /// <summary>Of a number; 1 or 0 for a bool.</summary>
    public double Amount { get; }

    public bool IsNumeric => Kind is ValueKind.Bool or ValueKind.Int or ValueKind.Float;

    public long AsWhole => Kind == ValueKind.Int ? (long)Amount : throw Expected("a whole number");

    public string AsString => payload as string ?? throw Expected("a text");

    public ListValue AsList => payload as ListValue ?? throw Expected("a list");

    public Target AsTarget => payload as Target ?? throw Expected("a divert target");

    public (Symbol Symbol, int Depth) AsReference => ((Symbol)payload!, (int)Amount);

    public bool IsTrue => Kind switch
    {
        ValueKind.String => AsString.Length > 0,
        ValueKind.List => !AsList.IsEmpty,
        ValueKind.Divert => throw Expected("a condition"),
        _ => Amount != 0,
    };

    /// <summary>For error messages.</summary>
    public string Description => Kind switch
    {
        ValueKind.Void => "the result of a function that returns nothing",
        ValueKind.String => $"the text \"{this}\"",
        ValueKind.List => $"the list ({this})",
        ValueKind.Divert => $"the divert target {AsTarget.Path}",
        ValueKind.Reference => $"a reference to {AsReference.Symbol.Name}",
        _ => ToString(),
    };

    public static Value Of(bool truth) => new(ValueKind.Bool, truth ? 1 : 0);

    public static Value Of(string text) => new(ValueKind.String, payload: text);

    public static Value Of(ListValue list) => new(ValueKind.List, payload: list);

    public static Value Of(Target target) => new(ValueKind.Divert, payload: target);

    public static Value Whole(double amount) => new(ValueKind.Int, amount);

    public static Value Fraction(double amount) => new(ValueKind.Float, amount);

    /// <summary>An int if it happens to be whole, so that (2.5 * 2) / 2 is 2.</summary>
    public static Value Number(double amount) => double.IsInteger(amount) ? Whole(amount) : Fraction(amount);

    /// <summary>A <c>ref</c> argument: a temporary of the frame at that depth, or a global.</summary>
    public static Value Reference(Symbol symbol, int depth) => new(ValueKind.Reference, depth, symbol);

    public object ToObject() => Kind switch
    {
        ValueKind.Bool => IsTrue,
        ValueKind.Int when Amount is >= int.MinValue and <= int.MaxValue => (int)Amount,
        ValueKind.Int or ValueKind.Float => Amount,
        _ => ToString(),
    };

    /// <summary>As the story prints it.</summary>
    public override string ToString() => Kind switch
    {
        ValueKind.Bool => IsTrue ? "true" : "false",
        ValueKind.Int or ValueKind.Float => NumberText.Of(Amount),
        ValueKind.String => AsString,
        ValueKind.List => AsList.ToString(),
        ValueKind.Divert => $"DivertTargetValue({AsTarget.Path})",
        _ => "",
    };

    private StoryException Expected(string what) => new($"Expected {what}, but found {Description}.");
}
