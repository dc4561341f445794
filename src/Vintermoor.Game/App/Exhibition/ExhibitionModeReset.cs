namespace Vintermoor.Game.App;

/// <summary>At a public stand, starts the game over for the next visitor when nobody has touched it for a while.</summary>
public sealed class ExhibitionModeReset : SingleComponent<ExhibitionModeReset>
{
    private const float StillSquared = 1e-10f;

    public SettingsData settings = null!;
    public float currentIdleTime;
    public float resetDelaySeconds = 180f;

    // On a fast display most frames have no fixed step; their input is kept for the next one.
    private bool hadInputSinceStep;
    private int frameOfLastStep = -1;

    public float remainingTime => Scalar.Max(0f, resetDelaySeconds - currentIdleTime);

    protected override void OnFixedStep()
    {
        var hadInput = hadInputSinceStep || IsInputActive();
        (hadInputSinceStep, frameOfLastStep) = (false, Time.FrameCount);
        if (!settings.Get().exhibitionModeActive)
        {
            currentIdleTime = 0f;
            return;
        }

        currentIdleTime = hadInput ? 0f : currentIdleTime + Time.Delta;
        if (currentIdleTime < resetDelaySeconds) return;

        currentIdleTime = 0f;
        AppStateManager.Current.ResetSession();
        UIManager.Current.RequestState(UIState.Title);
    }

    protected override void OnUpdate() => hadInputSinceStep |= frameOfLastStep != Time.FrameCount && IsInputActive();

    private static bool IsInputActive()
    {
        foreach (var finger in Touchscreen.Fingers)
        {
            if (finger.IsDown) return true;
        }
        return DeviceInput.LastPointer is { } pointer && (pointer.WentDown || pointer.Delta.LengthSquared() >= StillSquared);
    }
}
