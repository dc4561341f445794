namespace Vintermoor.Toys.Curves;

/// <summary>Holds the bend on its object straight, or lets it flop over to one side.</summary>
public sealed class BendRelaxState : Component
{
    private const float StiffSpring = 100f;
    private const float RelaxedSpring = 10f;

    /// <summary>Whether the bar hangs or stands.</summary>
    public enum State { Relaxed, Stiff }

    /// <summary>A side, as the sign of the bend towards it.</summary>
    public enum RestDirection { Right = -1, Left = 1 }

    public float force;
    public State state;
    public SceneObject bendSpring = null!;
    public RestDirection restDir = RestDirection.Left;

    /// <summary>The least share of the force that acts on the resting side, where it grows with the bend as a weight's would.</summary>
    public float minForceValue = 0.9f;

    protected override void OnFixedStep()
    {
        bendSpring.Get<PhysicsTargetSpring1>().settings.spring = state == State.Stiff ? StiffSpring : RelaxedSpring;
        if (state == State.Stiff) return;

        var (angle, side) = (Get<PhysicsPosition1>().value, (float)restDir);
        var leverage = MathF.Sin(Scalar.Min(MathF.Abs(angle), 90f) * Scalar.DegToRad);
        var share = Scalar.Sign(angle) == side ? Scalar.Max(minForceValue, leverage) : 1f;
        Get<Acceleration1>().value += side * share * force;
    }
}

/// <summary>A pulse that swells from 0 to 1 and dies away again, once each time it is enabled.</summary>
public sealed class FeedbackProgress : Component
{
    public float lengthInSeconds = 1f;
    public float currentTime;

    public float currentAmplitude { get; private set; }

    /// <summary>Advances the pulse by the present time step.</summary>
    public void UpdateNow()
    {
        currentTime += Time.Delta;
        currentAmplitude = currentTime < lengthInSeconds ? WindowFunction.Sin(currentTime / lengthInSeconds) : 0f;
    }

    protected override void OnEnable()
    {
        currentTime = 0f;
        UpdateNow();
    }

    protected override void OnFixedStep() => UpdateNow();
}

/// <summary>Fades the rocking force on its object in and out with a pulse.</summary>
public sealed class SineForce1FromFeedback : Component
{
    /// <summary>Carries the pulse; its own object when unset.</summary>
    public SceneObject? feedbackProgressObject;

    protected override void OnFixedStep() =>
        Get<SineForce1>().fade = (feedbackProgressObject.Exists() ? feedbackProgressObject : Owner)
            .Get<FeedbackProgress>().currentAmplitude;
}
