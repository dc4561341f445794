namespace Vintermoor.Game.App;

/// <summary>A gate that loads one asset by key and holds it while enabled. A missing asset does not keep it shut.</summary>
[Requires<PreloadState>]
public abstract class Preloader<T> : Component where T : class
{
    public T? loadedAsset;

    /// <summary>The asset's key in the catalogue.</summary>
    public string asset = "";

    [Transient] public AssetRequest<T>? handle;

    public bool AssetExists(string key) => AssetStore.Contains<T>(key);

    protected override void OnEnable()
    {
        if (AssetExists(asset)) handle = AssetStore.Request<T>(asset);
        else Get<PreloadState>().isLoaded = true;
    }

    protected override void OnUpdate()
    {
        if (handle is null) return;
        loadedAsset = handle.Result;
        Get<PreloadState>().isLoaded = handle.IsDone;
    }

    protected override void OnDisable()
    {
        if (handle?.Result is { } loaded) AssetStore.Release(loaded);
        handle = null;
    }
}

/// <summary>Loads the table that says which video belongs to which atmosphere.</summary>
public sealed class VideoMappingPreloader : Preloader<AtmoVideoMapping>;
