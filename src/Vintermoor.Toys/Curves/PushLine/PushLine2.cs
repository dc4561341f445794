namespace Vintermoor.Toys.Curves;

/// <summary>A graph that draws itself from left to right, from the first press until its head meets a destroyer.</summary>
public sealed class PushLine2 : Component
{
    // A waiting line shows a stub, so that the player sees where it will set out.
    private const float WaitingLength = 0.4f;
    private const float WaitingRate = 3f;

    public enum State { NotInitialized, Waiting, Playing, Dead }

    /// <summary>The line's drawing, for others to find.</summary>
    public SceneObject? line;
    public bool inputActive;

    /// <summary>The x of the head.</summary>
    public float time;
    public float speed = 1f;
    public FSM<State> fsm;

    /// <summary>Carries the <see cref="BoolTrigger"/> that a destroyer pulses.</summary>
    public SceneObject? deathFeedbackObj;

    /// <summary>Carries the <see cref="BoolTrigger"/> that a collectable pulses.</summary>
    public SceneObject? progressFeedbackObj;

    /// <summary>The bodies hit since the last step.</summary>
    public List<SceneObject> triggerObjects = [];

    protected override void OnFixedStep()
    {
        var wasFatal = TakeHits();
        switch (fsm.currentState)
        {
            case State.NotInitialized:
                fsm.SetTarget(State.Waiting);
                break;
            case State.Waiting:
                time = Scalar.Lerp(time, WaitingLength, WaitingRate * Time.Delta);
                if (inputActive) fsm.SetTarget(State.Playing);
                break;
            case State.Playing:
                time += Time.Delta * speed;
                if (wasFatal) fsm.SetTarget(State.Dead);
                break;
        }

        fsm.UpdateAndChange(out _, out _);
        if (TryGet(out PushLinePhysicsSmooth? height)) height.Enabled = fsm.currentState == State.Playing;
    }

    private static void Pulse(SceneObject? feedback)
    {
        if (feedback.Exists() && feedback.ActiveInHierarchy) feedback.Get<BoolTrigger>().trigger = true;
    }

    /// <summary>Reacts to the hits and returns whether a destroyer was among them.</summary>
    private bool TakeHits()
    {
        var wasFatal = false;
        foreach (var hit in triggerObjects)
        {
            if (!hit.Exists()) continue;

            if (hit.ActiveInHierarchy && hit.TryGet(out LineEventTriggerCheck? check)) check.isTriggered = true;
            if (hit.Has<LineCollectable>()) Pulse(progressFeedbackObj);
            if (hit.Has<LineDestroyer>())
            {
                Pulse(deathFeedbackObj);
                wasFatal = true;
            }
        }
        triggerObjects.Clear();
        return wasFatal;
    }
}

/// <summary>Steers the line beside it with a button in the scene.</summary>
public sealed class PushLine2InputFromWorldButtonPressed : Component
{
    public SceneObject worldButton = null!;

    protected override void OnFixedStep() => Get<PushLine2>().inputActive = worldButton.Get<WorldButton>().isPressed;
}

/// <summary>Settings for hurrying a line along while developing; nothing reads them at present.</summary>
public sealed class PushLine2DebugSpeed : Component
{
    public float debugSpeed = 5f;
    public Key key = Key.X;
    public float baseSpeed;
}
