using Vintermoor.Ink;

namespace Vintermoor.Game.Chat;

/// <summary>Finds the atmosphere that a scene knot declares without playing it, for a story that resumes there.</summary>
public static class InkDialogAtmoUtils
{
    /// <summary>A scene that declares no atmosphere keeps that of the one before it.</summary>
    public static Dictionary<string, AtmoType> GetAtmosForScenes(Story story, List<SceneData> scenes)
    {
        var atmos = new Dictionary<string, AtmoType>();
        var current = AtmoType.None;
        foreach (var scene in scenes)
        {
            if (FindAtmoForScene(story, scene.Name) is (true, var declared)) current = declared;
            atmos[scene.Name] = current;
        }
        return atmos;
    }

    public static (bool found, AtmoType atmo) FindAtmoForScene(Story story, string? sceneName)
    {
        if (string.IsNullOrEmpty(sceneName)) return default;
        if (story.FindKnot(sceneName) is { } knot) return FindFirstAtmoInContainer(knot);

        Log.Warning($"Scene {sceneName} not found");
        return default;
    }

    /// <remarks>The search never comes back out of a nested container, so the line has to open its knot.</remarks>
    public static (bool found, AtmoType atmo) FindFirstAtmoInContainer(StoryContainer container)
    {
        foreach (var item in container.Content)
        {
            if (item is StoryContainer nested) return FindFirstAtmoInContainer(nested);
            if (item is StoryText { Text: var text } && text.StartsWith("!ATMO", StringComparison.Ordinal))
                return (true, InkDialogPlayer.ParseText(text).atmo);
        }
        return default;
    }
}
