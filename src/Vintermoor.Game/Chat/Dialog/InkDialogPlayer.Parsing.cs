/*
 * Turns one line of story text into a ParsedNode, which RunNode later carries out. ParseText
 * splits off the command word and picks the node's fields by it, and small helpers convert
 * arguments to numbers and enum values. Nothing here touches the player's state, so
 * InkDialogAtmoUtils can also read an atmosphere line without playing it. Bad input is logged and
 * still gives a node, so no line stops the story.
 */
using System.Globalization;

namespace Vintermoor.Game.Chat;

public sealed partial class InkDialogPlayer
{
    // Above zero, which would ask for the usual duration.
    private const float NoDelay = 1e-7f;

    /// <summary>Reads a line of the story or the text of a choice: a plain message, or "!COMMAND argument".</summary>
    public static ParsedNode ParseText(string line)
    {
        if (!line.StartsWith('!')) return new ParsedNode { text = line };

        // "!DELAY 3" gives the word "DELAY" and the argument "3".
        var (word, argument) = SplitAtBlank(line[1..]);
        var node = new ParsedNode { text = argument };
        // Words match in capitals only, so "!delay 3" falls through to the plain message. The
        // choice words set choiceType and leave type at its default.
        return word switch
        {
            "SCENE" => node with { type = CommandType.Scene, sceneName = argument },
            "CLEAR" => node with { type = CommandType.Clear },
            "INFO" => node with { type = CommandType.Info },
            "INFO_NODELAY" => node with { type = CommandType.Info, delay = NoDelay },
            "TIME" => node with { type = CommandType.Time },
            "EMIT" => node with { type = CommandType.EmitEvent, eventName = argument },
            "REACTION" => ParseReaction(node),
            "CONTACT" => node with { type = CommandType.Contact, activeContactId = ParseContact(argument) },
            "END" => node with { type = CommandType.End },
            "TYPING" => node with { type = CommandType.Typing, delay = ParseSeconds(argument) },
            "TYPING_CUT" => node with { type = CommandType.TypingWithCut, delay = ParseSeconds(argument) },
            "DELAY" => node with { type = CommandType.Delay, delay = ParseSeconds(argument) },
            "ATMO" => node with { type = CommandType.Atmo, atmo = ParseName<AtmoType>(argument, "atmo") },
            "SILENCED" => node with { type = CommandType.Silenced },
            "UNSILENCED" => node with { type = CommandType.Unsilenced },
            "EVENT" => node with { choiceType = MessageChoice.ChoiceType.Event },
            "ACTION" => node with { choiceType = MessageChoice.ChoiceType.ActionNegative },
            "TEXT_ENTRY" => node with { choiceType = MessageChoice.ChoiceType.TextEntry },
            "ACTION_IGNORE" => node with { choiceType = MessageChoice.ChoiceType.ActionIgnore },
            _ => AsPlainMessage(node, word),
        };
    }

    /// <summary>
    /// Splits at the first space only, so the remainder may hold further arguments; without a space
    /// it is empty.
    /// </summary>
    private static (string Word, string Remainder) SplitAtBlank(string text) =>
        text.IndexOf(' ') is >= 0 and var blank ? (text[..blank].Trim(), text[blank..].Trim()) : (text.Trim(), "");

    /// <summary>
    /// Keeps the argument alone as the message: "!HELLO there" becomes "there".
    /// </summary>
    private static ParsedNode AsPlainMessage(ParsedNode node, string unknownWord)
    {
        Logger.LogError($"Invalid command prefix '{unknownWord}'");
        return node;
    }

    private static ParsedNode ParseReaction(ParsedNode node)
    {
        // The second split takes "Name PreviousMessage" apart; without a second word the reaction
        // goes to the scene link.
        var (reaction, target) = SplitAtBlank(node.text);
        return node with
        {
            type = CommandType.Reaction,
            reaction = ParseName<Reaction>(reaction, "reaction"),
            reactionTarget = target is "" ? ReactionTarget.Scene : ParseName<ReactionTarget>(target, "reaction target"),
        };
    }

    private static T ParseName<T>(string word, string what) where T : struct, Enum
    {
        // A failed parse leaves the enum's zero value, which is returned after the warning. Digits
        // parse too, even when no member has that value.
        if (!Enum.TryParse<T>(word, ignoreCase: true, out var value)) Logger.LogWarning($"Can't parse {what} '{word}'");
        return value;
    }

    private static float ParseSeconds(string argument)
    {
        // On failure seconds is 0.
        if (!float.TryParse(argument, CultureInfo.CurrentCulture, out var seconds)) Logger.LogWarning($"Can't parse delay {argument}");
        return seconds;
    }

    private static int ParseContact(string argument)
    {
        if (int.TryParse(argument, CultureInfo.CurrentCulture, out var id)) return id;

        Logger.LogWarning($"Can't parse activeContactId '{argument}'");
        // Marks an unreadable id with -1, where TryParse would have left 0.
        return -1;
    }
}
