namespace Vintermoor.Engine.Text;

/// <summary>One weight of the game's typeface, Inter. Its file is opened when it is first used.</summary>
public sealed class Font : Asset
{
    public static readonly Font Regular = new("Inter-Regular");
    public static readonly Font Medium = new("Inter-Medium");
    public static readonly Font SemiBold = new("Inter-SemiBold");
    public static readonly Font Bold = new("Inter-Bold");

    private Font(string name) => Name = name;

    /// <summary>From the top of a line to its baseline, in ems.</summary>
    public float Ascent => Face.Ascent;

    /// <summary>From the top of a line to its bottom, in ems.</summary>
    public float LineHeight => Face.Ascent + Face.Descent;

    internal FontFace Face => field ??= new FontFace(Name + ".ttf");
}
