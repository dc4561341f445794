/*
 * Defines the toys' sounds as recipes of two kinds: one-shots that answer a touch, and loops that
 * must repeat without a seam. Numbered families such as pop and pluck each come from one template
 * in which the index shifts the pitch, so changing a count changes which files are made. The
 * samples come from Synth, and Tremolo adds a beat to two of the loops.
 */
using static Vintermoor.Generators.Sounds.Synth;
using static Vintermoor.Generators.Sounds.Track;

namespace Vintermoor.Generators.Sounds;

/// <summary>The palette the toys share: short answers to a touch, and loops for the game to bend with the motion.</summary>
internal static class ToySounds
{
    /// <summary>
    /// A pop climbs six steps and a bump falls four, whatever the index; plucks shorten as they
    /// rise, from a decay of 0.26 to 0.16. In the loops, ToneLoop fits whole periods and the swells
    /// use whole rates, such as 41 and 67 in rub, so that the end meets the start. The tremolo in
    /// stretch moves the gain between 1 and 0.55, 23 times a second.
    /// </summary>
    public static IEnumerable<Recipe> Recipes =>
    [
        OneShot("grab", t => t.Add(Bubble(0, 3, 0.03)).Add(Click(t.Random, 1500, 0.004), 0.4)),
        OneShot("release", t => t.Add(Bubble(4, 0, 0.04))),
        .. Enumerable.Range(0, 4).Select(i =>
            OneShot($"pop_{i}", t => t.Add(Bubble(i - 1, i + 5, 0.026)).Add(Click(t.Random, 1200, 0.003), 0.5))),
        .. Enumerable.Range(0, 3).Select(i =>
            OneShot($"tick_{i}", t => t.Add(Mallet(10 + i, 0.008)).Add(Click(t.Random, 3200, 0.002), 0.8))),
        .. Enumerable.Range(0, 11).Select(i => OneShot($"pluck_{i}", t => t.Add(Pluck(i, 0.26 - 0.01 * i)))),
        .. Enumerable.Range(0, 3).Select(i =>
            OneShot($"bump_{i}", t => t.Add(Bubble(i + 1, i - 3, 0.035)).Add(Mallet(i + 2, 0.012), 0.3)
                .Add(Click(t.Random, 600, 0.008), 0.8))),
        OneShot("snap", t => t.Add(Click(t.Random, 2800, 0.004), 1.6).Add(Click(t.Random, 1700, 0.005), 1.6, at: 0.022)
            .Add(Mallet(8, 0.05), at: 0.022)),
        OneShot("merge", t => t.Add(Bubble(-2, 3, 0.06)).Add(Bubble(2, 5, 0.1), at: 0.06).Add(Bell(10, 0.12), 0.2, at: 0.1)),
        OneShot("whoosh", t => t.Add(Breath(t.Random, 0.36, 420, 1900))),
        OneShot("correct", t => t.Add(Bell(8, 0.1), 0.8).Add(Bell(10, 0.17), at: 0.07)),
        OneShot("refuse", t => t.Add(Pluck(-1, 0.05)).Add(Pluck(-3, 0.08), at: 0.1)),
        Loop("stretch", t => t.Add(Tremolo(ToneLoop(-2, t.LoopSeconds, 1, 0.5, 0.3, 0.14, 0.07), rate: 23, depth: 0.45))
            .Bed(0.04, 900, 2)),
        Loop("slide", t => t.Bed(1, 850, 1.1).Bed(0.2, 2600, 1.2)),
        Loop("rub", t => t.Bed(1, 1500, 0.9, phase => 0.55 + 0.3 * Swell(41 * phase) + 0.25 * Swell(67 * phase)).Bed(0.5, 420, 1.2)),
        Loop("hum", t => t.Add(ToneLoop(-5, t.LoopSeconds, 0.7, 1, 0.3, 0.15))
            .Add(Tremolo(ToneLoop(3, t.LoopSeconds, 1), rate: 4, depth: 0.6), 0.3)),
    ];

    // A whole number of beats a second also fits a loop of whole seconds.
    private static float[] Tremolo(float[] tone, int rate, double depth) =>
        [.. tone.Select((sample, i) => (float)(sample * (1 - depth * Swell((double)rate * i / SampleRate))))];
}
