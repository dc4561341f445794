namespace Vintermoor.Generators.Sounds;

/// <summary>The instruments: each returns mono samples. Times are in seconds and frequencies in hertz.</summary>
internal static class Synth
{
    public const int SampleRate = 48000;

    private static readonly int[] PentatonicSemitones = [0, 2, 4, 7, 9];

    /// <summary>A step of the C major pentatonic scale: 0 is middle C, 5 the octave above, -5 the one below.</summary>
    public static double Note(int step)
    {
        var octave = (int)Math.Floor(step / 5.0);
        return 261.626 * Math.Pow(2, octave + PentatonicSemitones[step - 5 * octave] / 12.0);
    }

    public static double Sine(double turns) => Math.Sin(Math.Tau * turns);

    public static float[] Signal(double seconds, Func<double, double> valueAt) =>
        [.. Enumerable.Range(0, (int)Math.Round(seconds * SampleRate)).Select(i => (float)valueAt((double)i / SampleRate))];

    /// <summary>A soft wooden knock with a clear pitch.</summary>
    public static float[] Mallet(int step, double decay) => Struck(step, decay, (1, 1), (2, 0.08), (4, 0.16));

    public static float[] Bell(int step, double decay) => Struck(step, decay, (1, 1), (2, 0.35), (3, 0.12), (6, 0.04));

    public static float[] Pluck(int step, double decay) =>
        Struck(step, decay, (1, 1), (2, 0.55), (3, 0.33), (4, 0.16), (5, 0.1), (6, 0.07), (8, 0.03));

    /// <summary>A tone that slides from one step and settles on another, like a drop of water.</summary>
    public static float[] Bubble(int fromStep, int toStep, double decay)
    {
        var (from, to, slide) = (Note(fromStep), Note(toStep), decay * 0.4);
        return Decaying(decay, t => Sine(to * t + (from - to) * slide * (1 - Math.Exp(-t / slide))));
    }

    /// <summary>The contact noise of two things meeting.</summary>
    public static float[] Click(Random random, double frequency, double decay)
    {
        var filter = new BandFilter(sharpness: 2);
        return Decaying(decay, _ => filter.Next(White(random), frequency));
    }

    /// <summary>Air that swells and dies away while its pitch sweeps.</summary>
    public static float[] Breath(Random random, double seconds, double from, double to)
    {
        var (first, second) = (new BandFilter(sharpness: 1.4), new BandFilter(sharpness: 1.4));
        return Signal(seconds, t =>
        {
            var frequency = from * Math.Pow(to / from, t / seconds);
            return 6 * Swell(Math.Pow(t / seconds, 0.7)) * second.Next(first.Next(White(random), frequency), frequency);
        });
    }

    /// <summary>A bird's whistle.</summary>
    public static float[] Chirp(double seconds, double from, double to) =>
        Signal(seconds, t => Swell(t / seconds) * Sine(from * t + (to - from) * t * t / (2 * seconds)));

    /// <summary>A held note that fades in and out.</summary>
    public static float[] Pad(int step, double seconds) =>
        Signal(seconds, t => Swell(t / seconds) * (Sine(Note(step) * t) + 0.2 * Sine(2 * Note(step) * t)));

    /// <summary>A band of noise of unit power whose end runs into its start, shaped by a level over the loop's phase.</summary>
    public static float[] NoiseLoop(
        Random random, double seconds, double frequency, double sharpness, Func<double, double>? levelAt = null)
    {
        var noise = Signal(seconds, _ => White(random));
        for (var pass = 0; pass < 2; pass++)
        {
            // A first lap leaves the filter as the end of the loop would.
            var filter = new BandFilter(sharpness);
            Array.ForEach(noise, sample => filter.Next(sample, frequency));
            noise = [.. noise.Select(sample => (float)filter.Next(sample, frequency))];
        }

        var rms = Math.Sqrt(noise.Average(sample => (double)sample * sample));
        return [.. noise.Select((sample, i) => (float)(sample / rms * (levelAt?.Invoke((double)i / noise.Length) ?? 1)))];
    }

    /// <summary>Harmonics of a note, tuned to the nearest whole number of periods in the loop.</summary>
    public static float[] ToneLoop(int step, double seconds, params double[] harmonics)
    {
        var frequency = Math.Round(Note(step) * seconds) / seconds;
        return Signal(seconds, t => harmonics.Select((level, i) => level * Sine((i + 1) * frequency * t + i * i * 0.13)).Sum());
    }

    /// <summary>Rises from 0 to 1 and falls back, once per unit.</summary>
    public static double Swell(double phase) => 0.5 - 0.5 * Math.Cos(Math.Tau * phase);

    public static double Between(this Random random, double min, double max) => min + (max - min) * random.NextDouble();

    private static double White(Random random) => random.Between(-1, 1);

    // Higher partials die sooner, as on anything struck.
    private static float[] Struck(int step, double decay, params (double Ratio, double Level)[] partials) => Decaying(decay, t =>
        partials.Sum(partial =>
            partial.Level * Sine(Note(step) * partial.Ratio * t) * Math.Exp(-0.6 * (partial.Ratio - 1) * t / decay)));

    private static float[] Decaying(double decay, Func<double, double> valueAt)
    {
        var (attack, length) = (Math.Min(0.003, decay / 4), 6 * decay);
        return Signal(length, t =>
            valueAt(t) * Swell(0.5 * Math.Min(1, t / attack)) * Math.Exp(-t / decay) * Math.Min(1, (length - t) / decay));
    }

    /// <summary>A state-variable band-pass filter that stays stable while its frequency moves.</summary>
    private sealed class BandFilter(double sharpness)
    {
        private double band, low;

        public double Next(double input, double frequency)
        {
            var g = Math.Tan(Math.PI * frequency / SampleRate);
            var output = (band + g * (input - low)) / (1 + g * (g + 1 / sharpness));
            low += 2 * g * output;
            band = 2 * output - band;
            return output / sharpness;
        }
    }
}
