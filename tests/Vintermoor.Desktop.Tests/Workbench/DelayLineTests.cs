using Vintermoor.Workbench.Playing;

namespace Vintermoor.Desktop.Tests.Workbench;

public sealed class DelayLineTests
{
    [Fact]
    public void WhatIsSeenIsAsOldAsTheDelay_AndTheFirstSightStandsUntilThen()
    {
        var frame = 0;
        var late = new DelayLine<int>(() => frame / 60.0, () => frame, delay: 0.3f);

        var seen = new List<int>();
        for (; frame < 60; frame++)
        {
            late.Look();
            seen.Add(late.Read());
        }

        // 0.3 s is 18 frames, give or take the last digit of the clock.
        Assert.All(seen[..18], sight => Assert.Equal(0, sight));
        Assert.All(seen.Index().Skip(20), sight => Assert.InRange(sight.Index - sight.Item, 18, 19));
    }

    /// <summary>A hand goes on looking at what it watched after it is done with it, when the thing may be gone.</summary>
    [Fact]
    public void ALookThatFails_FailsOnlyWhenThatSightingIsRead()
    {
        var frame = 0;
        var late = new DelayLine<int>(() => frame / 60.0, () => frame is (>= 5 and <= 7) or 50 ? throw new InvalidOperationException() : frame, 0.3f);

        for (; frame < 24; frame++) late.Look();
        Assert.Throws<InvalidOperationException>(() => late.Read());
        for (; frame < 70; frame++) late.Look();
        Assert.InRange(late.Read(), 70 - 19, 70 - 18);
    }
}
