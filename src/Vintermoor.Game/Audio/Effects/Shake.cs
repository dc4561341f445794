namespace Vintermoor.Game.Audio;

/// <summary>What the two shakers share: noise on an object's position, angle and size.</summary>
public abstract class Shaker : Component
{
    public bool useRotation = true;

    /// <summary>The whole swing from side to side, in degrees.</summary>
    public float rotationAmplitude = 5f;

    public bool useTranslation = true;
    public float translationAmplitude = 10f;
    public bool useScale;
    public float scaleAmplitude = 0.1f;
    public float frequency = 1f;
    public float fade = 1f;
    public float t;

    /// <summary>A place in the noise to start from.</summary>
    internal static float RandomSeed() => Rng.Range(0, 15934);

    /// <summary>Wanders within about -1..1 on both axes.</summary>
    internal static Vector2 Drift(float at) => new Vector2(Centred(at, 0f), Centred(0f, at)) * 2f;

    protected void TurnAndScale(float seed)
    {
        if (useRotation)
        {
            Transform.LocalAngle = Centred(t + 193f + seed, 0f) * rotationAmplitude * fade;
        }

        if (useScale)
        {
            Transform.LocalScale = new Vector3(1f + Centred(t + 2412f + seed, 0f) * scaleAmplitude * fade);
        }
    }

    private static float Centred(float x, float y) => GradientNoise.Perlin(x, y) - 0.5f;
}

/// <summary>Shakes an object or a UI rect around zero, with noise or to and fro along a line.</summary>
public sealed class Shake : Shaker
{
    /// <summary>How the position moves; angle and size always follow noise.</summary>
    public enum Mode
    {
        Noise = 0,
        Sin = 1,
    }

    /// <summary>The direction of the line, in degrees.</summary>
    public float sinAngle;

    public Mode mode;
    public float seed;
    public bool randomizeSeed;

    protected override void OnWake()
    {
        if (randomizeSeed)
        {
            seed = RandomSeed();
        }
    }

    protected override void OnUpdate()
    {
        t += Time.RealDelta * frequency;
        if (useTranslation)
        {
            var (sin, cos) = MathF.SinCos(sinAngle * Scalar.DegToRad);
            var offset = mode == Mode.Noise ? Drift(t + seed) : new Vector2(cos, sin) * MathF.Sin(seed + t * MathF.Tau);
            MoveTo(offset * translationAmplitude * fade);
        }

        TurnAndScale(seed);
    }

    protected override void OnDisable()
    {
        MoveTo(Vector2.Zero);
        Transform.LocalRotation = Quaternion.Identity;
    }

    private void MoveTo(Vector2 position)
    {
        if (Find<UIRect>() is { } rect)
        {
            rect.Position = position;
        }
        else
        {
            Transform.LocalPosition = position.WithZ(0f);
        }
    }
}

/// <summary>Brings the strength of the shake on its object to a target.</summary>
public sealed class ShakeFade : Component
{
    public float target;

    /// <summary>Seconds for a change of 1.</summary>
    public float time = 0.5f;

    protected override void OnUpdate()
    {
        var shake = Get<Shake>();
        shake.fade = time > 0f ? Scalar.MoveTowards(shake.fade, target, Time.Delta / time) : target;
    }
}

/// <summary>Shakes an object with noise that differs each time it is enabled, and leaves it as it is when disabled.</summary>
public sealed class Noise : Shaker
{
    public float random;

    protected override void OnEnable()
    {
        random = RandomSeed();
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
    }

    protected override void OnUpdate()
    {
        t += Time.RealDelta * frequency;
        if (useTranslation)
        {
            Transform.LocalPosition = (Drift(t + random) * translationAmplitude * fade).WithZ(0f);
        }

        TurnAndScale(random);
    }
}
