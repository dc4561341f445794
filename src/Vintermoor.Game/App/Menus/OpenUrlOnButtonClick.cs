namespace Vintermoor.Game.App;

/// <summary>Opens a link, with the store and the platform filled in.</summary>
public sealed class OpenUrlOnButtonClick : ClickHandler
{
    private static readonly AppLogger Logger = new("OpenUrlOnButtonClick");

    /// <summary>May hold "&lt;STORE&gt;" and "&lt;PLATFORM&gt;".</summary>
    public string url = "";

    public static string PlatformToString(AppPlatform platform) => platform switch
    {
        AppPlatform.LinuxEditor or AppPlatform.WindowsEditor or AppPlatform.MacOSEditor => "editor",
        AppPlatform.MacOS => "macos",
        AppPlatform.Windows => "windows",
        AppPlatform.IPhone => "ios",
        AppPlatform.Android => "android",
        AppPlatform.Linux => "linux",
        AppPlatform.Web => "web",
        AppPlatform.PlayStation4 => "ps4",
        AppPlatform.XboxOne => "xboxone",
        AppPlatform.AppleTV => "tvos",
        AppPlatform.Switch => "switch",
        _ => throw new ArgumentOutOfRangeException(nameof(platform), platform, "Links have no word for this platform."),
    };

    // The store's name can come from the command line, so it must not be able to add to the link's structure.
    public string GetRealUrl() => url
        .Replace("<STORE>", Uri.EscapeDataString(StoreInfo.Current.store))
        .Replace("<PLATFORM>", PlatformToString(PlatformManager.Current.currentPlatform));

    protected override void OnClick()
    {
        var link = GetRealUrl();
        Logger.Log("Open URL: " + link);
        AppInfo.Host.OpenUrl(link);
    }
}
