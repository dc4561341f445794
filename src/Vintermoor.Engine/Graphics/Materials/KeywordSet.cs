/*
 * Packs keywords into 64 bits, one for each number that a shared name table gives out, so that
 * sets combine with plain bit operations.
 */
namespace Vintermoor.Engine.Graphics;

/// <summary>The switches that select a shader's variant; each is defined as a macro in its source.</summary>
public readonly record struct KeywordSet(ulong Bits)
{
    private const int Capacity = 64;

    private static readonly NameTable Table = new();

    public IEnumerable<string> Names => Enumerable.Range(0, Table.Count).Select(id => Table[id]).Where(Contains);

    public static KeywordSet operator |(KeywordSet a, KeywordSet b) => new(a.Bits | b.Bits);

    public bool Contains(string keyword) => (Bits & BitOf(keyword)) != 0;

    public KeywordSet With(string keyword, bool on = true) => new(on ? Bits | BitOf(keyword) : Bits & ~BitOf(keyword));

    /// <summary>
    /// Looking up a new name, even through Contains, numbers it. The third name seen has id 2 and
    /// mask 4; ids 0 to 63 fit.
    /// </summary>
    private static ulong BitOf(string keyword) => Table.IdOf(keyword) is var id and < Capacity
        ? 1UL << id
        : throw new InvalidOperationException($"\"{keyword}\" is one shader keyword too many: there can be {Capacity}.");
}
