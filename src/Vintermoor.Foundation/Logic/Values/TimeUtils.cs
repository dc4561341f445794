using System.Globalization;
using System.Text;

namespace Vintermoor.Foundation.Logic;

/// <summary>Writes time values as text, in the current culture. Main thread only.</summary>
public static class TimeUtils
{
    private static readonly StringBuilder Builder = new();

    /// <summary>The time of day that is <paramref name="value"/> minutes after midnight.</summary>
    public static string ValueToTimeString(float value)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(value, 0f);
        return DateTime.MinValue.AddMinutes(value).ToString("t", CultureInfo.CurrentCulture);
    }

    /// <summary>Minutes, if any, and seconds to a tenth. The seconds are not padded: "1:5.3".</summary>
    public static string SecondsToTimeCounterString(float valueSeconds)
    {
        Builder.Clear();
        var minutes = Scalar.FloorToInt(valueSeconds / 60f);
        if (minutes >= 1) Builder.Append($"{minutes}:");
        return Builder.Append($"{valueSeconds % 60f:0.0}").ToString();
    }

    /// <summary>Gives every digit the same width in rich text, so that a running counter does not wobble.</summary>
    public static string MSpacify(string str, float width)
    {
        Builder.Clear();
        foreach (var character in str)
        {
            // The width is markup, not text for the player: a decimal comma would break the tag.
            if (char.IsAsciiDigit(character)) Builder.Append(CultureInfo.InvariantCulture, $"<mspace={width}>{character}</mspace>");
            else Builder.Append(character);
        }
        return Builder.ToString();
    }
}
