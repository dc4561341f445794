/*
 * Sets up the long-lived objects in a fixed order: the managers and developer mode, the pointers,
 * the camera and the UI manager, and then the screens, which are all built into one ScreenSet
 * around that UI manager. The parts share state through the one GameData, whose objects are handed
 * to each component that needs them. A start in a toy differs only in one step: it sets the game
 * state after a delay, where a normal start builds the rehearsal.
 */
using Vintermoor.Content.Chat;
using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Screens;

/// <summary>What stays for the whole run once the logos are over: the managers, the camera, the phone and its screens.</summary>
/// <param name="startsInToy">A development start, with a toy loaded alongside.</param>
public sealed class MainScene(bool startsInToy = false) : SceneDefinition
{
    /// <summary>
    /// GameData lists this name among the base scenes, so the constant serves both.
    /// </summary>
    public const string SceneName = "main";

    public override string Name => SceneName;

    public override void Build()
    {
        var data = AssetStore.Shared<GameData>();
        AddManagers(data);
        AddDeveloperMode(data);
        new SceneObject("Pointers").With(new TouchInputManager(), new InputManagerActiveFromUI());
        Cursors.CreateManager();

        // AddCamera runs inside this initialiser, so the camera and its capturer exist before the
        // manager is put on an object.
        var manager = new UIManager { settings = data.Settings, mainCameraCapturer = AddCamera(data) };
        // The manager needs its object before the next step, which reaches it through
        // manager.Owner to add the delayed state. The delay there is the smallest float above
        // zero.
        new SceneObject("Screens").With(manager, new LastVisibleSceneTracker());

        // Otherwise a desktop that can show notifications would ask about them first.
        if (startsInToy) manager.Owner.Add(new UISetStateWithDelay { state = UIState.Game, delay = float.Epsilon });
        else Rehearsal.Build();

        var screens = new ScreenSet(manager);
        TitleScreen.Build(screens);
        AboutScreen.Build(screens);
        NotificationScreen.Build(screens);
        DebugScreen.Build(screens);
        CreditsScreen.Build(screens);
        Overlays.BuildGameScreen(screens);
        ChatSetup.Build(screens);
        Overlays.BuildCountdown(screens);
    }

    private static SceneObject AddCamera(GameData data)
    {
        var camera = new SceneObject("Main camera");
        // Stands 10 away from the plane z = 0.
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        return camera.With(
            new Camera { Background = Palette.Paper },
            new EnableCameraOnlyIngame(),
            new MainCameraCapturer { texture = new RenderTexture(640, 480), dialogState = data.DialogState });
    }

    /// <summary>
    /// Components that share a record must get the same object: the session, for one, goes to
    /// AppStateManager, DialogEditorStartup, AnalyticsEventSender and DailyNotification, and a
    /// separate copy for one of them would drift from the rest.
    /// </summary>
    private static void AddManagers(GameData data)
    {
        new SceneObject("Scenes").With(
            new SceneDataManager { sceneDatabase = data.Scenes },
            new SceneSwitcher { sceneManagerSettings = data.SceneSettings },
            new PreviewManager { sceneDatabase = data.Scenes });
        new SceneObject("Play-through").With(
            new AppStateManager
            {
                chatHistory = data.ChatHistory,
                dialogState = data.DialogState,
                sessionSaveData = data.Session,
                statsData = data.Stats,
                runStatsData = data.RunStats,
                settingsData = data.Settings,
            },
            new DialogEditorStartup { dialogState = data.DialogState, saveData = data.Session },
            new ExhibitionModeReset { settings = data.Settings });
        new SceneObject("Analytics").With(
            new Analytics { stats = data.Stats },
            new AnalyticsEventSender
            {
                stats = data.Stats,
                runStats = data.RunStats,
                saveData = data.Game,
                session = data.Session,
                sceneDatabase = data.Scenes,
            });
        new SceneObject("Reminder").With(
            new DailyNotification { saveData = data.Game, session = data.Session, notificationText = data.Reminders },
            new ClearDailyNotification());
    }

    /// <summary>
    /// Only the keys that hurry the story and finish a toy are targets here. SkipLogosKey is left
    /// out because it has to work for everyone, with or without developer mode.
    /// </summary>
    private static void AddDeveloperMode(GameData data) => new SceneObject("Developer mode").With(
        new AppDebug(),
        new AppDebugResetIfNoDebugInput(),
        new AppDebugEnableInEditor(),
        new UnlockDebug(),
        new EnableUnlockDebugIfNotPlaying(),
        new AppDebugToScriptableInputActive { targets = [data.SkipKey, data.FinishKey] });
}
