namespace Vintermoor.Game.App;

/// <summary>The catalogue's entry for a toy. Its name is that of the scene and of the story knot that opens it.</summary>
public sealed class SceneData : DataAsset
{
    public const string NamePrefix = "scene_";

    /// <summary>What the toy is called where the player sees it; empty where it has no title of its own.</summary>
    public string title = "";

    /// <summary>The name as it was when the entry came into use.</summary>
    public string cachedName { get => field ??= Name; private set; }

    protected override void OnEnable() => cachedName = Name;
}

/// <summary>Names the scenes that stay loaded for the whole run, in the order in which they load.</summary>
public sealed class SceneManagerSettings : DataAsset
{
    public List<string> baseScenes = [];
}

/// <summary>The catalogue of toys.</summary>
public sealed class SceneDatabase : DataAsset
{
    /// <summary>In story order; analytics reports a scene by its index here.</summary>
    public List<SceneData> scenes = [];
    public SceneManagerSettings? settings;

    /// <summary>The compiled story that the catalogue belongs to.</summary>
    public string? storyAsset;
}

/// <summary>Indexes a catalogue by name.</summary>
public static class SceneDatabaseUtils
{
    public static void RegisterAllScenes(SceneDatabase database, Dictionary<string, SceneData> map)
    {
        map.Clear();
        foreach (var scene in database.scenes) RegisterScene(scene, map);
    }

    public static void RegisterScene(SceneData scene, Dictionary<string, SceneData> map)
    {
        if (map.TryGetValue(scene.Name, out var known) && known != scene)
            Log.Warning($"Scene name {scene.Name} already registered with different scene, overwriting...");
        map[scene.Name] = scene;
    }
}
