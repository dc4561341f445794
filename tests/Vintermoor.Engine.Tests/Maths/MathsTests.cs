/*
 * Checks noise, curve and damping functions by the rules their results must keep. Random points
 * and seeds probe the noise, fixed cases probe the curve, and the damping test feeds position and
 * velocity back in as the next input.
 */
using CsCheck;

namespace Vintermoor.Engine.Tests.Maths;

public sealed class MathsTests
{
    [Fact]
    public void Noise_is_smooth_bounded_and_uses_its_range()
    {
        Gen.Select(Gen.Float[-300f, 300f], Gen.Float[-300f, 300f], Gen.Int).Sample((x, y, seed) =>
        {
            Assert.InRange(GradientNoise.Simplex(x, y, seed), -1f, 1f);
            Near.Equal(GradientNoise.Simplex(x, y, seed), GradientNoise.Simplex(x + 0.002f, y - 0.002f, seed), 0.03f);
            Near.Equal(GradientNoise.Perlin(x, y), GradientNoise.Perlin(x + 0.002f, y - 0.002f), 0.01f);
        }, iter: 5000);

        var samples = Enumerable.Range(0, 2000).Select(i => GradientNoise.Perlin(i * 0.137f, 3.4f)).ToList();
        Assert.True(samples.Min() < 0.25f && samples.Max() > 0.75f);
    }

    /// <summary>
    /// The keys are (1, 2) and (3, 6), so time 1.5 gives 2 + 0.5 * 2 = 3.
    /// </summary>
    [Theory]
    [InlineData(-1f, 2f)]
    [InlineData(1.5f, 3f)]
    [InlineData(9f, 6f)]
    public void A_linear_curve_is_straight_between_its_keys_and_level_beyond(float time, float expected) =>
        Near.Equal(expected, KeyframeCurve.Linear(1f, 2f, 3f, 6f).Evaluate(time));

    [Fact]
    public void Smooth_damping_keeps_to_its_speed_limit_and_arrives_without_overshoot()
    {
        var (position, velocity) = (0f, 0f);
        // At 3 * 0.02 = 0.06 units a step, 10 units need at least 167 steps, so 400 leave time to
        // settle.
        for (var step = 0; step < 400; step++)
        {
            var next = Smoothing.SmoothDamp(position, 10f, ref velocity, smoothTime: 0.2f, deltaTime: 0.02f, maxSpeed: 3f);
            Assert.InRange(next, position, MathF.Min(10f, position + 3f * 0.02f));
            position = next;
        }
        Near.Equal(10f, position, 1e-3f);
    }
}
