/*
 * Exercises five small generic helpers: a shuffled bag, a bounded value history, a looping queue
 * and a state machine. Each test builds its own object, and the bag test also seeds the random
 * generator so that its draws are repeatable. Expected values were chosen so that a wrong order or
 * a stale entry changes the result.
 */
namespace Vintermoor.Foundation.Tests.Core;

public sealed class CollectionTests
{
    [Fact]
    public void ABagDealsEveryOptionEachCycleAndNeverTheSameTwiceRunning()
    {
        Rng.Seed(1);
        var bag = new RandomBag<int>([1, 2, 3]);
        var drawn = Enumerable.Range(0, 300).Select(_ => bag.GetNext()).ToArray();

        Assert.All(drawn.Chunk(3), cycle => Assert.Equal([1, 2, 3], cycle.Order()));
        Assert.All(drawn.Zip(drawn.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        // The first two draws of a cycle fix the third, so 3 x 2 = 6 pairs show that all orders of
        // three options turn up among the 100 cycles.
        Assert.Equal(6, drawn.Chunk(3).DistinctBy(cycle => (cycle[0], cycle[1])).Count());
    }

    [Fact]
    public void AnExtraComesNextAndOnlyOnceButIsNoOption()
    {
        var bag = new RandomBag<int>();
        bag.AddOnlyToBag(5);
        // The failed draw must not use up the extra, since 5 still comes first once a real option
        // exists.
        Assert.Throws<InvalidOperationException>(() => bag.GetNext());

        bag.Add(1);
        // A lone option has to repeat, so the rule against equal neighbours gives way here.
        Assert.Equal([5, 1, 1], new[] { bag.GetNext(), bag.GetNext(), bag.GetNext() });
    }

    [Fact]
    public void AHistoryKeepsItsNewestValues()
    {
        var history = new ValueHistory<float>(3);
        foreach (var value in new[] { 9f, -5f, 3f, 4f }) history.Add(value);

        Assert.Equal([4f, 3f, -5f], history.values);
        // The argument leaves out that many of the oldest values: 4 + 3 - 5 = 2, then 4 + 3 = 7,
        // and nothing remains when 4 are left out of 3.
        Assert.Equal((2f, 7f, 0f), (history.GetCumulative(), history.GetCumulative(1), history.GetCumulative(4)));
        // Largest goes by magnitude with the sign kept, so -5 beats 4.
        Assert.Equal(-5f, history.GetLargest());

        history.Clear();
        Assert.Equal(0f, history.GetMostRecent());
        history.Add(1f);
        Assert.Equal(1f, history.GetLargest());
        Assert.Throws<ArgumentOutOfRangeException>(() => new ValueHistory<float>(0).Add(1f));
    }

    [Fact]
    public void AnOffsetReachesBackNoFurtherThanWasRecorded()
    {
        var history = new ValueHistory<Vector3>(8);
        foreach (var x in new[] { 1f, 2f, 4f }) history.Add(new(x, 0, 0));

        // Newest minus oldest is 4 - 1 = 3; leaving out the oldest gives 4 - 2 = 2.
        Assert.Equal((3f, 2f), (history.GetOffset().X, history.GetOffset(1).X));
    }

    [Fact]
    public void AQueueLoopsOverItsOwnCopy()
    {
        List<char> source = ['a', 'b'];
        var queue = new LoopableQueue<char>(source);
        source.Clear();

        Assert.Equal("aba", $"{queue.GetNext()}{queue.GetNext()}{queue.GetNext()}");
        Assert.Equal(['a', 'b'], queue);
    }

    [Fact]
    public void AStateMachineAppliesOnlyTheLastRequestAndThenCountsTime()
    {
        var day = new FSM<DayOfWeek>();
        day.SetTarget(DayOfWeek.Monday);
        day.SetTarget(DayOfWeek.Friday);

        Assert.True(day.UpdateAndChange(out var from, out var to, 1f));
        // Sunday is the enum's zero value and so the starting state. The step of 1 that makes the
        // change is not counted in the new state's time.
        Assert.Equal((DayOfWeek.Sunday, DayOfWeek.Friday, 0f), (from, to, day.stateTime));
        Assert.False(day.UpdateAndChange(out _, out _, 2f));
        Assert.Equal(2f, day.stateTime);

        // Requesting the current state again still counts as a change and restarts the clock.
        day.SetTarget(DayOfWeek.Friday);
        Assert.True(day.UpdateAndChange(out _, out _, 1f));
        Assert.Equal((DayOfWeek.Friday, 0f), (day.prevState, day.stateTime));
    }
}
