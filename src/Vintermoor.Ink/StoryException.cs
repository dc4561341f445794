namespace Vintermoor.Ink;

/// <summary>A story cannot be loaded, has gone wrong while playing, or was asked for something it does not have.</summary>
public sealed class StoryException(string message) : Exception(message)
{
    internal StoryException At(StoryContainer place) => new($"{Message} (at {place.Description})");
}
