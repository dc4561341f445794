using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Toys;

public sealed partial class DripScene
{
    private const float BeadRadius = 0.13f;

    // The grass grows as high as the dish is deep.
    private float Growth => Dish.Height / WideDish.Height;

    /// <summary>The grass on one side of the dish: where each blade is rooted, and its tip from there.</summary>
    private static readonly (float Root, Vector2 Tip)[] Blades =
    [
        (4.45f, new(-0.2f, 2f)), (4.95f, new(0.3f, 1.75f)), (4.1f, new(-0.5f, 1.35f)),
        (5.25f, new(0.45f, 1.05f)), (4.65f, new(0.1f, 1.15f)), (3.75f, new(-0.4f, 0.7f)),
    ];

    /// <summary>The ground that the dish stands on. With every hour's drop, one more blade on either side wears a bead.</summary>
    private void Meadow(SceneObject root, IntValue fallen)
    {
        root.Line([new(-5.8f, Dish.Y), new(5.8f, Dish.Y)], Look.Line(Palette.Ink), Depth.Axes);
        foreach (var (hour, (across, tip)) in Blades.Index())
        {
            var isWet = fallen.AtLeast(hour + 1).HeldFor(0.5f);
            var color = Color.Lerp(Palette.Moss, Palette.Teal, hour % 3 * 0.25f);
            var grown = tip * new Vector2(1f, Growth);
            Blade(root, new Vector2(across, Dish.Y), grown, color, isWet);
            Blade(root, new Vector2(-across, Dish.Y), grown * new Vector2(-1f, 1.15f), color, isWet);
        }
    }

    private static void Blade(SceneObject root, Vector2 foot, Vector2 tip, Color color, BoolValue isWet)
    {
        const int steps = 12;

        var blade = root.AddChild("Blade", foot, Depth.Guides);
        var rise = Enumerable.Range(0, steps).Select(step => (float)step / steps).ToList();
        blade.Line([.. rise.Select(up => Edge(up, 1f)), tip, .. rise.Select(up => Edge(up, -1f)).Reverse()], Look.Flat(color));

        var bead = blade.Disc(tip, BeadRadius, Look.Flat(Palette.Sky), z: -0.1f).PopsUp(isWet);
        bead.Disc(new Vector2(-0.3f, 0.3f) * BeadRadius, BeadRadius * 0.3f, Look.Flat(Color.White), z: -0.01f);

        Vector2 Edge(float up, float side) => new(tip.X * up * up + side * 0.13f * (1f - up * up), tip.Y * up);
    }
}
