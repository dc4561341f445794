/*
 * Composes each background loop on a Track from beds of filtered noise, scattered short sounds and
 * single events placed at times in seconds. A recipe pairs a name with the method that fills the
 * track. Wind, Birdsong and Distant are shared building blocks, the last of which adds echoes to
 * what should sound far off. Levels that follow the phase use whole multiples of it, so that they
 * end a lap where they began and leave no seam.
 */
using static Vintermoor.Generators.Sounds.Synth;
using static Vintermoor.Generators.Sounds.Track;

namespace Vintermoor.Generators.Sounds;

/// <summary>The background loop of each atmosphere.</summary>
internal static class Ambiences
{
    public static IEnumerable<Recipe> Recipes =>
    [
        Ambience("dusk", Dusk),
        Ambience("rain", Rain),
        Ambience("sea", Sea),
        Ambience("night", Night),
        Ambience("forest", Forest),
        Ambience("park", Park),
        Ambience("orchard", Orchard),
        Ambience("lowtide", LowTide),
        Ambience("cafe", Cafe),
        Ambience("inside", Inside),
    ];

    private static void Dusk(Track t)
    {
        Wind(t, 0.22, 380);
        int[][] chords = [[-5, -2, 2], [-6, -3, 0], [-7, -2, 1], [-4, -1, 3]];
        // Chords start every 4 seconds but last 7.5, so each is just past its peak at 3.75 when
        // the next fades in. The three voices sit at pans of -0.4, 0 and 0.4.
        for (var bar = 0; bar < chords.Length; bar++)
        {
            for (var voice = 0; voice < 3; voice++)
            {
                t.Add(Pad(chords[bar][voice], 7.5), 0.5, at: 4 * bar, pan: 0.4 * (voice - 1));
            }
        }

        foreach (var (at, step) in new[] { (1.5, 7), (3, 8), (6.5, 5), (9.5, 6), (11, 8), (13.5, 4) })
        {
            Distant(t, Bell(step, 0.6), 0.55, at, pan: t.Random.Between(-0.5, 0.5));
        }
    }

    private static void Rain(Track t) => t
        .Bed(0.8, 2100, 0.5, phase => 0.85 + 0.15 * Swell(2 * phase))
        .Bed(0.55, 420, 0.5)
        .Scatter(900, 7, () => Click(t.Random, t.Random.Between(1400, 4800), 0.003))
        .Scatter(22, 1.4, () => Bubble(7, t.Random.Next(10, 15), 0.018));

    /// <summary>
    /// The hiss subtracts 0.14 from a doubled phase, so it peaks 0.07 of a loop after the rumble.
    /// The powers narrow the peaks and leave longer quiet stretches between breakers.
    /// </summary>
    private static void Sea(Track t)
    {
        // Each breaker rumbles first and hisses up the shingle afterwards.
        t.Bed(0.35, 150, 0.6)
            .Bed(1, 430, 0.5, phase => 0.2 + Math.Pow(Swell(2 * phase), 2))
            .Bed(0.55, 2000, 0.5, phase => 0.1 + Math.Pow(Swell(2 * phase - 0.14), 3));
        foreach (var at in new[] { 6.8, 7.3, 7.7, 14.9 })
        {
            Distant(t, [.. Chirp(0.07, 1300, 1900), .. Chirp(0.26, 1900, 1250)], 0.3, at, pan: at < 10 ? -0.6 : 0.7);
        }
    }

    private static void Night(Track t)
    {
        Wind(t, 0.5, 230);
        foreach (var (step, chirps, pan) in new[] { (19, 22, -0.7), (20, 17, 0.6) })
        {
            // An envelope of 0.16 seconds over 31 pulses a second gives about five pulses a chirp.
            // The samples are made once for each cricket and reused with varying gain and timing.
            var cricket = Signal(0.16, time => Swell(time / 0.16) * Swell(time * 31) * Sine(Note(step) * time));
            for (var i = 0; i < chirps; i++)
            {
                // Chirps are spaced evenly over the loop, with up to 0.05 seconds of jitter. The
                // differing counts, 22 and 17, keep the two crickets out of step.
                t.Add(cricket, t.Random.Between(0.25, 0.5), t.LoopSeconds * i / chirps + t.Random.Between(0, 0.05), pan);
            }
        }

        Distant(t, Chirp(0.4, Note(4), Note(3)), 1.1, at: 5, pan: 0.4);
        Distant(t, Chirp(0.8, Note(4), Note(3)), 1.1, at: 5.8, pan: 0.4);
    }

    private static void Forest(Track t)
    {
        Wind(t, 0.55, 520);
        t.Bed(0.22, 3000, 0.7, phase => 0.3 + Swell(3 * phase + 0.2));
        Birdsong(t, phrases: 5, gain: 0.8, lowestStep: 15);
        foreach (var at in new[] { 9.0, 10.1 })
        {
            Distant(t, [.. Pad(7, 0.26), .. Pad(5, 0.42)], 0.7, at, pan: -0.6);
        }

        for (var knock = 0; knock < 11; knock++)
        {
            // Knocks come 0.055 seconds apart and fade from a gain of 1.3 to 0.5, the eleventh at
            // 3.55 seconds.
            Distant(t, Mallet(8, 0.007), 1.3 - 0.08 * knock, 3 + 0.055 * knock, pan: 0.7);
        }
    }

    private static void Park(Track t)
    {
        // Wind over the open moor, larks, grass against the wall and the goose, now and then.
        Wind(t, 0.38, 300);
        t.Bed(0.16, 2600, 0.7, phase => 0.3 + 0.7 * Swell(2 * phase + 0.4));
        Birdsong(t, phrases: 7, gain: 0.55, lowestStep: 18);
        Distant(t, [.. Chirp(0.16, Note(2), Note(1)), .. Chirp(0.2, Note(2), Note(0))], 0.5, at: 10.5, pan: 0.5);
    }

    private static void Orchard(Track t)
    {
        // Leaves in a light wind, blackbirds, and an apple that drops into the grass.
        Wind(t, 0.26, 420);
        t.Bed(0.22, 3400, 0.6, phase => 0.35 + 0.65 * Swell(3 * phase));
        Birdsong(t, phrases: 6, gain: 0.65, lowestStep: 14);
        foreach (var at in new[] { 4.2, 12.6 })
        {
            Distant(t, Mallet(0, 0.02), 0.9, at, pan: at < 8 ? -0.4 : 0.5);
        }
    }

    private static void LowTide(Track t)
    {
        // The sea far off, the mud ticking as it drains, and gulls.
        t.Bed(0.3, 260, 0.6, phase => 0.6 + 0.4 * Swell(2 * phase)).Bed(0.18, 1500, 0.7);
        // A bubble lasts six decays, here 0.036 seconds, short enough to be heard as a tick.
        t.Scatter(260, 1.2, () => Bubble(t.Random.Next(5, 10), t.Random.Next(12, 17), 0.006));
        foreach (var (at, pan) in new[] { (2.5, -0.5), (2.9, -0.5), (9.4, 0.6), (13.2, 0.2) })
        {
            Distant(t, [.. Chirp(0.08, 1400, 2000), .. Chirp(0.3, 2000, 1300)], 0.28, at, pan);
        }
    }

    private static void Cafe(Track t)
    {
        // Talk too far off to follow: vowel-wide bands that come and go at the pace of syllables.
        for (var talker = 0; talker < 14; talker++)
        {
            // Syllables and sentences are whole numbers, which keeps the talk seamless; lag gives
            // each talker a different starting point. The inner sine shifts the syllable phase by
            // up to 0.6 of a cycle either way, so the pace is uneven.
            var (syllables, sentences, lag) = (t.Random.Next(48, 80), t.Random.Next(3, 7), t.Random.NextDouble());
            var talk = NoiseLoop(t.Random, t.LoopSeconds, t.Random.Between(220, 900), sharpness: 4, phase =>
                Swell(sentences * phase + lag) * Swell(syllables * phase + 0.6 * Sine(11 * phase + lag)));
            t.Add(talk, 0.5, pan: t.Random.Between(-0.8, 0.8));
        }

        t.Bed(0.3, 220, 0.6).Add(Breath(t.Random, 2.4, 3200, 4200), 0.25, at: 9, pan: 0.6);
        t.Scatter(13, 1.3, () => Bell(t.Random.Next(14, 19), 0.04)).Scatter(7, 1.3, () => Mallet(t.Random.Next(1, 5), 0.015));
    }

    private static void Inside(Track t)
    {
        // The stove, the weather behind the glass and the pendulum clock.
        t.Bed(0.4, 140, 0.7).Scatter(70, 3.5, () => Click(t.Random, t.Random.Between(900, 3400), 0.002));
        Wind(t, 0.22, 340);
        // Steps 9 and 8 alternate as tick and tock. A loop of an odd number of seconds would put
        // two ticks in a row at the seam.
        for (var second = 0; second < t.LoopSeconds; second++)
        {
            Distant(t, Mallet(second % 2 == 0 ? 9 : 8, 0.008), 1.8, second + 0.5, pan: 0.4);
            t.Add(Click(t.Random, 2300, 0.003), 2.5, second + 0.5, pan: 0.4);
        }
    }

    /// <summary>
    /// The second band lies at 1.9 times the frequency with 0.4 of the gain, and swells three times
    /// a loop against two, so gusts change in colour as well as strength.
    /// </summary>
    private static void Wind(Track t, double gain, double frequency) => t
        .Bed(gain, frequency, 0.8, phase => 0.55 + 0.45 * Swell(2 * phase))
        .Bed(0.4 * gain, 1.9 * frequency, 2.5, phase => Swell(3 * phase + 0.3));

    private static void Birdsong(Track t, int phrases, double gain, int lowestStep)
    {
        for (var phrase = 0; phrase < phrases; phrase++)
        {
            // Each phrase has an equal slot of the loop and starts within the first 0.6 of it:
            // with five phrases, phrase 2 starts between 0.4 and 0.52 of the loop.
            var (at, pan) = (t.LoopSeconds * (phrase + t.Random.Between(0, 0.6)) / phrases, t.Random.Between(-0.8, 0.8));
            // Gives two to five notes, as Next excludes its upper bound. With the longest notes
            // and gaps of 0.04, a phrase lasts at most 0.81 seconds before its echoes.
            for (var notes = t.Random.Next(2, 6); notes > 0; notes--)
            {
                var (length, step) = (t.Random.Between(0.05, 0.13), lowestStep + t.Random.Next(4));
                Distant(t, Chirp(length, Note(step), Note(step + t.Random.Next(-2, 3))), gain, at, pan);
                at += length + 0.04;
            }
        }
    }

    /// <summary>Adds a sound with a few faint echoes, which sets it back in the landscape.</summary>
    private static void Distant(Track t, float[] sound, double gain, double at, double pan) => t
        .Add(sound, gain, at, pan)
        .Add(sound, 0.25 * gain, at + 0.13, -pan)
        .Add(sound, 0.1 * gain, at + 0.31, pan / 2);
}
