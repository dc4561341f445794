/*
 * Builds the notification banner as a tree of scene objects and wires it to the shared game data.
 * Build nests three levels: a holder that carries the switch, a part that is active only in the
 * Game state, and the banner, which is hidden while notifications are silenced. Card makes the
 * message card that NotificationDisplay is given, and Button makes its two buttons.
 */
using Vintermoor.Content.Kit;
using Vintermoor.Content.Screens;
using Hue = Vintermoor.Game.Chat.ColorFromTheme.Type;

namespace Vintermoor.Content.Chat;

/// <summary>The card that brings a message to a player who is busy with a toy, in the corner farthest from its title.</summary>
internal static class Banner
{
    private const float Width = 500f;
    private const float TextInset = 112f;
    private const float Radius = 36f;

    /// <summary>Returns the object of the <see cref="NotificationDisplay"/>.</summary>
    public static SceneObject Build(ScreenSet screens)
    {
        var data = AssetStore.Shared<GameData>();
        var holder = screens.Window.Area("Notifications", UIRect.Fill());

        // The banner holds the story until it is dismissed, so it exists only over a toy, and not while the phone is silenced.
        var overToy = holder.AddChild("Over a toy", active: false).With(UIRect.Fill());
        // The holder carries the switch because overToy starts inactive and must be turned on from
        // outside.
        holder.With(new UIStateActiveToBool { state = UIState.Game }, new BoolToObjectEnabled { target = overToy });

        var banner = overToy.Area("Banner", UIRect.Fill()).With(new UISafeZone { minPadding = new Insets(ChatWidgets.Margin) });
        // While the flag is true, the clip holds the banner's active property at 0. The controller
        // sits on the parent, so hiding the banner does not switch it off, and the clip refers to
        // the banner by name.
        var graph = new AnimationGraph()
            .State("listening")
            .State("silenced", new AnimationClip(ChatWidgets.Holding(ChatWidgets.IsActive, 0f, banner.Name)))
            .OnFlag(ChatAnimation.VisibleFlag, true, from: null, to: "silenced")
            .OnFlag(ChatAnimation.VisibleFlag, false, from: null, to: "listening");
        overToy.With(
            new AnimationController { Graph = graph },
            new NotificationsSilencedFeedback { visualObj = overToy, state = data.DialogState });

        return banner.With(new NotificationDisplay { msgObj = Card(banner), chatHistory = data.ChatHistory });
    }

    private static SceneObject Card(SceneObject banner)
    {
        var sounds = AssetStore.Shared<Sounds>();
        // The card rises from 420 below its place, overshoots by 12 at 0.28 s and rests at 0.42 s.
        var slide = new KeyframeCurve(new(0f, -420f, OutSlope: 3600f), new(0.28f, 12f), new(0.42f, 0f));
        var card = banner.AddChild("Message", active: false)
            .With(UIRect.At(Anchor.BottomRight, Vector2.Zero, new(Width, 0f)))
            .Stacking(new Padding(64f, 112f, 0f, 0f))
            .With(
                new UICustomLayoutItemRefreshAgainLate(),
                new MessageItemNotificationSound { receivedTextSound = sounds.Banner, sentSound = sounds.Send },
                ChatWidgets.PopsWith(new AnimationTrack(AnimatedProperty.Y, slide)));

        card.Shadow(UIRect.Fill(new Insets(14f, 14f, 24f, 0f)), Radius);
        // Keeps presses on the card from reaching the toy under it.
        card.Panel("Card", UIRect.Fill(), Hue.NotificationBackground, Radius).Get<UIImage>().BlocksPointer = true;
        card.Portrait(UIRect.At(Anchor.TopLeft, new(24f, -26f), new(72f)), ChatWidgets.SenderOf(card));
        var heading = UIRect.At(Anchor.TopLeft, new(TextInset, -22f), new(300f, 40f));
        card.ContactName(heading, 28f, Hue.NotificationText, ChatWidgets.SenderOf(card));
        // The text may be 500 - 112 - 28 = 360 wide, which leaves a margin of 28 on the right.
        card.MessageText(card, Widgets.Flush(29f), Hue.NotificationText, Width - TextInset - 28f)
            .Get<UIRect>().Position = new(TextInset, 0f);

        // Offsets count from the card's right edge: Dismiss spans 24 to 200 and this button 212 to
        // 388, so 12 lies between them.
        Button(card, "Open chat", x: -212f, Palette.NightBubble, Palette.Paper).LeadsTo(UIState.Chat);
        Button(card, "Dismiss", x: -24f, Palette.Paper, Palette.Ink).Add(new DismissNotificationButton());
        return card;
    }

    private static SceneObject Button(SceneObject card, string text, float x, Color fill, Color ink)
    {
        var button = card.Panel(text, UIRect.At(Anchor.BottomRight, new(x, 24f), new(176f, 66f)), fill, Corners.Round).Clickable();
        button.Label(text, UIRect.Fill(), Widgets.Centered(26f, Font.SemiBold), ink);
        return button;
    }
}
