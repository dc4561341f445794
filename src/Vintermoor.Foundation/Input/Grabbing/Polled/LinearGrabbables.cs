namespace Vintermoor.Foundation.Input;

/// <summary>Pulls a body after the pointer with a spring, so that other forces still have their say.</summary>
[Requires<Acceleration1>]
public sealed class LinearGrabbableSpring : LinearGrabbable
{
    public SpringSettings springSettings = new(800f, 0.5f);
    public float maxForce = float.PositiveInfinity;
    [Transient] public float grabOffset;

    protected override void TakeHold(InputHandle handle) => grabOffset = Body.Position - AlongAxis(handle);

    protected override void Follow(InputHandle handle) =>
        Body.Acceleration += MathUtils.ClampMagnitude(Body.SpringTowards(AlongAxis(handle) + grabOffset, springSettings), maxForce);
}

/// <summary>Sets a body's position from the pointer, within bounds, and leaves it the speed of a throw.</summary>
[Requires<GrabHandles>]
public sealed class LinearGrabbableWithBounds : LinearGrabbable
{
    private const float SoftGive = 0.1f;

    /// <summary>How a bound holds the body back.</summary>
    public enum BoundsType { None, Hard, Soft }

    /// <summary>When a body that was dragged past a bound comes away from it.</summary>
    public enum Mode
    {
        /// <summary>As soon as the pointer turns round.</summary>
        Relative,

        /// <summary>Once the pointer is back at the bound.</summary>
        Absolute,
    }

    public BoundsType maxBoundsType;
    public BoundsType minBoundsType;
    public float boundsMin;
    public float boundsMax;
    public Mode mode;

    private readonly ValueHistory<float> lastObjectVelocities = new(4);
    private float lastInputPos;
    private float lastObjectPos;
    private float startInputPos;
    private float startObjectPos;

    protected override void TakeHold(InputHandle handle)
    {
        startInputPos = lastInputPos = AlongAxis(handle);
        startObjectPos = lastObjectPos = Body.Position;
        lastObjectVelocities.Clear();
    }

    protected override void Follow(InputHandle handle)
    {
        var inputPos = AlongAxis(handle);
        var position = Bound(mode == Mode.Absolute
            ? inputPos - startInputPos + startObjectPos
            : lastObjectPos + (inputPos - lastInputPos));
        lastObjectVelocities.Add((position - lastObjectPos) / Time.FixedStep);

        // The fastest of the last few steps, because a finger slows just before it lifts.
        Body.Velocity = lastObjectVelocities.GetLargest();
        Body.Position = position;
        (lastInputPos, lastObjectPos) = (inputPos, position);
    }

    private static float HoldBack(float position, float bound, BoundsType type) => type switch
    {
        BoundsType.Hard => bound,
        BoundsType.Soft => bound + (position - bound) * SoftGive,
        _ => position,
    };

    // A bound that is switched off must not hide the other, whatever value it was left with.
    private float Bound(float position) =>
        position > boundsMax && maxBoundsType != BoundsType.None ? HoldBack(position, boundsMax, maxBoundsType)
        : position < boundsMin ? HoldBack(position, boundsMin, minBoundsType)
        : position;
}
