namespace Vintermoor.Game.App;

/// <summary>The name of the store that this copy of the game came from, for links.</summary>
public sealed class StoreInfo : SingleComponent<StoreInfo>
{
    private static readonly AppLogger Logger = new("StoreInfo");

    public string store = "";

    public static string? GetStoreFromArgs()
    {
        var arguments = AppInfo.Facts.CommandLine;
        for (var i = 1; i < arguments.Count; i++)
        {
            if (arguments[i - 1] == "--store" && !arguments[i].StartsWith('-')) return arguments[i];
        }

        return null;
    }

    protected override void OnWake()
    {
        base.OnWake();
        store = GetStoreFromArgs() ?? PlatformManager.Current.currentPlatform switch
        {
            AppPlatform.Android => "googleplay",
            AppPlatform.IPhone => "ios",
            _ => store,
        };
        Logger.Log("Store is " + (store.Length > 0 ? $"'{AppLogger.Quote(store)}'" : "not set"));
    }
}

/// <summary>Shows an object only in copies that came from a store.</summary>
public sealed class EnableTargetIfStoreIsSet : Component
{
    public SceneObject target = null!;

    protected override void OnEnable() => target.Active = StoreInfo.instance is { store.Length: > 0 };
}
