namespace Vintermoor.Foundation.Physics;

/// <summary>Keeps a body swinging about zero by helping or braking it on its way back there.</summary>
public sealed class StringResonance : Component
{
    /// <summary>The body; its own object when unset.</summary>
    public SceneObject? bodyObject;
    public float targetSpeed;
    public float lastSpeedAtZero;
    public float maxSpeedAtZero;
    public float multiplier = 0.01f;

    // The side the body was on when enabled. It is not updated, so the speed is sampled all through the far half of a swing.
    public bool isPositive;

    private Body1 Body => new(bodyObject.Or(Owner));

    protected override void OnEnable() => isPositive = Body.Position > 0f;

    protected override void OnFixedStep()
    {
        var body = Body;
        if ((body.Position > 0f) != isPositive)
        {
            lastSpeedAtZero = MathF.Abs(body.Velocity);
            maxSpeedAtZero = Scalar.Max(maxSpeedAtZero, lastSpeedAtZero);
        }

        var side = Scalar.Sign(body.Position);
        if (side != Scalar.Sign(body.Velocity)) body.Acceleration -= side * (targetSpeed - lastSpeedAtZero) * multiplier;
    }
}
