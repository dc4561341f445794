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
        new SlicesScene(),
        new BarsScene(),

        // Tuesday
        new SpikesScene(),
        new ZipperScene(),
        new SortScene(),

        // Wednesday
        new LayersScene(),
        new DotsScene(),
        new PeelScene(),
        new PegsScene(),

        // Thursday
        new PairScene(),
        new SlingScene(),
        new StringsScene(),

        // Friday
        new PlugsScene(),
        new GraphScene(),

        // Saturday
        new ArrowsScene(),
        new FansScene(),
        new CrossingScene(),

        // Sunday
        new LoopScene(),
        new DrawScene(),
    ];
}
