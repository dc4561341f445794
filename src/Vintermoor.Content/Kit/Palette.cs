namespace Vintermoor.Content.Kit;

/// <summary>The almanac's colours.</summary>
public static class Palette
{
    public static readonly Color Paper = Color.FromHex(0xF5F0E6);
    public static readonly Color Ink = Color.FromHex(0x22303C);
    public static readonly Color Rule = Color.FromHex(0xC9C1B1);

    /// <summary>For hints and captions: quieter than ink, and still above 4.5:1 on paper.</summary>
    public static readonly Color SoftInk = Color.FromHex(0x626A70);

    public static readonly Color Teal = Color.FromHex(0x2A9D8F);
    public static readonly Color Ochre = Color.FromHex(0xE9B44C);
    public static readonly Color Coral = Color.FromHex(0xE76F51);
    public static readonly Color Plum = Color.FromHex(0x7B5EA7);
    public static readonly Color Sky = Color.FromHex(0x5B9BD5);
    public static readonly Color Moss = Color.FromHex(0x8AA84F);

    /// <summary>Dark enough to carry white text.</summary>
    public static readonly Color DeepTeal = Color.FromHex(0x1E7D72);

    /// <inheritdoc cref="DeepTeal"/>
    public static readonly Color DeepCoral = Color.FromHex(0xC04A2D);

    /// <summary>Coral pale enough to carry ink lettering; on full coral ink falls just short of 4.5:1.</summary>
    public static readonly Color PaleCoral = Coral.Wash(0.88f);

    public static readonly Color NightPanel = Color.FromHex(0x1C2530);
    public static readonly Color NightBubble = Color.FromHex(0x2E3A48);

    /// <summary>An opaque, paler form of a colour: a thin wash of it on the paper.</summary>
    public static Color Wash(this Color color, float strength = 0.25f) => Color.Lerp(Paper, color, strength);
}
