namespace Vintermoor.Foundation.Input;

/// <summary>Turns a body, whose position is an angle in degrees, after the pointer with a spring.</summary>
[Requires<Acceleration1>]
public sealed class PieGrabbableNew : PolarGrabbable
{
    /// <summary>Degrees a second at which the body comes round to lie right under the pointer.</summary>
    public float centerCorrectionSpeed;

    /// <summary>The fastest turn of the pointer that is followed, in degrees a second.</summary>
    public float maxSpeed = float.PositiveInfinity;

    public SpringSettings springSettings = SpringSettings.Default;
    [Transient] public float grabOffset;

    /// <summary>Not wrapped: it counts whole turns.</summary>
    [Transient] public float lastInputAngle;

    /// <summary>For toys to read. Whether a grab can start is up to the collector.</summary>
    public bool grabEnabled => Enabled && Find<IsFixed>() is not { value: true };

    protected override void TakeHold(InputHandle handle)
    {
        var turn = Scalar.DeltaAngle(Body.Position, AngleOf(handle));
        (grabOffset, lastInputAngle) = (-turn, Body.Position + turn);
    }

    protected override void Follow(InputHandle handle)
    {
        var body = Body;
        lastInputAngle += MathUtils.ClampMagnitude(Scalar.DeltaAngle(lastInputAngle, AngleOf(handle)), maxSpeed * Time.Delta);
        body.Acceleration += SpringUtils.GetAcceleration1Angle(springSettings, body.Position, body.Velocity, lastInputAngle + grabOffset);
        grabOffset = Scalar.MoveTowards(Scalar.DeltaAngle(0f, grabOffset), 0f, centerCorrectionSpeed * Time.Delta);
    }

    private float AngleOf(InputHandle handle) => MathUtils.VectorToAngle(FromCenter(handle).XY);
}

/// <summary>Moves a body, whose position is a radius, as the pointer moves away from the centre or towards it.</summary>
public sealed class PieNormalGrabbableNew : PolarGrabbable
{
    /// <summary>The pointer's motion counts only between these distances from the centre.</summary>
    public float minBound = 2f;

    /// <inheritdoc cref="minBound"/>
    public float maxBound = 999f;

    // Both as of the previous step.
    [Transient] public float startGrabDist;
    [Transient] public float startObjectDist;

    protected override void TakeHold(InputHandle handle) =>
        (startGrabDist, startObjectDist) = (FromCenter(handle).Length(), Body.Position);

    protected override void Follow(InputHandle handle)
    {
        var distance = FromCenter(handle).Length();
        var change = Scalar.Clamp(distance, minBound, maxBound) - Scalar.Clamp(startGrabDist, minBound, maxBound);
        (startGrabDist, startObjectDist) = (distance, startObjectDist + change);
        Body.Position = startObjectDist;
        Body.Velocity = change / Time.Delta;
    }
}
