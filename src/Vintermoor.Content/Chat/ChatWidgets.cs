using Vintermoor.Content.Screens;
using Hue = Vintermoor.Game.Chat.ColorFromTheme.Type;

namespace Vintermoor.Content.Chat;

/// <summary>The pieces that the chat's screens share, all in the theme's colours.</summary>
internal static class ChatWidgets
{
    public const float Margin = 24f;
    public const float TextSize = 30f;

    /// <summary>Lets a clip switch an object off (0) and on (1).</summary>
    public static readonly AnimatedProperty IsActive =
        new(target => target.Active ? 1f : 0f, (target, on) => target.Active = on > 0.5f);

    /// <summary>Has the graphic on an object follow the theme.</summary>
    public static SceneObject Themed(this SceneObject target, Hue hue) =>
        target.With(new ColorFromTheme { theme = AssetStore.Shared<ChatLook>().Theme, type = hue }, new ColorToUIGraphic());

    public static SceneObject Panel(this SceneObject parent, string name, UIRect rect, Hue hue, Corners corners = default) =>
        parent.Panel(name, rect, Color.White, corners).Themed(hue);

    public static SceneObject RoundButton(this SceneObject parent, string name, Sprite icon, UIRect rect, Hue fill, Hue hue)
    {
        var button = parent.RoundButton(name, icon, rect, Color.White, Color.White).Themed(fill);
        button.GetChild(0).Themed(hue);
        return button;
    }

    /// <summary>Gives a page its background, status bar and an empty header, which is returned.</summary>
    public static SceneObject Header(this SceneObject page)
    {
        page.With(new UIImage()).Themed(Hue.MessagePanelBackground);
        var top = page.Panel("Top bar", UIRect.TopBand(Phone.StatusBarHeight + Phone.HeaderHeight), Hue.TopbarBackground);
        Phone.AddStatusBar(top, part => part.Themed(Hue.StatusbarText));
        top.Hairline().Themed(Hue.MessageLinkOutline);
        return top.Area("Header", UIRect.BottomBand(Phone.HeaderHeight, 4f));
    }

    public static SceneObject BackButton(this SceneObject header) =>
        header.RoundButton("Back", Icons.Back, UIRect.At(Anchor.Left, new(20f, 0f), new(68f)), Hue.TopbarBackground, Hue.TopbarText);

    /// <summary>A round portrait; the source says whose.</summary>
    public static SceneObject Portrait(this SceneObject parent, UIRect rect, Component source) =>
        parent.Panel("Portrait", rect, Color.White, Corners.Round).With(source, new TextMessageContactToImage());

    /// <summary>A contact's name; the source says whose.</summary>
    public static SceneObject ContactName(this SceneObject parent, UIRect rect, float size, Hue hue, Component source) =>
        parent.Label("", rect, Widgets.Flush(size, Font.Bold)).Themed(hue).With(source, new TextMessageContactToText());

    public static ContactRefFromMessage SenderOf(SceneObject message) =>
        new() { messageObj = message, contactGroup = AssetStore.Shared<ChatLook>().Contacts };

    /// <summary>A message's text as a layout item that is as large as the text, wrapped at a width.</summary>
    public static SceneObject MessageText(
        this SceneObject parent, SceneObject message, TextFormat format, Hue hue, float maxWidth, bool balanced = false)
    {
        var text = parent.Label("", UIRect.At(Anchor.TopLeft, Vector2.Zero, Vector2.Zero), format with { RichText = false });
        return text.Themed(hue).With(
            new UICustomLayoutItem(),
            new UICustomTextElementLayout { maxWidth = maxWidth, balanced = balanced },
            new TextFromMessageContent { source = message, textComp = text.Get<UILabel>() });
    }

    /// <summary>Makes an object a column of the layout items below it.</summary>
    public static SceneObject Stacking(this SceneObject target, Padding padding = default, float spacing = 0f, bool hugs = false) =>
        target.With(
            new UICustomLayoutItem(),
            new UICustomVerticalList { padding = padding, spacing = spacing, adjustWidthBasedOnChildren = hugs });

    /// <summary>Grows from a share of full size to a little too large, and settles.</summary>
    public static AnimationTrack Swell(float from, string path = "")
    {
        var curve = new KeyframeCurve(new(0f, from, OutSlope: 11f * (1f - from)), new(0.18f, 1.03f), new(0.3f, 1f));
        return new AnimationTrack(AnimatedProperty.Scale, curve, path);
    }

    public static AnimationTrack Holding(AnimatedProperty property, float value, string path = "") =>
        new(property, KeyframeCurve.Constant(value), path);

    public static AnimationController Looping(params AnimationTrack[] tracks) =>
        new() { Graph = new AnimationGraph().State("loop", new AnimationClip(tracks) { Loops = true }) };

    /// <summary>A controller that plays a clip when its message has just arrived.</summary>
    public static AnimationController PopsWith(params AnimationTrack[] tracks) => new()
    {
        Graph = new AnimationGraph().State("rest").State("pop", new AnimationClip(tracks))
            .OnTrigger(ChatAnimation.PopTrigger, from: null, to: "pop"),
    };
}
