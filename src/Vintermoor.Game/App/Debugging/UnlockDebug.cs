namespace Vintermoor.Game.App;

/// <summary>Turns the developer mode on when Control, Shift and D, or five fingers, are held for two seconds.</summary>
public sealed class UnlockDebug : Component
{
    public const float HoldSeconds = 2f;
    private const int FingerCount = 5;

    public float activeTime;

    protected override void OnUpdate()
    {
        activeTime = IsGestureHeld() ? activeTime + Time.Delta : 0f;
        if (activeTime > HoldSeconds) AppDebug.Current.isDebugging = true;
    }

    protected override void OnDisable() => activeTime = 0f;

    private static bool IsGestureHeld()
    {
        var fingers = 0;
        foreach (var finger in Touchscreen.Fingers) fingers += finger.IsDown ? 1 : 0;
        return fingers == FingerCount || (Keyboard.IsDown(Key.Control) && Keyboard.IsDown(Key.Shift) && Keyboard.IsDown(Key.D));
    }
}

/// <summary>Keeps hands that are busy with a toy from unlocking the developer mode.</summary>
[Requires<UnlockDebug>]
public sealed class EnableUnlockDebugIfNotPlaying : Component
{
    protected override void OnUpdate() => Get<UnlockDebug>().Enabled = UIManager.CurrentState != UIState.Game;
}
