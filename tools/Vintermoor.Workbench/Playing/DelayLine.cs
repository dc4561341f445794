namespace Vintermoor.Workbench.Playing;

/// <summary>What something looked like a moment ago: read whenever it is asked for, and handed back late.</summary>
/// <param name="clock">The time now, in seconds.</param>
public sealed class DelayLine<T>(Func<double> clock, Func<T> look, float delay)
{
    private readonly Queue<(double Time, T Value)> seen = new();
    private (bool Has, T Value) old;

    /// <summary>The latest reading that is at least the delay old, or the first of all while none is that old yet.</summary>
    public T Read()
    {
        var now = clock();
        seen.Enqueue((now, look()));
        while (seen.TryPeek(out var front) && front.Time <= now - delay) old = (true, seen.Dequeue().Value);
        return old.Has ? old.Value : seen.Peek().Value;
    }
}
