namespace Vintermoor.Game.Audio;

/// <summary>Makes the phone look hand-held: it drifts, buzzes sideways on haptic events and leans toward a far-off mouse.</summary>
public sealed class HapticsAndNoise : Component
{
    /// <summary>A buzz in progress and when it began.</summary>
    public readonly record struct HapticsInfo(HapticEvent evt, float time);

    public float translationAmplitude = 10f;
    public float translationFrequency = 0.5f;
    public float hapticAmplitude = 10f;
    public float hapticFrequency = 0.5f;
    public float currentTime;
    public float random;
    public List<HapticsInfo> activeHaptics = [];

    /// <summary>The strength of a buzz over its age in seconds; it ends with the last key.</summary>
    public KeyframeCurve curve = null!;

    public float mouseMovementInputMultiplier;
    public Vector2 offsetFromMouseMovement;
    public float mouseInputSmoothTime = 0.4f;
    public Vector2 mouseInputOffsetVelocity;

    protected override void OnWake() => random = Shaker.RandomSeed();

    protected override void OnEnable()
    {
        Centre();
        Haptics.OnHapticsEvent += OnHapticsEvent;
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        currentTime += Time.RealDelta;
        if (Mouse.IsPresent && !Scalar.Approximately(mouseMovementInputMultiplier, 0f))
        {
            offsetFromMouseMovement = Smoothing.SmoothDamp(
                offsetFromMouseMovement, LeanTowardMouse(), ref mouseInputOffsetVelocity, mouseInputSmoothTime, Time.Delta);
        }

        var drift = Shaker.Drift(currentTime * translationFrequency + random) * translationAmplitude;
        Transform.LocalPosition = (drift + new Vector2(Buzz(), 0f) + offsetFromMouseMovement).WithZ(0f);
    }

    protected override void OnDisable()
    {
        Haptics.OnHapticsEvent -= OnHapticsEvent;
        Centre();
    }

    private void Centre() => (Transform.LocalPosition, Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);

    private void OnHapticsEvent(HapticEvent evt)
    {
        if (evt.layer == 0)
        {
            activeHaptics.Add(new HapticsInfo(evt, currentTime));
        }
    }

    private float Buzz()
    {
        var sum = 0f;
        for (var i = activeHaptics.Count - 1; i >= 0; i--)
        {
            var (evt, startTime) = activeHaptics[i];
            var age = currentTime - startTime;
            if (age > curve.Duration)
            {
                activeHaptics.RemoveAt(i);
                continue;
            }

            // The large offsets only put buzzes that overlap out of phase.
            var wave = MathF.Sin(random + currentTime * hapticFrequency * MathF.Tau + 999f + 1452f * i);
            sum += curve.Evaluate(age) * hapticAmplitude * Scalar.Lerp(0.5f, 1f, evt.strength) * wave;
        }

        return sum;
    }

    private Vector2 LeanTowardMouse()
    {
        var rect = Get<UIRect>();
        var halfSize = rect.Bounds.Size * rect.Canvas!.ScaleFactor * Transform.LocalScale.XY / 2f;
        var fromCentre = Mouse.Pointer.Position - Screen.Size / 2f;
        var beyondEdge = Vector2.CopySign(Vector2.Max(Vector2.Abs(fromCentre) - halfSize, Vector2.Zero), fromCentre);
        return beyondEdge / Math.Max(1, Math.Min(Screen.Width, Screen.Height)) * mouseMovementInputMultiplier;
    }
}

/// <summary>Sends a haptic event at a steady beat, beginning in its first frame.</summary>
public sealed class RepeatedHaptics : Component
{
    // How long a phone's motor takes to get ready.
    private const float PreparationSeconds = 0.08f;

    public float interval = 1f;
    public float timeUntilNext;
    public HapticEvent settings;
    public bool prepared;

    protected override void OnUpdate()
    {
        if (timeUntilNext <= PreparationSeconds && !prepared)
        {
            Haptics.Prepare(settings);
            prepared = true;
        }

        if (timeUntilNext <= 0f)
        {
            timeUntilNext += interval;
            Haptics.Feedback(settings);
            prepared = false;
        }

        timeUntilNext -= Time.Delta;
    }
}
