namespace Vintermoor.Game.App;

/// <summary>Points its object at the catalogue entry of the loaded toy.</summary>
[Requires<SceneDataRef>]
public sealed class CurrentSceneToSceneDataRef : RefreshingComponent
{
    protected override void Refresh() =>
        Get<SceneDataRef>().sceneData = SceneDataManager.Current.GetSceneByName(SceneSwitcher.Current.loadedSceneName);
}

/// <summary>Shows a toy's preview, or plain white while it has none.</summary>
[Requires<UIRawImage>]
public sealed class UIImageFromSceneData : Component
{
    public SceneObject? sceneDataRefObj;

    protected override void OnUpdate()
    {
        var entry = sceneDataRefObj.Exists() ? sceneDataRefObj.Find<SceneDataRef>()?.sceneData : null;
        var image = Get<UIRawImage>();
        image.Texture = PreviewManager.Current.GetPreview(entry);
        image.Color = Color.White;
    }
}

/// <summary>Shows a toy's title, or without one its name without the prefix that all of them share.</summary>
[Requires<UILabel>]
public sealed class UITextFromSceneData : Component
{
    public SceneObject sceneDataRefObj = null!;

    protected override void OnUpdate()
    {
        var entry = sceneDataRefObj.Get<SceneDataRef>().sceneData
            ?? throw new InvalidOperationException($"{sceneDataRefObj} stands for no scene.");
        Get<UILabel>().SetText(entry.title is { Length: > 0 } title ? title : entry.Name.AsSpan(SceneData.NamePrefix.Length));
    }
}

/// <summary>Knows whether the player has looked at the loaded toy yet. Belongs on the object of the <see cref="UIManager"/>.</summary>
public sealed class LastVisibleSceneTracker : Component
{
    public string? lastSeenScene;
    public bool hasSeenLoadedScene;

    protected override void OnUpdate()
    {
        var name = SceneSwitcher.Current.loadedSceneName;
        if (UIManager.CurrentState == UIState.Game) lastSeenScene = name;
        hasSeenLoadedScene = name == lastSeenScene && !string.IsNullOrEmpty(name);
    }
}

/// <summary>Fills its object with one copy of a template for each toy.</summary>
public sealed class CreateSceneGrid : Component
{
    public SceneDatabase sceneList = null!;

    /// <summary>Carries a <see cref="SceneDataRef"/>.</summary>
    public SceneObject prefab = null!;

    protected override void OnFirstFrame()
    {
        prefab.Active = false;
        foreach (var entry in sceneList.scenes)
        {
            var cell = prefab.Clone(Owner);
            cell.Get<SceneDataRef>().sceneData = entry;
            cell.Active = true;
        }
    }
}
