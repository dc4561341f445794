using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Screens;

/// <summary>The pieces that screens are made of. Each adds a child to an object and returns it; lengths are in canvas units.</summary>
public static class Widgets
{
    public const float ButtonHeight = 88f;

    private const float HairlineWidth = 2f;

    public static TextFormat Centered(float size, Font? font = null) =>
        new() { Font = font ?? Font.Regular, Size = size, Horizontal = HorizontalAlign.Center, Vertical = VerticalAlign.Middle };

    public static TextFormat Flush(float size, Font? font = null) => Centered(size, font) with { Horizontal = HorizontalAlign.Left };

    /// <summary>A rect that is centred across its parent, with its middle at a height above the parent's.</summary>
    public static UIRect Middle(float y, float width, float height) => UIRect.At(Anchor.Center, new(0f, y), new(width, height));

    public static SceneObject Area(this SceneObject parent, string name, UIRect rect) => parent.AddChild(name).With(rect);

    /// <summary>A coloured shape that the pointer passes through.</summary>
    public static SceneObject Panel(this SceneObject parent, string name, UIRect rect, Color color, Corners corners = default) =>
        parent.Area(name, rect).With(new UIImage { Color = color, Corners = corners, BlocksPointer = false });

    /// <summary>The soft shadow of a panel; add it before the panel.</summary>
    public static SceneObject Shadow(this SceneObject parent, UIRect rect, Corners corners) => parent.Area("Shadow", rect)
        .With(new UIImage { Color = Color.Black.WithAlpha(0.25f), Corners = corners, Softness = 44f, BlocksPointer = false });

    /// <summary>A line along the bottom edge of its parent.</summary>
    public static SceneObject Hairline(this SceneObject parent) =>
        parent.Panel("Rule", UIRect.BottomBand(HairlineWidth), Palette.Rule);

    public static SceneObject Label(this SceneObject parent, string text, UIRect rect, TextFormat format, Color? color = null) =>
        parent.Area("Label", rect).With(new UILabel { Text = text, Format = format, Color = color ?? Palette.Ink });

    public static SceneObject Icon(this SceneObject parent, Sprite sprite, UIRect rect, Color color) =>
        parent.Area("Icon", rect).With(new UIImage { Sprite = sprite, Color = color, KeepsAspect = true, BlocksPointer = false });

    /// <summary>Fills its parent with the video, which fades through night from one atmosphere to the next.</summary>
    public static SceneObject Backdrop(this SceneObject parent, Atmospheres atmospheres)
    {
        var backdrop = parent.Panel("Backdrop", UIRect.Fill(new Insets(-2f)), Palette.NightPanel)
            .With(new HideImageUnderAtmo { atmoObj = atmospheres.Current, videoPlayer = atmospheres.Switcher.videoPlayer });
        backdrop.Area("Video", UIRect.Fill()).With(
            new UIRawImage { Texture = atmospheres.Picture, Crops = true, BlocksPointer = false },
            new UIGroup { Alpha = 0f },
            new UseAtmoFadeAsAlpha { atmoObj = atmospheres.Current });
        return backdrop;
    }

    /// <summary>Makes a rect a button, with a sound and the flag that click components read.</summary>
    public static SceneObject Clickable(this SceneObject target, SoundDefinition? sound = null) => target.With(
        new UIButton(),
        new UIButtonFromUIEvent(),
        new UIButtonSound { soundDefinition = sound ?? AssetStore.Shared<Sounds>().Tap });

    /// <summary>A filled pill with a text, for the main thing to do on a screen.</summary>
    public static SceneObject Button(this SceneObject parent, string name, string text, UIRect rect, Color? fill = null)
    {
        var button = parent.Panel(name, rect, fill ?? Palette.Ink, Corners.Round).Clickable();
        button.Label(text, UIRect.Fill(), Centered(34f, Font.SemiBold), Palette.Paper);
        return button;
    }

    /// <summary>A plain text on paper, whose pill shows only under the mouse.</summary>
    public static SceneObject QuietButton(this SceneObject parent, string name, string text, UIRect rect)
    {
        var button = parent.Panel(name, rect, Palette.Paper, Corners.Round).Clickable();
        button.Label(text, UIRect.Fill(), Centered(30f, Font.Medium));
        return button;
    }

    /// <summary>A disc with an icon.</summary>
    public static SceneObject RoundButton(
        this SceneObject parent, string name, Sprite icon, UIRect rect, Color fill, Color color, SoundDefinition? sound = null)
    {
        var button = parent.Panel(name, rect, fill, Corners.Round).Clickable(sound);
        button.Icon(icon, UIRect.Fill(new Insets(rect.Width * 0.18f)), color);
        return button;
    }

    public static SceneObject LeadsTo(this SceneObject button, UIState state) =>
        button.With(new UISetStateOnClick { targetState = state });

    /// <summary>A view that scrolls; returns its content, a column that is as tall as what is put in it.</summary>
    public static SceneObject ScrollingColumn(this SceneObject parent, UIRect rect, Insets padding, float spacing)
    {
        var view = parent.Area("Scroll", rect).With(new UIMask());
        var column = view.Area("Content", UIRect.TopBand(0f)).With(
            new UIStackLayout { Padding = padding, Spacing = spacing, ChildWidth = ChildSizing.Fill },
            new UISizeFitter { FitsHeight = true });
        view.With(new UIScrollView { Content = column.Get<UIRect>() }, new ResetScrollOnEnable());
        return column;
    }

    /// <summary>Has an object fade in, some seconds after each time it is shown.</summary>
    public static SceneObject FadingIn(this SceneObject target, float after = 0f, float seconds = 0.2f) => target.With(
        new UIGroup(),
        Playing(new AnimationTrack(AnimatedProperty.Alpha, KeyframeCurve.EaseInOut(after, 0f, after + seconds, 1f))));

    /// <summary>A controller that plays one clip whenever its object is shown.</summary>
    public static AnimationController Playing(params AnimationTrack[] tracks) =>
        new() { Graph = new AnimationGraph().State("play", new AnimationClip(tracks)) };
}
