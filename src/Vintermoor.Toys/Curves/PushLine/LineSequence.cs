namespace Vintermoor.Toys.Curves;

/// <summary>Asks the spawner beside it for a line at the start and soon after each one ends, and clears the oldest away.</summary>
public sealed class LineSequence : Component
{
    private const float SecondsBetweenLines = 1f;

    public enum State { NotInitialized, Playing, Dead }

    public FSM<State> fsm;

    /// <summary>How many ended lines stay beside the new one.</summary>
    public int maxLineCount = 10;

    protected override void OnUpdate()
    {
        var spawner = Get<LineInstantiator>();
        switch (fsm.currentState)
        {
            case State.NotInitialized:
            case State.Dead when fsm.stateTime > SecondsBetweenLines:
                fsm.SetTarget(State.Playing);
                break;
            case State.Playing when spawner.activeLine.Exists():
                if (spawner.activeLine.Get<PushLine2>().fsm.currentState == PushLine2.State.Dead) fsm.SetTarget(State.Dead);
                break;
        }

        if (!fsm.UpdateAndChange(out _, out var entered) || entered != State.Playing) return;

        spawner.requested = true;
        if (spawner.container.ChildCount > maxLineCount) spawner.container.GetChild(0).Destroy();
    }
}

/// <summary>Whether a <see cref="LineSequence"/> is in a state.</summary>
public sealed class LineSequenceStateToBoolean : BoolNode
{
    public SceneObject lineSequenceObj = null!;
    public LineSequence.State state;

    protected override bool Evaluate() => lineSequenceObj.Get<LineSequence>().fsm.currentState == state;
}
