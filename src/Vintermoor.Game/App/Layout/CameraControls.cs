namespace Vintermoor.Game.App;

/// <summary>Narrows its camera to a centred column no wider than a multiple of the screen's height.</summary>
[Requires<Camera>]
public sealed class ConstrainCameraAspect : RefreshingComponent
{
    public float maxAspect = 0.5f;

    protected override void Refresh()
    {
        var width = Scalar.Min(maxAspect, Screen.Aspect) / Screen.Aspect;
        Get<Camera>().Viewport = new Rect((1f - width) / 2f, 0f, width, 1f);
    }
}

/// <summary>Lets its camera see the toy only while that is being played or its preview is due.</summary>
[Requires<Camera>]
public sealed class EnableCameraOnlyIngame : Component
{
    protected override void OnUpdate()
    {
        var isWatched = UIManager.CurrentState == UIState.Game || MainCameraCapturer.instance is { updateRequested: true };
        Get<Camera>().CullingMask = isWatched ? Layers.All : 0;
    }
}

/// <summary>Has its camera clear to the colour value beside it.</summary>
[Requires<Camera>, Requires<ColorValue>]
public sealed class UseColorAsCameraBackgroundColor : Component
{
    protected override void OnUpdate() => Get<Camera>().Background = Get<ColorValue>().color;
}

/// <summary>Glides its rect value after another; just enabled, it jumps there.</summary>
[Requires<RectValue>]
public sealed class MorphRectToTarget : Component
{
    public SceneObject targetRectObj = null!;
    public float smoothTime = 0.5f;
    public Vector4 velocity;
    public bool needsReset;

    protected override void OnEnable() => needsReset = true;

    protected override void OnUpdate()
    {
        var (own, target) = (Get<RectValue>(), targetRectObj.Get<RectValue>().value);
        own.value = needsReset ? target : RectUtils.SmoothDamp(own.value, target, ref velocity, smoothTime);
        needsReset = false;
    }
}

/// <summary>While active, makes a <see cref="MorphRectToTarget"/> jump instead of gliding.</summary>
public sealed class TriggerCameraJumpWhileActive : Component
{
    public SceneObject target = null!;

    protected override void OnUpdate() => target.Get<MorphRectToTarget>().needsReset = true;
}
