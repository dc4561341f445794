namespace Vintermoor.Game.Chat;

/// <summary>Holds the message that an entry or the banner shows.</summary>
public sealed class MessageItemComp : Component
{
    public MessageItem message;
}

/// <summary>Says whether a message is the player's, on the right, or a contact's.</summary>
public sealed class MessageSide : Component
{
    public Side side;

    /// <summary>The edges of the chat.</summary>
    public enum Side { Right, Left }
}

/// <summary>Names the header that the archive shows above a message when the contact has changed.</summary>
public sealed class MessageContactSection : Component
{
    public SceneObject sectionObj = null!;
}

/// <summary>Shows the one bubble that suits its message, and opens the toy of a scene link.</summary>
[Requires<MessageItemComp>, Requires<MessageSide>]
public sealed class TextMessageItemDisplay : RefreshingComponent
{
    public SceneObject leftMessageBubble = null!;
    public SceneObject rightMessageBubble = null!;
    public SceneObject actionBubble = null!;
    public SceneObject sceneLinkBubble = null!;
    public SoundDefinition? playLevelSound;

    public void Click()
    {
        if (Get<MessageItemComp>().message is not { type: MessageItemType.SceneLink, content: var name }) return;

        if (!SceneOpener.TryOpen(name)) Log.Warning($"Scene '{name}' not found.");
        AudioSystem.PlayDetached(playLevelSound, Owner);
    }

    protected override void Refresh()
    {
        var (type, side) = (Get<MessageItemComp>().message.type, Get<MessageSide>().side);
        leftMessageBubble.Active = type == MessageItemType.Text && side == MessageSide.Side.Left;
        rightMessageBubble.Active = type == MessageItemType.Text && side == MessageSide.Side.Right;
        actionBubble.Active = type == MessageItemType.Info;
        sceneLinkBubble.Active = type == MessageItemType.SceneLink;
    }
}

/// <summary>Passes the clicks of its button to the message that it lies in.</summary>
public sealed class SceneLinkButton : ClickHandler
{
    protected override void OnClick() => Owner.FindInParents<TextMessageItemDisplay>()!.Click();
}

/// <summary>Writes a message's text into a label when enabled, and has the label laid out again.</summary>
public sealed class TextFromMessageContent : Component
{
    public SceneObject source = null!;
    public UILabel textComp = null!;

    protected override void OnEnable()
    {
        textComp.SetText(source.Get<MessageItemComp>().message.content);
        textComp.Find<UICustomLayoutItem>()?.MarkAsChanged();
    }
}

/// <summary>Shows a scene link's picture: live while its toy is loaded, otherwise as it was last seen.</summary>
[Requires<UIRawImage>]
public sealed class ImageFromTextMessageLink : RefreshingComponent
{
    public SceneObject source = null!;
    public Texture livePreview = null!;

    protected override void Refresh()
    {
        if (source.Get<SceneDataRef>().sceneData is not { } scene) return;

        var isLoaded = scene.Name == SceneSwitcher.Current.loadedSceneName;
        Get<UIRawImage>().Texture = isLoaded ? livePreview : PreviewManager.Current.GetPreview(scene);
    }
}
