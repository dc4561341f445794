namespace Vintermoor.Ink.Running;

/// <summary>The story's random numbers: a Park-Miller generator, seeded so that a seed plays as it does in inkjs.</summary>
internal struct Dice(long seed)
{
    private const long Modulus = int.MaxValue;
    private const long Multiplier = 48271;

    private long lastRoll;

    /// <summary>From 0 up to, but not including, <paramref name="sides"/>.</summary>
    public long Roll(long sides)
    {
        lastRoll = Advance(Start(seed + lastRoll));
        return lastRoll % sides;
    }

    /// <summary>Which element a shuffle shows on a visit. The round is dealt anew from the seed, so nothing is stored.</summary>
    public readonly int Deal(string shufflePath, long visit, int count)
    {
        var roll = Start(seed + shufflePath.Sum(letter => letter) + visit / count);
        var deck = Enumerable.Range(0, count).ToList();
        for (var dealt = 0; ; dealt++)
        {
            roll = Advance(roll);
            var pick = (int)(roll % deck.Count);
            if (dealt == visit % count) return deck[pick];
            deck.RemoveAt(pick);
        }
    }

    private static long Start(long seed) => seed % Modulus is var state and > 0 ? state : seed % Modulus + Modulus - 1;

    private static long Advance(long state) => state * Multiplier % Modulus;
}
