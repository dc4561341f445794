using Vintermoor.Content.Toys;

namespace Vintermoor.Content.Kit;

/// <summary>The toys, in the order in which the story sends them.</summary>
public static class Catalogue
{
    public static IReadOnlyList<ToyScene> Toys { get; } =
    [
        // Monday
        new TrendScene(),
        new CeilingScene(),

        // Tuesday
        new SpikesScene(),

        // Wednesday
        new LayersScene(),

        // Thursday

        // Friday

        // Saturday

        // Sunday
    ];
}
