namespace Vintermoor.Workbench.Playing;

/// <summary>
/// What a hand has seen: one history of everything it keeps an eye on, sighted once a frame and read late. Something it
/// looks at again goes on in the history it has, so a move sees it as late at its start as in its middle, and something it
/// has only just begun to look at is not seen until it has been watched for as long as everything is seen late by. Looked
/// at again in another way, it is from then on looked at in the newest way.
/// </summary>
/// <param name="clock">The time now, in seconds.</param>
public sealed class Sight(Func<double> clock, float delay)
{
    /// <summary>How long it goes on watching something that it no longer reads, in seconds.</summary>
    private const float Memory = 3f;

    private readonly Dictionary<object, ILookedAt> lines = [];
    private readonly List<object> forgotten = [];
    private double newest = double.NegativeInfinity;
    private int looking;

    /// <summary>Whether all it keeps an eye on has been watched for the delay, so that what it reads of each is that old.</summary>
    public bool IsCaughtUp => clock() - newest >= delay;

    /// <summary>Whether it is taking a sighting now: what a look reads is then as it is, for the sighting itself is read late.</summary>
    public bool IsLooking => looking > 0;

    /// <summary>Keeps an eye on something, or goes on doing so, and returns what it sees of it: as it was the delay ago.</summary>
    public Func<T> Watch<T>(Func<T> look) => Watch(look, look);

    /// <param name="key">What it is looking at: the same key goes on in the same history, whatever asks for it.</param>
    /// <param name="look">Reads it now; from now on, the way in which it is looked at under its key.</param>
    /// <returns>What it sees of it; reading it again after a long while takes up watching it again.</returns>
    public Func<T> Watch<T>(object key, Func<T> look)
    {
        if (lines.TryGetValue(key, out var known) && known is DelayLine<T> line)
        {
            line.LookWith(look);
        }
        else
        {
            lines[key] = line = new DelayLine<T>(clock, look, delay);
            TakeSighting(line);
            newest = clock();
        }
        return () =>
        {
            lines.TryAdd(key, line);
            return line.Read();
        };
    }

    /// <summary>Takes a sighting of everything it keeps an eye on, and stops watching what it has not read for a while.</summary>
    public void Look()
    {
        var now = clock();
        foreach (var (key, line) in lines)
        {
            if (now - line.LastRead > Memory) forgotten.Add(key);
            else TakeSighting(line);
        }
        foreach (var key in forgotten) lines.Remove(key);
        forgotten.Clear();
    }

    private void TakeSighting(ILookedAt line)
    {
        looking++;
        try
        {
            line.Look();
        }
        finally
        {
            looking--;
        }
    }
}
