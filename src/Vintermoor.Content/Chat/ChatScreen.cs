/*
 * Assembles the live chat page once; afterwards its components react to the shared dialog state,
 * chat history and session. The header shows the writer, a pill for silenced notifications and the
 * way to the archive. Below it a stack holds the messages, the keyboard and the answers, where the
 * messages take the height that the others leave. The keyboard must be built before the answers,
 * because their display opens it and a switch on the page hides them while it is open.
 */
using Vintermoor.Content.Kit;
using Vintermoor.Content.Screens;
using Hue = Vintermoor.Game.Chat.ColorFromTheme.Type;

namespace Vintermoor.Content.Chat;

/// <summary>The live chat: who is writing, the messages, and below them the answers or the keyboard.</summary>
internal static class ChatScreen
{
    /// <summary>
    /// Also the height of the room kept for one row, and its half, 40, is the corner radius that
    /// makes a button's ends round.
    /// </summary>
    private const float ChoiceHeight = 80f;

    /// <summary>
    /// Left, right, top, bottom. The vertical pair adds up to 56, so the row with its 80 high
    /// buttons asks for at least 136.
    /// </summary>
    private static readonly Insets ChoicePadding = new(ChatWidgets.Margin, ChatWidgets.Margin, 22f, 34f);

    public static void Build(ScreenSet screens)
    {
        var page = screens.AddPage("Chat screen", UIState.Chat);
        var header = page.Header();
        header.BackButton().LeadsTo(UIState.Title);
        AddContact(header);
        AddSilenceIndicator(header);
        var corner = UIRect.At(Anchor.Right, new(-20f, 0f), new(68f));
        header.RoundButton("Archive", ChatIcons.Archive, corner, Hue.TopbarBackground, Hue.TopbarText).LeadsTo(UIState.ChatLog);

        // The stack sets its children's width and reads their UILayoutElement for height, so a
        // part added to the body needs one to claim room.
        var body = page.Area("Body", Phone.BelowHeader)
            .With(new UIStackLayout { ChildWidth = ChildSizing.Fill }, new RebuildLayoutOnEnable());
        // The one flexible child here: it shrinks when the keyboard or a column of answers needs
        // more height.
        MessageColumn.Build(body, UIRect.Fill(), isLive: true).Add(new UILayoutElement { FlexHeight = 1f });

        var keyboard = screens.AsDialog(ReplyKeyboard.Build(body));
        // Inverted, so the answers are enabled exactly while the keyboard is not active. The pair
        // sits on an object of its own, because on the answers it would be switched off together
        // with them.
        page.AddChild("Keyboard is open").With(
            new ObjectActiveToBool { targetObj = keyboard },
            new BoolToObjectEnabled { target = AddChoices(body, keyboard), invert = true });
    }

    private static void AddContact(SceneObject header)
    {
        var data = AssetStore.Shared<GameData>();
        var contacts = AssetStore.Shared<ChatLook>().Contacts;
        // A function and not a shared value, because the container, the portrait and the name each
        // need a component of their own.
        DialogPlayerToContact Writer() => new() { dialogState = data.DialogState, contactGroup = contacts };

        // Clearing the flag leads to "hidden" from whichever state is current, over 0.2 seconds.
        // Setting it leads out of "hidden" through a swell that passes 1.03 at 0.18 seconds and
        // rests at 1 at 0.3. The trigger replays that swell for a contact that is already shown.
        var graph = new AnimationGraph()
            .State("shown")
            .State("hidden", new AnimationClip(ChatWidgets.Holding(AnimatedProperty.Alpha, 0f)))
            .State("pop", new AnimationClip(ChatWidgets.Swell(from: 0f)))
            .OnFlag(ChatAnimation.VisibleFlag, false, from: null, to: "hidden", blendSeconds: 0.2f)
            .OnFlag(ChatAnimation.VisibleFlag, true, from: "hidden", to: "pop")
            .OnTrigger(ChatAnimation.PopTrigger, from: "shown", to: "pop");
        // Starts 96 in from the left, clear of the back button, which covers 20 to 88. The UIGroup
        // lets the alpha clip fade portrait and name as one.
        var contact = header.Area("Contact", UIRect.At(Anchor.Left, new(96f, 0f), new(250f, 72f))).With(
            new UIGroup(),
            new AnimationController { Graph = graph },
            Writer(),
            new TextMessageContactToAnimationVisible { session = data.Session, history = data.ChatHistory });
        contact.Portrait(UIRect.At(Anchor.Left, Vector2.Zero, new(72f)), Writer());
        contact.ContactName(UIRect.Fill(new Insets(88f, 0f, 0f, 0f)), 33f, Hue.TopbarText, Writer());
    }

    private static void AddSilenceIndicator(SceneObject header)
    {
        var state = AssetStore.Shared<GameData>().DialogState;
        var graph = new AnimationGraph()
            .State("hidden", new AnimationClip(ChatWidgets.Holding(AnimatedProperty.Alpha, 0f)))
            .State("shown", new AnimationClip(ChatWidgets.Swell(from: 0.4f)))
            .OnFlag(ChatAnimation.VisibleFlag, true, from: "hidden", to: "shown")
            .OnFlag(ChatAnimation.VisibleFlag, false, from: "shown", to: "hidden", blendSeconds: 0.3f);

        // Ends 100 in from the right, which leaves 12 beside the archive button, as that covers 20
        // to 88.
        var pill = header.Panel("Silenced", UIRect.At(Anchor.Right, new(-100f, 0f), new(152f, 44f)), Palette.Plum, Corners.Round);
        pill.Icon(ChatIcons.Moon, UIRect.At(Anchor.Left, new(12f, 0f), new(26f)), Color.White);
        pill.Label("Silenced", UIRect.Fill(new Insets(44f, 0f, 0f, 0f)), Widgets.Flush(22f, Font.SemiBold), Color.White);
        pill.With(
            new UIGroup(),
            new AnimationController { Graph = graph },
            new NotificationsSilencedFeedback { visualObj = pill, state = state },
            new NotificationsSilencedSound { state = state, sliencedSound = AssetStore.Shared<Sounds>().Close });
    }

    private static SceneObject AddChoices(SceneObject body, SceneObject keyboard)
    {
        var (data, sounds) = (AssetStore.Shared<GameData>(), AssetStore.Shared<Sounds>());

        // The room for one row is always kept, so that the messages stay put when it comes and goes.
        var choices = body.Area("Choices", UIRect.BottomBand(0f)).With(
            new UIStackLayout
            {
                Direction = UIAxis.Horizontal,
                BecomesColumnWhenTight = true,
                Spacing = 14f,
                Padding = ChoicePadding,
                ChildWidth = ChildSizing.Fill,
            },
            new UILayoutElement { MinHeight = ChoiceHeight + ChoicePadding.Total.Y });
        // Left out of the stack, so it fills the whole area behind the buttons and doesn't take a
        // place in the row.
        var backdrop = choices.Area("Backdrop", UIRect.Fill()).With(new UILayoutElement { Ignored = true });
        // The rule below is a sibling of the tray and not its child, so the line doesn't depend on
        // whether the tray, which is handed over as bg, is showing.
        var tray = backdrop.Panel("Tray", UIRect.Fill(), Hue.MessageChoiceBackground).FadingIn();
        backdrop.Panel("Rule", UIRect.TopBand(2f), Hue.MessageLinkOutline);

        return choices.With(new MessageChoiceDisplay
        {
            bg = tray,
            prefab = CreateChoiceTemplate(),
            dialogState = data.DialogState,
            chatHistory = data.ChatHistory,
            textEntryDialog = keyboard,
            ignoreSound = sounds.Close,
            backToWorkSound = sounds.Open,
            textEntryButtonSound = sounds.Open,
        });
    }

    /// <summary>
    /// Makes the button that MessageChoiceDisplay uses as its prefab. It is switched off before it
    /// gets its components, so that the pattern itself is not on show.
    /// </summary>
    private static SceneObject CreateChoiceTemplate()
    {
        var button = SceneObject.CreateTemplate("Choice");
        button.Active = false;
        button.With(
            new UIRect(),
            new UIImage { Corners = ChoiceHeight / 2f },
            new UIStackLayout { Padding = new Insets(28f, 14f), Alignment = Anchor.Center, ChildWidth = ChildSizing.Fill },
            new UILayoutElement { MinHeight = ChoiceHeight },
            Widgets.Playing(ChatWidgets.Swell(from: 0.7f)),
            new MessageChoiceButton());
        // The normal hue is a starting value. ChoiceTypeToColor picks the hue by the kind of
        // choice found on the button, here for the background and below for the label, so both
        // must point at the same object.
        button.Clickable()
            .Themed(Hue.MessageChoiceBackgroundNormal).Add(new ChoiceTypeToColor { choiceObj = button, background = true });
        // Rich text is off, so characters in an answer that look like mark-up are shown as they
        // are.
        button.Label("", UIRect.Fill(), Widgets.Centered(29f, Font.SemiBold) with { RichText = false })
            .Themed(Hue.MessageChoiceTextNormal).Add(new ChoiceTypeToColor { choiceObj = button });
        return button;
    }
}
