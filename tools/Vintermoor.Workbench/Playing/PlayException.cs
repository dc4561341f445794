namespace Vintermoor.Workbench.Playing;

/// <summary>A scripted run went wrong: the game logged an error, lost a position, or did not get where it should.</summary>
public sealed class PlayException(string message) : Exception(message);
