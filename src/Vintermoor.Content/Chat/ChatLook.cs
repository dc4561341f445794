/*
 * Holds the chat's appearance as plain data: a theme with a light and a dark colour set, the
 * contacts of the story, and the one-colour icons. A graphic names a colour slot through
 * ChatWidgets.Themed, which puts a ColorFromTheme with this theme on it, so screens need not know
 * which set is in use. The contact list goes into components that look up the writer of a message.
 * The icons live in static properties, so widgets that show the same picture share one sprite.
 */
using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Chat;

/// <summary>The chat's colours and characters; get it with <c>AssetStore.Shared&lt;ChatLook&gt;()</c>.</summary>
public sealed class ChatLook
{
    /// <summary>
    /// Both sets fill the same slots, so a slot added to one needs a value in the other too.
    /// Background and text colours work in pairs: a normal choice is Paper on Ink by day and Ink on
    /// Paper by night, so changing one half alone can make its text unreadable.
    /// </summary>
    public UITheme Theme { get; } = new()
    {
        normalColors = new ThemeColors
        {
            messageBackground = Palette.Paper,
            messageChoiceBackground = Palette.Rule.Wash(0.3f),
            choiceBackgroundNormal = Palette.Ink,
            choiceTextNormal = Palette.Paper,
            choiceBackgroundNegative = Palette.DeepCoral,
            choiceTextNegative = Color.White,
            choiceBackgroundBackToWork = Palette.Ochre,
            choiceTextBackToWork = Palette.Ink,
            choiceBackgroundTextEntry = Palette.Plum,
            choiceTextTextEntry = Color.White,
            messageBubble = Color.White,
            messageText = Palette.Ink,
            messageBubbleSent = Palette.DeepTeal,
            messageTextSent = Color.White,
            messageLinkOutline = Palette.Rule,
            messageInfoText = Palette.SoftInk,
            topbarBackground = Palette.Paper,
            topbarText = Palette.Ink,
            statusbarText = Palette.Ink,
            notificationBackground = Palette.Ink,
            notificationText = Palette.Paper,
        },
        darkColors = new ThemeColors
        {
            messageBackground = Palette.NightPanel,
            messageChoiceBackground = Color.FromHex(0x161E27),
            choiceBackgroundNormal = Palette.Paper,
            choiceTextNormal = Palette.Ink,
            choiceBackgroundNegative = Palette.DeepCoral,
            choiceTextNegative = Color.White,
            choiceBackgroundBackToWork = Palette.Ochre,
            choiceTextBackToWork = Palette.Ink,
            choiceBackgroundTextEntry = Palette.Plum,
            choiceTextTextEntry = Color.White,
            messageBubble = Palette.NightBubble,
            messageText = Palette.Paper,
            messageBubbleSent = Palette.DeepTeal,
            messageTextSent = Color.White,
            messageLinkOutline = Color.FromHex(0x3E4C5C),
            messageInfoText = Color.FromHex(0x9AA5B1),
            topbarBackground = Palette.NightPanel,
            topbarText = Palette.Paper,
            statusbarText = Palette.Paper,
            notificationBackground = Palette.NightPanel,
            notificationText = Palette.Paper,
        },
    };

    /// <summary>In the order of the story's CONTACT numbers.</summary>
    public TextMessageContactGroup Contacts { get; } = new()
    {
        npcContacts =
        [
            new() { name = "Vorsk", image = AssetStore.Optional(() => Sprite.Load("portraits/vorsk.png")) },
            new() { name = "Mrs Quill", image = AssetStore.Optional(() => Sprite.Load("portraits/quill.png")) },
        ],
    };
}

/// <summary>The chat's one-colour pictures, each drawn on first use.</summary>
internal static class ChatIcons
{
    /// <summary>
    /// The path starts at the lower tip (12, 21), since y grows downwards, and its two arcs meet at
    /// the notch above x = 12.
    /// </summary>
    public static Sprite Heart => field ??= VectorSprite.Filled(
        "M12 21C6 16.5 2.5 13 2.5 9a5 5 0 0 1 9.5-2.2A5 5 0 0 1 21.5 9c0 4-3.5 7.5-9.5 12z");

    /// <summary>
    /// Two separate outlines: the hand, and a cuff from x = 17.5 to 21.5.
    /// </summary>
    public static Sprite ThumbDown => field ??= VectorSprite.Filled(
        "M7 4.5h9v10l-4 7q-3-.3-2.2-3.2l.7-2.8H5q-2.8 0-2.3-2.6l1.5-6.4q.5-2 2.8-2zM17.5 4.5h4v10h-4z");

    public static Sprite Tick => field ??= VectorSprite.Stroked("M5 12.5l5 5 9-10.5", 3.6f);

    public static Sprite Forward => field ??= VectorSprite.Stroked("M4 12h15M13 5.5l6.5 6.5-6.5 6.5", 2.8f);

    public static Sprite Send => field ??= VectorSprite.Stroked("M12 19.5V5M5.5 11.5L12 5l6.5 6.5", 2.8f);

    /// <summary>
    /// Lower-case l is relative, so the line runs (5, 9), (12, 16), (19, 9).
    /// </summary>
    public static Sprite Down => field ??= VectorSprite.Stroked("M5 9l7 7 7-7", 2.6f);

    public static Sprite Backspace => field ??= VectorSprite.Stroked("M8.5 5.5h13v13h-13L2.5 12zM12 9.5l5 5M17 9.5l-5 5", 1.8f);

    public static Sprite Archive => field ??= VectorSprite.Stroked("M3.5 5h17v4.5h-17zM5 9.5V19h14V9.5M10 13.2h4", 1.9f);

    /// <summary>
    /// Two arcs join (10, 3) and (21, 14); the second returns with a smaller radius, which leaves a
    /// crescent.
    /// </summary>
    public static Sprite Moon => field ??= VectorSprite.Filled("M10 3a9.2 9.2 0 1 0 11 11A7.9 7.9 0 0 1 10 3z");
}
