namespace Vintermoor.Foundation.Core;

/// <summary>Operations for code that runs both while a scene is built and while it plays.</summary>
public static class EditorUtils
{
    /// <summary>Does nothing: scenes are code and are built afresh on every load, so a change has nowhere to be saved.</summary>
    public static void Save(Entity gameObject) { }

    /// <summary>Destroys at once while the scene is built, and at the end of the frame while it plays.</summary>
    public static void Destroy(Entity? obj) => obj?.Destroy();
}
