using System.Globalization;
using System.Text;

namespace Vintermoor.Game.Adapters;

/// <summary>Shows a number in the label on its object, through a format with one argument.</summary>
public sealed class FloatToText : RefreshingComponent
{
    private const int UsualLength = 128;

    public FloatValueLogicRef floatValue;
    public string format = "{0:0}";

    private CompositeFormat? parsed;
    private float shown;

    protected override void OnDisable() => shown = float.NaN;

    protected override void Refresh()
    {
        var value = floatValue.GetValue();
        if (parsed?.Format != format) parsed = CompositeFormat.Parse(format);
        else if (value == shown) return;

        shown = value;
        var text = Write(parsed, value, stackalloc char[UsualLength]);

        // A value just below zero, such as a settling spring's, would read "-0".
        var readsAsMinusZero = float.IsNegative(value) && text.SequenceEqual(Write(parsed, -0f, stackalloc char[UsualLength]));
        Get<ITextDisplay>().SetText(readsAsMinusZero ? Write(parsed, 0f, stackalloc char[UsualLength]) : text);
    }

    private static ReadOnlySpan<char> Write(CompositeFormat format, float value, Span<char> buffer) =>
        buffer.TryWrite(CultureInfo.CurrentCulture, format, out var length, value)
            ? buffer[..length]
            : string.Format(CultureInfo.CurrentCulture, format, value);
}

/// <summary>Shows seconds as a counter whose digits all take the same room, so that it does not jitter.</summary>
public sealed class FloatToTimeCounterString : RefreshingComponent
{
    public SceneObject timeObj = null!;
    public float width = 2f;

    // Writing the counter makes garbage, so it is done only when the text would change.
    private (double Tenths, int Minutes, float Width) shown = (double.NaN, 0, 0f);

    protected override void OnDisable() => shown.Tenths = double.NaN;

    protected override void Refresh()
    {
        var seconds = timeObj.GetValue<FloatValue>().value;
        var wanted = (Math.Round(seconds * 10.0, MidpointRounding.AwayFromZero), Scalar.FloorToInt(seconds / 60f), width);
        if (shown == wanted) return;

        Get<ITextDisplay>().Text = TimeUtils.MSpacify(TimeUtils.SecondsToTimeCounterString(seconds), width);
        shown = wanted;
    }
}

/// <summary>Shows minutes after midnight as a time of day.</summary>
public sealed class TimeToText : RefreshingComponent
{
    public SceneObject timeObj = null!;

    private float shownMinute = float.NaN;

    protected override void OnDisable() => shownMinute = float.NaN;

    protected override void Refresh()
    {
        var time = timeObj.GetValue<TimeValue>().value;
        if (shownMinute == MathF.Floor(time)) return;
        Get<ITextDisplay>().Text = TimeUtils.ValueToTimeString(time);
        shownMinute = MathF.Floor(time);
    }
}

/// <summary>Hands the lines of a text to the labels of its children, one each, when it is enabled.</summary>
public sealed class DistributeTextToLabels : Component
{
    public string text = "";

    protected override void OnEnable()
    {
        foreach (var (index, line) in text.Split('\n').Take(Owner.ChildCount).Index())
        {
            var child = Owner.GetChild(index);
            var label = child.FindInChildren<ITextDisplay>(includeInactive: true)
                ?? throw new InvalidOperationException($"{child} has no label.");
            label.Text = line;
        }
    }
}

/// <summary>A size and face that many labels share.</summary>
public sealed class TextStyle : DataAsset
{
    public float size = 12f;
    public Font font = Font.Regular;
    public FontStyles styles;
}

/// <summary>Gives the label on its object a shared style.</summary>
public sealed class TextStyleFromSettings : RefreshingComponent
{
    public TextStyle textStyle = null!;

    protected override void Refresh()
    {
        var label = Get<ITextDisplay>();
        label.Format = label.Format with { Size = textStyle.size, Font = textStyle.font, Styles = textStyle.styles };
    }
}

/// <summary>Colours the label on its object with the colour it holds.</summary>
public sealed class ColorToText : RefreshingComponent
{
    protected override void Refresh() => Get<ITextDisplay>().Color = Get<ColorValue>().color;
}
