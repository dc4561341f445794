namespace Vintermoor.Game.Chat;

/// <summary>A character of the story, as the phone shows them.</summary>
public sealed class TextMessageContact : DataAsset
{
    public string name = "Contact";
    public Sprite? image;
}

/// <summary>The story's characters, in the order that sender numbers refer to.</summary>
public sealed class TextMessageContactGroup : DataAsset
{
    public List<TextMessageContact> npcContacts = [];

    /// <summary>Null for the player, and for a number that names nobody.</summary>
    public TextMessageContact? ContactAt(int senderId) => (uint)senderId < npcContacts.Count ? npcContacts[senderId] : null;
}

/// <summary>Names the character that a contact view shows.</summary>
public sealed class TextMessageContactRef : Component
{
    public TextMessageContact? contact;
}
