namespace Vintermoor.Game.Audio;

/// <summary>Turns the camera on its object on while there is no toy scene to bring its own.</summary>
public sealed class FallbackCameraIfNoSceneIsLoaded : Component
{
    protected override void OnLateUpdate() => Get<Camera>().Enabled = SceneSwitcher.instance is not { isSceneLoaded: true };
}

/// <summary>Turns the listener on its object on while there is no toy scene to bring its own.</summary>
public sealed class EnableListenerIfNoSceneIsLoaded : Component
{
    protected override void OnUpdate() => Get<SoundListener>().Enabled = SceneSwitcher.instance is not { isSceneLoaded: true };
}
