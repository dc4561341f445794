namespace Vintermoor.Game.App;

/// <summary>Keeps at most one toy loaded on top of the base scenes, and swaps it on request.</summary>
public sealed class SceneSwitcher : SingleComponent<SceneSwitcher>
{
    private const string SceneExtension = ".scene";

    private static readonly AppLogger Logger = new("SceneSwitcher");

    public SceneManagerSettings sceneManagerSettings = null!;

    /// <summary>Empty or null asks only for an unload.</summary>
    public string? requestedSceneNameOrPath = "";
    public bool requestLoad;

    /// <summary>Whether a swap is under way. One takes two frames, and a request in that time is an error.</summary>
    public enum State { NotLoading, Loading }

    public State state { get; private set; }

    public string? loadedSceneName { get; private set; }

    /// <summary>The latest swap named a scene that does not exist or could not be built.</summary>
    public bool lastLoadFailed { get; private set; }

    public bool isSceneLoaded => !string.IsNullOrEmpty(loadedSceneName);

    /// <summary>A swap has been asked for or is under way.</summary>
    public bool isBusy => requestLoad || state == State.Loading;

    public bool isSceneUnloadingOrUnloadRequested => isBusy && string.IsNullOrEmpty(requestedSceneNameOrPath);

    /// <summary>Asks for a scene, or with null for none; the swap begins in this component's next update.</summary>
    public void Request(string? sceneNameOrPath) => (requestedSceneNameOrPath, requestLoad) = (sceneNameOrPath, true);

    /// <summary>Adopts a loaded scene as the toy and makes it the active one.</summary>
    public void FinishLoadingScene(string? sceneName)
    {
        var scene = sceneName is null ? null : World.FindScene(sceneName);
        loadedSceneName = scene?.Name;
        lastLoadFailed = sceneName is not null && scene is null;
        if (scene is not null) World.ActiveScene = scene;
    }

    protected override void OnFirstFrame()
    {
        var (loaded, expected) = (World.Scenes, sceneManagerSettings.baseScenes);
        for (var index = 0; index < Math.Min(loaded.Count, expected.Count); index++)
        {
            if (loaded[index].Name == expected[index]) continue;
            throw new InvalidOperationException(
                $"Loaded scene {index} with name {loaded[index].Name} doesn't match expected base scene {expected[index]}");
        }
        if (loaded.Count <= expected.Count) return;

        Logger.Log($"Game scene already loaded (should only happen in editor), firstNonBaseSceneId={expected.Count}");
        if (loaded.Count > expected.Count + 1)
            throw new InvalidOperationException($"Wrong scene count, expected {expected.Count + 1}, found {loaded.Count}");
        FinishLoadingScene(loaded[^1].Name);
    }

    protected override void OnUpdate()
    {
        if (!requestLoad) return;
        StartRoutine(Swap(requestedSceneNameOrPath));
        requestLoad = false;
    }

    private static string? SceneNameOf(string? nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        var isPath = nameOrPath.EndsWith(SceneExtension, StringComparison.Ordinal);
        return isPath ? nameOrPath[(nameOrPath.LastIndexOf('/') + 1)..^SceneExtension.Length] : nameOrPath;
    }

    // Unloading the last toy, building and waking this one, its first steps, and drawing and reading back its preview.
    private static IEnumerable<Wait> LogCost(string name)
    {
        const int framesUntilPreviewIsKept = 3;
        var before = GameLoop.TimeWorked;
        for (var frame = 0; frame < framesUntilPreviewIsKept; frame++) yield return Wait.NextFrame;
        Logger.Log($"{name} took {(GameLoop.TimeWorked - before).TotalMilliseconds:0} ms");
    }

    private IEnumerable<Wait> Swap(string? nameOrPath)
    {
        if (state == State.Loading) throw new InvalidOperationException($"Can't load {nameOrPath}, already loading");
        state = State.Loading;

        for (var index = sceneManagerSettings.baseScenes.Count; index < World.Scenes.Count; index++) World.Unload(World.Scenes[index]);

        var name = SceneNameOf(nameOrPath);
        if (name is not null)
        {
            Logger.Log($"Loading {name}");
            if (AppLogger.Passes()) StartRoutine(LogCost(name));
            if (!World.TryLoad(name)) Log.Error($"There is no scene named \"{name}\".");
        }
        yield return Wait.NextFrame;

        FinishLoadingScene(name);
        Logger.Log($"Loaded {loadedSceneName ?? "(no scene)"}");
        state = State.NotLoading;
        LogicSystem.instance?.UpdateAll();
    }
}
