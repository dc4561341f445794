namespace Vintermoor.Game.App;

/// <summary>Photographs the loaded toy through the main camera when asked to, after everything has been drawn.</summary>
public sealed class MainCameraCapturer : SingleComponent<MainCameraCapturer>
{
    /// <summary>Its size is that of every preview. It is released with this component.</summary>
    public RenderTexture texture = null!;
    public InkDialogPlayerState dialogState = null!;
    public bool updateRequested;

    protected override void OnLateUpdate()
    {
        if (!updateRequested) return;
        updateRequested = false;
        if (Camera.Main is not { } camera) return;

        Render(camera);

        if (SceneSwitcher.Current.loadedSceneName is not { } scene || scene != dialogState.lastSentScene) return;
        if (UIManager.showPhone) PreviewManager.Current.SaveAsync(scene, texture);
        else PreviewManager.Current.SaveHalfAsync(scene, texture);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        texture?.Release();
    }

    private void Render(Camera camera)
    {
        var before = (camera.OrthographicSize, camera.CullingMask, camera.Viewport, camera.Target, camera.Transform.LocalPosition);
        try
        {
            (camera.Target, camera.Viewport) = (texture, Rect.Unit);
            camera.CullingMask &= ~Layers.MaskOf(Layers.UI);

            // Without a marked area the picture shows what the camera was looking at.
            if (PreviewRect.Active is { } area) CameraUtils.ApplyCameraRect(camera, area.Get<RectValue>().value);
            camera.Render();
        }
        finally
        {
            (camera.OrthographicSize, camera.CullingMask, camera.Viewport, camera.Target, camera.Transform.LocalPosition) = before;
        }
    }
}

/// <summary>Asks for a new preview when enabled and, unless told not to, every frame.</summary>
public sealed class CaptureMainCameraTrigger : Component
{
    /// <summary>Carries the <see cref="MainCameraCapturer"/>; when not set, that of the base scenes is meant.</summary>
    public SceneObject? cameraCapturer;
    public bool onUpdate = true;

    public void UpdateNow() => (cameraCapturer?.Get<MainCameraCapturer>() ?? MainCameraCapturer.Current).updateRequested = true;

    protected override void OnEnable() => UpdateNow();

    protected override void OnUpdate()
    {
        if (onUpdate) UpdateNow();
    }
}

/// <summary>Marks the rectangle on its object as the part of the world that a preview shows.</summary>
[Requires<RectValue>]
public sealed class PreviewRect : Component
{
    private static readonly List<PreviewRect> Marked = [];

    public static PreviewRect? Active => Marked.Count > 0 ? Marked[^1] : null;

    protected override void OnEnable() => Marked.Add(this);

    protected override void OnDisable() => Marked.Remove(this);
}
