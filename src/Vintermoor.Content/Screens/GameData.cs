/*
 * Gathers the save data, statistics, settings, scene list, keys and reminder texts that the
 * managers and screens work on, so that they all receive the same objects. The toys' scene entries
 * are made from the catalogue, each with the toy's name and heading. Two keys answer to Space but
 * are separate inputs, so one can be switched without the other.
 */
using Vintermoor.Content.Kit;

namespace Vintermoor.Content.Screens;

/// <summary>The data that scenes share for a whole run; get it with <c>AssetStore.Shared&lt;GameData&gt;()</c>.</summary>
public sealed class GameData
{
    /// <summary>
    /// Property initialisers run before this body, so SceneSettings is already set when the
    /// database takes it.
    /// </summary>
    public GameData() => Scenes = AssetStore.Enable(new SceneDatabase
    {
        settings = SceneSettings,
        scenes = [.. Catalogue.Toys.Select(toy => AssetStore.Enable(new SceneData { Name = toy.Name, title = toy.Heading }))],
    });

    public GameSaveData Game { get; } = AssetStore.Shared<GameSaveData>();
    public RunStatsData RunStats { get; } = AssetStore.Shared<RunStatsData>();
    public SessionSaveData Session { get; } = AssetStore.Shared<SessionSaveData>();
    public SettingsData Settings { get; } = AssetStore.Shared<SettingsData>();
    public StatsData Stats { get; } = AssetStore.Shared<StatsData>();

    public InkDialogPlayerState DialogState { get; } = AssetStore.Shared<InkDialogPlayerState>();
    public ChatHistory ChatHistory { get; } = AssetStore.Shared<ChatHistory>();

    /// <summary>
    /// Takes the names from the scenes' own constants, so a renamed scene is still listed here.
    /// </summary>
    public SceneManagerSettings SceneSettings { get; } = new() { baseScenes = [StartupScene.SceneName, MainScene.SceneName] };
    public SceneDatabase Scenes { get; }

    /// <summary>Hurries the logos along, for everyone.</summary>
    public ScriptableInput SkipLogosKey { get; } = AssetStore.Enable(new ScriptableInput { key = Key.Space });

    /// <summary>In developer mode, hurries the story along.</summary>
    public ScriptableInput SkipKey { get; } = AssetStore.Enable(new ScriptableInput { key = Key.Space });

    /// <summary>In developer mode, finishes the toy.</summary>
    public ScriptableInput FinishKey { get; } = AssetStore.Enable(new ScriptableInput { key = Key.F });

    public NotificationText Reminders { get; } = ReminderTexts.Create();
}
