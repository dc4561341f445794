namespace Vintermoor.Game.App;

/// <summary>Finds catalogue entries by name.</summary>
public sealed class SceneDataManager : SingleComponent<SceneDataManager>
{
    public SceneDatabase sceneDatabase = null!;

    private readonly Dictionary<string, SceneData> allScenes = [];

    public SceneData? GetSceneByName(string? sceneName) => sceneName is null ? null : allScenes.GetValueOrDefault(sceneName);

    public void GetAllScenes(List<SceneData> result)
    {
        result.Clear();
        result.AddRange(allScenes.Values);
    }

    protected override void OnEnable() => SceneDatabaseUtils.RegisterAllScenes(sceneDatabase, allScenes);
}

/// <summary>Says which toy an object stands for.</summary>
public sealed class SceneDataRef : Component
{
    public SceneData? sceneData;
}

/// <summary>Where and on which key a development tool would save screenshots; the game itself takes none.</summary>
public sealed class Screenshot : Component
{
    public bool save;
    public Environment.SpecialFolder baseFolder;
    public string folder = "screenshots";
    public Key key = Key.S;
}
