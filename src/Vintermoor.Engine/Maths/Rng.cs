namespace Vintermoor.Engine.Maths;

/// <summary>The game's one source of chance. It is seeded at start, so a seed and the same input replay a run.</summary>
public static class Rng
{
    private static ulong state;

    /// <summary>Uniform in 0..1, never 1.</summary>
    public static float Value => (Next() >> 40) / (float)(1 << 24);

    public static Vector2 InsideUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    public static Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (point.LengthSquared() <= 1f) return point;
            }
        }
    }

    public static void Seed(int seed) => state = (ulong)seed;

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A whole number below <paramref name="maxExclusive"/>; <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) =>
        maxExclusive <= min ? min : (int)(min + (long)(Next() % (ulong)((long)maxExclusive - min)));

    private static ulong Next() => Mix(state += 0x9E3779B97F4A7C15);

    /// <summary>The SplitMix64 finaliser: scrambles a counter into well-spread bits.</summary>
    internal static ulong Mix(ulong bits)
    {
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return bits ^ bits >> 31;
    }
}
