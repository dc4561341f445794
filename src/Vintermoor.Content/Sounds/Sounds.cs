namespace Vintermoor.Content;

/// <summary>Every sound of the game, levelled against the others; get it with <c>AssetStore.Shared&lt;Sounds&gt;()</c>.</summary>
/// <remarks>
/// One-shots are tuned to one pentatonic scale and keep their pitch whatever the caller passes; variety comes from their
/// clips. Motion loops are silent at volume 0 and rise with the normalized pitch.
/// </remarks>
public sealed class Sounds
{
    private const int NoteCount = 11;

    private readonly MixerGroup interfaceGroup = new();
    private readonly MixerGroup toyGroup = new();
    private readonly MixerGroup ambienceGroup = new();

    public Sounds()
    {
        ChatMix = new MixerSnapshot((ambienceGroup, 1f), (toyGroup, 0f));
        ToyMix = new MixerSnapshot((ambienceGroup, 0.45f), (toyGroup, 1f));

        Tap = Interface("tap", 0.3f);
        Key = Interface("key", 0.2f, variants: 3);
        Send = Interface("send", 0.3f);
        Receive = Buzzing(Interface("receive", 0.32f), strength: 0.2f);
        Typing = Interface("typing", 0.1f);
        Reaction = Interface("reaction", 0.28f);
        Clear = Interface("clear", 0.24f);
        Banner = Buzzing(Interface("banner", 0.34f), strength: 1f);
        Open = Interface("open", 0.28f);
        Close = Interface("close", 0.25f);
        Logo = Interface("logo", 0.4f);
        Finish = Interface("finish", 0.48f);

        Grab = Toy("grab", 0.28f, spacing: 0.04f);
        Release = Toy("release", 0.24f, spacing: 0.04f);
        Pop = Toy("pop", 0.34f, spacing: 0.08f, extraPlays: 2, variants: 4);
        Tick = Toy("tick", 0.2f, spacing: 0.035f, variants: 3);
        Bump = Toy("bump", 0.38f, spacing: 0.07f, variants: 3);
        Snap = Toy("snap", 0.36f, spacing: 0.06f);
        Merge = Toy("merge", 0.34f, spacing: 0.1f, extraPlays: 1);
        Whoosh = Toy("whoosh", 0.26f, spacing: 0.15f);
        Correct = Toy("correct", 0.3f, spacing: 0.12f, extraPlays: 1);
        Refuse = Toy("refuse", 0.26f, spacing: 0.25f);
        Pluck = Toy("pluck", 0.3f, spacing: 0.09f, extraPlays: 2, variants: NoteCount);
        RisingPluck = OneShot("rising pluck", Pluck.clips, toyGroup, 0.3f, spacing: 0.09f, extraPlays: 2);
        RisingPluck.selectMode = SoundDefinition.SelectMode.InOrder;
        Notes = [.. Pluck.clips.Select((clip, step) => OneShot($"note {step}", [clip], toyGroup, 0.3f, spacing: 0.06f))];

        Stretch = Motion("stretch", 0.45f, minPitch: 1f, maxPitch: 2f);
        Slide = Motion("slide", 0.42f, minPitch: 0.75f, maxPitch: 1.5f);
        Rub = Motion("rub", 0.42f, minPitch: 0.8f, maxPitch: 1.4f);
        Hum = Motion("hum", 0.45f, minPitch: 1f, maxPitch: 1.5f);

        Dusk = Ambience("dusk", 0.34f);
        Rain = Ambience("rain", 0.17f);
        Sea = Ambience("sea", 0.26f);
        Night = Ambience("night", 0.2f);
        Forest = Ambience("forest", 0.2f);
        Park = Ambience("park", 0.18f);
        Cafe = Ambience("cafe", 0.22f);
        Inside = Ambience("inside", 0.2f);
        Orchard = Ambience("orchard", 0.2f);
        LowTide = Ambience("lowtide", 0.24f);
    }

    /// <summary>Mutes the toy, which goes on running behind the phone.</summary>
    public MixerSnapshot ChatMix { get; }

    /// <summary>Turns the ambience down behind a toy.</summary>
    public MixerSnapshot ToyMix { get; }

    public SoundDefinition Tap { get; }
    public SoundDefinition Key { get; }
    public SoundDefinition Send { get; }
    public SoundDefinition Receive { get; }
    public SoundDefinition Typing { get; }
    public SoundDefinition Reaction { get; }
    public SoundDefinition Clear { get; }
    public SoundDefinition Banner { get; }
    public SoundDefinition Open { get; }
    public SoundDefinition Close { get; }
    public SoundDefinition Logo { get; }

    /// <summary>The chime of a finished toy.</summary>
    public SoundDefinition Finish { get; }

    public SoundDefinition Grab { get; }
    public SoundDefinition Release { get; }
    public SoundDefinition Pop { get; }
    public SoundDefinition Tick { get; }
    public SoundDefinition Bump { get; }
    public SoundDefinition Snap { get; }
    public SoundDefinition Merge { get; }
    public SoundDefinition Whoosh { get; }

    /// <summary>One step toward the goal is done.</summary>
    public SoundDefinition Correct { get; }

    /// <summary>A gentle "not there".</summary>
    public SoundDefinition Refuse { get; }

    /// <summary>Any of the <see cref="Notes"/>.</summary>
    public SoundDefinition Pluck { get; }

    /// <summary>The next of the <see cref="Notes"/> each time, wrapping at the top.</summary>
    public SoundDefinition RisingPluck { get; }

    /// <summary>Plucks over two octaves, upward from middle C.</summary>
    public IReadOnlyList<SoundDefinition> Notes { get; }

    public SoundDefinition Stretch { get; }
    public SoundDefinition Slide { get; }
    public SoundDefinition Rub { get; }
    public SoundDefinition Hum { get; }

    /// <summary>The ambience of the title.</summary>
    public SoundDefinition Dusk { get; }

    public SoundDefinition Rain { get; }
    public SoundDefinition Sea { get; }
    public SoundDefinition Night { get; }
    public SoundDefinition Forest { get; }
    public SoundDefinition Park { get; }
    public SoundDefinition Cafe { get; }
    public SoundDefinition Inside { get; }
    public SoundDefinition Orchard { get; }

    /// <summary>The harbour with the tide out.</summary>
    public SoundDefinition LowTide { get; }

    // Silence takes a bad file's place, so that the notes keep their numbers.
    private static SoundClip LoadOrSilence(string path, bool isLoop = false) =>
        AssetStore.Optional(() => SoundClip.Load(path, isLoop)) ?? new SoundClip(new short[Mixer.SampleRate / 10]);

    private static List<SoundClip> Clips(string name, int variants) => variants == 1
        ? [LoadOrSilence($"sounds/{name}.ogg")]
        : [.. Enumerable.Range(0, variants).Select(i => LoadOrSilence($"sounds/{name}_{i}.ogg"))];

    // Nothing is positional: the toys differ in scale, and all of a toy is always in view.
    private static SoundDefinition Flat(string name, List<SoundClip> clips, MixerGroup group, float volume) =>
        new() { Name = name, clips = clips, mixerGroup = group, maxVolume = volume, spatialBlend = 0f };

    private static SoundDefinition OneShot(
        string name, List<SoundClip> clips, MixerGroup group, float volume, float spacing, int extraPlays = 0)
    {
        var sound = Flat(name, clips, group, volume);
        (sound.minTimeDelay, sound.playCountBetweenMinTimeDelaySteps) = (spacing, extraPlays);

        // Lets a sound ring out when its owner vanishes, as a popped or merged thing does.
        sound.fadeOutTime = clips.Max(clip => clip.Length);
        return sound;
    }

    private static SoundDefinition Loop(string name, string folder, MixerGroup group, float volume, float fade, int priority)
    {
        var sound = Flat(name, [LoadOrSilence($"{folder}/{name}.ogg", isLoop: true)], group, volume);
        (sound.loop, sound.fadeInTime, sound.fadeOutTime, sound.priority) = (true, fade, fade, priority);
        return sound;
    }

    private static SoundDefinition Buzzing(SoundDefinition sound, float strength)
    {
        (sound.useHaptics, sound.minHapticsDelay, sound.hapticsSettings) = (true, 0.3f, new HapticEvent { strength = strength });
        return sound;
    }

    private SoundDefinition Interface(string name, float volume, int variants = 1)
    {
        var sound = OneShot(name, Clips(name, variants), interfaceGroup, volume, spacing: 0.03f);
        sound.priority = 32;
        return sound;
    }

    private SoundDefinition Toy(string name, float volume, float spacing, int extraPlays = 0, int variants = 1) =>
        OneShot(name, Clips(name, variants), toyGroup, volume, spacing, extraPlays);

    // The same priority as the one-shots, so that a crowd of resting, silent loops cannot keep those from being heard.
    private SoundDefinition Motion(string name, float volume, float minPitch, float maxPitch)
    {
        var sound = Loop(name, "sounds", toyGroup, volume, fade: 0.12f, priority: 128);
        (sound.minPitch, sound.maxPitch) = (minPitch, maxPitch);
        return sound;
    }

    private SoundDefinition Ambience(string name, float volume) =>
        Loop(name, "ambience", ambienceGroup, volume, fade: 0.8f, priority: 0);
}
