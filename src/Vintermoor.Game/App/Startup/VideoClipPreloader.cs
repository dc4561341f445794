/*
 * Starts a load for each entry of videoKeys, waits until all have ended, stores the clips that
 * arrived and then raises the PreloadState. LoadAsync wraps the routine Load in a task, which Load
 * completes with the asset or null. A load without a result still counts as ended, so readers of
 * loadedClips must expect absent keys.
 */
namespace Vintermoor.Game.App;

/// <summary>A gate that loads the atmospheres' videos and keeps them by key. One that cannot be had is left out.</summary>
[Requires<PreloadState>]
public sealed class VideoClipPreloader : SingleComponent<VideoClipPreloader>
{
    private static readonly AppLogger Logger = new("VideoClipPreloader");

    public List<string> videoKeys = [];
    public readonly Dictionary<string, VideoClip> loadedClips = [];

    /// <summary>The task ends on the main thread, inside a frame, with no asset if the key is unknown or loading failed.</summary>
    public Task<(string key, T? asset)> LoadAsync<T>(string key) where T : class
    {
        var completion = new TaskCompletionSource<(string, T?)>();
        StartRoutine(Load(key, completion));
        return completion.Task;
    }

    protected override void OnFirstFrame() => StartRoutine(LoadAll());

    private static IEnumerable<Wait> Load<T>(string key, TaskCompletionSource<(string, T?)> completion) where T : class
    {
        Logger.Log($"Load item {typeof(T).Name} with key '{key}'", AppLogger.LogLevel.Verbose);
        // The task must be completed here too, since LoadAll waits for all of them and an open one
        // would keep the gate shut.
        if (!AssetStore.Contains<T>(key))
        {
            Logger.LogWarning("Key not found in any catalog: " + key);
            completion.SetResult((key, null));
            yield break;
        }

        Logger.Log($"Resource locator found for '{key}' ({nameof(AssetStore)}), start async loading", AppLogger.LogLevel.Verbose);
        var request = AssetStore.Request<T>(key);
        while (!request.IsDone) yield return Wait.NextFrame;

        if (request.Result is null) Logger.LogWarning("Failed to load item for key: " + key);
        else Logger.Log($"Loaded {typeof(T).Name} with key '{key}'", AppLogger.LogLevel.Verbose);
        completion.SetResult((key, request.Result));
    }

    private IEnumerable<Wait> LoadAll()
    {
        // All loads start before the first wait, so they overlap. Without keys, TrueForAll holds
        // at once and the gate opens.
        var loads = videoKeys.ConvertAll(LoadAsync<VideoClip>);
        Logger.Log($"Waiting for {loads.Count} videos loading");
        while (!loads.TrueForAll(load => load.IsCompleted)) yield return Wait.NextFrame;

        foreach (var load in loads)
        {
            // Result cannot block, as the tasks have completed. The indexer lets a key listed
            // twice overwrite its clip, where Add would throw.
            if (load.Result is (var key, { } clip)) loadedClips[key] = clip;
        }

        Logger.Log($"{loads.Count} Videos loaded");
        Get<PreloadState>().isLoaded = true;
    }
}
