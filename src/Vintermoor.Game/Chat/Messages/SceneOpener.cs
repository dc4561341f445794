namespace Vintermoor.Game.Chat;

/// <summary>Takes the player from the chat to a toy.</summary>
internal static class SceneOpener
{
    /// <summary>Shows a toy, loading it first if need be; false when there is no such toy.</summary>
    public static bool TryOpen(string? sceneName)
    {
        var switcher = SceneSwitcher.Current;
        var isLoaded = switcher.isSceneLoaded && switcher.loadedSceneName == sceneName;
        if (!isLoaded && SceneDataManager.Current.GetSceneByName(sceneName) is null) return false;

        // The swap under way is the story's or an earlier click's, and neither may be overtaken.
        if (switcher.isBusy) return true;

        if (isLoaded) UIManager.Current.RequestState(UIState.Game);
        else switcher.Request(sceneName);
        return true;
    }
}
