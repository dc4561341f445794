namespace Vintermoor.Toys.Curves;

/// <summary>One of two bars that fill each other when they are pumped; once both are full and let go, they are done.</summary>
public sealed class BalkenStimulation : Component
{
    private const float LooksFull = 0.98f;
    private const float SecondsToMerge = 1f;

    /// <summary>A bar goes through Waiting, Started, WaitForFill, Filled, PrepForMerge and Done.</summary>
    public enum State { Waiting, Started, Filled, PrepForMerge, WaitForFill, Done }

    public SceneObject otherBalken = null!;

    /// <summary>The body that the player drags.</summary>
    public SceneObject verticalObj = null!;

    /// <summary>Carries the <see cref="BendRelaxState"/> and the <see cref="FeedbackProgress"/>.</summary>
    public SceneObject bendObject = null!;

    /// <summary>The body that shows the fill level, by springing after <see cref="targetStimulation"/>.</summary>
    public SceneObject stimulationObj = null!;
    public SceneObject stimulationSound = null!;

    /// <summary>Carries the <see cref="PhysicsBounds1"/> of <see cref="verticalObj"/>.</summary>
    public SceneObject bounds = null!;
    public SoundDefinition? readySound;
    public SoundDefinition? filledSound;

    /// <summary>How much of this bar one unit of the partner's travel fills.</summary>
    public float fillPerUnitPumped = 0.04f;

    /// <summary>How full the bar is, from 0 to 1.</summary>
    public float targetStimulation;
    public FSM<State> state;
    public bool wasGrabbedOnce;

    private bool IsHeld => verticalObj.Get<GrabState>().isGrabbed;

    protected override void OnFixedStep()
    {
        var partner = otherBalken.Get<BalkenStimulation>();
        wasGrabbedOnce |= IsHeld && Get<BalkenHeight>().height > 0f;

        switch (state.currentState)
        {
            case State.Waiting:
                state.SetTarget(State.Started);
                break;
            case State.Started:
                var isLimp = wasGrabbedOnce && !IsHeld && targetStimulation <= 0f;
                bendObject.Get<BendRelaxState>().state = isLimp ? BendRelaxState.State.Relaxed : BendRelaxState.State.Stiff;
                if (targetStimulation >= 1f) state.SetTarget(State.WaitForFill);
                else targetStimulation = Scalar.Clamp01(targetStimulation + partner.FlowPerSecond(fillPerUnitPumped) * Time.FixedStep);
                break;
            case State.WaitForFill when stimulationObj.Get<PhysicsPosition1>().value >= LooksFull:
                state.SetTarget(State.Filled);
                break;
            case State.Filled when !IsHeld && !partner.IsHeld && partner.state.currentState is State.Filled or State.PrepForMerge:
                state.SetTarget(State.PrepForMerge);
                break;
            case State.PrepForMerge when state.stateTime > SecondsToMerge:
                state.SetTarget(State.Done);
                break;
        }

        if (state.UpdateAndChange(out _, out var entered)) Enter(entered, partner);
        stimulationObj.Get<PhysicsTargetSpring1>().targetOffset = targetStimulation;
    }

    /// <summary>What this bar does to its partner's level: it fills it while it is pumped, and drains it once it is let go.</summary>
    private float FlowPerSecond(float fillPerUnit)
    {
        if (!IsHeld) return -1f;

        var isAtTop = bounds.Get<PhysicsBounds1>().collisionState.HasFlagFast(CollisionState.CollidingAtMax);
        return isAtTop ? 0f : MathF.Abs(verticalObj.Get<PhysicsVelocity1>().value) * fillPerUnit;
    }

    private void Enter(State entered, BalkenStimulation partner)
    {
        if (entered == State.Filled)
        {
            bendObject.Get<FeedbackProgress>().Enabled = true;
            stimulationSound.Active = false;
            AudioSystem.Play(filledSound, Owner);
            AudioSystem.Play(readySound, Owner);
        }
        else if (entered == State.PrepForMerge)
        {
            verticalObj.Get<LinearGrabbableSpring>().Enabled = false;
            partner.verticalObj.Get<LinearGrabbableSpring>().Enabled = false;
        }
    }
}

/// <summary>Makes its bar's value follow how full the bar looks.</summary>
public sealed class StimulationToBalkenValue : Component
{
    public float minValue = 1f;
    public float maxValue = 4f;

    protected override void OnUpdate() =>
        Get<BalkenValue>().value = Scalar.Lerp(minValue, maxValue, Get<BalkenStimulation>().stimulationObj.Get<Position1>().value);
}
