namespace Vintermoor.Desktop.Hosting;

/// <summary>What differs between Linux, Windows and macOS as far as the game can tell.</summary>
public static class DesktopFacts
{
    public static AppFacts For(IReadOnlyList<string> commandLine) => new()
    {
        DataPath = Path.Combine(UserDataFolder(), "Vintermoor"),
        Platform = OperatingSystem.IsWindows() ? HostPlatform.Windows
            : OperatingSystem.IsMacOS() ? HostPlatform.MacOS
            : HostPlatform.Linux,
        CommandLine = commandLine,
#if DEBUG
        IsDebugBuild = true,
#endif
    };

    // $XDG_DATA_HOME or ~/.local/share, %LOCALAPPDATA%, and ~/Library/Application Support.
    private static string UserDataFolder() =>
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
}
