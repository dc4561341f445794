namespace Vintermoor.Game.App;

/// <summary>Waits for the preload gates, then brings in the main scene.</summary>
public sealed class StartupLoader : Component
{
    public string mainSceneName = "";
    public bool isDone;
    public SceneObject preloader = null!;

    protected override void OnFirstFrame() => StartRoutine(Load());

    private IEnumerable<Wait> Load()
    {
        while (!preloader.Get<PreloadState>().isLoaded) yield return Wait.NextFrame;

        if (World.FindScene(mainSceneName) is null)
        {
            if (World.TryLoad(mainSceneName)) yield return Wait.NextFrame;
            if (World.FindScene(mainSceneName) is null)
            {
                // Staying would leave the player looking at the last logo for good.
                Log.Error($"The game cannot start, because its scene \"{mainSceneName}\" could not be loaded.");
                AppInfo.Quit(exitCode: 1);
                yield break;
            }

            yield return Wait.NextFrame;
        }

        isDone = true;
    }
}

/// <summary>Keeps the loading cover opaque until start-up is done, then fades it out and removes it.</summary>
[Requires<UIGroup>]
public sealed class FadeOutIfPreloaded : Component
{
    public SceneObject startupLoader = null!;
    public SceneObject destroyTargetWhenDone = null!;
    public float fadeTime = 0.5f;
    public float timer;

    protected override void OnEnable() => Fade();

    protected override void OnUpdate()
    {
        if (startupLoader.Get<StartupLoader>().isDone) timer += Time.Delta;
        if (Fade() <= 0f) destroyTargetWhenDone.Destroy();
    }

    private float Fade() => Get<UIGroup>().Alpha = 1f - Interpolation.Sinerp(timer > 0f ? timer / fadeTime : 0f);
}
