namespace Vintermoor.Content;

/// <summary>The objects that play the story's atmospheres. Until the story names one it is dusk, as on the title.</summary>
/// <param name="Current">The object with the shown atmosphere's type, fade and settings.</param>
/// <param name="Picture">The video, for a raw image to show.</param>
/// <param name="Switcher">Follows the story, unless it is given another target.</param>
public sealed record Atmospheres(SceneObject Current, Texture Picture, AtmoSwitcher Switcher)
{
    private static readonly (AtmoType Type, string Name, Func<Sounds, SoundDefinition> Ambience)[] All =
    [
        (AtmoType.Dusk, "dusk", sounds => sounds.Dusk),
        (AtmoType.Rain, "rain", sounds => sounds.Rain),
        (AtmoType.Sea, "sea", sounds => sounds.Sea),
        (AtmoType.Night, "night", sounds => sounds.Night),
        (AtmoType.Forest, "forest", sounds => sounds.Forest),
        (AtmoType.Park, "park", sounds => sounds.Park),
        (AtmoType.Cafe, "cafe", sounds => sounds.Cafe),
        (AtmoType.Inside, "inside", sounds => sounds.Inside),
        (AtmoType.Orchard, "orchard", sounds => sounds.Orchard),
        (AtmoType.LowTide, "lowtide", sounds => sounds.LowTide),
    ];

    /// <summary>Enters the clips in the asset catalogue and returns their keys, for the <see cref="VideoClipPreloader"/>.</summary>
    public static List<string> RegisterVideos()
    {
        foreach (var (_, name, _) in All)
        {
            AssetStore.Register(name, () => VideoClip.Load($"videos/{name}.webp"));
        }

        return [.. All.Select(atmo => atmo.Name)];
    }

    public static Atmospheres Build(SceneObject? parent, InkDialogPlayerState dialogState)
    {
        var sounds = AssetStore.Shared<Sounds>();
        var videos = new AtmoVideoMapping
        {
            groups = [.. All.Select(atmo => new AtmoVideoMapping.Group { name = atmo.Name, type = atmo.Type })],
        };
        var ambiences = new AtmoSounds
        {
            atmos = [.. All.Select(atmo => new AtmoSounds.AtmoAudioDef(atmo.Type, atmo.Ambience(sounds)))],
        };

        var root = new SceneObject("Atmosphere", parent);
        var target = root.AddChild("Target").With(
            new AtmoTypeComp(), new InkDialogPlayerAtmo { dialogState = dialogState, fallbackAtmo = AtmoType.Dusk });
        var current = root.AddChild("Current").With(
            new AtmoTypeComp(), new AtmoFade(), new AtmoTargetFader { target = 0f, fadeInTime = 1.2f, fadeOutTime = 0.6f },
            new AtmoState { mapping = videos });
        var video = root.AddChild("Video").With(new VideoPlayer(), new VideoFader { atmoObj = current }, new PlayVideoIfNotPlaying());
        root.AddChild("Ambience").With(new SoundSource(), new AtmoAudio { atmoObject = current, atmoSounds = ambiences });
        var switcher = root.Add(new AtmoSwitcher { targetAtmoObj = target, currentAtmoObj = current, videoPlayer = video });

        return new Atmospheres(current, video.Get<VideoPlayer>().Texture, switcher);
    }
}
