namespace Vintermoor.Game.Chat;

/// <summary>One choice that the story offers.</summary>
public record struct MessageChoice
{
    public ChoiceType type;

    /// <summary>Without its command prefix; for an event choice, the event's name.</summary>
    public string? text;

    /// <summary>How a choice is shown and taken.</summary>
    public enum ChoiceType
    {
        /// <summary>An answer that the player sends as a message.</summary>
        Normal,

        /// <summary>Taken by a toy or a dialog event, not by a button.</summary>
        Event,
        ActionNegative,

        /// <summary>Offered by the choice view itself, never by the story.</summary>
        BackToWork,

        /// <summary>Answered on the reply keyboard.</summary>
        TextEntry,
        ActionIgnore,
    }
}
