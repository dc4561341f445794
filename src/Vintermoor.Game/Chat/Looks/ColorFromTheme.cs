/*
 * Finds the colour of a chat element from its type, the theme and the dark mode switch.
 * ColorFromTheme is a logic node that declares the switch as its dependency and, when evaluated,
 * picks one of the theme's two palettes and then the entry for its type. ChoiceTypeToColor sets no
 * colour itself: it writes the type of the ColorFromTheme on its own object, according to the kind
 * of choice.
 */
namespace Vintermoor.Game.Chat;

/// <summary>The colour that the theme has for one element of the chat, light or dark.</summary>
public sealed class ColorFromTheme : ColorNode
{
    public UITheme theme = null!;
    public Type type = Type.MessagePanelBackground;

    /// <summary>The elements that a theme colours.</summary>
    public enum Type
    {
        /// <summary>
        /// The numbers follow this order, from MessageBubbleText as 0, so a value inserted in the
        /// middle shifts the later ones for anything that has stored them as numbers.
        /// </summary>
        MessageBubbleText, MessagePanelBackground, MessageBubble, TopbarBackground, TopbarText, StatusbarText, MessageBubbleSent,
        MessageLinkOutline, MessageInfoText, MessageChoiceBackground, NotificationBackground, NotificationText,
        MessageBubbleTextSent, MessageChoiceTextActionNegative, MessageChoiceTextNormal, MessageChoiceBackgroundActionNegative,
        MessageChoiceBackgroundNormal, MessageChoiceTextBackToWork, MessageChoiceBackgroundBackToWork,
        MessageChoiceBackgroundTextEntry, MessageChoiceTextTextEntry,
    }

    /// <summary>
    /// Evaluate reads dark mode from this same object; the two have to stay in step, or the colour
    /// would rest on a value that is not declared here.
    /// </summary>
    public override void GetDependencies(IList<ILogicNode> result) => LogicSystemUtils.GetNode(DarkModeBool.instance?.Owner, result);

    protected override void OnEnable()
    {
        base.OnEnable();
        Apply();
    }

    protected override Color Evaluate()
    {
        // Without a DarkModeBool, or without a BoolValue on it, the pattern does not match and the
        // light palette is used.
        var isDark = DarkModeBool.instance?.Find<BoolValue>() is { isTrue: true };
        ref readonly var colors = ref isDark ? ref theme.darkColors : ref theme.normalColors;
        // A type without an arm of its own comes out white rather than failing, so a new element
        // needs an entry here as well as in the enum.
        return type switch
        {
            Type.MessageBubbleText => colors.messageText,
            Type.MessagePanelBackground => colors.messageBackground,
            Type.MessageBubble => colors.messageBubble,
            Type.TopbarBackground => colors.topbarBackground,
            Type.TopbarText => colors.topbarText,
            Type.StatusbarText => colors.statusbarText,
            Type.MessageBubbleSent => colors.messageBubbleSent,
            Type.MessageLinkOutline => colors.messageLinkOutline,
            Type.MessageInfoText => colors.messageInfoText,
            Type.MessageChoiceBackground => colors.messageChoiceBackground,
            Type.NotificationBackground => colors.notificationBackground,
            Type.NotificationText => colors.notificationText,
            Type.MessageBubbleTextSent => colors.messageTextSent,
            Type.MessageChoiceTextActionNegative => colors.choiceTextNegative,
            Type.MessageChoiceTextNormal => colors.choiceTextNormal,
            Type.MessageChoiceBackgroundActionNegative => colors.choiceBackgroundNegative,
            Type.MessageChoiceBackgroundNormal => colors.choiceBackgroundNormal,
            Type.MessageChoiceTextBackToWork => colors.choiceTextBackToWork,
            Type.MessageChoiceBackgroundBackToWork => colors.choiceBackgroundBackToWork,
            Type.MessageChoiceBackgroundTextEntry => colors.choiceBackgroundTextEntry,
            Type.MessageChoiceTextTextEntry => colors.choiceTextTextEntry,
            _ => Color.White,
        };
    }
}

/// <summary>Gives the text or the background of a choice's button the colour of its kind.</summary>
[Requires<ColorFromTheme>]
public sealed class ChoiceTypeToColor : RefreshingComponent
{
    public SceneObject choiceObj = null!;
    /// <summary>
    /// Chooses which half of the pair Refresh uses, so a button that colours both its text and its
    /// background needs one of these for each.
    /// </summary>
    public bool background;

    protected override void Refresh()
    {
        // Text and background are chosen together so that they suit each other. ActionIgnore
        // shares the colours of ActionNegative, and a kind not named here gets the normal pair.
        var (text, fill) = choiceObj.Get<ChoiceType>().type switch
        {
            MessageChoice.ChoiceType.ActionNegative or MessageChoice.ChoiceType.ActionIgnore =>
                (ColorFromTheme.Type.MessageChoiceTextActionNegative, ColorFromTheme.Type.MessageChoiceBackgroundActionNegative),
            MessageChoice.ChoiceType.BackToWork =>
                (ColorFromTheme.Type.MessageChoiceTextBackToWork, ColorFromTheme.Type.MessageChoiceBackgroundBackToWork),
            MessageChoice.ChoiceType.TextEntry =>
                (ColorFromTheme.Type.MessageChoiceTextTextEntry, ColorFromTheme.Type.MessageChoiceBackgroundTextEntry),
            _ => (ColorFromTheme.Type.MessageChoiceTextNormal, ColorFromTheme.Type.MessageChoiceBackgroundNormal),
        };
        // For a TextEntry choice this gives MessageChoiceBackgroundTextEntry if background is set,
        // and MessageChoiceTextTextEntry if not.
        Get<ColorFromTheme>().type = background ? fill : text;
    }
}
