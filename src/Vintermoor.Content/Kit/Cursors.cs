namespace Vintermoor.Content.Kit;

/// <summary>The game's four mouse cursors.</summary>
public static class Cursors
{
    // The default window on a 2× display is just taller than this.
    private const float TallScreen = 1400f;

    /// <summary>Makes the object that shows them; a game needs one.</summary>
    public static CursorManager CreateManager(SceneObject? parent = null)
    {
        var manager = new CursorManager
        {
            normalCursor = Set("arrow", hotspot: new(7f, 4f)),
            pointCursor = Set("point", hotspot: new(13f, 4f)),
            prepareGrabCursor = Set("open_hand", hotspot: new(16f, 17f)),
            grabbedCursor = Set("closed_hand", hotspot: new(16f, 17f)),
        };
        new SceneObject("Cursor", parent).With(manager, new CursorManagerAutoSize { thresholdSize2x = TallScreen });
        return manager;
    }

    private static CursorSet Set(string name, Vector2 hotspot) => new()
    {
        cursor1x = new CursorData($"Cursors/{name}.png", hotspot),
        cursor2x = new CursorData($"Cursors/{name}@2x.png", hotspot * 2f),
    };
}
