namespace Vintermoor.Toys.Curves;

/// <summary>Names the parts of one layer of a landscape.</summary>
public sealed class LandscapeLayer : Component
{
    public SceneObject? visualCurve;
    public SceneObject? curveObj;
    public SceneObject? grabInput;
}

/// <summary>How a landscape is seen, and how far the run through it has come.</summary>
public sealed class LandscapeLayerPerspectiveView : Component
{
    public float positionZ;
    public float horizonY = 2f;
    public float landscapeY;
    public float nearPlane = 0.1f;
    public float viewDistance = 5f;
    public bool show;
}

/// <summary>Runs through the landscape beside it at a steady speed, showing it for as long as that takes.</summary>
[Requires<LandscapeLayerPerspectiveView>]
public sealed class LandscapeLayerManagerAutomaticMovement : Component
{
    public enum State { Stopped, Running, Done }

    /// <summary>Set to start a run from depth 0, in any state.</summary>
    public bool restart;
    public float endPositionZ = 22f;
    public float speed = 1f;
    public FSM<State> fsm;

    public bool isDone => fsm.currentState == State.Done;

    protected override void OnFixedStep()
    {
        var view = Get<LandscapeLayerPerspectiveView>();
        if (fsm.currentState == State.Running)
        {
            view.positionZ += Time.FixedStep * speed;
            if (view.positionZ >= endPositionZ) fsm.SetTarget(State.Done);
        }

        // Asked for last, so that a restart in the run's final step is not lost.
        if (restart) fsm.SetTarget(State.Running);
        restart = false;

        var changed = fsm.UpdateAndChange(out _, out _);
        switch (fsm.currentState)
        {
            case State.Running when changed: (view.positionZ, view.show) = (0f, true); break;
            case State.Done when changed: view.show = false; break;
            case < State.Stopped or > State.Done: throw new InvalidOperationException($"Unknown state {fsm.currentState}");
        }
    }
}
