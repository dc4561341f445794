namespace Vintermoor.Toys.Curves;

/// <summary>A ceiling to which samples stick, and from which a stuck stretch peels off from its edges inwards.</summary>
[Requires<LayeredCurveState>]
public sealed class LayeredCurveStickyBounds : Component
{
    public float max = 1f;

    /// <summary>Seconds for which the sample at the edge of a stretch holds on.</summary>
    public float delay = 0.3f;

    /// <summary>A stretch that reaches the last sample does not peel from there.</summary>
    public bool endModeExtend = true;

    /// <summary>A stretch that reaches the first sample does not peel from there.</summary>
    public bool startModeExtend = true;

    /// <summary>Each sample's hold, from 0 (free) to 1. Empty while this is disabled.</summary>
    [Transient] public readonly List<float> stuck = [];

    // Whether any sample stuck, or came free, in the latest step.
    [Transient] public bool stuckStarted;
    [Transient] public bool stuckStopped;

    public int StuckCount => NativeArrayFloatUtils.GetCountGreater(stuck.AsSpan(), 0);

    // Sized at once: an empty list would read as "all stuck" until the first step.
    protected override void OnEnable() => stuck.Resize(Get<LayeredCurveState>().Count);

    protected override void OnDisable()
    {
        stuck.Clear();
        stuckStarted = stuckStopped = false;
    }

    protected override void OnFixedStep()
    {
        var state = Get<LayeredCurveState>();
        stuck.Resize(state.Count);
        stuckStarted = stuckStopped = false;
        for (var i = 0; i < state.Count; i++)
        {
            var old = stuck[i];
            var peeled = Scalar.Max(Scalar.Min(old - Time.FixedStep / delay, 1f), 0f);
            stuck[i] = IsHeldOnBothSides(i) || state.positions[i] >= max ? 1f : peeled;
            stuckStarted |= old == 0f && stuck[i] > 0f;
            stuckStopped |= old > 0f && stuck[i] == 0f;
            if (stuck[i] > 0f) (state.positions[i], state.velocities[i]) = (max, 0f);
        }
    }

    private bool IsHeldOnBothSides(int i) =>
        stuck[i] > 0f && (i > 0 ? stuck[i - 1] > 0f : startModeExtend) && (i < stuck.Count - 1 ? stuck[i + 1] > 0f : endModeExtend);
}

/// <summary>Sounds each sticking and peeling, the higher the more samples are stuck.</summary>
public sealed class LayeredCurveStickyBoundsSound : Component
{
    public SoundDefinition? startSound;
    public SoundDefinition? stopSound;

    /// <summary>In semitones, with nothing stuck.</summary>
    public int toneStart = -12;
    public int semitonesPerStep = 2;

    protected override void OnFixedStep()
    {
        var ceiling = Get<LayeredCurveStickyBounds>();
        var pitch = SoundPitchUtils.SemitonesToPitchMultiplier(toneStart + ceiling.StuckCount * semitonesPerStep);
        if (ceiling.stuckStarted) AudioSystem.Play(startSound, Owner, 1f, pitch);
        if (ceiling.stuckStopped) AudioSystem.Play(stopSound, Owner, 1f, pitch);
    }
}
