namespace Vintermoor.Foundation.Core;

/// <summary>The logging switches that the game was started with.</summary>
public struct DebugCommandlineSettings
{
    public bool debug;
    public bool verbose;
}

/// <summary>Reads switches from the command line, whatever their case.</summary>
public static class CommandLineHelper
{
    public static DebugCommandlineSettings GetDebugSettings() => new()
    {
        debug = Has("--debug") || Has("-d"),
        verbose = Has("--verbose") || Has("-v"),
    };

    private static bool Has(string option) => AppInfo.Facts.CommandLine.Contains(option, StringComparer.OrdinalIgnoreCase);
}
