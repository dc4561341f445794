using System.Collections.Concurrent;

namespace Vintermoor.Game.App;

/// <summary>Keeps a picture of every toy the player has reached, in memory and as PNG files.</summary>
public sealed class PreviewManager : SingleComponent<PreviewManager>
{
    private static readonly AppLogger Logger = new("PreviewManager");

    public SceneDatabase sceneDatabase = null!;

    private readonly Dictionary<string, Texture> loadedPreviews = [];
    private readonly Queue<string> loadQueue = [];

    // Only a file's latest capture waits here, so capturing every frame cannot pile up pictures behind the encoder.
    private readonly ConcurrentDictionary<string, PackedTexture> unwritten = [];

    private string? activeLoadScene;
    private Task<byte[]?>? activeLoadTask;
    private int deletions;

    public static string GetPreviewsFolder() => Path.Combine(PersistentData.persistentUserDataPath, "previews");

    public static string GetPreviewPath(string sceneName) => Path.Combine(GetPreviewsFolder(), sceneName + ".png");

    public Texture? GetPreview(SceneData? scene) => scene is null ? null : loadedPreviews.GetValueOrDefault(scene.cachedName);

    /// <summary>Keeps what a render texture shows now, without waiting for the graphics card.</summary>
    public void SaveAsync(string sceneName, RenderTexture target)
    {
        Logger.Log($"Save preview for {sceneName}", AppLogger.LogLevel.Verbose);
        StartRoutine(KeepWhenRead(sceneName, target.RequestPixels(), deletions));
    }

    /// <summary>Like <see cref="SaveAsync"/>, but reads the pixels at once; only the file is written later.</summary>
    public void SaveHalfAsync(string sceneName, RenderTexture target)
    {
        Logger.Log($"Save preview for {sceneName}", AppLogger.LogLevel.Verbose);
        Keep(sceneName, target.ReadPixels());
    }

    /// <summary>Forgets every preview, those still being loaded or saved too.</summary>
    public void DeleteAll()
    {
        deletions++;
        (activeLoadScene, activeLoadTask) = (null, null);
        loadQueue.Clear();
        unwritten.Clear();
        RemoveAllLoadedPreviews();

        // Waited for, or a write still in the queue could take up a later capture and then be deleted with the folder.
        PersistentData.Files.DeleteFolder(GetPreviewsFolder());
        PersistentData.Files.Drain();
    }

    /// <summary>Takes ownership of an image.</summary>
    public void SetPreview(string sceneName, Texture image)
    {
        image.Name = sceneName;
        RemovePreview(sceneName);
        loadedPreviews[sceneName] = image;
    }

    public void RemovePreview(string sceneName)
    {
        if (loadedPreviews.Remove(sceneName, out var image)) image.Release();
    }

    public void RemoveAllLoadedPreviews()
    {
        foreach (var image in loadedPreviews.Values) image.Release();
        loadedPreviews.Clear();
    }

    protected override void OnEnable()
    {
        foreach (var scene in sceneDatabase.scenes) loadQueue.Enqueue(scene.Name);
    }

    protected override void OnDisable() => RemoveAllLoadedPreviews();

    protected override void OnUpdate()
    {
        if (activeLoadTask is { } task)
        {
            if (!AppInfo.HasFinished(task)) return;
            var sceneName = activeLoadScene!;
            (activeLoadScene, activeLoadTask) = (null, null);
            TakeLoaded(sceneName, task.Result);
        }
        if (loadQueue.TryDequeue(out var next)) StartLoading(next);
    }

    private static byte[]? Read(string path)
    {
        Logger.Log($"Loading data from {path}", AppLogger.LogLevel.Verbose);
        try
        {
            var bytes = File.ReadAllBytes(path);
            Logger.Log($"Loaded data from {path}", AppLogger.LogLevel.Verbose);
            return bytes;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Logger.LogWarning(File.Exists(path) ? $"Couldn't load {path}" : $"File not found: {path}");
            return null;
        }
    }

    private void StartLoading(string sceneName)
    {
        var path = GetPreviewPath(sceneName);
        if (loadedPreviews.ContainsKey(sceneName) || !File.Exists(path)) return;
        (activeLoadScene, activeLoadTask) = (sceneName, Task.Run(() => Read(path)));
    }

    private void TakeLoaded(string sceneName, byte[]? bytes)
    {
        // A capture made in the meantime is newer than the file.
        if (loadedPreviews.ContainsKey(sceneName)) return;

        if (Png.TryDecode(bytes) is { } bitmap) SetPreview(sceneName, new PackedTexture(bitmap, bytes));
        else Logger.LogWarning($"Loading texture failed:{sceneName}");
    }

    private IEnumerable<Wait> KeepWhenRead(string sceneName, Readback readback, int deletionsAtCapture)
    {
        while (!readback.IsDone) yield return Wait.NextFrame;

        if (readback.Result is not { } pixels) Logger.LogError("Async GPU readback error");
        else if (deletions == deletionsAtCapture) Keep(sceneName, pixels);
    }

    private void Keep(string sceneName, Bitmap pixels)
    {
        // The file has no alpha, and the picture in memory must look the same.
        for (var alpha = Bitmap.BytesPerPixel - 1; alpha < pixels.Bytes.Length; alpha += Bitmap.BytesPerPixel)
            pixels.Bytes[alpha] = byte.MaxValue;

        var path = GetPreviewPath(sceneName);
        var image = unwritten[path] = new PackedTexture(pixels);
        PersistentData.Files.Enqueue($"save {path}", () => WriteLatest(path));
        SetPreview(sceneName, image);
    }

    private void WriteLatest(string path)
    {
        if (!unwritten.TryRemove(path, out var image)) return;
        FileQueue.WriteAtomically(path, image.Pack());
        Logger.Log($"Saved PNG to: {path}", AppLogger.LogLevel.Verbose);
    }
}
