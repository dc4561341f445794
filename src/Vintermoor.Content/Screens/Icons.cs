/*
 * Each getter draws its sprite when first read and keeps it in the property's own backing field,
 * so later reads return the same sprite.
 */
namespace Vintermoor.Content.Screens;

/// <summary>The interface's one-colour pictures, each drawn on first use.</summary>
public static class Icons
{
    public static Sprite Back => field ??= VectorSprite.Stroked("M14.5 5l-7 7 7 7", 2.6f);

    public static Sprite Bell => field ??= VectorSprite.Stroked(
        "M4.5 17.5h15c-1.5-1.6-2-3-2-7.5a5.5 5.5 0 0 0-11 0c0 4.5-.5 5.9-2 7.5zM10.2 20.5a2.3 2.3 0 0 0 3.6 0", 1.5f);

    public static Sprite Headphones => field ??= VectorSprite.Stroked(
        "M4 17v-5a8 8 0 0 1 16 0v5M4 14h2a2 2 0 0 1 2 2v2a2 2 0 0 1-4 0zM20 14h-2a2 2 0 0 0-2 2v2a2 2 0 0 0 4 0z", 1.2f);

    /// <summary>
    /// Passes no second number, unlike the others, so Stroked's default applies.
    /// </summary>
    public static Sprite Sliders => field ??= VectorSprite.Stroked("M4 7h16M4 17h16M9 4v6M15 14v6");
}
