using System.Runtime.ExceptionServices;

namespace Vintermoor.Workbench.Playing;

/// <summary>What something looked like a moment ago: sighted whenever it is looked at, and handed back late.</summary>
/// <param name="clock">The time now, in seconds.</param>
public sealed class DelayLine<T>(Func<double> clock, Func<T> look, float delay) : ILookedAt
{
    private readonly Queue<Sighting> seen = new();
    private Func<T> look = look;
    private Sighting? old;

    /// <summary>When it was last read, in the clock's seconds.</summary>
    public double LastRead { get; private set; } = clock();

    /// <summary>
    /// Takes a sighting. A look that fails is seen failing: the failure is thrown when that sighting is read, as late as a
    /// value would be, and not while nobody reads it.
    /// </summary>
    public void Look()
    {
        try
        {
            seen.Enqueue(new(clock(), look(), null));
        }
        catch (Exception failure)
        {
            seen.Enqueue(new(clock(), default!, ExceptionDispatchInfo.Capture(failure)));
        }
    }

    /// <summary>Goes on looking in another way, as at the same thing: what it has seen so far stays as it was seen.</summary>
    public void LookWith(Func<T> newLook) => look = newLook;

    /// <summary>The latest sighting that is at least the delay old, or the first of all while none is that old yet.</summary>
    public T Read()
    {
        var now = LastRead = clock();
        while (seen.TryPeek(out var front) && front.Time <= now - delay) old = seen.Dequeue();
        var (_, value, failure) = old ?? seen.Peek();
        failure?.Throw();
        return value;
    }

    private readonly record struct Sighting(double Time, T Value, ExceptionDispatchInfo? Failure);
}

/// <summary>A history that can be sighted without knowing what it holds.</summary>
internal interface ILookedAt
{
    double LastRead { get; }

    void Look();
}
