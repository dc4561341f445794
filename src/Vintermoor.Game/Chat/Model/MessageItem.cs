namespace Vintermoor.Game.Chat;

// The numbers of both enumerations are written to save files.

/// <summary>What kind of row a message is in the chat.</summary>
public enum MessageItemType { Text, Info, SceneLink }

/// <summary>The badge on a message.</summary>
public enum Reaction { None, Like, Thumbsdown, Ok }

/// <summary>One chat message. The names and order of its fields are part of the save format.</summary>
public record struct MessageItem
{
    public const int PlayerId = -1;

    /// <summary>The text, or for a scene link the scene's name.</summary>
    public string? content;
    public MessageItemType type;
    public Reaction reaction;

    /// <summary><see cref="PlayerId"/>, or an index into <see cref="TextMessageContactGroup.npcContacts"/>.</summary>
    public int senderId;

    public readonly bool isSelf => senderId == PlayerId;

    /// <summary>Equal but for the reaction.</summary>
    public readonly bool IsContentEquals(MessageItem other) => this == other with { reaction = reaction };

    public override readonly int GetHashCode() => HashCode.Combine(content, senderId, type);
}
