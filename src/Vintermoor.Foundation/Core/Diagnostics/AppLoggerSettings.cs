namespace Vintermoor.Foundation.Core;

/// <summary>The log levels that hold when no switch asks for more.</summary>
public sealed class AppLoggerSettings : DataAsset
{
    public AppLogger.LogLevel editorLogLevel = AppLogger.LogLevel.Debug;
    public AppLogger.LogLevel runtimeLogLevel = AppLogger.LogLevel.Info;
}

/// <summary>Keeps the global log level in step with the settings and the command line.</summary>
public sealed class AppLoggerApplySettings : Component
{
    /// <summary>Without settings, only the switches change the level.</summary>
    public AppLoggerSettings? settings;
    [Transient] public DebugCommandlineSettings commandlineSettings;

    public void Apply()
    {
        if (commandlineSettings.debug || AppInfo.Facts.IsDebugBuild)
        {
            AppLogger.GlobalLogLevel = commandlineSettings.verbose ? AppLogger.LogLevel.Verbose : AppLogger.LogLevel.Debug;
        }
        else if (settings is not null)
        {
            AppLogger.GlobalLogLevel = AppInfo.IsEditor ? settings.editorLogLevel : settings.runtimeLogLevel;
        }
    }

    protected override void OnWake()
    {
        if (!AppInfo.IsEditor) commandlineSettings = CommandLineHelper.GetDebugSettings();
        Apply();
    }

    protected override void OnUpdate() => Apply();
}
