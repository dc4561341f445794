namespace Vintermoor.Content.Kit;

/// <summary>How a shape is painted: a flat fill, a line, or both.</summary>
public readonly record struct Look(Color? Fill, Color? Stroke, float Width = Look.Outline, bool IsDashed = false)
{
    /// <summary>The one outline weight, in world units.</summary>
    public const float Outline = 0.06f;

    /// <summary>For grids and guides.</summary>
    public const float Hairline = 0.025f;

    /// <summary>The dashed mark of where something should go.</summary>
    public static readonly Look Target = Dashed(Palette.SoftInk);

    public static readonly Look Guide = Line(Palette.Rule, Hairline);

    /// <summary>A fill with the ink outline: something to touch.</summary>
    public static Look Solid(Color fill) => new(fill, Palette.Ink);

    /// <summary>A fill alone: background.</summary>
    public static Look Flat(Color fill) => new(fill, null);

    public static Look Line(Color color, float width = Outline) => new(null, color, width);

    public static Look Dashed(Color color, float width = 0.04f) => new(null, color, width, IsDashed: true);
}

/// <summary>The usual depths in a toy; larger is farther back. At equal depth, what was made later lies on top.</summary>
public static class Depth
{
    public const float Backdrop = 3f;
    public const float Guides = 2f;
    public const float Targets = 1f;
    public const float Axes = -1f;
    public const float Handles = -2f;
    public const float Labels = -3f;
    public const float Confetti = -5f;
}
