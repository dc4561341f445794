/*
 * Pins down the number helpers with small inputs whose results can be worked out by hand: ranges,
 * damping, wrapping, angles, sampled curves, integration and rectangles. Several helpers write
 * into a buffer or change a value by reference, so within a test the later steps start from what
 * the earlier ones left. Arrays hold evenly spaced samples, and the wrapped variants treat them as
 * a ring.
 */
using static Vintermoor.Foundation.Core.NativeArrayFloatUtils;

namespace Vintermoor.Foundation.Tests.Core;

public sealed class MathsTests
{
    /// <summary>
    /// The bounds are 2 to 4. A window too long for both is centred on 3, so 0 to 10 becomes -2 to
    /// 8; with one bound it is set against that one. The reversed window 1 to 0 is put in order and
    /// then moved to 2 to 3.
    /// </summary>
    [Theory]
    [InlineData(0, 10, true, true, -2, 8)]
    [InlineData(0, 10, true, false, 2, 12)]
    [InlineData(0, 10, false, true, -6, 4)]
    [InlineData(5, 6, true, true, 3, 4)]
    [InlineData(1, 0, true, true, 2, 3)]
    public void AWindowSlidesIntoItsBoundsAndKeepsItsLength(
        float min, float max, bool low, bool high, float newMin, float newMax) =>
        Assert.Equal(new(newMin, newMax), FloatRangeUtils.KeepInside(new(min, max), new(2, 4), low, high));

    [Fact]
    public void DampingHoldsBackFromTheTarget()
    {
        Assert.Equal(10f, MathUtils.Damp(0f, 10f, damp: 0f, deltaTime: 1f));
        // The share of the way covered is e^(-damp x time), here e^-1. More damping therefore
        // covers less, and a negative damp is capped at the full way.
        Assert.Equal(10f / MathF.E, MathUtils.Damp(0f, 10f, damp: 2f, deltaTime: 0.5f), 1e-5);
        Assert.Equal(Vector2.One, MathUtils.Damp(Vector2.Zero, Vector2.One, damp: -1f, deltaTime: 1f));
    }

    [Theory]
    [InlineData(7, 1)]
    [InlineData(-1, 2)]
    [InlineData(-3, 0)]
    public void IndicesWrapInBothDirections(int index, int wrapped) =>
        Assert.Equal((wrapped, wrapped), (MathUtils.Repeat(index, 3), MathUtils.CircularModulo(index, 3)));

    /// <summary>
    /// 110 + 90 = 200 degrees, which comes back as -160.
    /// </summary>
    [Fact]
    public void AnglesAreDegreesCounterClockwise() =>
        Assert.Equal(-160f, MathUtils.VectorToAngle(MathUtils.Rotate(MathUtils.AngleToVector(110f), 90f)), 1e-3);

    [Fact]
    public void NaNIsPassedOver()
    {
        Assert.True(GetRange([3, float.NaN, -1], out var range));
        FloatRangeUtils.Include(ref range, float.NaN);
        Assert.Equal(new(-1, 3), range);
        // A NaN limit leaves the value as it is.
        Assert.Equal(-2f, MathUtils.ClampMagnitude(-2f, float.NaN));
        Assert.Equal(0.5f, GetAreaUnderCurvePositive([-1, 1, float.NaN]));
    }

    /// <summary>
    /// Clamped reading spans the one gap from 0 to 10; wrapped reading also has the gap back to 0,
    /// so 0.25 lies halfway along the first gap and gives 5. The tiny negative position rounds to
    /// exactly 1 when wrapped and must still read the first sample.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2.5f, 5f)]
    [InlineData(0.75f, 7.5f, 5f)]
    [InlineData(1.5f, 10f, 10f)]
    [InlineData(-0.125f, 0f, 2.5f)]
    [InlineData(-1e-9f, 0f, 0f)]
    public void SamplesAreReadClampedOrWrapped(float at, float clamped, float wrapped) =>
        Assert.Equal((clamped, wrapped), (GetValue([0, 10], at), GetValueWrapped([0, 10], at)));

    [Fact]
    public void NeighbourFunctionsDifferAtTheEnds()
    {
        float[] samples = [0, 1, 4];
        var result = new float[3];

        GetConnectedAverages(samples, result);
        // An end sample stands in for its own missing neighbour: (0 + 1) / 2 and (1 + 4) / 2.
        Assert.Equal([0.5f, 2f, 2.5f], result);
        GetConnectedAveragesWrapped(samples, result);
        Assert.Equal([2.5f, 2f, 0.5f], result);
        GetConnectedAveragesExtrapolated(samples, result);
        // Extending the line past an end makes the average there equal the end sample itself.
        Assert.Equal([0f, 2f, 4f], result);
        // The output comes first here, unlike in the calls above. The middle value is the
        // undivided difference of both neighbours, 4 - 0 = 4.
        GetSlopes(result, samples);
        Assert.Equal([1f, 4f, 3f], result);
    }

    [Fact]
    public void IntegrationMovesByTheNewDampedVelocity()
    {
        float[] position = [1], velocity = [2], acceleration = [4];
        // Acceleration is added before drag: 2 + 4 x 0.5 = 4, halved by the drag to 2, and the
        // position moves by 2 x 0.5. The acceleration is then cleared for the next step.
        Integrate(position, velocity, acceleration, drag: 2f * MathF.Log(2f), deltaTime: 0.5f);

        Assert.Equal(2f, velocity[0], 1e-5);
        Assert.Equal(2f, position[0], 1e-5);
        Assert.Equal(0f, acceleration[0]);
    }

    [Fact]
    public void RelaxingReadsOnlyTheOldRing()
    {
        Vector2[] ring = [new(1000, 0), new(0, 0), new(0, 0), new(0, 1000)];
        NativeArrayFloat2Utils.Relax(ring, 1f);
        // At full strength a point becomes the mean of itself and its two neighbours. Reading an
        // already relaxed neighbour would give the second point 111 and not 333.
        Assert.Equal([new(333, 333), new(333, 0), new(0, 333), new(333, 333)], ring.Select(p => Vector2.Round(p)));
    }

    [Fact]
    public void RectanglesGrowOnTheRightSides()
    {
        var rect = RectUtils.FromPointsWithOffset([new(1, -1), new(-1, 1)], Vector2.One);
        Assert.Equal(new(0, 0, 2, 2), rect);
        RectUtils.ScaleAroundCenter(ref rect, 2f);
        Assert.Equal(new(-1, -1, 4, 4), rect);
        RectUtils.Expand(ref rect, new Padding { top = 1, left = 2 });
        // Y points up, so top adds height without moving the origin, while left moves the origin
        // by -2 and widens by 2.
        Assert.Equal(new(-3, -1, 6, 5), rect);
        RectUtils.EncapsulatePoint(ref rect, new(5, -2));
        Assert.Equal(new(-3, -2, 8, 6), rect);
        Assert.Equal(new(5, -2), RectUtils.KeepInside(rect, new(9, -9)));
    }
}
