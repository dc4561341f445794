namespace Vintermoor.Foundation.Input;

/// <summary>Lets fingers drag the blob on this object, each through a <see cref="VerletPolygonDragPoint"/> of its own.</summary>
public sealed class VerletPolygonDraggable : Component, ICustomPointerGrabEvent
{
    public VerletPolygonDragSettingsAsset? settingsAsset;

    /// <summary>The drag point of each finger.</summary>
    public Dictionary<InputHandle, SceneObject> activeDragObjects { get; } = [];

    public bool grabEnabled => true;

    public void OnStartGrab(InputHandle handle)
    {
        OnEndGrab(handle);

        // Placed before its first frame, or its first step would read as a flick from the origin.
        var point = new SceneObject("drag handle");
        point.Transform.Position = handle.position;
        point.Add(new VerletPolygonDragPoint { target = Owner, settings = settingsAsset?.settings ?? VerletPolygonDragSettings.Default });
        activeDragObjects.Add(handle, point);
    }

    public void OnUpdateGrab(InputHandle handle)
    {
        foreach (var (finger, point) in activeDragObjects) point.Transform.Position = finger.position;
    }

    public void OnEndGrab(InputHandle handle)
    {
        if (activeDragObjects.Remove(handle, out var point)) VerletSceneUtils.DestroyObjIfExists(point);
    }

    protected override void OnDestroy()
    {
        foreach (var point in activeDragObjects.Values) VerletSceneUtils.DestroyObjIfExists(point);
        activeDragObjects.Clear();
    }
}
