namespace Vintermoor.Desktop.Rendering;

/// <summary>Nothing can be drawn; the message is one sentence fit to show to a player.</summary>
public sealed class GraphicsException(string message) : Exception(message);
