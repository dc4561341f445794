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
}
