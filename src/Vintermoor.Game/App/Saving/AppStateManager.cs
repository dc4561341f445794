namespace Vintermoor.Game.App;

/// <summary>Ends the play-through, or forgets everything.</summary>
public sealed class AppStateManager : SingleComponent<AppStateManager>
{
    private static readonly AppLogger Logger = new("AppState");

    public ChatHistory chatHistory = null!;
    public InkDialogPlayerState dialogState = null!;
    public SessionSaveData sessionSaveData = null!;
    public StatsData statsData = null!;
    public RunStatsData runStatsData = null!;
    public SettingsData settingsData = null!;

    /// <summary>Forgets the story's progress and its previews and unloads the toy. The screen stays as it is.</summary>
    public void ResetSession()
    {
        Logger.Log("Reset Session");
        dialogState.ResetNow();
        chatHistory.ResetNow();
        sessionSaveData.Clear();
        PreviewManager.instance?.DeleteAll();
        SceneSwitcher.instance?.Request(null);
        AnalyticsEventSender.instance?.StartNewRun();
    }

    /// <summary>Deletes every stored file too. The finish count stays in memory until the game is next started.</summary>
    public void ResetAll()
    {
        PersistentData.Clear();
        settingsData.Clear();
        statsData.Clear();
        runStatsData.Clear();
        ResetSession();
    }
}

/// <summary>Starts the story at the toy that a development start has open, instead of at the saved place.</summary>
public sealed class DialogEditorStartup : Component
{
    public InkDialogPlayerState dialogState = null!;
    public SessionSaveData saveData = null!;

    protected override void OnFirstFrame()
    {
        if (SceneSwitcher.Current.loadedSceneName is not { Length: > 0 } scene) return;

        Log.Info($"Override start knot (debug only) {scene}");
        dialogState.startKnotOverride = scene;
        saveData.Clear();
    }
}
