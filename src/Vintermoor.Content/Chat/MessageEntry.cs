/*
 * Builds the template row from which the message list makes its entries. A row wraps one message
 * object, and under it hang hidden parts: received and sent bubbles, an info line, a link card
 * and, in the archive, a contact section. TextMessageItemDisplay gets references to the bubbles
 * and shows the one that fits. Texts, pictures, sounds and reaction badges take their data from
 * the message object, so it has to exist before any part is built.
 */
using Vintermoor.Content.Kit;
using Vintermoor.Content.Screens;
using Hue = Vintermoor.Game.Chat.ColorFromTheme.Type;

namespace Vintermoor.Content.Chat;

/// <summary>The template of one row of the chat, which holds every kind of bubble and shows the one its message needs.</summary>
internal static class MessageEntry
{
    /// <summary>
    /// The tight fourth corner is the lower left one, on the writer's side. The typing bubble uses
    /// it as well, so that it looks like a message about to arrive.
    /// </summary>
    public static readonly Corners ReceivedCorners = new(32f, 32f, 32f, 10f);

    /// <summary>
    /// Text wraps here; with 26 of padding on either side a bubble is at most 462 wide.
    /// </summary>
    private const float MaxTextWidth = 410f;
    private const float BadgeSize = 56f;

    /// <summary>
    /// The received shape mirrored, with the tight corner at the lower right.
    /// </summary>
    private static readonly Corners SentCorners = new(32f, 32f, 10f, 32f);
    /// <summary>
    /// The height is the sum of the card's parts: 14 edge, 294 preview, 12 gap, 62 foot and 14 edge
    /// make 396. Change it together with the bands in LinkCard.
    /// </summary>
    private static readonly Vector2 CardSize = new(420f, 396f);

    /// <param name="isLive">Whether new messages and reactions are announced; in the archive they are old news.</param>
    public static SceneObject CreateTemplate(bool isLive)
    {
        var sounds = AssetStore.Shared<Sounds>();
        var entry = SceneObject.CreateTemplate("Entry").With(UIRect.TopBand(0f, sideInset: ChatWidgets.Margin)).Stacking();
        var message = entry.AddChild("Message", active: false).With(UIRect.TopBand(0f)).Stacking();
        var display = new TextMessageItemDisplay { playLevelSound = sounds.Open };
        message.With(display, new SceneDataRef(), new MessageItemNotification(), new ReactionActivator());

        // The archive names the sender above a message instead, as it has no header that shows who
        // is writing.
        if (isLive) AddSounds(message, sounds);
        else message.Add(new MessageContactSection { sectionObj = ContactSection(message) });

        // The share across the row, 0 or 1, puts received bubbles at the left and sent ones at the
        // right.
        display.leftMessageBubble = Bubble(message, "Received", 0f, Hue.MessageBubble, Hue.MessageBubbleText, ReceivedCorners);
        display.rightMessageBubble = Bubble(message, "Sent", 1f, Hue.MessageBubbleSent, Hue.MessageBubbleTextSent, SentCorners);
        // The badge hangs 36 out past the bubble's left edge and 10 below it, so 20 of its 56
        // overlap. Received bubbles and info lines get none.
        AddBadge(display.rightMessageBubble, message, UIRect.At(Anchor.BottomLeft, new(-36f, -10f), new(BadgeSize)));
        display.actionBubble = InfoLine(message);
        display.sceneLinkBubble = LinkCard(message);
        return entry;
    }

    private static void AddSounds(SceneObject message, Sounds sounds) => message.With(
        new MessageItemNotificationSound
        {
            receivedTextSound = sounds.Receive,
            sentSound = sounds.Send,
            receivedLinkSound = sounds.Banner,
            infoSound = sounds.Key,
        },
        new ReactionSound
        {
            messageObj = message,
            reactionSoundLike = sounds.Reaction,
            reactionSoundOk = sounds.Correct,
            reactionSoundThumbsDown = sounds.Refuse,
            reactionSoundReset = sounds.Close,
        });

    /// <summary>A hidden part of the row that stands at a share of its width and grows from its own lower edge.</summary>
    private static SceneObject Part(SceneObject message, string name, float across, Vector2 size = default) =>
        message.AddChild(name, active: false).With(UIRect.At(new(across, 0f), Vector2.Zero, size));

    /// <summary>
    /// Portrait and name get a sender component each, both reading the same message. The portrait
    /// sits 4 low, and the top inset of 8 lowers the middle of the name by the same 4.
    /// </summary>
    private static SceneObject ContactSection(SceneObject message)
    {
        var section = Part(message, "Contact", 0f, new(400f, 92f)).With(new UICustomLayoutItem());
        section.Portrait(UIRect.At(Anchor.Left, new(0f, -4f), new(56f)), ChatWidgets.SenderOf(message));
        section.ContactName(UIRect.Fill(new Insets(72f, 0f, 8f, 0f)), 28f, Hue.TopbarText, ChatWidgets.SenderOf(message));
        return section;
    }

    /// <summary>
    /// No size is given, because the stacking hugs the text: a short word makes a narrow bubble.
    /// The image lets the pointer through, so that a bubble doesn't keep it from what lies behind.
    /// </summary>
    private static SceneObject Bubble(SceneObject message, string name, float across, Hue fill, Hue ink, Corners corners)
    {
        var bubble = Part(message, name, across)
            .With(new UIImage { Corners = corners, BlocksPointer = false }, ChatWidgets.PopsWith(ChatWidgets.Swell(from: 0.5f)))
            .Themed(fill)
            .Stacking(new Padding(16f, 16f, 26f, 26f), hugs: true);
        bubble.MessageText(message, Widgets.Flush(ChatWidgets.TextSize), ink, MaxTextWidth);
        return bubble;
    }

    /// <summary>
    /// Fades in over 0.4 seconds where the bubbles swell, and wraps at 500, wider than they do, as
    /// it stands in the middle of the row.
    /// </summary>
    private static SceneObject InfoLine(SceneObject message)
    {
        var fade = new AnimationTrack(AnimatedProperty.Alpha, KeyframeCurve.EaseInOut(0f, 0f, 0.4f, 1f));
        var line = Part(message, "Info", 0.5f).With(new UIGroup(), ChatWidgets.PopsWith(fade))
            .Stacking(new Padding(12f, 8f, 0f, 0f), hugs: true);
        line.MessageText(message, Widgets.Centered(25f, Font.Medium), Hue.MessageInfoText, maxWidth: 500f, balanced: true);
        return line;
    }

    private static SceneObject LinkCard(SceneObject message)
    {
        // The slot carries the layout and the pop, and the card inside it carries the button. Both
        // change scale, so on one object the pressed scale and the swell would overwrite each
        // other. The ratio keeps the card's shape if it ends up narrower than 420.
        var slot = Part(message, "Link card", 0f, CardSize).With(
            new UICustomLayoutItem(),
            new UICustomLayoutAspectRatio { ratio = CardSize.X / CardSize.Y, maxWidth = CardSize.X },
            ChatWidgets.PopsWith(ChatWidgets.Swell(from: 0.5f)));

        var card = slot.Panel("Link", UIRect.Fill(), Hue.MessageBubble, ReceivedCorners).With(
            new UIButton { PressedScale = 0.98f, HoverStrength = 0.04f }, new UIButtonFromUIEvent(), new SceneLinkButton());
        card.Panel("Outline", UIRect.Fill(), Hue.MessageLinkOutline, ReceivedCorners).Get<UIImage>().Outline = 2.5f;
        // Single throws unless the world holds exactly one MainCameraCapturer, so that must be in
        // place before a template is made.
        card.Area("Preview", UIRect.TopBand(294f, distance: 14f, sideInset: 14f)).With(
            new UIRawImage { Corners = 20f, Crops = true, BlocksPointer = false },
            new ImageFromTextMessageLink { source = message, livePreview = World.FindAll<MainCameraCapturer>().Single().texture });

        var foot = UIRect.BottomBand(62f, distance: 14f, sideInset: 14f);
        var call = card.Panel("Call", foot, Palette.Ochre, new Corners(20f, 20f, 20f, 6f));
        call.Label("Open the figure", UIRect.Fill(new Insets(22f, 0f)), Widgets.Flush(28f, Font.SemiBold));
        // Starts and ends at -28, the icon's own offset, so the loop runs without a jump.
        var nudge = new AnimationTrack(AnimatedProperty.X, new KeyframeCurve(new(0f, -28f), new(0.5f, -16f), new(1.2f, -28f)));
        call.Icon(ChatIcons.Forward, UIRect.At(Anchor.Right, new(-28f, 0f), new(34f)), Palette.Ink).Add(ChatWidgets.Looping(nudge));

        AddBadge(slot, message, UIRect.At(Anchor.BottomRight, new(42f, -10f), new(BadgeSize)));
        return slot;
    }

    /// <summary>
    /// The outer area fixes the place and the badge fills it, so popping the badge leaves the
    /// position alone.
    /// </summary>
    private static void AddBadge(SceneObject bubble, SceneObject message, UIRect rect)
    {
        var badge = bubble.Area("Reaction", rect).Panel("Badge", UIRect.Fill(), Hue.MessagePanelBackground, Corners.Round);
        // The inset of 4 leaves a ring in the page's background colour, which sets the disc apart
        // from the bubble. The heart is a first picture that ReactionToSprite replaces to match
        // the reaction.
        badge.Panel("Disc", UIRect.Fill(new Insets(4f)), Palette.Coral, Corners.Round)
            .Icon(ChatIcons.Heart, UIRect.Fill(new Insets(9f)), Color.White)
            .Add(new ReactionToSprite
            {
                reactionObj = message,
                reactionSprites =
                [
                    new(Reaction.Like, ChatIcons.Heart),
                    new(Reaction.Thumbsdown, ChatIcons.ThumbDown),
                    new(Reaction.Ok, ChatIcons.Tick),
                ],
            });

        // Starts disabled, so the badge doesn't pop by itself; ReactionVisual receives it together
        // with the badge.
        var pop = badge.Add(new PopDelayed { springSettings = new SpringSettings(260f, 0.35f), Enabled = false });
        bubble.Add(new ReactionVisual { messageObj = message, targetObj = badge, popDelayed = [pop] });
    }
}
