namespace Vintermoor.Ink.Running;

/// <summary>Holds the global variables, and decides whether a name means one of them, a list item or a temporary.</summary>
internal sealed class Variables(Script script)
{
    private const int GlobalDepth = -1;

    private readonly Journal<Value> globals = new(script.Symbols.Count);
    private readonly List<Symbol> written = [];
    private int writtenAtMark;

    public bool IsGlobal(Symbol symbol) => globals[symbol.Id].Kind != ValueKind.Unset;

    /// <summary>Null for a name that has not been declared.</summary>
    public Value? Read(Symbol symbol, Frame frame)
    {
        if (symbol.ListItem is { } item && !IsGlobal(symbol)) return Value.Of(item);

        (symbol, var depth) = Locate(symbol, frame);
        var value = depth == GlobalDepth ? globals[symbol.Id] : frame.At(depth).Get(symbol);
        return value.Kind != ValueKind.Unset ? value : null;
    }

    public Value Refer(Symbol symbol, Frame frame)
    {
        (symbol, var depth) = Locate(symbol, frame);
        return Value.Reference(symbol, depth);
    }

    public void Assign(Symbol symbol, Value value, ref Frame frame)
    {
        (symbol, var depth) = Locate(symbol, frame);
        if (depth == GlobalDepth) SetGlobal(symbol, value);
        else if (frame.At(depth).Get(symbol).Kind == ValueKind.Unset) throw Undeclared(symbol);
        else SetTemporary(symbol, depth, value, ref frame);
    }

    public static void Declare(Symbol symbol, Value value, ref Frame frame) => SetTemporary(symbol, frame.Depth, value, ref frame);

    public void SetGlobal(Symbol symbol, Value value)
    {
        globals[symbol.Id] = Replacing(globals[symbol.Id], value);
        if (!written.Contains(symbol)) written.Add(symbol);
    }

    /// <summary>The next global that has been assigned since it was last taken, if there is one.</summary>
    public (Symbol Symbol, Value Value)? TakeWrite()
    {
        if (written is not [var symbol, ..]) return null;

        written.RemoveAt(0);
        return (symbol, globals[symbol.Id]);
    }

    public void ForgetWrites() => written.Clear();

    public void Mark()
    {
        globals.Mark();
        writtenAtMark = written.Count;
    }

    public void Rewind()
    {
        globals.Rewind();
        written.RemoveRange(writtenAtMark, written.Count - writtenAtMark);
    }

    /// <summary>A reference is made from what this gives, so one never leads to another.</summary>
    private (Symbol Symbol, int Depth) Locate(Symbol symbol, Frame frame)
    {
        if (IsGlobal(symbol)) return (symbol, GlobalDepth);

        var temporary = frame.Get(symbol);
        return temporary.Kind == ValueKind.Reference ? temporary.AsReference : (symbol, frame.Depth);
    }

    private static void SetTemporary(Symbol symbol, int depth, Value value, ref Frame frame) =>
        frame = frame.With(depth, symbol, Replacing(frame.At(depth).Get(symbol), value));

    /// <summary>A list variable that is emptied stays a list of the same things.</summary>
    private static Value Replacing(Value old, Value value) =>
        old.Kind == ValueKind.List && value.Kind == ValueKind.List && value.AsList.IsEmpty ? Value.Of(old.AsList.Emptied()) : value;

    private static StoryException Undeclared(Symbol symbol) => new($"The variable \"{symbol.Name}\" is set before it is declared.");
}
