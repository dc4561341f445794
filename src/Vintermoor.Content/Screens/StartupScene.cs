/*
 * Sets up the services and then brings in the main scene by one of two routes. Without a toy, a
 * StartupLoader is given the main scene's name and the preloaders gathered under one object, while
 * a cover with logos hides the wait. With a toy, both scenes are loaded at once and neither loader
 * nor cover is made. AddServices comes first on both routes, since what follows registers with
 * those services.
 */
using Vintermoor.Content.Chat;
using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Screens;

/// <summary>The first scene: the services that everything else registers with, and the logos that cover the loading.</summary>
/// <param name="openToy">A toy to start in at once, without logos.</param>
public sealed class StartupScene(string? openToy = null) : SceneDefinition
{
    public const string SceneName = "startup";

    public override string Name => SceneName;

    public override void Build()
    {
        AddServices();

        var gates = new SceneObject("Preloader").With(new PreloadStateFromChildren());
        // Placed before the branch, so the videos are registered and preloaded whichever way the
        // game starts.
        gates.AddChild("Videos").Add(new VideoClipPreloader { videoKeys = Atmospheres.RegisterVideos() });
        if (openToy is not null)
        {
            // Together, so that the scene switcher finds the toy on its first frame and adopts it.
            World.TryLoad(MainScene.SceneName);
            World.TryLoad(openToy);
            return;
        }

        // The loader is given the gates object before its last child, the logos' gate, is added at
        // the end of this method.
        var loader = new SceneObject("Loader").With(new StartupLoader
        {
            mainSceneName = MainScene.SceneName,
            preloader = gates,
            neededAssets = [ChatSetup.StoryFile],
        });
        // Sort order 100 puts the cover above the interface, whose canvas has 0.
        var cover = ScreenSet.CreateCanvas("Cover", sortOrder: 100);
        // The component destroys the object it sits on, and the logos go with it as children of
        // the cover.
        cover.With(
            new UIImage { Color = Palette.Paper },
            new FadeOutIfPreloaded { startupLoader = loader, destroyTargetWhenDone = cover });
        gates.AddChild("Logos").Add(new WaitForLogosPreloader { logos = AddLogos(cover) });
    }

    private static void AddServices()
    {
        new SceneObject("Platform").With(
            new AppLoggerApplySettings { settings = new() },
            new CultureManager(),
            new PlatformManager(),
            new DpiManager(),
            new Framerate(),
            new OrientationManager { minHeightForLandscapeMode = new PhysicalSize { pixels = 1536f } },
            new UseVideoBackground(),
            new NotificationManager(),
            new StoreInfo(),
            new DisableNoiseOnUnsupportedDevices());
        new SceneObject("Logic").Add<LogicSystem>();
        // With fewer substeps or a smaller correction, blobs rammed together tremble or sink into walls.
        new SceneObject("Soft bodies").With(
            new VerletPhysicsSystemInstance { settingsAsset = new() { settings = { substeps = 4, maxLinearCorrection = 0.3f } } },
            new VerletPhysicsSystemStepper());
        new SceneObject("Springs").Add<Physics1ManagerSimulation>();
        new SceneObject("Keys").Add<ButtonInputManager>();
        new SceneObject("Listener").With(new SoundListener(), new AudioListenerManager(), new BluetoothAudioSwitcher());
    }

    private static SceneObject AddLogos(SceneObject cover)
    {
        // Each child of this object is one page; to add a logo, call AddPage again with the same
        // parent.
        var logos = cover.Area("Logos", UIRect.Fill()).With(
            new AutoPageChange { stayTime = 1.1f, fadeTime = 0.4f },
            new AutoPageChangeDebug { debugKey = AssetStore.Shared<GameData>().SkipLogosKey },
            new SkipLogosIfNotificationWasPressed(),
            new SkipLogosInEditor());

        var office = AddPage(logos, "The Almanac Office", "Figures you can lean on");
        office.GrowingBars(y: 110f, size: 230f).Add(new SoundSource { soundDefinition = AssetStore.Shared<Sounds>().Logo });

        var sound = AddPage(logos, "Best with sound", "There is a good deal of weather");
        sound.Icon(Icons.Headphones, Widgets.Middle(110f, 260f, 260f), Palette.Ink);
        return logos;
    }

    private static SceneObject AddPage(SceneObject logos, string heading, string line)
    {
        // Pages start inactive, so that they don't all show at once before AutoPageChange takes
        // over.
        var page = logos.AddChild(heading, active: false).With(UIRect.Fill(), new UIGroup());
        // The heading spans -120 to -40 and the line below it -168 to -120, so they just touch. A
        // caller's picture belongs above -40: the headphones, 260 high around 110, reach down to
        // -20.
        page.Label(heading, Widgets.Middle(-80f, 600f, 80f), Widgets.Centered(54f, Font.Bold));
        page.Label(line, Widgets.Middle(-144f, 600f, 48f), Widgets.Centered(31f), Palette.SoftInk);
        return page;
    }
}
