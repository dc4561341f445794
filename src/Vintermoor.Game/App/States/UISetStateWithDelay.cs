namespace Vintermoor.Game.App;

/// <summary>Asks for a screen some time after it was enabled.</summary>
public sealed class UISetStateWithDelay : Component
{
    private const float HurriedSpeed = 3f;

    public UIState state;
    public float delay = 1f;
    public float remainingTime;

    /// <summary>Hurries the wait while held.</summary>
    public ScriptableInput? debugKey;

    protected override void OnEnable() => remainingTime = delay;

    protected override void OnUpdate()
    {
        if (remainingTime <= 0f) return;

        var speed = debugKey?.IsPressed() == true ? HurriedSpeed : 1f;
        remainingTime = Scalar.Max(0f, remainingTime - speed * Time.Delta);
        if (remainingTime == 0f) UIManager.Current.RequestState(state);
    }
}
