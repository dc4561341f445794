namespace Vintermoor.Game.App;

/// <summary>The hidden developer mode.</summary>
public sealed class AppDebug : SingleComponent<AppDebug>
{
    public bool isDebugging;

    /// <summary>Seconds since the mode last counted as being used.</summary>
    public float debugIdleTime;

    /// <summary>The flag of the run's instance; false while there is none.</summary>
    public static bool IsOn => instance is { isDebugging: true };

    protected override void OnUpdate() => debugIdleTime = isDebugging ? debugIdleTime + Time.Delta : 0f;
}

/// <summary>Ends the developer mode when it has not been used for a while.</summary>
[Requires<AppDebug>]
public sealed class AppDebugResetIfNoDebugInput : Component
{
    public float debugResetTimeoutSeconds = 120f;

    protected override void OnUpdate()
    {
        var debug = Get<AppDebug>();
        if (debug.debugIdleTime > debugResetTimeoutSeconds) debug.isDebugging = false;
    }
}

/// <summary>Keeps the developer mode from timing out while its object is shown.</summary>
public sealed class KeepDebugActive : Component
{
    protected override void OnUpdate() => AppDebug.Current.debugIdleTime = 0f;
}

/// <summary>Turns the developer mode on, and keeps it on, in the development host.</summary>
public sealed class AppDebugEnableInEditor : Component
{
    public bool enableInEditor = true;
    public bool blockResetInEditor = true;

    protected override void OnFirstFrame()
    {
        if (AppInfo.IsEditor && enableInEditor) AppDebug.Current.isDebugging = true;
    }

    protected override void OnUpdate()
    {
        if (AppInfo.IsEditor && blockResetInEditor) AppDebug.Current.debugIdleTime = 0f;
    }
}

/// <summary>True in the developer mode.</summary>
public sealed class AppDebuggingToBool : BoolNode
{
    protected override bool Evaluate() => AppDebug.IsOn;
}

/// <summary>Shows its group in the developer mode.</summary>
public sealed class AppDebuggingToCanvasGroupActive : ConditionalGroup
{
    protected override bool IsShown => AppDebug.IsOn;
}

/// <summary>Halts the development host when enabled.</summary>
public sealed class DebugBreakOnEnable : Component
{
    protected override void OnEnable()
    {
        if (AppInfo.IsEditor) AppInfo.Host.HaltPlay();
    }
}

/// <summary>Lets some keys work in the developer mode only.</summary>
public sealed class AppDebugToScriptableInputActive : Component
{
    public List<ScriptableInput> targets = [];

    protected override void OnUpdate()
    {
        foreach (var target in targets) target.isEnabled = AppDebug.IsOn;
    }
}
