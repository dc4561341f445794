namespace Vintermoor.Desktop.Hosting;

/// <summary>What differs between Linux, Windows and macOS as far as the game can tell.</summary>
public static class DesktopFacts
{
    public static AppFacts For(IReadOnlyList<string> commandLine) => new()
    {
        DataPath = Path.Combine(UserDataFolder(), "Vintermoor"),
        AssetsPath = AssetsFolder(AppContext.BaseDirectory),
        Platform = OperatingSystem.IsWindows() ? HostPlatform.Windows
            : OperatingSystem.IsMacOS() ? HostPlatform.MacOS
            : HostPlatform.Linux,
        CommandLine = commandLine,
#if DEBUG
        IsDebugBuild = true,
#endif
    };

    /// <summary>
    /// The assets beside the program, or in an app bundle's <c>Contents/Resources</c> when the program is in its
    /// <c>Contents/MacOS</c>. Found from the program's own folder, whatever folder it was started in.
    /// </summary>
    public static string AssetsFolder(string programFolder)
    {
        var program = Path.TrimEndingDirectorySeparator(Path.GetFullPath(programFolder));
        var bundled = Path.Combine(Path.GetDirectoryName(program) ?? program, "Resources", "Assets");
        return Path.GetFileName(program) == "MacOS" && Directory.Exists(bundled) ? bundled : Path.Combine(program, "Assets");
    }

    // $XDG_DATA_HOME or ~/.local/share, %LOCALAPPDATA%, and ~/Library/Application Support.
    private static string UserDataFolder() =>
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
}
