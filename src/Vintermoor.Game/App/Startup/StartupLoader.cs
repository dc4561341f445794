namespace Vintermoor.Game.App;

/// <summary>Waits for the preload gates, then brings in the main scene.</summary>
public sealed class StartupLoader : Component
{
    public string mainSceneName = "";
    public bool isDone;
    public SceneObject preloader = null!;

    /// <summary>Files of the assets folder that the main scene cannot do without, looked for before the gates open.</summary>
    public string[] neededAssets = [];

    protected override void OnFirstFrame() => StartRoutine(Load());

    private IEnumerable<Wait> Load()
    {
        if (!FindNeededAssets()) yield break;
        while (!preloader.Get<PreloadState>().isLoaded) yield return Wait.NextFrame;

        if (World.FindScene(mainSceneName) is null)
        {
            Exception? failure = null;
            if (World.TryLoad(mainSceneName, thrown => failure = thrown)) yield return Wait.NextFrame;
            if (World.FindScene(mainSceneName) is null)
            {
                // Staying would leave the player looking at the last logo for good. A file that is missing or unfit has
                // been named already, and is all that the player needs to be told.
                var reason = failure is AssetException
                    ? failure.Message
                    : $"The game cannot start, because its scene \"{mainSceneName}\" could not be loaded.";
                if (failure is not AssetException) Log.Error(reason);
                AppInfo.Quit(exitCode: 1, reason);
                yield break;
            }

            yield return Wait.NextFrame;
        }

        isDone = true;
    }

    // Found missing only once the logos had played, one would have kept the player waiting for nothing.
    private bool FindNeededAssets()
    {
        try
        {
            foreach (var asset in neededAssets) AssetStore.PathOf(asset);
            return true;
        }
        catch (AssetException exception)
        {
            Log.Error(exception.Message);
            AppInfo.Quit(exitCode: 1, exception.Message);
            return false;
        }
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
