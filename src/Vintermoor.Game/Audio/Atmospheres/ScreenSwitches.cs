/*
 * Platform and screen shape are checked while the game runs, and the outcome is written to a
 * global shader keyword or to the object's own scale.
 */
namespace Vintermoor.Game.Audio;

/// <summary>Turns the shaders' noise effects off on Android.</summary>
public sealed class DisableNoiseOnUnsupportedDevices : Component
{
    private const string Keyword = "DISABLE_NOISE";

    public bool isDisabled;
    /// <summary>
    /// Holds the value last written to the keyword, not whether setup is done. OnEnable clears both
    /// together, so OnUpdate writes only when isDisabled differs from it.
    /// </summary>
    public bool isDisabledInitialized;

    protected override void OnEnable()
    {
        Material.SetGlobalKeyword(Keyword, false);
        isDisabledInitialized = false;
        isDisabled = AppInfo.Facts.Platform == HostPlatform.Android;
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (isDisabled != isDisabledInitialized)
        {
            Material.SetGlobalKeyword(Keyword, isDisabled);
            isDisabledInitialized = isDisabled;
        }
    }
}

/// <summary>Scales its object by whether the screen is wider than high.</summary>
public sealed class FormatToScale : Component
{
    public Vector3 landscapeScale = Vector3.One;
    public Vector3 portraitScale = Vector3.One;

    protected override void OnEnable() => OnUpdate();

    /// <summary>
    /// A square screen counts as portrait.
    /// </summary>
    protected override void OnUpdate() => Transform.LocalScale = Screen.Width > Screen.Height ? landscapeScale : portraitScale;
}
