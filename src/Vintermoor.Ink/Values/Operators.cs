/*
 * Applies unary and binary operators to story values. The two Apply overloads pick a helper by the
 * kinds of the operands, so Add may sum numbers, join texts, unite lists or shift a list. A helper
 * without an arm for an operator may pass it on to OnTruths or OnSameness; if the answer is still
 * null, Apply throws a StoryException that names the operator and the operands.
 */
namespace Vintermoor.Ink.Values;

/// <summary>The operators and built-in functions that depend on nothing but their arguments.</summary>
internal enum Operator : byte
{
    Negate, Not, Floor, Ceiling, Int, Float, ListMin, ListMax, ListAll, ListCount, ListValue, ListInvert,
    Add, Subtract, Multiply, Divide, Remainder, Power, Min, Max,
    Equal, NotEqual, Less, LessOrEqual, Greater, GreaterOrEqual, And, Or, Has, HasNot, Intersect,
}

/// <summary>Applies operators. Each helper gives null where its kind of value has no such operation.</summary>
internal static class Operators
{
    public static Value Apply(Operator op, Value value)
    {
        // Texts and divert targets have no unary operators, so even Not throws for them.
        var result = value.IsNumeric ? OnNumber(op, value) : value.Kind == ValueKind.List ? OnList(op, value.AsList) : null;
        return result ?? throw new StoryException($"Cannot apply {op} to {value.Description}.");
    }

    public static Value Apply(Operator op, Value a, Value b)
    {
        // The first matching arm wins, so the order matters. Void is refused before the last arm,
        // where it would pass for empty text. A list takes an int on its right for Add and
        // Subtract; with a float, or with the int on its left, just And and Or remain. Numbers
        // meet texts as they are printed, so 1 equals the text "1".
        var result = (a.Kind, b.Kind) switch
        {
            _ when a.IsNumeric && b.IsNumeric =>
                OnNumbers(op, a.Amount, b.Amount, areWhole: a.Kind != ValueKind.Float && b.Kind != ValueKind.Float),
            (ValueKind.Void, _) or (_, ValueKind.Void) => null,
            (ValueKind.List, ValueKind.List) => OnLists(op, a.AsList, b.AsList),
            (ValueKind.List, ValueKind.Int) when op is Operator.Add or Operator.Subtract =>
                Value.Of(a.AsList.Shifted(op == Operator.Add ? b.AsWhole : -b.AsWhole)),
            (ValueKind.List, _) or (_, ValueKind.List) => OnTruths(op, a, b),
            (ValueKind.Divert, ValueKind.Divert) => OnSameness(op, a.AsTarget.IsSameAs(b.AsTarget)),
            (ValueKind.Divert, _) or (_, ValueKind.Divert) => null,
            _ => OnStrings(op, a.ToString(), b.ToString()),
        };
        return result ?? throw new StoryException($"Cannot apply {op} to {a.Description} and {b.Description}.");
    }

    private static Value? OnNumber(Operator op, Value value)
    {
        // Floor and Int both round down, so -2.5 gives -3, but Floor leaves a float while Int
        // makes an int.
        return op switch
        {
            Operator.Negate => OfSameKind(-value.Amount),
            // As with lists, a number and not a bool.
            Operator.Not when value.Kind == ValueKind.Float => Value.Whole(value.IsTrue ? 0 : 1),
            Operator.Not => Value.Of(!value.IsTrue),
            Operator.Floor => OfSameKind(Math.Floor(value.Amount)),
            Operator.Ceiling => OfSameKind(Math.Ceiling(value.Amount)),
            Operator.Int => Value.Whole(Math.Floor(value.Amount)),
            Operator.Float => Value.Fraction(value.Amount),
            _ => null,
        };

        // A bool comes out as an int, so negating true gives -1.
        Value OfSameKind(double amount) => value.Kind == ValueKind.Float ? Value.Fraction(amount) : Value.Whole(amount);
    }

    /// <summary>
    /// Bools count as whole, as 1 or 0. Division goes by the kinds of the operands: 7 / 2 is 3, but
    /// 3.5 once Float has been applied to the 7.
    /// </summary>
    private static Value? OnNumbers(Operator op, double a, double b, bool areWhole) => op switch
    {
        Operator.Add => Checked(a + b),
        Operator.Subtract => Checked(a - b),
        Operator.Multiply => Checked(a * b),
        // Whole numbers round down, not towards zero: -7 / 2 is -4.
        Operator.Divide => Checked(areWhole ? Math.Floor(a / b) : a / b),
        Operator.Remainder => Checked(a % b),
        Operator.Power => Checked(Math.Pow(a, b)),
        Operator.Min => Checked(Math.Min(a, b)),
        Operator.Max => Checked(Math.Max(a, b)),
        Operator.Less => Value.Of(a < b),
        Operator.LessOrEqual => Value.Of(a <= b),
        Operator.Greater => Value.Of(a > b),
        Operator.GreaterOrEqual => Value.Of(a >= b),
        Operator.And => Value.Of(a != 0 && b != 0),
        Operator.Or => Value.Of(a != 0 || b != 0),
        _ => OnSameness(op, a == b),
    };

    /// <summary>
    /// NaN alone is refused. 1 / 0 is infinity, which is not an integer and so becomes a float.
    /// </summary>
    private static Value Checked(double amount) =>
        double.IsNaN(amount) ? throw new StoryException("A calculation such as 0 / 0 has no result.") : Value.Number(amount);

    private static Value? OnStrings(Operator op, string a, string b) => op switch
    {
        Operator.Add => Value.Of(a.Length + b.Length <= Limits.TextLength ? a + b : throw Limits.EndlessText()),
        Operator.Has => Value.Of(a.Contains(b, StringComparison.Ordinal)),
        Operator.HasNot => Value.Of(!a.Contains(b, StringComparison.Ordinal)),
        _ => OnSameness(op, a == b),
    };

    private static Value? OnList(Operator op, ListValue list) => op switch
    {
        // A number, where negating an int gives a bool.
        Operator.Not => Value.Whole(list.IsEmpty ? 1 : 0),
        Operator.ListMin => Value.Of(ListValue.Of(list.Lowest)),
        Operator.ListMax => Value.Of(ListValue.Of(list.Highest)),
        Operator.ListAll => Value.Of(list.All()),
        Operator.ListCount => Value.Whole(list.Items.Length),
        Operator.ListValue => Value.Whole(list.Highest?.Number ?? 0),
        Operator.ListInvert => Value.Of(list.Inverse()),
        _ => null,
    };

    /// <summary>
    /// Less and LessOrEqual swap the operands to reuse the tests behind Greater and GreaterOrEqual.
    /// </summary>
    private static Value? OnLists(Operator op, ListValue a, ListValue b) => op switch
    {
        Operator.Add => Value.Of(a.Union(b)),
        Operator.Subtract => Value.Of(a.Without(b)),
        Operator.Intersect => Value.Of(a.Intersect(b)),
        Operator.Has => Value.Of(a.Has(b)),
        Operator.HasNot => Value.Of(!a.Has(b)),
        Operator.Less => Value.Of(b.IsAbove(a)),
        Operator.LessOrEqual => Value.Of(b.IsAtLeast(a)),
        Operator.Greater => Value.Of(a.IsAbove(b)),
        Operator.GreaterOrEqual => Value.Of(a.IsAtLeast(b)),
        _ => OnTruths(op, Value.Of(a), Value.Of(b)) ?? OnSameness(op, a.IsSameAs(b)),
    };

    /// <summary>
    /// The right side is read only if the left does not decide: an empty list And a divert target
    /// is false, while a filled list makes IsTrue throw on the target.
    /// </summary>
    private static Value? OnTruths(Operator op, Value a, Value b) => op switch
    {
        Operator.And => Value.Of(a.IsTrue && b.IsTrue),
        Operator.Or => Value.Of(a.IsTrue || b.IsTrue),
        _ => null,
    };

    /// <summary>
    /// The last stop for numbers, texts, lists and divert targets: an operator other than Equal and
    /// NotEqual leaves here as null and throws in Apply.
    /// </summary>
    private static Value? OnSameness(Operator op, bool areSame) => op switch
    {
        Operator.Equal => Value.Of(areSame),
        Operator.NotEqual => Value.Of(!areSame),
        _ => null,
    };
}
