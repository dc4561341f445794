namespace Vintermoor.Game.Audio;

/// <summary>Looks up the video of the atmosphere that its object stands for.</summary>
public sealed class AtmoState : Component
{
    public VideoAtmoSettings settings;
    public VideoClip? video;
    public AtmoVideoMapping? mapping;

    protected override void OnUpdate()
    {
        var group = mapping?.Get(Get<AtmoTypeComp>().type) ?? default;
        settings = group.settings;
        video = group.name is null ? null : VideoClipPreloader.instance?.loadedClips.GetValueOrDefault(group.name);
    }
}

/// <summary>Gives the video player on its object the current atmosphere's clip.</summary>
public sealed class VideoFader : RefreshingComponent
{
    public SceneObject atmoObj = null!;

    protected override void Refresh() => Get<VideoPlayer>().Clip = atmoObj.Get<AtmoState>().video;
}

/// <summary>Keeps the video player on its object playing.</summary>
public sealed class PlayVideoIfNotPlaying : Component
{
    protected override void OnUpdate() => Get<VideoPlayer>().Play();

    protected override void OnFocusChanged(bool hasFocus) => Get<VideoPlayer>().Play();
}

/// <summary>Fades the UI group on its object with the current atmosphere.</summary>
public sealed class UseAtmoFadeAsAlpha : Component
{
    public SceneObject atmoObj = null!;

    protected override void OnUpdate() => Get<UIGroup>().Alpha = Interpolation.Hermite(atmoObj.Get<AtmoFade>().fade);
}

/// <summary>Saves drawing the image on its object while the atmosphere's video covers it entirely.</summary>
[Requires<UIImage>]
public sealed class HideImageUnderAtmo : Component
{
    public SceneObject atmoObj = null!;
    public SceneObject videoPlayer = null!;

    protected override void OnLateUpdate()
    {
        var isCovered = atmoObj.Get<AtmoFade>().fade >= 1f && videoPlayer.Get<VideoPlayer>().IsPrepared;
        var image = Get<UIImage>();
        image.Color = image.Color.WithAlpha(isCovered ? 0f : 1f);
    }
}

/// <summary>Shows, in the raw image on its object, the part of the video that the atmosphere wants mirrored.</summary>
public sealed class UseReflectionOffset : Component
{
    public SceneObject atmoObj = null!;
    public Rect defaultReflectionUvRect;

    protected override void OnUpdate()
    {
        var settings = atmoObj.Get<AtmoState>().settings;
        Get<UIRawImage>().UvRect = settings.overrideReflectionUvRect ? settings.reflectionUvRect : defaultReflectionUvRect;
    }
}

/// <summary>Has the sound source on its object play the current atmosphere's ambience, fading evenly in decibels.</summary>
public sealed class AtmoAudio : Component
{
    private const float SilenceDecibels = -60f;

    public SceneObject atmoObject = null!;
    public AtmoSounds atmoSounds = null!;
    public bool forceUpdateForDebug;
    public AtmoType activeAudioAtmo;

    protected override void OnUpdate()
    {
        var source = Get<SoundSource>();
        source.volume = MathF.Pow(10f, Interpolation.Hermite(SilenceDecibels, 0f, atmoObject.Get<AtmoFade>().fade) / 20f);

        var type = atmoObject.Get<AtmoTypeComp>().type;
        if (type != activeAudioAtmo || forceUpdateForDebug)
        {
            activeAudioAtmo = type;
            source.soundDefinition = atmoSounds.Get(type);
        }
    }
}
