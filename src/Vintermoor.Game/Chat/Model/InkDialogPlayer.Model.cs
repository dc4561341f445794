namespace Vintermoor.Game.Chat;

public sealed partial class InkDialogPlayer
{
    /// <summary>What the dialog is doing or waiting for.</summary>
    public enum State
    {
        Startup, ChoiceInput, Waiting, Finished, WaitForEventHandler, WaitForSceneLoad, WaitForSceneLoadFinished,
        WaitForSceneLoadFinishedOneMoreFrame, Typing, TypingWithCut, WaitForClear,
    }

    /// <summary>What running a line does. Only the echo of a taken choice becomes a <see cref="PlayerMessage"/>.</summary>
    public enum CommandType
    {
        ReceiveMessage, Delay, Info, Scene, Clear, Time, EmitEvent, Reaction, Contact, End, Typing, TypingWithCut, Atmo,
        PlayerMessage, Silenced, Unsilenced,
    }

    /// <summary>Whether a reaction goes on the latest scene link or on the player's latest message.</summary>
    public enum ReactionTarget { Scene, PreviousMessage }

    /// <summary>One line of the story, parsed.</summary>
    public record struct ParsedNode()
    {
        /// <summary>Seconds; 0 or less stands for the command's usual duration.</summary>
        public float delay;
        public CommandType type;
        public Reaction reaction;
        public string? eventName;
        public string? sceneName;
        public int activeContactId = -1;

        /// <summary>The line, or the argument of a command.</summary>
        public string text = "";
        public MessageChoice.ChoiceType choiceType;
        public ReactionTarget reactionTarget;
        public AtmoType atmo;

        public override readonly string ToString() =>
            $"delay: {delay}, type: {type}, reaction: {reaction}, eventName: {eventName}, sceneName: {sceneName}, " +
            $"activeContactId: {activeContactId}, text: {text}, choiceType: {choiceType}, reactionTarget: {reactionTarget}";
    }
}
