namespace Vintermoor.Game.Chat;

/// <summary>Notes the place in the story that an object belongs to.</summary>
public sealed class InkLocation : Component
{
    public string path = "";
}
