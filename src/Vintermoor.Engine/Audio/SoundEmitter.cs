namespace Vintermoor.Engine.Audio;

/// <summary>Plays one clip from its object's position.</summary>
/// <remarks>What it reports follows the frame clock, never the device, so a game runs alike with sound and without.</remarks>
public sealed class SoundEmitter : Component
{
    private const float HighestPitch = 8f;

    public SoundClip? Clip;
    public MixerGroup? Group;

    /// <summary>A linear gain, 0 to 1.</summary>
    public float Volume = 1f;

    /// <summary>The playback rate: 2 is an octave up and half as long.</summary>
    public float Pitch = 1f;

    public bool Loop;

    /// <summary>0 is heard alike from everywhere; 1 is panned and fades with distance from the listener.</summary>
    public float SpatialBlend;

    /// <summary>Full volume is heard up to here, from where it falls evenly to silence at <see cref="MaxDistance"/>.</summary>
    public float MinDistance = 1f;

    public float MaxDistance = 500f;

    /// <summary>When there are too many sounds to hear, the lower numbers win.</summary>
    public int Priority = 128;

    private SoundClip? playing;
    private float delay;
    private bool isNew;
    private Mixer? voiceMixer;
    private int voiceId;

    /// <summary>True from <see cref="Play"/> on, also during the delay.</summary>
    public bool IsPlaying => playing is not null;

    /// <summary>Seconds into the clip. A value set here is where the next <see cref="Play"/> begins.</summary>
    public float Position { get; set; }

    private float Rate => Pitch > 0f ? Scalar.Min(Pitch, HighestPitch) : 0f;

    /// <summary>Starts the clip after some seconds, over again if it is playing. Does nothing while disabled.</summary>
    public void Play(float delaySeconds = 0f)
    {
        Stop();
        if (IsActiveAndEnabled)
        {
            (playing, delay, isNew) = (Clip, Scalar.Max(delaySeconds, 0f), true);
        }
    }

    public void Stop()
    {
        if (IsPlaying)
        {
            voiceMixer?.Stop(voiceId);
            Forget();
        }
    }

    /// <summary>Moves on by a frame and passes the frame's changes to the mixer.</summary>
    internal void Advance(float seconds, Mixer? mixer)
    {
        if (playing is null)
        {
            return;
        }

        // The time before this frame passed before the sound began.
        var elapsed = isNew ? 0f : seconds;
        isNew = false;
        Position += Scalar.Max(elapsed - delay, 0f) * Rate;
        delay = Scalar.Max(delay - elapsed, 0f);
        if (Position >= playing.Length)
        {
            if (!Loop || playing.Length == 0f)
            {
                // The device runs a little behind, so its voice is left to play out.
                voiceMixer?.Adjust(voiceId, Settings() with { Loop = false, Pitch = Scalar.Max(Rate, 0.1f) });
                Forget();
                return;
            }

            Position %= playing.Length;
        }

        if (mixer != voiceMixer)
        {
            (voiceMixer, voiceId) = (mixer, mixer?.Start(playing, Settings(), delay, Position) ?? 0);
        }
        else
        {
            mixer?.Adjust(voiceId, Settings());
        }
    }

    protected override void OnEnable() => AudioOutput.Emitters.Add(this);

    protected override void OnDisable()
    {
        Stop();
        AudioOutput.Emitters.Remove(this);
    }

    private void Forget() => (playing, voiceMixer, Position) = (null, null, 0f);

    private VoiceSettings Settings()
    {
        var gain = new Vector2(Scalar.Clamp01(Volume) * (Group?.OverallVolume ?? 1f));
        if (SpatialBlend > 0f && SoundListener.Current is { } listener)
        {
            gain *= Vector2.One.LerpClamped(listener.GainAt(Transform.Position, MinDistance, MaxDistance), SpatialBlend);
        }

        // One NaN from a runaway simulation would otherwise stay in the mix for good.
        return new VoiceSettings(float.IsFinite(gain.X + gain.Y) ? gain : Vector2.Zero, Rate, Loop, Priority);
    }
}
