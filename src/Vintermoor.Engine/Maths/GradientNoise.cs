/*
 * Computes two kinds of noise from one lattice of pseudo-random unit gradients, chosen by hashing
 * cell and seed, so that equal arguments give equal results and no grid is stored. Perlin blends
 * the slopes at a square's four corners, while Simplex sums three fading corners of a triangle.
 * Both get their slopes from Slope, Perlin with seed 0.
 */
namespace Vintermoor.Engine.Maths;

/// <summary>Smooth two-dimensional gradient noise with features about one unit across.</summary>
public static class GradientNoise
{
    private const int GradientCount = 16;
    private const float Skew = 0.36602540f;
    private const float Unskew = 0.21132487f;

    // Brings the largest sum that three unit gradients can reach to just under 1.
    private const float SimplexGain = 99.2f;

    /// <summary>
    /// Sixteen directions 22.5 degrees apart, starting at 11.25 so that none lies along an axis.
    /// </summary>
    private static readonly Vector2[] Gradients =
    [
        .. Enumerable.Range(0, GradientCount)
            .Select(i => (i + 0.5f) * MathF.Tau / GradientCount)
            .Select(angle => new Vector2(MathF.Cos(angle), MathF.Sin(angle))),
    ];

    /// <summary>Perlin noise in 0..1; 0.5 at whole coordinates.</summary>
    public static float Perlin(float x, float y)
    {
        // Flooring keeps u and v within 0..1 below zero too: x = -0.25 gives column -1 and u =
        // 0.75.
        var (column, row) = (Scalar.FloorToInt(x), Scalar.FloorToInt(y));
        var (u, v) = (x - column, y - row);

        var below = Scalar.LerpUnclamped(Slope(column, row, u, v, 0), Slope(column + 1, row, u - 1f, v, 0), Fade(u));
        var above = Scalar.LerpUnclamped(Slope(column, row + 1, u, v - 1f, 0), Slope(column + 1, row + 1, u - 1f, v - 1f, 0), Fade(u));
        // The blend stays within ±0.707, which the factor of 0.707 brings to ±0.5.
        return Scalar.Clamp01(0.5f + Scalar.LerpUnclamped(below, above, Fade(v)) * MathF.Sqrt(0.5f));
    }

    /// <summary>Simplex noise in -1..1; each seed gives an unrelated field.</summary>
    public static float Simplex(float x, float y, int seed = 0)
    {
        var skew = (x + y) * Skew;
        var (column, row) = (Scalar.FloorToInt(x + skew), Scalar.FloorToInt(y + skew));
        var unskew = (column + row) * Unskew;
        var (u, v) = (x - column + unskew, y - row + unskew);
        // Picks the half of the skewed cell that holds the point: (0.6, 0.2) has u > v, so its
        // middle corner is to the right.
        var (right, up) = u > v ? (1, 0) : (0, 1);

        return SimplexGain * (Corner(column, row, u, v, seed)
            + Corner(column + right, row + up, u - right + Unskew, v - up + Unskew, seed)
            + Corner(column + 1, row + 1, u - 1f + 2f * Unskew, v - 1f + 2f * Unskew, seed));
    }

    private static float Corner(int column, int row, float u, float v, int seed)
    {
        // Reaches 0 at a distance of about 0.707, the triangle's height, so a corner fades out
        // before the point leaves its triangles.
        var falloff = 0.5f - u * u - v * v;
        return falloff <= 0f ? 0f : falloff * falloff * falloff * falloff * Slope(column, row, u, v, seed);
    }

    private static float Slope(int column, int row, float u, float v, int seed)
    {
        // Casting to uint first stops a negative row from overwriting the column's half.
        var cell = (ulong)(uint)column << 32 | (uint)row;
        var gradient = Gradients[Rng.Mix(cell + (ulong)(seed + 1L) * 0x9E3779B97F4A7C15) % GradientCount];
        return gradient.X * u + gradient.Y * v;
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);
}
