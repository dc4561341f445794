namespace Vintermoor.Workbench.Playing;

/// <summary>How a hand plays a walkthrough.</summary>
public enum HandKind
{
    /// <summary>As the walkthrough says, at once and on the mark: quick, for proving a toy can be finished at all.</summary>
    Scripted,

    /// <summary>Within a person's limits: it sees late, reacts, misses a little, and lifts its hand now and then.</summary>
    Person,
}
