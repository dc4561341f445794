namespace Vintermoor.Game.App;

/// <summary>What the game can act as: a system, or the development host on one.</summary>
public enum AppPlatform
{
    Linux, Windows, MacOS, Android, IPhone, Web, PlayStation4, XboxOne, AppleTV, Switch, LinuxEditor, WindowsEditor, MacOSEditor,
}

/// <summary>Knows which platform the game acts as; the development host can pretend to be any.</summary>
public sealed class PlatformManager : SingleComponent<PlatformManager>
{
    public AppPlatform manualEditorPlatform = AppPlatform.LinuxEditor;

    // Worked out on demand, so that it is right even for components that ask while waking.
    public AppPlatform currentPlatform => AppInfo.IsEditor ? manualEditorPlatform : AppInfo.Facts.Platform switch
    {
        HostPlatform.Linux => AppPlatform.Linux,
        HostPlatform.Windows => AppPlatform.Windows,
        HostPlatform.MacOS => AppPlatform.MacOS,
        HostPlatform.Android => AppPlatform.Android,
        HostPlatform.IPhone => AppPlatform.IPhone,
        HostPlatform.Web => AppPlatform.Web,
        HostPlatform.PlayStation4 => AppPlatform.PlayStation4,
        HostPlatform.XboxOne => AppPlatform.XboxOne,
        HostPlatform.AppleTV => AppPlatform.AppleTV,
        HostPlatform.Switch => AppPlatform.Switch,
        var other => throw new NotSupportedException($"The platform {other} is unknown."),
    };

    /// <summary>Whether a program is expected to offer a way to quit here.</summary>
    public bool isQuittablePlatform => currentPlatform is AppPlatform.Linux or AppPlatform.Windows or AppPlatform.MacOS
        or AppPlatform.LinuxEditor or AppPlatform.WindowsEditor or AppPlatform.MacOSEditor;
}

/// <summary>Sets the frame rate on phones; elsewhere the display's own rate stands.</summary>
public sealed class Framerate : Component
{
    protected override void OnFirstFrame()
    {
        if (AppInfo.Facts.Platform == HostPlatform.IPhone) AppInfo.TargetFrameRate = 120;
        else if (AppInfo.Facts.Platform == HostPlatform.Android) AppInfo.TargetFrameRate = 60;
    }
}
