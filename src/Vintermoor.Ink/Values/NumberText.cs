/*
 * Takes the shortest round-trip text that .NET gives for a double and, where that has an exponent,
 * rewrites it as plain digits or with a shorter exponent.
 */
using static System.Globalization.CultureInfo;

namespace Vintermoor.Ink.Values;

/// <summary>Prints numbers with the fewest digits that identify them, using an exponent only below 1e-6 and from 1e21.</summary>
internal static class NumberText
{
    public static string Of(double number)
    {
        // Catches negative zero too.
        if (number == 0) return "0";
        if (number < 0) return "-" + Of(-number);

        var text = number.ToString("R", InvariantCulture);
        var split = text.IndexOf('E');
        if (split < 0) return text;

        var exponent = int.Parse(text.AsSpan(split + 1), InvariantCulture);
        var digits = text[..split].Replace(".", "");
        // 1.5E-05 has the digits 15 and the exponent -5, which gives 0.000015; 1.5E+16 is padded
        // with zeros to 17 digits.
        return exponent switch
        {
            < -6 or >= 21 => string.Create(InvariantCulture, $"{text[..split]}e{exponent:+0;-0}"),
            < 0 => "0." + new string('0', -exponent - 1) + digits,
            _ when digits.Length > exponent + 1 => digits.Insert(exponent + 1, "."),
            _ => digits.PadRight(exponent + 1, '0'),
        };
    }
}
