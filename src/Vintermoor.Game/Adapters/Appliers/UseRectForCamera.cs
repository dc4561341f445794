namespace Vintermoor.Game.Adapters;

/// <summary>Frames a camera, by default the main one, on a rect's height; in a tall window that height is made to fit across.</summary>
public sealed class UseRectForCamera : RefreshingComponent
{
    public SceneObject? targetCamera;
    public SceneObject sourceRect = null!;

    protected override void OnWake() => targetCamera ??= Camera.Main?.Owner;

    protected override void OnFirstFrame() => Refresh();

    protected override void Refresh()
    {
        if (targetCamera.FindValue<Camera>() is not { } camera) return;

        var rect = sourceRect.GetValue<RectValue>().value;
        if (Screen.Width < Screen.Height && UseVideoBackground.IsOn)
            RectUtils.ScaleAroundCenter(ref rect, (float)Screen.Height / Screen.Width);
        CameraUtils.ApplyCameraRect(camera, rect);
    }
}
