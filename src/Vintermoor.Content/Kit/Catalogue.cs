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
        new BarsScene(),

        // Tuesday
        new SpikesScene(),

        // Wednesday
        new LayersScene(),
        new SlicesScene(),

        // Tuesday
        new SortScene(),

        // Wednesday
        new DotsScene(),
        new PeelScene(),

        // Thursday
        new SlingScene(),
        new PairScene(),

        // Friday

        // Saturday
        new ArrowsScene(),

        // Sunday
        new DrawScene(),
    ];
}
