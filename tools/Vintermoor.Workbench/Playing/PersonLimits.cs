namespace Vintermoor.Workbench.Playing;

/// <summary>What a person's eye and hand can do, in seconds unless said otherwise.</summary>
public static class PersonLimits
{
    /// <summary>How old what it sees of a moving thing is.</summary>
    public const float SightDelay = 0.3f;

    /// <summary>Between making up its mind and the hand setting off.</summary>
    public const float ReactionMin = 0.2f;
    public const float ReactionMax = 0.35f;

    /// <summary>The fastest pace it keeps up, as a multiple of the usual one.</summary>
    public const float FastestSpeed = 1.5f;

    /// <summary>How far it misses where it aims, in pixels of a window <see cref="MissScale"/> pixels high.</summary>
    public const float MissMin = 2f;
    public const float MissMax = 6f;
    public const float MissScale = 720f;

    /// <summary>The size of a mark that it aims at, in window heights, for how long pointing at it takes.</summary>
    public const float MarkWidth = 0.03f;

    /// <summary>Seconds of moving with the button down before it has to lift its hand.</summary>
    public const float StrokeMin = 3f;
    public const float StrokeMax = 5f;

    /// <summary>How long the hand is off the button between two strokes of one drag.</summary>
    public const float RestMin = 0.2f;
    public const float RestMax = 0.45f;

    /// <summary>How often it goes after a thing that slipped from under the pointer while it lifted its hand.</summary>
    public const int TriesToTakeHoldAgain = 3;

    /// <summary>The chance, at each decision, that it stops to look first.</summary>
    public const float PauseChance = 0.06f;
    public const float PauseMin = 0.5f;
    public const float PauseMax = 1.5f;

    /// <summary>How long pointing at a mark takes, by the ratio of its distance to its size: the usual law of aimed movement.</summary>
    public static float SecondsToPoint(float distanceOverSize) => 0.15f + 0.12f * MathF.Log2(distanceOverSize + 1f);
}
