namespace Vintermoor.Game.Chat;

/// <summary>The chat's colours by day and by night.</summary>
public sealed class UITheme : DataAsset
{
    public ThemeColors darkColors;
    public ThemeColors normalColors;
}

/// <summary>One colour for each element of the chat.</summary>
public record struct ThemeColors
{
    public Color messageBackground;
    public Color messageChoiceBackground;
    public Color choiceBackgroundNormal;
    public Color choiceTextNormal;
    public Color choiceBackgroundNegative;
    public Color choiceTextNegative;
    public Color choiceBackgroundBackToWork;
    public Color choiceTextBackToWork;
    public Color choiceBackgroundTextEntry;
    public Color choiceTextTextEntry;
    public Color messageBubble;
    public Color messageText;
    public Color messageBubbleSent;
    public Color messageTextSent;
    public Color messageLinkOutline;
    public Color messageInfoText;
    public Color topbarBackground;
    public Color topbarText;
    public Color statusbarText;
    public Color notificationBackground;
    public Color notificationText;
}

/// <summary>Publishes its object's bool as the switch between the light and the dark colours.</summary>
[Requires<BoolValue>]
public sealed class DarkModeBool : Component
{
    /// <summary>The one enabled last.</summary>
    public static DarkModeBool? instance { get => field.Exists() ? field : null; private set; }

    protected override void OnEnable() => instance = this;

    [StartupHook]
    private static void Reset() => instance = null;
}
