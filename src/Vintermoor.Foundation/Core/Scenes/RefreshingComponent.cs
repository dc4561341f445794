namespace Vintermoor.Foundation.Core;

/// <summary>Mirrors some state every frame, and also when enabled, so that it never shows a stale first frame.</summary>
public abstract class RefreshingComponent : Component
{
    protected abstract void Refresh();

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate() => Refresh();
}
