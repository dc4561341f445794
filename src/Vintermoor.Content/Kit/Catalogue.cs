/*
 * Builds the toy scenes that GameContent.CreateSetup searches by name to check openToy, then
 * appends in list order after the startup and main scenes.
 */
using Vintermoor.Content.Toys;

namespace Vintermoor.Content.Kit;

/// <summary>The toys, in the order in which the story sends them.</summary>
public static class Catalogue
{
    /// <summary>
    /// The initializer runs once, so a second setup gets the same scene objects as the first. A toy
    /// missing here is rejected as openToy and left out of the setup's scenes.
    /// </summary>
    public static IReadOnlyList<ToyScene> Toys { get; } =
    [
        // Monday
        new TrendScene(),
        new CeilingScene(),
        new SlicesScene(),
        new BarsScene(),

        // Tuesday
        new SpikesScene(),
        new OverlapScene(),
        new ZipperScene(),
        new SortScene(),

        // Wednesday
        new LayersScene(),
        new DotsScene(),
        new PegsScene(),
        new PeelScene(),

        // Thursday
        new PairScene(),
        new SlingScene(),
        new StringsScene(),
        new SplitScene(),

        // Friday
        new RadarScene(),
        new PlugsScene(),
        new GraphScene(),
        new DripScene(),

        // Saturday
        new FansScene(),
        new ArrowsScene(),
        new TetherScene(),
        new CrossingScene(),

        // Sunday
        new BridgeScene(),
        new LoopScene(),
        new DrawScene(),
    ];
}
