using System.Runtime.InteropServices;

namespace Vintermoor.Engine.Hosting;

/// <summary>The family of system the game runs on.</summary>
public enum HostPlatform { Linux, Windows, MacOS, Android, IPhone, Web, PlayStation4, XboxOne, AppleTV, Switch }

/// <summary>The kind of machine the game runs on.</summary>
public enum DeviceKind { Desktop, Handheld, Console }

/// <summary>What a host knows about the application and the machine; fixed for a run.</summary>
public sealed record AppFacts
{
    /// <summary>The folder for files that outlast a run. It need not exist yet.</summary>
    public required string DataPath { get; init; }

    public string AssetsPath { get; init; } = Path.Combine(AppContext.BaseDirectory, "Assets");

    public string ProductName { get; init; } = "Vintermoor";

    public string Version { get; init; } = typeof(AppFacts).Assembly.GetName().Version!.ToString(3);

    public HostPlatform Platform { get; init; } = HostPlatform.Linux;

    public DeviceKind Device { get; init; } = DeviceKind.Desktop;

    public string DeviceModel { get; init; } = $"PC {RuntimeInformation.OSArchitecture}";

    public string OperatingSystem { get; init; } = RuntimeInformation.OSDescription;

    /// <summary>True in the development host's window only.</summary>
    public bool IsEditor { get; init; }

    public bool IsDebugBuild { get; init; }

    /// <summary>The arguments after the program's name.</summary>
    public IReadOnlyList<string> CommandLine { get; init; } = [];
}
