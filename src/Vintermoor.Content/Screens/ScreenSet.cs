using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Screens;

/// <summary>The interface of the main scene while it is being built: where screens are hung, one for each UI state.</summary>
public sealed class ScreenSet
{
    private readonly UIManager manager;
    private readonly Phone phone;
    private readonly SceneObject story;
    private readonly SceneObject dusk;

    public ScreenSet(UIManager manager)
    {
        this.manager = manager;
        Atmospheres = Atmospheres.Build(null, AssetStore.Shared<GameData>().DialogState);
        story = Atmospheres.Switcher.targetAtmoObj;
        dusk = Atmospheres.Switcher.Owner.AddChild("Dusk").With(new AtmoTypeComp { type = AtmoType.Dusk });

        // Every screen gets a switcher of its own instead, so the one that is shown decides the atmosphere.
        Atmospheres.Switcher.Enabled = false;

        Window = CreateCanvas("Interface", sortOrder: 0);
        phone = new Phone(Window, Atmospheres);
    }

    /// <summary>The canvas: the whole window, never smaller than <see cref="Phone.Size"/>. What is added later lies on top.</summary>
    public SceneObject Window { get; }

    public Atmospheres Atmospheres { get; }

    /// <summary>An overlay that is scaled so that the phone's screen just fits it.</summary>
    public static SceneObject CreateCanvas(string name, int sortOrder) => new SceneObject(name) { Layer = Layers.UI }.With(
        new UIRect(),
        new Canvas { SortOrder = sortOrder },
        new CanvasScaler { ReferenceResolution = Phone.Size, Match = ScaleMatch.Fit });

    /// <summary>A blank screen in the phone, over the story's atmosphere. It brings its own background and status bar.</summary>
    public SceneObject AddPage(string name, UIState state) => Add(phone.Glass, name, state, story);

    /// <summary>A sheet of paper in the phone, with a status bar, at dusk.</summary>
    public SceneObject AddMenu(string name, UIState state)
    {
        var screen = Add(phone.Glass, name, state, dusk).With(new UIImage { Color = Palette.Paper });
        Phone.AddStatusBar(screen);
        return screen.Area("Page", UIRect.Fill()).FadingIn();
    }

    /// <summary>A blank screen that takes the whole window.</summary>
    public SceneObject AddWindow(string name, UIState state, MixerSnapshot? mix = null) =>
        Add(Window, name, state, story, mix);

    /// <summary>Hides an object for now, and again at every change of screen.</summary>
    public SceneObject AsDialog(SceneObject dialog)
    {
        dialog.Active = false;
        manager.dialogs.Add(dialog);
        return dialog;
    }

    private SceneObject Add(SceneObject parent, string name, UIState state, SceneObject atmosphere, MixerSnapshot? mix = null)
    {
        var screen = parent.AddChild(name, active: false).With(
            UIRect.Fill(),
            new UIStateComp { state = state },
            new AtmoSwitcher
            {
                targetAtmoObj = atmosphere,
                currentAtmoObj = Atmospheres.Current,
                videoPlayer = Atmospheres.Switcher.videoPlayer,
            },
            new SetAudioMixerSnapshotOnEnable { snapshot = mix ?? AssetStore.Shared<Sounds>().ChatMix });
        manager.stateObjects.Add(screen);
        return screen;
    }
}
