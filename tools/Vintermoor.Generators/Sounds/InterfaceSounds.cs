/*
 * Builds the short interface sounds by layering synth notes, clicks and breaths on a track. The
 * key sounds come from one template: from key_0 to key_2 the click rises from 1900 to 2500 hertz
 * and the mallet from step 3 to 5. Runs of evenly spaced notes go through Arpeggio, whose returned
 * track can take further layers.
 */
using static Vintermoor.Generators.Sounds.Synth;
using static Vintermoor.Generators.Sounds.Track;

namespace Vintermoor.Generators.Sounds;

/// <summary>What the phone and the menus sound like.</summary>
internal static class InterfaceSounds
{
    public static IEnumerable<Recipe> Recipes =>
    [
        OneShot("tap", t => t.Add(Mallet(8, 0.022)).Add(Click(t.Random, 2400, 0.003), 0.6)),
        .. Enumerable.Range(0, 3).Select(i =>
            OneShot($"key_{i}", t => t.Add(Click(t.Random, 1900 + 300 * i, 0.005)).Add(Mallet(3 + i, 0.009), 0.25))),
        OneShot("send", t => t.Add(Bubble(2, 8, 0.05)).Add(Breath(t.Random, 0.16, 900, 2600), 0.12)),
        OneShot("receive", t => t.Add(Mallet(7, 0.06), 0.8).Add(Mallet(9, 0.1), at: 0.075)),
        OneShot("typing", t => t.Add(Mallet(3, 0.016)).Add(Mallet(4, 0.016), 0.8, at: 0.1).Add(Mallet(3, 0.016), 0.6, at: 0.2)),
        OneShot("reaction", t => t.Add(Bubble(5, 10, 0.03)).Add(Bell(12, 0.09), 0.45, at: 0.06)),
        OneShot("clear", t => t.Add(Breath(t.Random, 0.5, 2200, 420))),
        OneShot("banner", t => Arpeggio(t, Bell, gap: 0.11, decay: 0.2, 8, 10)),
        OneShot("open", t => Arpeggio(t, Mallet, gap: 0.055, decay: 0.07, 3, 5, 7).Add(Breath(t.Random, 0.26, 500, 1700), 0.2)),
        OneShot("close", t => Arpeggio(t, Mallet, gap: 0.055, decay: 0.06, 7, 5, 3).Add(Breath(t.Random, 0.24, 1500, 450), 0.2)),
        OneShot("logo", t => Arpeggio(t, Bell, gap: 0.17, decay: 0.4, 0, 3, 6, 7).Add(Pad(-5, 2.4), 0.25).Add(Pad(-2, 2.4), 0.18)),
        OneShot("finish", t => Arpeggio(t, Bell, gap: 0.08, decay: 0.3, 5, 7, 8, 10)
            .Add(Mallet(0, 0.3), 0.7).Add(Bell(13, 0.3), 0.3, at: 0.36)),
    ];

    private static Track Arpeggio(Track track, Func<int, double, float[]> instrument, double gap, double decay, params int[] steps)
    {
        // Note i starts at i times the gap, whatever the decay, so notes may overlap: open plays
        // steps 3, 5 and 7 at 0, 0.055 and 0.11 seconds, each lasting 0.42.
        for (var i = 0; i < steps.Length; i++)
        {
            track.Add(instrument(steps[i], decay), at: i * gap);
        }

        // Add changes the track in place, so the loop can drop its result and the same track is
        // returned for chaining.
        return track;
    }
}
