namespace Vintermoor.Foundation.Core;

/// <summary>A state machine whose changes are requested at any time and applied by its owner's update.</summary>
/// <remarks>This is a value: keep it in a field that is not read-only, or the calls work on a copy.</remarks>
public struct FSM<T> where T : struct, Enum
{
    public T currentState;

    /// <summary>Seconds since the current state was entered.</summary>
    public float stateTime;
    public T targetState;
    public bool isChangeRequested;

    public T prevState { get; private set; }

    /// <summary>Requests a state, replacing an earlier request. Requesting the current state enters it anew.</summary>
    public void SetTarget(T state) => (targetState, isChangeRequested) = (state, true);

    /// <inheritdoc cref="UpdateAndChange(out T, out T, float)"/>
    public bool UpdateAndChange(out T fromState, out T toState) => UpdateAndChange(out fromState, out toState, Time.Delta);

    /// <summary>Applies a pending request and returns true; without one, counts the time and returns false.</summary>
    public bool UpdateAndChange(out T fromState, out T toState, float deltaTime)
    {
        if (!isChangeRequested)
        {
            fromState = toState = default;
            stateTime += deltaTime;
            return false;
        }

        fromState = prevState = currentState;
        toState = currentState = targetState;
        stateTime = 0f;
        isChangeRequested = false;
        return true;
    }
}
