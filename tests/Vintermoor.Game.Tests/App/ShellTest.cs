/*
 * Builds the whole game shell that the derived tests run in. Start passes three scene definitions
 * to RestartOn, and the base scene's builder calls BuildShell, which creates the Shell object and
 * wires its components to the same shared assets that the properties here return. A value set
 * through Session or Settings is therefore the one the components work with. Start has to come
 * before any use of Shell, UI or Switcher, and Show, Load and Click then make a request and run
 * frames.
 */
namespace Vintermoor.Game.Tests.App;

/// <summary>A test inside the whole shell, with two empty toys in its catalogue and a bare object for each screen.</summary>
public abstract class ShellTest : GameTest
{
    protected const string ToyA = "scene_a";
    protected const string ToyB = "scene_b";

    /// <summary>
    /// These assets are looked up at each use and not kept in fields, so no test holds on to an
    /// instance from before a restart.
    /// </summary>
    protected static SessionSaveData Session => AssetStore.Shared<SessionSaveData>();
    protected static SettingsData Settings => AssetStore.Shared<SettingsData>();
    protected static StatsData Stats => AssetStore.Shared<StatsData>();
    protected static RunStatsData RunStats => AssetStore.Shared<RunStatsData>();
    protected static GameSaveData Progress => AssetStore.Shared<GameSaveData>();
    protected static InkDialogPlayerState Dialog => AssetStore.Shared<InkDialogPlayerState>();
    protected static UIManager UI => UIManager.Current;
    protected static SceneSwitcher Switcher => SceneSwitcher.Current;

    /// <summary>
    /// Null until the base scene has been built, and replaced each time it is built again.
    /// </summary>
    protected SceneObject Shell { get; private set; } = null!;

    protected static string DataFile(string name) => Path.Combine(PersistentData.persistentUserDataPath, name);

    /// <summary>Starts the game, but runs no frame yet.</summary>
    protected void Start(HeadlessHost? host = null, string collector = "") => RestartOn(
        host ?? new HeadlessHost(DefaultFacts),
        seed: 1,
        SceneDefinition.From("base", () => BuildShell(collector)),
        SceneDefinition.From(ToyA, () => new SceneObject("Area")
            .With(new RectValue { value = new Rect(4, 4, 2, 2) }, new PreviewRect())),
        SceneDefinition.From(ToyB, () => { }));

    protected void Show(UIState state)
    {
        UI.RequestState(state);
        RunFrames();
    }

    /// <summary>
    /// An empty name unloads the current toy. A test that needs to catch a load midway has to call
    /// Switcher.Request itself, since the three frames here let it finish.
    /// </summary>
    protected void Load(string? scene)
    {
        Switcher.Request(scene);
        RunFrames(3);
    }

    /// <summary>Puts a handler on a button, clicks it and lets the screen follow.</summary>
    protected void Click(ClickHandler handler)
    {
        (handler.Owner ?? Shell.AddChild("Button").With(new UIButtonFromUIEvent(), handler)).Get<UIButton>().Click();
        // A handler without an owner was given a new button under the shell, while one that
        // already has an owner is clicked on its own object, so it can be clicked repeatedly.
        RunFrames(2);
    }

    private void BuildShell(string collector)
    {
        // One catalogue instance is shared by the components below, so they agree on which toys
        // exist.
        var catalogue = new SceneDatabase { scenes = [new() { Name = ToyA }, new() { Name = ToyB }] };
        // This query is lazy: the screen objects come into being when the list for UIManager is
        // filled. Enumerating it a second time would create a second set of screens.
        var screens = Enum.GetValues<UIState>().Select(state => new SceneObject($"{state}").With(new UIStateComp { state = state }));
        var texts = new NotificationText { items = [new(ToyA, "About A")], fallbacks = ["Hello?"] };

        new SceneObject("Camera").Add(new Camera { Background = Color.White });
        // Assigned before With is called, because the component list below refers to Shell itself.
        Shell = new SceneObject("Shell");
        Shell.With(
            new LogicSystem(), new DpiManager(), new UseVideoBackground(), new AppDebug(), new NotificationManager(),
            new SceneSwitcher { sceneManagerSettings = new() { baseScenes = ["base"] } },
            new SceneDataManager { sceneDatabase = catalogue },
            new UIManager { settings = Settings, stateObjects = [.. screens], mainCameraCapturer = Shell },
            new LastVisibleSceneTracker(),
            new PreviewManager { sceneDatabase = catalogue },
            new MainCameraCapturer { texture = new(8, 6), dialogState = Dialog },
            new DialogEditorStartup { dialogState = Dialog, saveData = Session },
            new AppStateManager
            {
                chatHistory = AssetStore.Shared<ChatHistory>(),
                dialogState = Dialog,
                sessionSaveData = Session,
                statsData = Stats,
                runStatsData = RunStats,
                settingsData = Settings,
            },
            new Analytics { stats = Stats, eventApiUrl = collector },
            new AnalyticsEventSender
            {
                stats = Stats,
                runStats = RunStats,
                saveData = Progress,
                session = Session,
                sceneDatabase = catalogue,
            },
            new DailyNotification { saveData = Progress, session = Session, notificationText = texts },
            new ClearDailyNotification(),
            new ExhibitionModeReset { settings = Settings });
    }
}
