namespace Vintermoor.Foundation.Input;

/// <summary>A named button that a key or a control on the screen can press. It reads as of the latest fixed step.</summary>
public sealed class ScriptableInput : RuntimeScriptableObject
{
    public Key key;
    public bool isEnabled = true;

    private static ButtonInputManager Manager =>
        ButtonInputManager.instance ?? throw new InvalidOperationException("No scene has a ButtonInputManager.");

    public override void ResetNow() => isEnabled = true;

    public bool IsPressed() => isEnabled && Manager.IsPressed(this);

    public bool IsDown() => isEnabled && Manager.IsDown(this);

    public bool IsUp() => isEnabled && Manager.IsUp(this);

    /// <summary>Holds the button down for the next fixed step.</summary>
    public void Press()
    {
        if (isEnabled) Manager.OverridePressed(this, true);
    }
}
