namespace Vintermoor.Engine.Scenes;

/// <summary>The game's clocks, in seconds.</summary>
public static class Time
{
    public const float FixedStep = (float)Step;

    private const double Step = 0.02;
    private const int MostStepsPerFrame = 5;

    // Keeps a frame of exactly one step from missing it by a rounding error.
    private const double Slack = 1e-6;

    private static double now;
    private static long stepCount;
    private static float frameDelta;

    /// <summary>Game time at this frame, or inside a fixed step at that step. A stall counts as five steps at most.</summary>
    public static float Now => InFixedStep ? FixedNow : (float)now;

    /// <summary>Game time since the last frame, or inside a fixed step the step.</summary>
    public static float Delta => InFixedStep ? FixedStep : frameDelta;

    /// <summary>Game time at the latest fixed step.</summary>
    public static float FixedNow => (float)(stepCount * Step);

    /// <summary>How far this frame lies between the latest fixed step and the next, 0..1.</summary>
    public static float StepFraction => InFixedStep ? 0f : Scalar.Clamp01((float)(now / Step - stepCount));

    /// <summary>Time since the start, stalls and pauses included.</summary>
    public static double RealNow { get; private set; }

    public static float RealDelta { get; private set; }

    public static int FrameCount { get; private set; }

    public static bool InFixedStep { get; private set; }

    /// <summary>Makes the clocks read as they do inside a fixed step until the scope is disposed.</summary>
    public static FixedStepScope EnterFixedStep()
    {
        var scope = new FixedStepScope(InFixedStep);
        InFixedStep = true;
        return scope;
    }

    internal static void Reset() => (now, stepCount, frameDelta, RealNow, RealDelta, FrameCount, InFixedStep) = (0, 0, 0f, 0, 0f, 0, false);

    internal static void BeginFrame(double elapsed)
    {
        var counted = Math.Min(elapsed, Step * MostStepsPerFrame);
        now += counted;
        frameDelta = (float)counted;
        RealNow += elapsed;
        RealDelta = (float)elapsed;
        FrameCount++;
    }

    internal static bool TryTakeStep()
    {
        if ((stepCount + 1) * Step > now + Slack) return false;
        stepCount++;
        return true;
    }

    /// <summary>Restores the clocks' reading when disposed.</summary>
    public readonly ref struct FixedStepScope(bool wasInFixedStep)
    {
        public void Dispose() => InFixedStep = wasInFixedStep;
    }
}
