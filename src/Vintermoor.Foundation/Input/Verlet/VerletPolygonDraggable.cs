namespace Vintermoor.Foundation.Input;

/// <summary>Lets fingers drag the blob on this object, each through a <see cref="VerletPolygonDragPoint"/> of its own.</summary>
public sealed class VerletPolygonDraggable : Component, ICustomPointerGrabEvent
{
    public VerletPolygonDragSettingsAsset? settingsAsset;

    /// <summary>The drag point of each finger.</summary>
    public Dictionary<InputHandle, SceneObject> activeDragObjects { get; } = [];

    public bool grabEnabled => true;

    private VerletPolygonDragSettings Settings => settingsAsset?.settings ?? VerletPolygonDragSettings.Default;

    public void OnStartGrab(InputHandle handle)
    {
        OnEndGrab(handle);

        // Placed before its first frame, or its first step would read as a flick from the origin.
        var point = new SceneObject("drag handle");
        point.Transform.Position = handle.position;
        point.Add(new VerletPolygonDragPoint { target = Owner, settings = Settings });
        activeDragObjects.Add(handle, point);
    }

    public void OnUpdateGrab(InputHandle handle)
    {
        // Together the fingers may cancel a body's slip but not overshoot it, or a handful of them would blow the blob up.
        var share = Scalar.Min(Settings.areaSpeedLerp, 1f / activeDragObjects.Count);
        foreach (var (finger, point) in activeDragObjects)
        {
            point.Transform.Position = finger.position;
            point.Get<VerletPolygonDragPoint>().settings.areaSpeedLerp = share;
        }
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
