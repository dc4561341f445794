namespace Vintermoor.Foundation.Physics;

/// <summary>Tells per-frame code how to blend the results of the last two fixed steps.</summary>
public static class InterpolationTime
{
    /// <summary>How far this frame is from the latest fixed step to the next, 0..1.</summary>
    public static float lerp => Time.StepFraction;
}
