namespace Vintermoor.Game.App;

/// <summary>The flag that a preload gate raises when its job is done.</summary>
public sealed class PreloadState : Component
{
    public bool isLoaded;
}

/// <summary>A gate that is open when those of all its active children are.</summary>
[Requires<PreloadState>]
public sealed class PreloadStateFromChildren : Component
{
    protected override void OnUpdate()
    {
        var allLoaded = true;
        foreach (var child in Owner.Children)
        {
            allLoaded &= !child.ActiveInHierarchy || child.Find<PreloadState>() is not { isLoaded: false };
        }

        Get<PreloadState>().isLoaded = allLoaded;
    }
}

/// <summary>A gate that opens after so many seconds.</summary>
[Requires<PreloadState>]
public sealed class ArtificialPreloadDelay : Component
{
    public float delay;

    protected override void OnUpdate()
    {
        delay -= Time.Delta;
        if (delay <= 0f) Get<PreloadState>().isLoaded = true;
    }
}

/// <summary>A gate that opens when the logo pages have played.</summary>
[Requires<PreloadState>]
public sealed class WaitForLogosPreloader : Component
{
    public SceneObject? logos;

    protected override void OnUpdate()
    {
        if (logos.Exists()) Get<PreloadState>().isLoaded = logos.Get<AutoPageChange>().fsm.currentState == AutoPageChange.State.Done;
    }
}
