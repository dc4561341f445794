namespace Vintermoor.Engine.Scenes;

/// <summary>The loaded scenes, and the changes to them that wait for the end of the frame.</summary>
public static class World
{
    private static readonly List<Scene> Loaded = [];
    private static readonly Queue<Entity> ToDestroy = [];
    private static readonly Queue<Scene> ToUnload = [];
    private static readonly Queue<(SceneDefinition Definition, Action<Exception>? OnFailure)> ToLoad = [];
    private static Dictionary<string, SceneDefinition> definitions = [];
    private static Scene? building;
    private static int lastId;

    /// <summary>In the order they were loaded.</summary>
    public static IReadOnlyList<Scene> Scenes => Loaded;

    /// <summary>Where objects without a parent are created; the first scene unless another has been chosen.</summary>
    public static Scene ActiveScene
    {
        get => field is { IsUnloading: false } ? field
            : Loaded.Count > 0 ? Loaded[0]
            : throw new InvalidOperationException("No game is running.");
        set;
    }

    /// <summary>A snapshot of the enabled components that have a fixed step, in the order in which it runs them.</summary>
    public static IReadOnlyList<Component> FixedStepComponents =>
        [.. Scheduler.FixedStep.Running.Order(Comparer<Component>.Create(Schedule.Compare))];

    internal static Scene SceneForNewObjects => building ?? ActiveScene;

    public static Scene? FindScene(string name)
    {
        foreach (var scene in Loaded)
        {
            if (scene.Name == name) return scene;
        }
        return null;
    }

    /// <summary>Loads a scene beside the others at the end of this frame; false when no scene has that name.</summary>
    /// <param name="onFailure">Told why, after it is logged, if the scene fails to build.</param>
    public static bool TryLoad(string name, Action<Exception>? onFailure = null)
    {
        if (!definitions.TryGetValue(name, out var definition)) return false;
        ToLoad.Enqueue((definition, onFailure));
        return true;
    }

    /// <summary>Builds a scene beside the others and wakes it before returning. One that fails to build leaves nothing behind.</summary>
    public static Scene LoadNow(SceneDefinition definition)
    {
        var scene = new Scene(definition.Name);
        var outer = building;
        building = scene;
        Loaded.Add(scene);
        try
        {
            definition.Build();
            scene.Start();
            return scene;
        }
        catch
        {
            UnloadNow(scene);
            throw;
        }
        finally
        {
            building = outer;
        }
    }

    /// <summary>Unloads a scene at the end of this frame, before any scene is loaded.</summary>
    public static void Unload(Scene scene) => ToUnload.Enqueue(scene);

    /// <summary>Every component of a type in the loaded scenes. Walks them all, so not for every frame.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. Loaded.SelectMany(scene => scene.FindAll<T>(includeInactive))];

    /// <summary>Delivers the first-frame callbacks that are due, for code that steps components ahead of the frame loop.</summary>
    public static void RunFirstFrames() => Scheduler.RunFirstFrames();

    internal static int NextId() => ++lastId;

    internal static void DestroyAtEndOfFrame(Entity entity) => ToDestroy.Enqueue(entity);

    internal static void Reset(IEnumerable<SceneDefinition> scenes)
    {
        ToDestroy.Clear();
        ToUnload.Clear();
        ToLoad.Clear();
        definitions = scenes.ToDictionary(scene => scene.Name);
        lastId = 0;

        // A scene chosen in the run before would stay in memory, though it no longer stands in.
        ActiveScene = null!;
    }

    internal static void Broadcast(Callback callback)
    {
        using var batch = ComponentBatch.Rent();
        foreach (var scene in Loaded) scene.AddActiveTo(batch);
        batch.Notify(callback);
    }

    internal static void EndFrame()
    {
        while (ToDestroy.TryDequeue(out var entity)) Guard.Run(entity, static entity => entity.DestroyNow());
        while (ToUnload.TryDequeue(out var scene)) UnloadNow(scene);
        while (ToLoad.TryDequeue(out var load))
        {
            try
            {
                LoadNow(load.Definition);
            }
            catch (Exception exception)
            {
                // A file that is missing or unfit says all there is to say; where the code stood would only bury it.
                if (exception is AssetException) Log.Error(exception.Message);
                else Log.Exception(exception, $"scene {load.Definition.Name}");
                load.OnFailure?.Invoke(exception);
            }
        }
    }

    internal static void UnloadAll()
    {
        while (Loaded.Count > 0) UnloadNow(Loaded[^1]);
    }

    private static void UnloadNow(Scene scene)
    {
        scene.Unload();
        Loaded.Remove(scene);
    }
}
