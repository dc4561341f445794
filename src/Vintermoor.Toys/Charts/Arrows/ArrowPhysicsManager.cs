namespace Vintermoor.Toys.Charts;

/// <summary>Holds its children, the arrows, stiff until the big one is fully rubbed; then they go limp, and later breathe.</summary>
public sealed class ArrowPhysicsManager : Component
{
    /// <summary>How the arrows move.</summary>
    public enum State { NotInitialied, Static, Physical }

    /// <summary>From going limp to the first breath.</summary>
    public const float SecondsUntilBreathing = 11.5f;

    public FSM<State> fsm;

    /// <summary>Has an <see cref="Activation"/> on it or below it.</summary>
    public SceneObject bigArrow = null!;

    protected override void OnFixedStep()
    {
        switch (fsm.currentState)
        {
            case State.NotInitialied:
                fsm.SetTarget(State.Static);
                break;
            case State.Static when bigArrow.FindInChildren<Activation>() is { activation: >= 1f }:
                fsm.SetTarget(State.Physical);
                break;
            case State.Physical when fsm.stateTime > SecondsUntilBreathing:
                foreach (var arrow in Owner.Children) arrow.FindInChildren<ChainLengthSine>()?.Enabled = true;
                break;
        }

        if (fsm.UpdateAndChange(out _, out var entered)) SetLinks(entered == State.Physical ? BodyType.Dynamic : BodyType.Kinematic);
    }

    private void SetLinks(BodyType type)
    {
        foreach (var arrow in Owner.Children)
        {
            if (arrow.FindInChildren<ChainElements>() is not { } chain) continue;

            foreach (var link in chain.elements) link.Get<RigidBody>().Type = type;
        }
    }
}

/// <summary>Lets the length of the chain on its object breathe, easing in over its first seconds.</summary>
[Requires<ChainLength>]
public sealed class ChainLengthSine : Component
{
    private const float EaseInRate = 0.3f;

    public float length = 3f;
    public float amp = 1f;

    /// <summary>Radians a second.</summary>
    public float freq = 1f;

    /// <summary>The phase in turns, drawn at each enabling.</summary>
    public float offset;

    public float time;

    protected override void OnEnable() => offset = Rng.Value;

    protected override void OnFixedStep()
    {
        time += Time.FixedStep;
        var chain = Get<ChainLength>();
        chain.length = Scalar.Lerp(chain.length, length + amp * MathF.Sin(Time.Now * freq + MathF.Tau * offset), time * EaseInRate);
    }
}
