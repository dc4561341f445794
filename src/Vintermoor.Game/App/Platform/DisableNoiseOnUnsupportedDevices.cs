/*
 * Sets a global shader keyword from isDisabled, which OnEnable recomputes from the platform; a
 * later change to the field reaches the keyword at the next update.
 */
namespace Vintermoor.Game.App;

/// <summary>Turns the shaders' noise effects off on Android.</summary>
public sealed class DisableNoiseOnUnsupportedDevices : Component
{
    private const string Keyword = "DISABLE_NOISE";

    public bool isDisabled;
    /// <summary>
    /// The value last sent to the keyword, not a setup flag; OnUpdate sends only on a difference.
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
